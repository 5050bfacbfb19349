/*
 * Builds PNG files in memory from raw samples, including ones a decoder should refuse. Write lays
 * down the signature and header, then the optional palette and transparency, then the image data
 * and the end chunk. The image data passes through Filter first and Compress second, the reverse
 * of what a decoder does. Nothing checks the arguments, so a test can ask for an unknown colour
 * type or filter and get a file that says so.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using ValtrixKart.Engine.Imaging;

namespace ValtrixKart.Engine.Tests.Imaging;

/// <summary>Writes small PNG files for the decoder tests, with every row filter and chunk layout we want to see.</summary>
internal static class TestPngWriter
{
    /// <summary>
    /// Also the distance in bytes to the left neighbour in Filter. Unlisted types, such as the
    /// unsupported 5, count as four channels.
    /// </summary>
    public static int Channels(byte colorType) => colorType switch { 0 or 3 => 1, 2 => 3, 4 => 2, _ => 4 };

    /// <summary>
    /// A PNG of raw samples (rows from the top, <see cref="Channels"/> per pixel); row y uses filters[y % n];
    /// the image data is cut into <paramref name="idatParts"/> chunks, with a text chunk between them.
    /// </summary>
    public static byte[] Write(int width, int height, byte colorType, byte[] samples, byte[] filters,
        byte[]? palette = null, byte[]? transparency = null, int idatParts = 1, byte bitDepth = 8, byte interlace = 0)
    {
        var png = new MemoryStream();
        png.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header, (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), (uint)height);
        // Bit depth and interlace change the header only; the rows are still laid out as one byte
        // per sample from top to bottom. Bytes 10 and 11 stay zero.
        header[8] = bitDepth;
        header[9] = colorType;
        header[12] = interlace;
        PngEncoder.WriteChunk(png, "IHDR", header);
        if (palette != null) PngEncoder.WriteChunk(png, "PLTE", palette);
        if (transparency != null) PngEncoder.WriteChunk(png, "tRNS", transparency);
        var data = Compress(Filter(width * Channels(colorType), height, Channels(colorType), samples, filters));
        // Rounds up so that no bytes are left over: 100 bytes in 3 parts give 34, 34 and 32. With
        // very little data a late part would start past the end, so the clamps below turn it into
        // an empty chunk.
        var part = (data.Length + idatParts - 1) / idatParts;
        for (var i = 0; i < idatParts; i++)
        {
            PngEncoder.WriteChunk(png, "IDAT", data.AsSpan(Math.Min(data.Length, i * part), Math.Max(0, Math.Min(part, data.Length - i * part))));
            if (i == 0) PngEncoder.WriteChunk(png, "tEXt", Encoding.ASCII.GetBytes("Comment\0test"));
        }
        PngEncoder.WriteChunk(png, "IEND", []);
        return png.ToArray();
    }


    public static byte[] Compress(byte[] raw)
    {
        var output = new MemoryStream();
        // The stream must be disposed before ToArray, because closing it writes the last block and
        // the checksum.
        using (var zlib = new ZLibStream(output, CompressionLevel.Optimal, leaveOpen: true)) zlib.Write(raw);
        return output.ToArray();
    }

    private static byte[] Filter(int stride, int height, int bpp, byte[] samples, byte[] filters)
    {
        var output = new byte[height * (stride + 1)];
        for (var y = 0; y < height; y++)
        {
            var filter = filters[y % filters.Length];
            output[y * (stride + 1)] = filter;
            for (var i = 0; i < stride; i++)
            {
                int x = samples[y * stride + i];
                int a = i >= bpp ? samples[y * stride + i - bpp] : 0;
                int b = y > 0 ? samples[(y - 1) * stride + i] : 0;
                int c = y > 0 && i >= bpp ? samples[(y - 1) * stride + i - bpp] : 0;
                // The last arm is the Paeth filter, with the distances from a + b - c to each
                // neighbour written out; ties go to a, then b. For a = 10, b = 20, c = 15 the
                // distances are 5, 5 and 0, so c is chosen.
                var predicted = filter switch
                {
                    0 => 0, 1 => a, 2 => b, 3 => (a + b) / 2,
                    _ => Math.Abs(b - c) <= Math.Abs(a - c) && Math.Abs(b - c) <= Math.Abs(a + b - 2 * c) ? a
                        : Math.Abs(a - c) <= Math.Abs(a + b - 2 * c) ? b : c,
                };
                // The cast wraps modulo 256, so 3 - 10 is stored as 249, and a decoder adding 10
                // gets 3 again.
                output[y * (stride + 1) + 1 + i] = (byte)(x - predicted);
            }
        }
        return output;
    }
}
