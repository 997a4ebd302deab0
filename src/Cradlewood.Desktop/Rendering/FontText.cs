using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Cradlewood.Desktop.Rendering;

/// <summary>Measures and draws spans of text with the UI fonts through one reused UTF-8 buffer, so no string is made per frame.</summary>
public sealed class FontText
{
    private byte[] utf8 = new byte[256];

    /// <summary>Uses the given fonts.</summary>
    public FontText(FontCache fonts) => Fonts = fonts;

    /// <summary>The fonts measured and drawn with.</summary>
    public FontCache Fonts { get; }

    /// <summary>Width and height of one line of text at a pixel size, as <see cref="FontCache.Measure"/> gives it for a string.</summary>
    public unsafe Vector2 Measure(ReadOnlySpan<char> text, float size, bool bold)
    {
        if (text.Length == 0)
        {
            return new Vector2(0, size);
        }

        Encode(text);
        fixed (byte* bytes = utf8)
        {
            return Raylib.MeasureTextEx(Fonts.Get(bold), (sbyte*)bytes, size, Fonts.Spacing(size));
        }
    }

    /// <summary>Draws one line of text with its top left at <paramref name="position"/>.</summary>
    public unsafe void Draw(ReadOnlySpan<char> text, Vector2 position, float size, bool bold, Color color)
    {
        Encode(text);
        fixed (byte* bytes = utf8)
        {
            Raylib.DrawTextEx(Fonts.Get(bold), (sbyte*)bytes, position, size, Fonts.Spacing(size), color);
        }
    }

    /// <summary>Draws one line of text turned <paramref name="rotation"/> degrees about <paramref name="position"/>.</summary>
    public unsafe void DrawTurned(ReadOnlySpan<char> text, Vector2 position, float rotation, float size, bool bold, Color color)
    {
        Encode(text);
        fixed (byte* bytes = utf8)
        {
            Raylib.DrawTextPro(Fonts.Get(bold), (sbyte*)bytes, position, Vector2.Zero, rotation, size, Fonts.Spacing(size), color);
        }
    }

    // NUL-terminated UTF-8, as raylib reads it.
    private void Encode(ReadOnlySpan<char> text)
    {
        int needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (utf8.Length < needed)
        {
            utf8 = new byte[Math.Max(needed, utf8.Length * 2)];
        }

        int written = Encoding.UTF8.GetBytes(text, utf8);
        utf8[written] = 0;
    }
}
