using System.Numerics;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;

namespace ValtrixKart.Race.Effects;

/// <summary>
/// The speed lines of the race camera (its child shown while the player's kart drifts fast or speeds up):
/// white streaks rushing in from the rim of the picture, turned and faded anew many times a second.
/// </summary>
public sealed class SpeedLinesOverlay : Component
{
    public const float Step = 0.05f;
    private readonly List<MeshRenderer> layers = new();
    private float wait;

    /// <summary>Builds the overlay on <paramref name="host"/>, a child of the camera in front of it.</summary>
    public static SpeedLinesOverlay Build(GameObject host, float distance, float fieldOfView)
    {
        var overlay = host.AddComponent<SpeedLinesOverlay>();
        for (var i = 0; i < 2; i++)
            overlay.layers.Add(ScreenOverlay.Quad(host.Transform, "Lines" + i, EffectSprites.SpeedLines, Color.White.WithAlpha(0.7f), distance, fieldOfView, 1.35f));
        return overlay;
    }

    protected override void OnEnable() => wait = 0f;

    protected override void Update()
    {
        wait -= Runtime.Time.DeltaTime;
        if (wait > 0f) return;
        wait = Step;
        var random = Runtime.LookRandom;
        foreach (var layer in layers)
        {
            layer.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, random.Range(0f, MathF.Tau));
            layer.Material.Color = Color.White.WithAlpha(random.Range(0.6f, 0.95f));
        }
    }
}
