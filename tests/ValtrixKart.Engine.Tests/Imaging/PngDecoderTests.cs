/*
 * Checks the PNG decoder against files built in memory, so no picture files are needed. Samples
 * makes the raw bytes, TestPngWriter turns them into a file, and Expected works out from the same
 * bytes the RGBA the decoder must return. The refusal test goes the other way: Damaged spoils a
 * small grey picture in one named manner, and both TryDecode and Decode must reject it. A new name
 * in Damages needs its own branch in Damaged, or it yields a valid file.
 */
using System.Buffers.Binary;
using ValtrixKart.Engine.Imaging;
using ValtrixKart.Engine.Painting;

namespace ValtrixKart.Engine.Tests.Imaging;

public class PngDecoderTests
{
    /// <summary>
    /// The sides differ, so swapped width and height show up in the size check.
    /// </summary>
    private const int W = 7, H = 6;

    /// <summary>Samples that change in every channel along both axes, so a wrong filter shows.</summary>
    private static byte[] Samples(int channels) =>
        Enumerable.Range(0, W * H * channels).Select(i => (byte)(i * 37 % 251 + (i / (W * channels)) * 11)).ToArray();

    /// <summary>The RGBA the decoder must give for the samples of a colour type.</summary>
    private static byte[] Expected(byte colorType, byte[] s, byte[]? palette = null, byte[]? alpha = null)
    {
        var rgba = new byte[W * H * 4];
        for (var p = 0; p < W * H; p++)
        {
            // Grey is repeated into three channels, and the last arm serves colour type 6, which
            // is RGBA already. For a palette picture, an index past the end of the alpha list is
            // opaque: with three alphas, index 3 gets 255.
            byte[] px = colorType switch
            {
                0 => [s[p], s[p], s[p], 255],
                2 => [s[p * 3], s[p * 3 + 1], s[p * 3 + 2], 255],
                3 => [palette![s[p] * 3], palette[s[p] * 3 + 1], palette[s[p] * 3 + 2], alpha != null && s[p] < alpha.Length ? alpha[s[p]] : (byte)255],
                4 => [s[p * 2], s[p * 2], s[p * 2], s[p * 2 + 1]],
                _ => [s[p * 4], s[p * 4 + 1], s[p * 4 + 2], s[p * 4 + 3]],
            };
            px.CopyTo(rgba, p * 4);
        }
        return rgba;
    }

