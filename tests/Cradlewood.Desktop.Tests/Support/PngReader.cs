/*
 * Turns a PNG file held in memory into RGBA pixels. Read walks the chunks after the signature,
 * takes the size and channel count from IHDR and joins the data of the IDAT chunks, since one
 * compressed stream may be split over several. It then inflates that stream and undoes the row
 * filters from top to bottom, with Paeth as the predictor for filter 4. Rows must be decoded in
 * order, because a filter may refer to the finished row above.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Cradlewood.Desktop.Tests.Support;

/// <summary>Decodes the PNG files the host writes (8-bit RGB or RGBA, not interlaced) into RGBA bytes.</summary>
public static class PngReader
{
    /// <summary>Width, height and RGBA pixels of the file.</summary>
    public static (int Width, int Height, byte[] Rgba) Read(byte[] file)
    {
        byte[] signature = { 137, 80, 78, 71, 13, 10, 26, 10 };
        if (file.Length < 8 || !file.AsSpan(0, 8).SequenceEqual(signature))
        {
            throw new InvalidDataException("not a PNG file");
        }

        int width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        int at = 8;
        while (at + 8 <= file.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            var data = file.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                if (data[8] != 8 || data[12] != 0)
                {
                    throw new InvalidDataException("only 8-bit, non-interlaced pictures are read");
                }

                // Colour type 2 is RGB and 6 is RGBA; the channel count is also the distance in
                // bytes between neighbouring pixels.
                channels = data[9] switch { 2 => 3, 6 => 4, _ => throw new InvalidDataException($"colour type {data[9]} not read") };
            }
            else if (type == "IDAT")
            {
                idat.Write(data);
            }
            // The 12 covers the length, the type and the checksum after the data, 4 bytes each;
            // the checksum is passed over unread.
            at += 12 + length;
        }

        idat.Position = 0;
        using var zlib = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        zlib.CopyTo(raw);
        byte[] bytes = raw.ToArray();

        int stride = width * channels;
        var previous = new byte[stride];
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            // A filter byte precedes each row: at width 2 in RGB the stride is 6, so row 1 starts
            // at byte 7.
            int rowStart = y * (stride + 1);
            byte filter = bytes[rowStart];
            var row = bytes.AsSpan(rowStart + 1, stride).ToArray();
            for (int i = 0; i < stride; i++)
            {
                // Left is the same channel one pixel back, already decoded because the row is
                // rewritten in place; it counts as 0 for the first pixel.
                int left = i >= channels ? row[i - channels] : 0;
                int up = previous[i];
                int upLeft = i >= channels ? previous[i - channels] : 0;
                // Sums wrap at 256, so 200 + 100 gives 44.
                row[i] = filter switch
                {
                    0 => row[i],
                    1 => (byte)(row[i] + left),
                    2 => (byte)(row[i] + up),
                    3 => (byte)(row[i] + (left + up) / 2),
                    4 => (byte)(row[i] + Paeth(left, up, upLeft)),
                    _ => throw new InvalidDataException($"row filter {filter}"),
                };
            }
            for (int x = 0; x < width; x++)
            {
                int o = (y * width + x) * 4;
                rgba[o] = row[x * channels];
                rgba[o + 1] = row[x * channels + 1];
                rgba[o + 2] = row[x * channels + 2];
                rgba[o + 3] = channels == 4 ? row[x * channels + 3] : (byte)255;
            }
            previous = row;
        }
        return (width, height, rgba);
    }

    private static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour closest to a + b - c, with ties going to a, then b. For 10, 20, 12
        // the estimate is 18, the distances are 8, 2 and 6, and b wins.
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
