/*
 * Holds colours as floats for calculation and as bytes for storage, with conversions both ways and
 * to and from hex text. Arithmetic on Color doesn't clamp its results, so values may leave 0 to 1
 * until ToColor32 limits them. Text is read straight into floats by TryParseHtml, but written by
 * way of Color32, so ToHtml rounds each component to a byte.
 */
using System.Globalization;
using System.Numerics;

namespace Cradlewood.Engine.Rendering;

/// <summary>A linear RGBA colour with components from 0 to 1.</summary>
public readonly record struct Color(float r, float g, float b, float a = 1f)
{
    public static readonly Color white = new(1f, 1f, 1f);
    public static readonly Color black = new(0f, 0f, 0f);
    public static readonly Color clear = new(0f, 0f, 0f, 0f);
    public static readonly Color red = new(1f, 0f, 0f);
    public static readonly Color green = new(0f, 1f, 0f);
    public static readonly Color blue = new(0f, 0f, 1f);
    public static readonly Color yellow = new(1f, 0.92f, 0.016f);
    public static readonly Color grey = new(0.5f, 0.5f, 0.5f);
    /// <summary>
    /// Must stay below grey: static fields are initialised in textual order, and above it this
    /// would copy an all-zero colour.
    /// </summary>
    public static readonly Color gray = grey;

    public Color WithAlpha(float alpha) => this with { a = alpha };

    public static Color Lerp(Color x, Color y, float t)
    {
        // Clamping keeps the mix between the two colours, so a t of 1.5 gives y.
        t = Math.Clamp(t, 0f, 1f);
        return new Color(x.r + (y.r - x.r) * t, x.g + (y.g - x.g) * t, x.b + (y.b - x.b) * t, x.a + (y.a - x.a) * t);
    }

    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);

    /// <summary>
    /// Alpha is scaled too, so halving a colour also halves its opacity; follow with WithAlpha to
    /// keep it.
    /// </summary>
    public static Color operator *(Color x, float k) => new(x.r * k, x.g * k, x.b * k, x.a * k);

    public Vector4 ToVector4() => new(r, g, b, a);

    public Color32 ToColor32() => new(ToByte(r), ToByte(g), ToByte(b), ToByte(a));

    /// <summary>
    /// Rounds before clamping, so 0.5 becomes 128, while 1.2 (306) stops at 255 instead of wrapping
    /// round in the cast.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>Parses "#RGB", "#RRGGBB" or "#RRGGBBAA" (the leading '#' is optional).</summary>
    public static bool TryParseHtml(string text, out Color color)
    {
        // Set first so that a failed parse still hands back white.
        color = white;
        var s = text.Trim();
        if (s.StartsWith('#'))
        {
            s = s[1..];
        }
        if (s.Length == 3)
        {
            // Each short digit is doubled: F80 becomes FF8800.
            s = string.Concat(s[0], s[0], s[1], s[1], s[2], s[2]);
        }
        if ((s.Length != 6 && s.Length != 8) || !uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
        {
            return false;
        }
        // Six digits carry no alpha, so they move up one byte and full opacity fills the gap:
        // FF8800 becomes FF8800FF. Both lengths then unpack the same way.
        if (s.Length == 6)
        {
            v = (v << 8) | 0xFF;
        }
        color = new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
        return true;
    }

    /// <summary>
    /// Unreadable text gives white, the same as a valid white; use TryParseHtml where the
    /// difference matters.
    /// </summary>
    public static Color FromHtml(string text) => TryParseHtml(text, out var c) ? c : white;

    public string ToHtml() => ToColor32().ToHtml();
}

/// <summary>An RGBA colour of bytes, as textures store it.</summary>
public readonly record struct Color32(byte r, byte g, byte b, byte a = 255)
{
    public Color ToColor() => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>
    /// Alpha is written even when opaque, giving eight digits that TryParseHtml can read back.
    /// </summary>
    public string ToHtml() => $"#{r:X2}{g:X2}{b:X2}{a:X2}";
}
