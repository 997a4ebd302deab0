/*
 * Encodes a picture as a minimal PNG: the signature, then a header chunk, one chunk with all the
 * compressed pixels, and an empty end chunk. Write sets that order and Chunk frames each part with
 * its length and a checksum from Crc, which works through a precomputed table.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Cradlewood.Desktop.Platform;

/// <summary>Writes RGBA pixels (row 0 at the top) as a PNG file, without needing a window.</summary>
public static class PngWriter
{
    private static readonly byte[] signature = { 137, 80, 78, 71, 13, 10, 26, 10 };

    /// <summary>Encodes the pixels; throws ArgumentException when the buffer is smaller than width x height x 4.</summary>
    public static void Write(Stream output, int width, int height, ReadOnlySpan<byte> rgba)
    {
        // The cast makes the product 64-bit. A 32768x32768 picture needs 2^32 bytes, which would
        // wrap to 0 as an int and let any buffer pass. The check runs before the first write, so a
        // refused picture leaves the output untouched; surplus bytes at the end are ignored.
        if (width <= 0 || height <= 0 || rgba.Length < (long)width * height * 4)
        {
            throw new ArgumentException($"{rgba.Length} bytes cannot hold a {width}x{height} RGBA picture.");
        }

        output.Write(signature);

        // The last three bytes stay 0: standard compression, standard filtering and no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(0), width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;  // bits per channel
        header[9] = 6;  // RGBA
        Chunk(output, "IHDR", header);

        using var compressed = new MemoryStream();
        // This inner using has to end before the bytes are collected, because disposing the stream
        // writes the last compressed data and the checksum.
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true))
        {
            int stride = width * 4;
            for (int y = 0; y < height; y++)
            {
                zlib.WriteByte(0); // no row filter
                zlib.Write(rgba.Slice(y * stride, stride));
            }
        }
        Chunk(output, "IDAT", compressed.ToArray());
        Chunk(output, "IEND", Array.Empty<byte>());
    }

    /// <summary>
    /// Entry n is the CRC of the single byte n, worked out bit by bit. For n = 128, seven shifts
    /// bring it down to 1 and the eighth step gives 0xEDB88320.
    /// </summary>
    private static readonly uint[] crcTable = Enumerable.Range(0, 256).Select(n =>
    {
        uint c = (uint)n;
        for (int k = 0; k < 8; k++)
        {
            c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
        }

        return c;
    }).ToArray();

    /// <summary>
    /// Takes and returns the running value without the final inversion, so calls can be chained
    /// over several arrays.
    /// </summary>
    private static uint Crc(uint crc, byte[] bytes)
    {
        foreach (byte b in bytes)
        {
            crc = crcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }

        return crc;
    }

    private static void Chunk(Stream output, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        // The length counts the data alone, while the checksum below covers the type and the data.
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        byte[] typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        output.Write(typeBytes);
        output.Write(data);
        uint crc = Crc(Crc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }
}
