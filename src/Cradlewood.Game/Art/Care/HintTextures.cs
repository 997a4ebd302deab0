/*
 * Paints small hint pictures pixel by pixel into new textures. Tap, Hand and Box give Draw a
 * function that returns the colour at a point of the unit square, with v growing upwards; Draw
 * runs it for every pixel and applies the result. ShareInstructions works in whole pixels instead,
 * since its picture is twice as wide as it is high. Nothing is cached here: each call builds
 * another texture.
 */
using Cradlewood.Engine.Rendering;

namespace Cradlewood.Game.Art.Care;

/// <summary>Small pictures of the care hints: a tapping finger, the helping hand, check boxes.</summary>
public static class HintTextures
{
    public const int SIZE = 64;

    /// <summary>A white circle with a ring, the sign for "tap here".</summary>
    public static Texture2D Tap() => Draw("Hint_Tap", (u, v) =>
    {
        float r = MathF.Sqrt((u - 0.5f) * (u - 0.5f) + (v - 0.5f) * (v - 0.5f));
        // Between the disc and the ring, from 0.2 to 0.33, the picture stays clear.
        return r < 0.2f ? Color.white : r > 0.33f && r < 0.42f ? new Color(1f, 1f, 1f, 0.8f) : Color.clear;
    });

    /// <summary>A pointing hand: a round palm with a raised finger.</summary>
    public static Texture2D Hand() => Draw("Hint_Hand", (u, v) =>
    {
        var skin = new Color(1f, 0.86f, 0.72f);
        bool palm = (u - 0.5f) * (u - 0.5f) / 0.06f + (v - 0.32f) * (v - 0.32f) / 0.05f < 1f;
        // The finger starts at 0.3, well inside the palm (which reaches up to about 0.54), so no
        // gap shows between them.
        bool finger = MathF.Abs(u - 0.5f) < 0.08f && v > 0.3f && v < 0.9f;
        bool thumb = (u - 0.27f) * (u - 0.27f) + (v - 0.45f) * (v - 0.45f) < 0.008f;
        return palm || finger || thumb ? skin : Color.clear;
    });

    public static Texture2D Box(bool ticked) => Draw(ticked ? "Check_On" : "Check_Off", (u, v) =>
    {
        bool frame = u < 0.12f || u > 0.88f || v < 0.12f || v > 0.88f;
        // Both strokes are measured straight up and down: the short one falls along v = 0.8 - u,
        // the long one climbs from v = 0.3 at u = 0.4.
        float d1 = MathF.Abs(v - (0.5f - (u - 0.3f)));
        float d2 = MathF.Abs(v - (0.3f + (u - 0.4f) * 1.4f));
        // The strokes overlap from u = 0.4 to 0.42, which joins them.
        bool tick = ticked && ((u > 0.22f && u < 0.42f && d1 < 0.07f) || (u >= 0.4f && u < 0.82f && d2 < 0.07f));
        // The frame is tested first, so the long stroke's end, near v = 0.89, can't break into it.
        return frame ? new Color(0.3f, 0.3f, 0.4f) : tick ? new Color(0.2f, 0.7f, 0.3f) : Color.white;
    });

    /// <summary>The share instructions: two phones, a code passed from one to the other.</summary>
    public static Texture2D ShareInstructions()
    {
        var t = new Texture2D(256, 128, "Share_Instructions");
        var back = new Color(1f, 0.95f, 0.88f);
        var phone = new Color(0.3f, 0.35f, 0.5f);
        var screen = new Color(0.75f, 0.9f, 1f);
        var arrow = new Color(0.95f, 0.45f, 0.55f);
        for (int y = 0; y < 128; y++)
        {
            for (int x = 0; x < 256; x++)
            {
                var c = back;
                foreach (int px in new[] { 30, 176 })
                {
                    if (x >= px && x < px + 50 && y >= 14 && y < 114)
                    {
                        c = x >= px + 5 && x < px + 45 && y >= 24 && y < 104 ? screen : phone;
                        // Four letters of a code as bars on both screens.
                        if (y >= 60 && y < 68 && x >= px + 9 && x < px + 41 && (x - px - 9) % 8 < 6)
                        {
                            c = phone;
                        }
                    }
                }
                bool shaft = x >= 95 && x < 150 && y >= 58 && y < 70;
                // The head loses a row on each side per column: 31 rows at x = 150, one at x =
                // 165.
                bool head = x >= 150 && x < 166 && Math.Abs(y - 64) < 166 - x;
                if (shaft || head)
                {
                    c = arrow;
                }
                t.SetPixel(x, y, c);
            }
        }
        t.Apply();
        return t;
    }

    private static Texture2D Draw(string name, Func<float, float, Color> at)
    {
        var t = new Texture2D(SIZE, SIZE, name);
        for (int y = 0; y < SIZE; y++)
        {
            for (int x = 0; x < SIZE; x++)
            {
                // The half samples pixel centres, so u and v run from 0.5/64 to 63.5/64 and never
                // reach 0 or 1.
                t.SetPixel(x, y, at((x + 0.5f) / SIZE, (y + 0.5f) / SIZE));
            }
        }
        t.Apply();
        return t;
    }
}
