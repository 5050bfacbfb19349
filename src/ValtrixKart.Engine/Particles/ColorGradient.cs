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
        // A loop, not a conversion of the array: the runtime's generic conversion of tuples is compiled at its first run.
        this.keys = new GradientStop[keys.Length];
        for (var i = 0; i < keys.Length; i++) this.keys[i] = new GradientStop(keys[i].Time, keys[i].Color);
    }

    public ColorGradient(Color start, Color end) : this((0f, start), (1f, end)) { }

    public Color Evaluate(float t) => GradientStop.Evaluate(keys, t);
}
