using Rl = Raylib_cs.Raylib;

namespace ValtrixKart.Tests.Window;

/// <summary>A screenshot's pixels, read back from its PNG, with region checks for the window tests.</summary>
internal sealed class Picture
{
    private readonly (byte R, byte G, byte B)[] pixels;

    private Picture(int width, int height, (byte, byte, byte)[] pixels)
    {
        Width = width;
        Height = height;
        this.pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }

    public (byte R, byte G, byte B) this[int x, int y] => pixels[y * Width + x];

    public static unsafe Picture Load(string path)
    {
        Assert.True(File.Exists(path), $"no screenshot at {path}");
        var image = Rl.LoadImage(path);
        var colors = Rl.LoadImageColors(image);
        var result = new (byte, byte, byte)[image.Width * image.Height];
        for (var i = 0; i < result.Length; i++) result[i] = (colors[i].R, colors[i].G, colors[i].B);
        var picture = new Picture(image.Width, image.Height, result);
        Rl.UnloadImageColors(colors);
        Rl.UnloadImage(image);
        return picture;
    }

    /// <summary>How many pixels differ from those of a picture of the same size.</summary>
    public int PixelsUnlike(Picture other)
    {
        Assert.Equal((Width, Height), (other.Width, other.Height));
        var unlike = 0;
        for (var i = 0; i < pixels.Length; i++)
            if (pixels[i] != other.pixels[i]) unlike++;
        return unlike;
    }

    /// <summary>The share of pixels in the rectangle (window pixels, y down) that pass the test.</summary>
    public float Share(int left, int top, int width, int height, Func<(byte R, byte G, byte B), bool> test)
    {
        var hits = 0;
        var total = 0;
        for (var y = Math.Max(0, top); y < Math.Min(Height, top + height); y++)
        for (var x = Math.Max(0, left); x < Math.Min(Width, left + width); x++)
        {
            total++;
            if (test(this[x, y])) hits++;
        }
        return total == 0 ? 0f : hits / (float)total;
    }

    public int DistinctColors()
    {
        var set = new HashSet<(byte, byte, byte)>();
        foreach (var p in pixels) set.Add(p);
        return set.Count;
    }

    /// <summary>Sum of the brightness steps between horizontal neighbours in the rectangle: how sharp it is.</summary>
    public double EdgeEnergy(int left, int top, int width, int height)
    {
        double sum = 0;
        for (var y = top; y < top + height; y++)
        for (var x = left + 1; x < left + width; x++)
            sum += Math.Abs(Brightness(this[x, y]) - Brightness(this[x - 1, y]));
        return sum / (width * height);
    }

    public static int Brightness((byte R, byte G, byte B) p) => (p.R + p.G + p.B) / 3;
    public static bool Reddish((byte R, byte G, byte B) p) => p.R > 120 && p.R > 2 * p.G && p.R > 2 * p.B;
    public static bool Bluish((byte R, byte G, byte B) p) => p.B > 120 && p.B > 2 * p.R && p.B > 1.4 * p.G;
    public static bool Greenish((byte R, byte G, byte B) p) => p.G > 100 && p.G > 1.5 * p.R && p.G > 1.5 * p.B;
}
