/*
 * Turns a texture into a complete PNG in memory. Encode lists the pixels row by row, compresses
 * them as one zlib stream and has Chunk wrap header, pixel data and end marker, in the order PNG
 * requires. Chunk closes each block with a checksum from Crc, which works from a table built once
 * before its first use.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Cradlewood.Engine.Rendering;

namespace Cradlewood.Game.Care;

/// <summary>Writes a texture as a PNG file's bytes (RGBA, top row first as image files expect).</summary>
public static class PngWriter
{
    private static readonly uint[] CrcTable = BuildCrcTable();

    public static byte[] Encode(Texture2D texture)
    {
        using var raw = new MemoryStream();
        for (int y = texture.height - 1; y >= 0; y--)
        {
            // Filter type 0: the row's bytes follow unchanged. Each row needs this byte, so a 2 by
            // 2 image gives 2 * (1 + 2 * 4) = 18 bytes before compression.
            raw.WriteByte(0);
            for (int x = 0; x < texture.width; x++)
            {
                var c = texture.GetPixel(x, y);
                raw.WriteByte(c.r);
                raw.WriteByte(c.g);
                raw.WriteByte(c.b);
                raw.WriteByte(c.a);
            }
        }
        using var packed = new MemoryStream();
        // Disposed before packed is read, because only that writes the last block and the zlib
        // checksum.
        using (var z = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        {
            raw.Position = 0;
            raw.CopyTo(z);
        }
        using var png = new MemoryStream();
        png.Write(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 });
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, texture.width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), texture.height);
        // 8 bits per channel, then colour type 6 for RGBA. The last three bytes stay 0: standard
        // compression and filtering, no interlacing.
        header[8] = 8;
        header[9] = 6;
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", packed.ToArray());
        Chunk(png, "IEND", Array.Empty<byte>());
        return png.ToArray();
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        s.Write(word);
        // The checksum covers type and data but not the length, so these two are joined first.
        var typed = new byte[4 + data.Length];
        for (int i = 0; i < 4; i++)
        {
            typed[i] = (byte)type[i];
        }
        data.CopyTo(typed, 4);
        s.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc(typed));
        s.Write(word);
    }

    private static uint Crc(byte[] bytes)
    {
        uint c = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        }
        return c ^ 0xFFFFFFFFu;
    }

    private static uint[] BuildCrcTable()
    {
        var t = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }
            t[n] = c;
        }
        return t;
    }
}
