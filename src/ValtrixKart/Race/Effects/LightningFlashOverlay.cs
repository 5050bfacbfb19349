using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;

namespace ValtrixKart.Race.Effects;

/// <summary>
/// The lightning flash of the race camera (its child shown for half a second when any kart uses lightning):
/// the picture flickers white-blue, brightest at first.
/// </summary>
[LookOnly]
public sealed class LightningFlashOverlay : Component
{
    private static readonly Color Flash = new(0.85f, 0.9f, 1f);
    private MeshRenderer? quad;
    private float age;

    public static LightningFlashOverlay Build(GameObject host, float distance, float fieldOfView)
    {
        var overlay = host.AddComponent<LightningFlashOverlay>();
        overlay.quad = ScreenOverlay.Quad(host.Transform, "Flash", EffectSprites.Flash, Flash.WithAlpha(0.6f), distance, fieldOfView, 1.3f);
        return overlay;
    }

    protected override void OnEnable() => age = 0f;

    protected override void Update()
    {
        if (quad == null) return;
        age += Runtime.Time.DeltaTime;
        // Flickers between bright and faint, and fades over half a second.
        var fade = MathF.Max(0f, 1f - age / 0.5f);
        var flicker = Runtime.LookRandom.Value < 0.5f ? 1f : 0.35f;
        quad.Material.Color = Flash.WithAlpha(0.1f + 0.6f * fade * flicker);
    }
}
