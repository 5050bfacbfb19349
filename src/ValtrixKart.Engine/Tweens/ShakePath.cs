using System.Numerics;
using ValtrixKart.Engine.Randomness;

namespace ValtrixKart.Engine.Tweens;

/// <summary>
/// The offsets a shake passes through: points on alternating sides of the rest position, each turned off
/// the straight opposite by up to the randomness angle, fading to zero at the end. Drawn once when the
/// shake starts, from the game's seeded random source, so a shake repeats with the seed.
/// </summary>
internal sealed class ShakePath
{
    private Vector3[] points = new Vector3[16];
    private int count;

    public Vector3 Strength;
    public int Vibrato;
    public float Randomness;

    public void Build(float duration, GameRandom random)
    {
        count = Math.Max(2, (int)MathF.Round(Vibrato * duration));
        if (points.Length < count) points = new Vector3[count];
        var mask = new Vector3(Strength.X != 0f ? 1f : 0f, Strength.Y != 0f ? 1f : 0f, Strength.Z != 0f ? 1f : 0f);
        var blend = Math.Clamp(Randomness / 180f, 0f, 1f);
        var previous = RandomDirection(mask, random);
        for (var i = 0; i < count - 1; i++)
        {
            var turned = Vector3.Lerp(-previous, RandomDirection(mask, random), blend);
            var direction = turned.LengthSquared() > 1e-6f ? Vector3.Normalize(turned) : -previous;
            points[i] = direction * Strength * (1f - (float)i / (count - 1));
            previous = direction;
        }
        points[count - 1] = Vector3.Zero;
    }

    /// <summary>The offset at progress <paramref name="t"/> (0 to 1): from rest to the first point, then point to point.</summary>
    public Vector3 Evaluate(float t)
    {
        var along = Math.Clamp(t, 0f, 1f) * count;
        var index = Math.Min((int)along, count - 1);
        var from = index == 0 ? Vector3.Zero : points[index - 1];
        return Vector3.Lerp(from, points[index], along - index);
    }

    private static Vector3 RandomDirection(Vector3 mask, GameRandom random)
    {
        if (mask == Vector3.Zero) return Vector3.Zero;
        while (true)
        {
            var v = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f)) * mask;
            var lengthSquared = v.LengthSquared();
            if (lengthSquared > 1e-4f && lengthSquared <= 1f) return v / MathF.Sqrt(lengthSquared);
        }
    }
}
