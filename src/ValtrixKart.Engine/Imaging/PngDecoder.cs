/*
 * Turns a PNG file's bytes into an RGBA picture, with InvalidDataException as the refusal that
 * TryDecode converts to false and a message. Decode walks the chunks first, checking each checksum
 * and gathering header, palette, transparency and compressed data. After the end chunk it
 * decompresses the data, undoes the row filters in place and expands the samples to four bytes a
 * pixel. Those three steps must keep that order, as each works on the bytes the one before left.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace ValtrixKart.Engine.Imaging;

/// <summary>
/// Reads the PNG pictures the game receives: 8 bits per sample, greyscale (with or without alpha), RGB, RGBA or
/// palette, not interlaced. Everything else, and any file that is damaged (bad signature, checksum, length or
/// image data), is refused with a reason instead of half a picture.
/// </summary>
public static class PngDecoder
{
    /// <summary>The largest picture accepted, so a hostile header cannot make us allocate gigabytes.</summary>
    public const int MaxPixels = 4096 * 4096;

    internal static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static bool HasSignature(ReadOnlySpan<byte> data) => data.StartsWith(Signature);

    /// <summary>Decodes the file; false with the reason when it is not a PNG this decoder reads.</summary>
    public static bool TryDecode(ReadOnlySpan<byte> data, out PngImage image, out string error)
    {
        // The image stays null when decoding fails, so callers must check the result before using
        // it.
        image = null!;
        try
        {
            image = Decode(data);
            error = "";
            return true;
        }
        catch (InvalidDataException e)
        {
            error = e.Message;
            return false;
        }
    }

    /// <summary>Decodes the file; throws <see cref="InvalidDataException"/> when it cannot.</summary>
    public static PngImage Decode(ReadOnlySpan<byte> data)
    {
        if (!HasSignature(data)) throw new InvalidDataException("Not a PNG file.");
        var header = default(Header);
        byte[]? palette = null;
        byte[]? transparency = null;
        using var compressed = new MemoryStream();
        var pos = Signature.Length;
        var ended = false;
        for (var chunk = 0; !ended; chunk++)
        {
            // Twelve bytes are the least a chunk takes: length, type and checksum of four each. A
            // file without an end chunk is also refused here, once its data runs out.
            if (data.Length - pos < 12) throw new InvalidDataException("The file ends inside a chunk.");
            var length = BinaryPrimitives.ReadUInt32BigEndian(data[pos..]);
            // The unsigned length is compared before any cast, so a huge value is refused here and
            // the int casts below cannot overflow.
            if (length > data.Length - pos - 12) throw new InvalidDataException("A chunk runs past the end of the file.");
            var type = data.Slice(pos + 4, 4);
            var body = data.Slice(pos + 8, (int)length);
            var crc = BinaryPrimitives.ReadUInt32BigEndian(data[(pos + 8 + (int)length)..]);
            if (Crc32.Compute(type, body) != crc) throw new InvalidDataException("A chunk's checksum does not match.");
            // Steps over the body and its twelve framing bytes: the 13-byte header chunk at 8 puts
            // the next chunk at 33.
            pos += 12 + (int)length;
            var name = System.Text.Encoding.ASCII.GetString(type);
            if (chunk == 0 && name != "IHDR") throw new InvalidDataException("The file does not start with its header.");
            switch (name)
            {
                case "IHDR": header = ReadHeader(body); break;
                case "PLTE": palette = body.ToArray(); break;
                case "tRNS": transparency = body.ToArray(); break;
                // The image data is one zlib stream that may be split over several chunks, so the
                // bodies are joined before decompressing.
                case "IDAT": compressed.Write(body); break;
                case "IEND": ended = true; break;
                default:
                    // Ancillary chunks (lower-case first letter) may be skipped; critical ones may not.
                    if ((type[0] & 0x20) == 0) throw new InvalidDataException($"Unsupported critical chunk '{name}'.");
                    break;
            }
        }
        // Whole three-byte entries are required here, which lets ToRgba check only where an entry
        // starts.
        if (header.ColorType == 3 && (palette == null || palette.Length % 3 != 0 || palette.Length == 0))
            throw new InvalidDataException("A palette picture without a usable palette.");
        var raw = Inflate(compressed, header);
        Unfilter(raw, header);
        return new PngImage(header.Width, header.Height, ToRgba(raw, header, palette, transparency));
    }

    private static Header ReadHeader(ReadOnlySpan<byte> body)
    {
        if (body.Length != 13) throw new InvalidDataException("The header has the wrong length.");
        var width = BinaryPrimitives.ReadUInt32BigEndian(body);
        var height = BinaryPrimitives.ReadUInt32BigEndian(body[4..]);
        // The product is taken in 64 bits so it cannot wrap. The limit of 16,777,216 pixels keeps
        // the RGBA size, at most 67,108,864 bytes, within an int.
        if (width == 0 || height == 0 || (ulong)width * height > MaxPixels) throw new InvalidDataException($"Unsupported size {width}x{height}.");
        if (body[8] != 8) throw new InvalidDataException($"Only 8-bit samples are read (this file has {body[8]}).");
        // Samples per pixel by colour type: grey 1, RGB 3, palette index 1, grey with alpha 2,
        // RGBA 4.
        var channels = body[9] switch
        {
            0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4,
            _ => throw new InvalidDataException($"Unknown colour type {body[9]}."),
        };
        if (body[10] != 0 || body[11] != 0) throw new InvalidDataException("Unknown compression or filter method.");
        if (body[12] != 0) throw new InvalidDataException("Interlaced pictures are not read.");
        return new Header((int)width, (int)height, body[9], channels);
    }

    private static byte[] Inflate(MemoryStream compressed, Header header)
    {
        // Each row has a filter byte before its samples: a 2x2 RGB picture needs 2 * (1 + 6) = 14
        // bytes.
        var raw = new byte[header.Height * (1 + header.Stride)];
        compressed.Position = 0;
        try
        {
            using var zlib = new ZLibStream(compressed, CompressionMode.Decompress);
            // Throws EndOfStreamException when the data is short; the catch turns it into the one
            // exception type TryDecode handles.
            zlib.ReadExactly(raw);
        }
        catch (Exception e) when (e is EndOfStreamException or InvalidDataException)
        {
            throw new InvalidDataException("The image data is damaged or too short.");
        }
        return raw;
    }

    /// <summary>Undoes the per-row filters in place; each row keeps its filter byte in front.</summary>
    private static void Unfilter(byte[] raw, Header header)
    {
        var stride = header.Stride;
        var bpp = header.Channels;
        // Rows go top down and bytes left to right, because the filters predict from neighbours
        // that are already restored.
        for (var y = 0; y < header.Height; y++)
        {
            var row = y * (stride + 1);
            var filter = raw[row];
            var cur = raw.AsSpan(row + 1, stride);
            // The row above starts at row - (stride + 1), and skipping its filter byte gives row -
            // stride.
            var prev = y > 0 ? raw.AsSpan(row - stride, stride) : Span<byte>.Empty;
            for (var i = 0; i < stride; i++)
            {
                int a = i >= bpp ? cur[i - bpp] : 0;
                int b = y > 0 ? prev[i] : 0;
                int c = y > 0 && i >= bpp ? prev[i - bpp] : 0;
                // The sum wraps modulo 256, as PNG filtering expects: 200 + 100 gives 44.
                cur[i] += filter switch
                {
                    0 => 0,
                    1 => (byte)a,
                    2 => (byte)b,
                    3 => (byte)((a + b) >> 1),
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException($"Unknown row filter {filter}."),
                };
            }
        }
    }

    /// <summary>
    /// Picks whichever of left, above and upper-left is nearest to a + b - c, ties going in that
    /// order. For 50, 60 and 52 the estimate is 58, the distances are 8, 2 and 6, and 60 is
    /// returned.
    /// </summary>
    private static byte Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return (byte)(pa <= pb && pa <= pc ? a : pb <= pc ? b : c);
    }

    private static byte[] ToRgba(byte[] raw, Header header, byte[]? palette, byte[]? transparency)
    {
        var rgba = new byte[header.Width * header.Height * 4];
        var stride = header.Stride;
        for (var y = 0; y < header.Height; y++)
        {
            var src = y * (stride + 1) + 1;
            for (var x = 0; x < header.Width; x++)
            {
                var s = src + x * header.Channels;
                var d = (y * header.Width + x) * 4;
                byte r, g, b, a = 255;
                switch (header.ColorType)
                {
                    case 0:
                        r = g = b = raw[s];
                        // The transparent grey is stored as 16 bits, high byte first, so an 8-bit
                        // sample matches only when the high byte is zero.
                        if (transparency is { Length: >= 2 } && transparency[1] == r && transparency[0] == 0) a = 0;
                        break;
                    case 2:
                        (r, g, b) = (raw[s], raw[s + 1], raw[s + 2]);
                        if (transparency is { Length: >= 6 } t && t[1] == r && t[3] == g && t[5] == b && t[0] == 0 && t[2] == 0 && t[4] == 0) a = 0;
                        break;
                    case 3:
                        var index = raw[s];
                        // With a 6-byte palette, index 1 starts at 3 and is read, while index 2
                        // starts at 6 and is refused.
                        if (index * 3 >= palette!.Length) throw new InvalidDataException($"Palette index {index} is out of range.");
                        (r, g, b) = (palette[index * 3], palette[index * 3 + 1], palette[index * 3 + 2]);
                        // The table may be shorter than the palette; entries past its end stay
                        // opaque.
                        if (transparency != null && index < transparency.Length) a = transparency[index];
                        break;
                    case 4:
                        r = g = b = raw[s];
                        a = raw[s + 1];
                        break;
                    // Only colour type 6 gets here, since ReadHeader refuses unknown types.
                    default:
                        (r, g, b, a) = (raw[s], raw[s + 1], raw[s + 2], raw[s + 3]);
                        break;
                }
                rgba[d] = r; rgba[d + 1] = g; rgba[d + 2] = b; rgba[d + 3] = a;
            }
        }
        return rgba;
    }

    /// <summary>
    /// With 8-bit samples, Channels is also the bytes per pixel, and Stride leaves out the filter
    /// byte.
    /// </summary>
    private readonly record struct Header(int Width, int Height, byte ColorType, int Channels)
    {
        public int Stride => Width * Channels;
    }
}
