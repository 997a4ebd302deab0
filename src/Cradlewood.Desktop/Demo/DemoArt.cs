/*
 * Computes small test pictures and one sound from formulas, so the demo needs no asset files for
 * them. Each picture method fills a square RGBA buffer row by row, four bytes per pixel, and wraps
 * it with the caller's key and version 1. The methods share no state, and equal arguments give
 * equal pixels.
 */
using Cradlewood.Desktop.Rendering;

namespace Cradlewood.Desktop.Demo;

/// <summary>Pictures and sounds of the demo, made in code.</summary>
internal static class DemoArt
{
    public static TexturePixels Checker(object key, int size, int cells, (byte R, byte G, byte B) a, (byte R, byte G, byte B) b)
    {
        var rgba = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // Multiplying before dividing gives the full number of cells even when the size is
                // no multiple of it: 10 pixels in 3 cells come out 4, 3 and 3 wide.
                bool even = (x * cells / size + y * cells / size) % 2 == 0;
                var c = even ? a : b;
                int i = (y * size + x) * 4;
                rgba[i] = c.R;
                rgba[i + 1] = c.G;
                rgba[i + 2] = c.B;
                rgba[i + 3] = 255;
            }
        }
        return new TexturePixels(key, 1, size, size, rgba, Smooth: false);
    }

    public static TexturePixels Stripes(object key, int size)
    {
        var rgba = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // Pixels with the same x + y share a colour, which makes diagonal bands: sums 0 to
                // 7 take the first colour, 8 to 15 the second. Copies join without a seam if the
                // size is a multiple of 16.
                bool stripe = (x + y) / 8 % 2 == 0;
                int i = (y * size + x) * 4;
                rgba[i] = stripe ? (byte)250 : (byte)255;
                rgba[i + 1] = stripe ? (byte)150 : (byte)230;
                rgba[i + 2] = stripe ? (byte)190 : (byte)120;
                rgba[i + 3] = 255;
            }
        }
        return new TexturePixels(key, 1, size, size, rgba);
    }

    /// <summary>A soft round spot, white with alpha falling to the edge (particles).</summary>
    public static TexturePixels Spot(object key, int size)
    {
        var rgba = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f) / size - 0.5f, dy = (y + 0.5f) / size - 0.5f;
                float alpha = Math.Clamp(1f - MathF.Sqrt(dx * dx + dy * dy) * 2f, 0f, 1f);
                int i = (y * size + x) * 4;
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
                // Squaring makes the spot fade faster than a straight fall: halfway to the edge
                // alpha is 0.5 and is stored as 63.
                rgba[i + 3] = (byte)(alpha * alpha * 255);
            }
        }
        return new TexturePixels(key, 1, size, size, rgba);
    }

    /// <summary>A gradient with an arrow pointing up, so that orientation and fills are easy to check.</summary>
    public static TexturePixels Arrow(object key, int size)
    {
        var rgba = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                int i = (y * size + x) * 4;
                float cx = Math.Abs(x - size / 2f) / size;
                // The head widens from a point in row 0 down to the middle, and the shaft has a
                // fixed width below. At size 64, row 16 is white within 12.8 pixels of the centre,
                // the shaft within 6.4.
                bool arrow = (y < size / 2 && cx < (y / (float)size) * 0.8f) || (y >= size / 2 && cx < 0.1f);
                rgba[i] = arrow ? (byte)255 : (byte)(60 + 150 * x / size);
                rgba[i + 1] = arrow ? (byte)255 : (byte)(90 + 100 * y / size);
                rgba[i + 2] = arrow ? (byte)255 : (byte)200;
                rgba[i + 3] = 255;
            }
        }
        return new TexturePixels(key, 1, size, size, rgba);
    }

    /// <summary>A short falling chirp.</summary>
    public static float[] Chirp(int sampleRate)
    {
        // A fifth of a second: 8820 samples at a rate of 44100.
        var samples = new float[sampleRate / 5];
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            double t = i / (double)samples.Length;
            // The phase is summed step by step because the pitch falls from 880 to 440 Hz; a sine
            // of frequency times time would not follow that fall correctly.
            phase += 2 * Math.PI * (880 - 440 * t) / sampleRate;
            // The volume starts at 0.4 and sinks to almost nothing, so the sound does not end in a
            // click.
            samples[i] = (float)(Math.Sin(phase) * 0.4 * (1 - t));
        }
        return samples;
    }
}
