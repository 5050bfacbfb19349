using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Painting;

namespace ValtrixKart.Engine.Particles;

/// <summary>A few colour keys over a particle's life (0 at birth, 1 at death), blended linearly.</summary>
public sealed class ColorGradient
{
    private readonly GradientStop[] keys;

    /// <summary>Keys in rising time order; at least one.</summary>
    public ColorGradient(params (float Time, Color Color)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A gradient needs at least one key.", nameof(keys));
        for (var i = 1; i < keys.Length; i++)
            if (keys[i].Time < keys[i - 1].Time) throw new ArgumentException("Gradient keys must be in time order.", nameof(keys));
        this.keys = Array.ConvertAll(keys, k => new GradientStop(k.Time, k.Color));
    }

    public ColorGradient(Color start, Color end) : this((0f, start), (1f, end)) { }

    public Color Evaluate(float t) => GradientStop.Evaluate(keys, t);
}
