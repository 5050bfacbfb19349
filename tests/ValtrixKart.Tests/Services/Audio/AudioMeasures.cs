/*
 * Converts 16-bit samples to floats and measures them for the sound tests. ShareAbove cuts the
 * signal into half-overlapping frames, has Fft transform each in place, and sums the power per
 * frequency bin.
 */
using System.Numerics;

namespace ValtrixKart.Tests.Services.Audio;

/// <summary>Measures of rendered samples (full scale 1): offset, peak and the share of energy above a frequency.</summary>
internal static class AudioMeasures
{
    /// <summary>
    /// Must be a power of two, because Fft halves its blocks down to pairs.
    /// </summary>
    private const int Frame = 4096;

    public static float[] ToFloat(short[] pcm) => pcm.Select(s => s / (float)short.MaxValue).ToArray();

    public static float Mean(float[] x) => x.Length == 0 ? 0f : (float)x.Average(v => (double)v);

    public static float Peak(float[] x) => x.Length == 0 ? 0f : x.Max(MathF.Abs);

    /// <summary>The share of the signal's energy above <paramref name="hertz"/>, over Hann-windowed frames.</summary>
    public static double ShareAbove(float[] x, float hertz, int sampleRate)
    {
        double above = 0, total = 0;
        // For example, 12000 Hz at 48000 samples a second is bin 1024 of 4096.
        var bin = (int)(hertz / sampleRate * Frame);
        var buffer = new Complex[Frame];
        // The lower bound of 1 gives even a very short sound one frame. A length of 5000 gives
        // two, starting at 0 and 2048, and the missing samples are filled with zeros.
        for (var start = 0; start < Math.Max(1, x.Length - Frame / 2); start += Frame / 2)
        {
            for (var i = 0; i < Frame; i++)
            {
                var window = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / Frame);
                buffer[i] = start + i < x.Length ? x[start + i] * window : 0;
            }
            Fft(buffer);
            // Leaves out bin 0, the constant offset that Mean covers, and the upper half, which
            // mirrors the lower for real input.
            for (var k = 1; k < Frame / 2; k++)
            {
                var power = buffer[k].Magnitude * buffer[k].Magnitude;
                total += power;
                if (k >= bin) above += power;
            }
        }
        return total == 0 ? 0 : above / total;
    }

    private static void Fft(Complex[] a)
    {
        var n = a.Length;
        // Puts the elements in bit-reversed order, which the merging passes below rely on; j is
        // the reversed counterpart of i, and testing i < j swaps each pair once.
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) (a[i], a[j]) = (a[j], a[i]);
        }
        for (var len = 2; len <= n; len <<= 1)
        {
            var w = Complex.FromPolarCoordinates(1, -2 * Math.PI / len);
            for (var i = 0; i < n; i += len)
            {
                var wn = Complex.One;
                for (var k = 0; k < len / 2; k++)
                {
                    var u = a[i + k];
                    var v = a[i + k + len / 2] * wn;
                    a[i + k] = u + v;
                    a[i + k + len / 2] = u - v;
                    wn *= w;
                }
            }
        }
    }
}
