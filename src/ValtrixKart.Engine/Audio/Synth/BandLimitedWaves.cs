namespace ValtrixKart.Engine.Audio.Synth;

/// <summary>
/// Saw and triangle cycles summed from their harmonics up to <see cref="Limit"/>, one table per octave of
/// fundamental, so no harmonic folds back below the Nyquist frequency as an audible whine (a naive ramp's corners
/// do). A square of any duty is the difference of two saws. The tables are made once, on first use.
/// </summary>
internal static class BandLimitedWaves
{
    /// <summary>The highest harmonic frequency any table holds.</summary>
    public const float Limit = 11000f;
    private const int Size = 2048;
    private const float LowestBand = 20f;
    private const int Bands = 10;

    private static readonly Lazy<float[][]> SawTables = new(() => Build(SawHarmonic));
    private static readonly Lazy<float[][]> TriangleTables = new(() => Build(TriangleHarmonic));

    /// <summary>The ramp from -1 to 1 (2 * phase - 1) at this fundamental, band-limited.</summary>
    public static float Saw(float phase, float frequency) => Read(SawTables.Value, phase, frequency);

    /// <summary>The triangle from -1 at phase 0 to 1 at phase 0.5, band-limited.</summary>
    public static float Triangle(float phase, float frequency) => Read(TriangleTables.Value, phase, frequency);

    /// <summary>A pulse high for the first <paramref name="duty"/> of each cycle, centred on zero (a duty of 0.5 swings
    /// from -1 to 1; a narrower one peaks higher and dips less, so it carries no offset).</summary>
    public static float Square(float phase, float frequency, float duty)
    {
        var later = phase - duty;
        if (later < 0f) later += 1f;
        return Saw(later, frequency) - Saw(phase, frequency);
    }

    private static float Read(float[][] tables, float phase, float frequency)
    {
        var band = frequency <= LowestBand ? 0 : Math.Min(Bands - 1, (int)MathF.Log2(frequency / LowestBand));
        var table = tables[band];
        var at = phase * Size;
        var i = (int)at;
        var frac = at - i;
        i &= Size - 1;
        return table[i] + (table[(i + 1) & (Size - 1)] - table[i]) * frac;
    }

    /// <summary>The tables, one per octave band: band b serves fundamentals up to 20 * 2^(b + 1) Hz.</summary>
    private static float[][] Build(Func<int, double, double> harmonic)
    {
        var tables = new float[Bands][];
        for (var b = 0; b < Bands; b++)
        {
            var top = LowestBand * MathF.Pow(2f, b + 1);
            var count = Math.Max(1, (int)(Limit / top));
            var table = new float[Size];
            for (var n = 0; n < Size; n++)
            {
                var phase = n / (double)Size;
                var sum = 0.0;
                for (var k = 1; k <= count; k++) sum += harmonic(k, phase);
                table[n] = (float)sum;
            }
            tables[b] = table;
        }
        return tables;
    }

    private static double SawHarmonic(int k, double phase) => -2.0 / Math.PI * Math.Sin(2.0 * Math.PI * k * phase) / k;

    private static double TriangleHarmonic(int k, double phase) =>
        k % 2 == 0 ? 0.0 : -8.0 / (Math.PI * Math.PI) * Math.Cos(2.0 * Math.PI * k * phase) / (k * (double)k);
}
