namespace ValtrixKart.Engine.Raylib;

/// <summary>
/// The smaller pictures of a one-channel texture, made on the processor (any thread) and uploaded with it: the
/// software renderer makes them on the drawing thread, which cost start-up a tenth of a second for the glyphs.
/// </summary>
internal static class MipChain
{
    /// <summary>The picture followed by each half-size level down to 1 x 1 (each pixel the mean of the up to four
    /// it covers), in the order the texture upload reads them; <paramref name="levels"/> counts the picture too.</summary>
    public static byte[] Build(byte[] picture, int width, int height, out int levels)
    {
        var total = 0L;
        levels = 0;
        for (int w = width, h = height; ; w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            total += (long)w * h;
            levels++;
            if (w == 1 && h == 1) break;
        }
        var chain = new byte[total];
        Array.Copy(picture, chain, (long)width * height);
        var from = 0;
        var to = width * height;
        for (int w = width, h = height; w > 1 || h > 1;)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            Halve(chain, from, w, h, to, nw, nh);
            from = to;
            to += nw * nh;
            (w, h) = (nw, nh);
        }
        return chain;
    }

    private static void Halve(byte[] chain, int from, int w, int h, int to, int nw, int nh)
    {
        for (var y = 0; y < nh; y++)
        {
            int y0 = Math.Min(h - 1, 2 * y), y1 = Math.Min(h - 1, 2 * y + 1);
            for (var x = 0; x < nw; x++)
            {
                int x0 = Math.Min(w - 1, 2 * x), x1 = Math.Min(w - 1, 2 * x + 1);
                var sum = chain[from + y0 * w + x0] + chain[from + y0 * w + x1] + chain[from + y1 * w + x0] + chain[from + y1 * w + x1];
                chain[to + y * nw + x] = (byte)((sum + 2) / 4);
            }
        }
    }
}
