using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Game.Art;

namespace Cradlewood.Game.MiniGames.PopBlocks;

/// <summary>
/// The tiles' pictures: a white face with the colour's mark a shade darker, tinted by the tile's colour, so each
/// colour also has its own shape. Drawn once per host; none while the player's pattern switch is off.
/// </summary>
public sealed class PopTilesPU
{
    public const int SIZE = 64;

    /// <summary>How dark the mark is against the face (1 would be black).</summary>
    public const float MARK_DEPTH = 0.3f;

    private readonly Sprite?[] marked;

    private PopTilesPU()
    {
        marked = new Sprite?[PopPalettePU.COLOURS];
        for (int c = 0; c < marked.Length; c++)
        {
            marked[c] = Draw(ColourMarks.ForName(PopPalettePU.Name(c), c), "pop-tile-" + PopPalettePU.Name(c));
        }
    }

    /// <summary>The picture of a colour's tile, or null for a plain tile (switch off, no such colour).</summary>
    public static Sprite? For(GameHost host, int colour)
    {
        if (!PatternSwitch.For(host).On || colour < 0 || colour >= PopPalettePU.COLOURS)
        {
            return null;
        }
        return host.Services.GetOrAdd(() => new PopTilesPU()).marked[colour];
    }

    private static Sprite Draw(ColourMark mark, string name)
    {
        var tex = new Texture2D(SIZE, SIZE, name);
        for (int y = 0; y < SIZE; y++)
        {
            for (int x = 0; x < SIZE; x++)
            {
                var p = new Vector2((x + 0.5f) / SIZE - 0.5f, (y + 0.5f) / SIZE - 0.5f);
                float shade = 1f - MARK_DEPTH * ColourMarks.Coverage(mark, p, 1f / SIZE);
                tex.SetPixel(x, y, new Color(shade, shade, shade, 1f));
            }
        }
        tex.Apply();
        return new Sprite(tex, name);
    }
}
