/*
 * Paints the 2D layer of the test picture: text, a fog button, partly filled shapes, queued
 * sprites, a line, circling quads and a text box. DrawOverlay runs last in Draw, so it covers both
 * 3D passes. It only reads the scene's state: textures come from Start, and the pointer, text,
 * time and fog flag from Update.
 */
using System.Numerics;
using Cradlewood.Desktop.Bridge;
using Cradlewood.Desktop.Rendering;
using RichText = Cradlewood.Engine.Rendering.RichText;
using Raylib_cs;

namespace Cradlewood.Desktop.Demo;

public sealed partial class DemoScene
{
    /// <summary>
    /// Update tests clicks against this same rectangle, so the drawn button and its clickable area
    /// move together.
    /// </summary>
    private static Rectangle ButtonRect => new(40, 600, 220, 72);

    private void DrawOverlay(RaylibCanvasRenderer canvas, int width, int height)
    {
        canvas.FillRoundedRect(new Rectangle(24, 20, 560, 150), 0.2f, new Color(255, 255, 255, 210));
        canvas.DrawText("Crème brûlée, Привет", new Rectangle(44, 30, 520, 60), 44, new Color(40, 40, 60, 255), bold: true);
        canvas.DrawText("Symbols: … • ✓ ★ ♥ ← → € ½ Ł ő ș ǅ Ж ё", new Rectangle(44, 88, 520, 30), 24, new Color(60, 60, 90, 255));
        canvas.DrawText(EngineTextRuns.ToDraw(RichText.Parse("<color=#d03060>Coloured</color> words and a long sentence that wraps inside its box."), 1f, 1f),
            new Rectangle(44, 118, 520, 50), 20, new Color(30, 30, 30, 255));

        bool hover = Raylib.CheckCollisionPointRec(pointer, ButtonRect);
        // Held is tested before plain hover because a held pointer over the button satisfies both.
        // Holding elsewhere leaves the idle colour.
        Color buttonColor = pointerHeld && hover ? new Color(60, 140, 90, 255) : hover ? new Color(90, 190, 120, 255) : new Color(80, 170, 110, 255);
        canvas.FillRoundedRect(ButtonRect, 0.4f, buttonColor);
        // The label names what a click will do, so it is the opposite of the current state.
        canvas.DrawText(fogOn ? "Fog off ▶" : "Fog on ▶", ButtonRect, 30, Color.White, HorizontalAlignment.Center, VerticalAlignment.Middle, bold: true);

        // Fills: a textured pie, a coloured pie, a bar and a column.
        float amount = 0.7f;
        // The faint full arrow goes first, so the part the 0.7 pie leaves out still shows.
        canvas.DrawImage(new Rectangle(300, 590, 90, 90), new Color(255, 255, 255, 80), arrow, ImageFill.Full);
        canvas.DrawImage(new Rectangle(300, 590, 90, 90), Color.White, arrow, new ImageFill(FillKind.Radial360, amount, Origin: 2));
        canvas.DrawImage(new Rectangle(410, 590, 90, 90), new Color(240, 80, 80, 255), null, new ImageFill(FillKind.Radial360, 0.35f, Origin: 0, Clockwise: false));
        canvas.FillRect(new Rectangle(520, 620, 200, 28), new Color(0, 0, 0, 120));
        canvas.DrawImage(new Rectangle(520, 620, 200, 28), new Color(250, 210, 60, 255), null, new ImageFill(FillKind.Horizontal, amount));
        canvas.FillRect(new Rectangle(740, 590, 28, 90), new Color(0, 0, 0, 120));
        canvas.DrawImage(new Rectangle(740, 590, 28, 90), new Color(90, 200, 250, 255), null, new ImageFill(FillKind.Vertical, amount));

        // Sprites queued out of order come out by sorting order: blue on top.
        canvas.QueueSprite(2, new Rectangle(830, 600, 70, 70), new Color(70, 120, 255, 255), null, rotation: 15f);
        canvas.QueueSprite(0, new Rectangle(800, 580, 70, 70), new Color(255, 110, 80, 255), null);
        canvas.QueueSprite(1, new Rectangle(815, 590, 70, 70), Color.White, arrow, flipX: true);
        canvas.FlushSprites();

        canvas.DrawLine(new Vector2(930, 600), new Vector2(1030, 680), 4f, new Color(40, 40, 40, 255));
        for (int i = 0; i < 8; i++)
        {
            float a = time * 2f + i * MathF.Tau / 8f;
            // The factor 57 roughly turns radians into degrees, so each quad spins as it circles.
            // At time 0, i = 2 gives a quarter turn: centre (1100, 680), rotation about 89.5.
            canvas.DrawQuad(new Vector2(1100 + MathF.Cos(a) * 40, 640 + MathF.Sin(a) * 40), new Vector2(18, 18), a * 57f,
                new Color(255, 230, 120, 255), spot);
        }

        canvas.FillRect(new Rectangle(24, 190, 300, 40), new Color(255, 255, 255, 200));
        canvas.DrawText(typed.Length > 0 ? typed : "Type here…", new Rectangle(34, 190, 280, 40), 22,
            typed.Length > 0 ? Color.Black : Color.Gray, vertical: VerticalAlignment.Middle, wrap: false);
        // Sits 4 pixels below topCamera's viewport, whose bottom is 0.04 + 0.3 = 0.34 of the
        // height; at 720 high that is y = 248.8. Change the two together.
        canvas.DrawText("Orthographic top view", new Rectangle(width * 0.76f, height * 0.34f + 4, width * 0.22f, 24), 16,
            Color.White, HorizontalAlignment.Right);
    }
}
