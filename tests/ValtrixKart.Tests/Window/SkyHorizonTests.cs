using System.Numerics;
using ValtrixKart.Engine.Raylib.Scene;

namespace ValtrixKart.Tests.Window;

/// <summary>The sky is drawn down to the horizon's lowest point in the view, which follows the camera's pitch and roll.</summary>
public class SkyHorizonTests
{
    private const float FieldOfView = 60f;
    private const float Aspect = 16f / 9f;
    private static readonly float HalfHeight = MathF.Tan(MathF.PI / 6f);

    /// <summary>A camera looking along +z, pitched down by <paramref name="pitch"/> and rolled by <paramref name="roll"/> (degrees).</summary>
    private static (Vector3 Forward, Vector3 Up) Turned(float pitch, float roll)
    {
        var rotation = Quaternion.CreateFromYawPitchRoll(0f, pitch * MathF.PI / 180f, roll * MathF.PI / 180f);
        return (Vector3.Transform(Vector3.UnitZ, rotation), Vector3.Transform(Vector3.UnitY, rotation));
    }

    public static TheoryData<string, float, float, float> Views => new()
    {
        { "level", 0f, 0f, 0f },
        // Looking down lifts the horizon; looking up lowers it.
        { "pitched down", 10f, 0f, MathF.Tan(10f * MathF.PI / 180f) / HalfHeight },
        { "pitched up", -10f, 0f, -MathF.Tan(10f * MathF.PI / 180f) / HalfHeight },
        // A rolled horizon's lower end sits at the view's side edge.
        { "rolled", 0f, 10f, -MathF.Tan(10f * MathF.PI / 180f) * Aspect },
        { "rolled the other way", 0f, -10f, -MathF.Tan(10f * MathF.PI / 180f) * Aspect },
        // Past the view's edges: all sky, or none of it.
        { "looking far up", -50f, 0f, -1f },
        { "looking far down", 50f, 0f, 1f },
        // The horizon no longer crosses the view from side to side: the whole view may show sky.
        { "straight down", 90f, 0f, -1f },
        { "upside down", 0f, 180f, -1f },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void LowestPointFollowsPitchAndRoll(string view, float pitch, float roll, float expected)
    {
        var (forward, up) = Turned(pitch, roll);
        var lowest = SkyHorizon.LowestDeviceHeight(forward, up, FieldOfView, Aspect);
        Assert.True(Math.Abs(lowest - expected) < 1e-3f, $"{view}: {lowest} against {expected}");
    }
}