    public static TheoryData<byte, byte[]> Layouts()
    {
        var data = new TheoryData<byte, byte[]>();
        foreach (var type in new byte[] { 0, 2, 4, 6 })
        {
            for (byte f = 0; f <= 4; f++) data.Add(type, [f]);
            // Mixes filters within one picture: rows 0 to 4 use 4, 3, 2, 1, 0 and row 5 starts
            // over with 4. The single-filter cases above cannot show a fault in going from one
            // filter to another.
            data.Add(type, [4, 3, 2, 1, 0]);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void EveryColourTypeAndRowFilterDecodesToTheWrittenPixels(byte colorType, byte[] filters)
    {
        var samples = Samples(TestPngWriter.Channels(colorType));
        // Three data chunks make the decoder join their bytes before it can inflate them.
        var file = TestPngWriter.Write(W, H, colorType, samples, filters, idatParts: 3);

        Assert.True(PngDecoder.TryDecode(file, out var image, out var error), error);
        Assert.Equal((W, H), (image.Width, image.Height));
        Assert.Equal(Expected(colorType, samples), image.Rgba);
    }

    [Fact]
    public void APalettePictureTakesItsColoursAndTheAlphaOfItsTransparencyChunk()
    {
        var palette = Enumerable.Range(0, 5 * 3).Select(i => (byte)(i * 17)).ToArray();
        // Three alphas for five colours, so indexes 3 and 4 must come out opaque.
        byte[] alpha = [0, 128, 255];
        var samples = Enumerable.Range(0, W * H).Select(i => (byte)(i % 5)).ToArray();
        var file = TestPngWriter.Write(W, H, 3, samples, [1, 4], palette, alpha);

        var image = PngDecoder.Decode(file);
        Assert.Equal(Expected(3, samples, palette, alpha), image.Rgba);
    }

    [Fact]
    public void ATransparentColourKeyClearsOnlyThatColour()
    {
        byte[] samples = [.. Enumerable.Repeat((byte)9, W * H)];
        samples[0] = 10;
        // The key is one two-byte big-endian grey value, here 9. Pixel 0 holds 10 and keeps alpha
        // 255 at byte 3; pixel 1 holds 9 and gets alpha 0 at byte 7.
        var file = TestPngWriter.Write(W, H, 0, samples, [0], transparency: [0, 9]);

        var image = PngDecoder.Decode(file);
        Assert.Equal(255, image.Rgba[3]);
        Assert.Equal(0, image.Rgba[7]);
    }

    [Fact]
    public void ADecodedPictureBlitsIntoACanvasUnblendedAndCutAtItsEdges()
    {
        var image = PngDecoder.Decode(TestPngWriter.Write(W, H, 6, Samples(4), [2]));
        var canvas = new PaintCanvas(5, 4);
        // At (-2, 1) the picture loses its first two columns on the left and its rows from 3 on at
        // the bottom, while canvas row 0 stays untouched.
        canvas.Blit(image.Rgba, image.Width, image.Height, -2, 1);

        Assert.Equal(Engine.Core.Color.Clear, canvas.GetPixel(0, 0));
        var (x, y) = (3, 2); // picture pixel (5, 1)
        var i = (1 * W + 5) * 4;
        Assert.Equal(Engine.Core.Color.FromBytes(image.Rgba[i], image.Rgba[i + 1], image.Rgba[i + 2], image.Rgba[i + 3]), canvas.GetPixel(x, y));
        // Four bytes short of width * height * 4 must throw rather than paint part of the picture.
        Assert.Throws<ArgumentException>(() => canvas.Blit(image.Rgba.AsSpan(4), image.Width, image.Height, 0, 0));
    }

    public static TheoryData<string> Damages() => new()
    {
        "signature", "checksum", "truncated", "no end", "16-bit", "interlaced", "colour type", "filter",
        "deflate", "short data", "palette index", "no palette", "huge", "header not first", "critical chunk",
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedOrUnsupportedFileIsRefusedWithAReason(string damage)
    {
        var file = Damaged(damage);
        Assert.False(PngDecoder.TryDecode(file, out _, out var error));
        Assert.False(string.IsNullOrWhiteSpace(error));
        Assert.Throws<InvalidDataException>(() => PngDecoder.Decode(file));
    }

    private static byte[] Damaged(string damage)
    {
        var grey = Samples(1);
        var good = TestPngWriter.Write(W, H, 0, grey, [0]);
        switch (damage)
        {
            case "signature": return [.. "GIF89a"u8, .. good[6..]];
            case "checksum":
                var flipped = (byte[])good.Clone();
                flipped[^20] ^= 0x40; // inside the image data
                return flipped;
            case "truncated": return good[..(good.Length / 2)];
            // An IEND chunk has no data and takes 12 bytes: length, type and checksum of four
            // each.
            case "no end": return good[..^12];
            case "16-bit": return TestPngWriter.Write(W, H, 0, [.. grey, .. grey], [0], bitDepth: 16);
            case "interlaced": return TestPngWriter.Write(W, H, 0, grey, [0], interlace: 1);
            case "colour type": return TestPngWriter.Write(W, H, 5, Samples(4), [0]);
            case "filter": return TestPngWriter.Write(W, H, 0, grey, [7]);
            // Three bytes make a palette of one colour, so only index 0 is valid, and the second
            // sample is already 37.
            case "palette index": return TestPngWriter.Write(W, H, 3, grey, [0], palette: [1, 2, 3]);
            case "no palette": return TestPngWriter.Write(W, H, 3, grey, [0]);
        }
        var png = new MemoryStream();
        png.Write(good.AsSpan(0, 8));
        // The 13 header bytes start at 16, after the 8-byte signature and the chunk's length and
        // type. The chunks are written anew below, so their checksums match and the file is
        // refused for the intended damage.
        var header = good.AsSpan(16, 13).ToArray();
        if (damage == "huge") BinaryPrimitives.WriteUInt32BigEndian(header, 100_000);
        if (damage == "header not first") PngEncoder.WriteChunk(png, "tEXt", "a\0b"u8);
        PngEncoder.WriteChunk(png, "IHDR", header);
        // In PNG a capital first letter marks a chunk as critical, so a decoder that does not know
        // it may not skip it.
        if (damage == "critical chunk") PngEncoder.WriteChunk(png, "ZZZZ", [1]);
        // A full picture inflates to 48 bytes, six rows of a filter byte and seven samples; the
        // short one has 40, one row too few.
        var idat = damage switch
        {
            "deflate" => [0x78, 0x9C, 0xFF, 0xFF, 0xFF, 0x00, 0x13],
            "short data" => TestPngWriter.Compress(new byte[(W + 1) * (H - 1)]),
            _ => TestPngWriter.Compress(new byte[(W + 1) * H]),
        };
        PngEncoder.WriteChunk(png, "IDAT", idat);
        PngEncoder.WriteChunk(png, "IEND", []);
        return png.ToArray();
    }
}
