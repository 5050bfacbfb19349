using ValtrixKart.Engine;
using ValtrixKart.Race.Road;

namespace ValtrixKart.Race.Scenery;

/// <summary>
/// Paints each scene's asphalt grain: mottled stone with dark and light grains, two worn racing lines, a few
/// cracks and what the wind laid along the edges. The tile wraps on every side, so the road shows no seams.
/// </summary>
public static class AsphaltSprites
{
    public const int Size = 128;
    /// <summary>Racing lines, as a share of the road's width from its left edge: where the karts at offsets ±9 run.</summary>
    private static readonly float[] WornLines = [0.275f, 0.725f];

    public static string NameOf(string scene) => "road_asphalt_" + scene.ToLowerInvariant();

    public static void Register()
    {
        var sprites = Runtime.Sprites;
        for (var i = 0; i < SceneryStyles.All.Count; i++)
        {
            var look = SceneryStyles.All[i].Asphalt;
            if (look.Grain == null || sprites.Contains(look.Grain)) continue;
            var seed = (uint)(i + 1) * 7919u;
            sprites.Register(look.Grain, Size, Size, c => c.Blit(Paint(look, seed), Size, Size, 0, 0));
        }
    }

    /// <summary>The tile's pixels, RGBA, from the look and a seed.</summary>
    public static byte[] Paint(AsphaltLook look, uint seed)
    {
        var shade = new float[Size * Size];
        for (var y = 0; y < Size; y++)
        for (var x = 0; x < Size; x++)
        {
            var mottle = 0.08f * Noise(x, y, 32, seed) + 0.05f * Noise(x, y, 8, seed + 1);
            var u = (x + 0.5f) / Size;
            var worn = 0f;
            foreach (var line in WornLines) worn += MathF.Exp(-MathF.Pow((u - line) / 0.05f, 2f));
            shade[y * Size + x] = 0.9f + mottle - 0.07f * worn * (0.6f + 0.4f * Noise(x, y, 16, seed + 2));
        }
        Cracks(shade, seed);
        var pixels = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        for (var x = 0; x < Size; x++)
        {
            var i = y * Size + x;
            var grain = Hash(x, y, seed + 3);
            var s = grain < 0.06f ? shade[i] * 0.84f : shade[i];
            var (r, g, b) = (s, s, s);
            if (grain > 1f - look.Flecks) (r, g, b) = (look.Fleck.R, look.Fleck.G, look.Fleck.B);
            // The drift thins out towards the middle of the road and comes in tongues.
            var edge = MathF.Min(x, Size - 1 - x) / 14f;
            var drift = look.Drift.A * MathF.Max(0f, 1f - edge) * (0.5f + 0.5f * Noise(x, y, 16, seed + 4));
            r += (look.Drift.R - r) * drift;
            g += (look.Drift.G - g) * drift;
            b += (look.Drift.B - b) * drift;
            pixels[4 * i] = Byte(r);
            pixels[4 * i + 1] = Byte(g);
            pixels[4 * i + 2] = Byte(b);
            pixels[4 * i + 3] = 255;
        }
        return pixels;
    }

    /// <summary>Thin dark lines that wander across the tile, wrapping at its sides.</summary>
    private static void Cracks(float[] shade, uint seed)
    {
        for (var k = 0; k < 3; k++)
        {
            var x = Hash(k, 0, seed + 5) * Size;
            var y = Hash(k, 1, seed + 5) * Size;
            var heading = Hash(k, 2, seed + 5) * MathF.Tau;
            for (var step = 0; step < 40; step++)
            {
                var px = ((int)x % Size + Size) % Size;
                var py = ((int)y % Size + Size) % Size;
                shade[py * Size + px] *= 0.7f;
                heading += (Hash(k, step + 3, seed + 6) - 0.5f) * 1.2f;
                x += MathF.Cos(heading);
                y += MathF.Sin(heading);
            }
        }
    }

    /// <summary>Smooth value noise from -1 to 1 on a lattice of <paramref name="cell"/> pixels that wraps with the tile.</summary>
    private static float Noise(int x, int y, int cell, uint seed)
    {
        var cells = Size / cell;
        var fx = (float)x / cell;
        var fy = (float)y / cell;
        int x0 = (int)fx, y0 = (int)fy;
        float tx = Smooth(fx - x0), ty = Smooth(fy - y0);
        float Corner(int cx, int cy) => Hash(cx % cells, cy % cells, seed) * 2f - 1f;
        var top = Lerp(Corner(x0, y0), Corner(x0 + 1, y0), tx);
        var bottom = Lerp(Corner(x0, y0 + 1), Corner(x0 + 1, y0 + 1), tx);
        return Lerp(top, bottom, ty);
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>A number from 0 up to 1, the same for the same arguments on every machine.</summary>
    private static float Hash(int x, int y, uint seed)
    {
        var h = seed * 374761393u + (uint)x * 668265263u + (uint)y * 2246822519u;
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / (float)0x1000000;
    }

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
