using ValtrixKart.Engine.Core;

namespace ValtrixKart.Engine.Particles;

/// <summary>A few colour keys over a particle's life (0 at birth, 1 at death), blended linearly.</summary>
public sealed class ColorGradient
{
    private readonly (float Time, Color Color)[] keys;

    /// <summary>Keys in rising time order; at least one.</summary>
    public ColorGradient(params (float Time, Color Color)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A gradient needs at least one key.", nameof(keys));
        for (var i = 1; i < keys.Length; i++)
            if (keys[i].Time < keys[i - 1].Time) throw new ArgumentException("Gradient keys must be in time order.", nameof(keys));
        this.keys = keys;
    }

    public ColorGradient(Color start, Color end) : this((0f, start), (1f, end)) { }

    public Color Evaluate(float t)
    {
        if (t <= keys[0].Time) return keys[0].Color;
        for (var i = 1; i < keys.Length; i++)
        {
            if (t > keys[i].Time) continue;
            var (t0, c0) = keys[i - 1];
            var (t1, c1) = keys[i];
            return t1 > t0 ? Color.Lerp(c0, c1, (t - t0) / (t1 - t0)) : c1;
        }
        return keys[^1].Color;
    }
}
