using System.Numerics;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;

namespace ValtrixKart.Race.Effects;

/// <summary>
/// Grows its object from one scale to another while fading its renderer's colour out, once or over and over
/// (shock rings, the magnet's pulses). It starts again whenever the object is switched on.
/// </summary>
[LookOnly]
public sealed class EffectPulse : Component
{
    private MeshRenderer? meshRenderer;
    private float alpha = 1f;
    private float time;

    public float From { get; set; } = 0.2f;
    public float To { get; set; } = 1f;
    public float Period { get; set; } = 0.6f;
    public float Delay { get; set; }
    public bool Loop { get; set; }
    /// <summary>Grows only across (x and z), keeping its height: a ring on the ground stays a thin ring.</summary>
    public bool Flat { get; set; } = true;

    protected override void Awake()
    {
        meshRenderer = GetComponent<MeshRenderer>();
        // The templates give every pulse a material of its own (effects are built, never copied), so it fades alone.
        if (meshRenderer != null) alpha = meshRenderer.Material.Color.A;
    }

    protected override void OnEnable()
    {
        time = -Delay;
        Apply(0f);
    }

    protected override void Update()
    {
        time += Runtime.Time.DeltaTime;
        if (time < 0f) return;
        var t = time / Period;
        if (t >= 1f)
        {
            if (!Loop)
            {
                Apply(1f);
                return;
            }
            time -= Period;
            t = time / Period;
        }
        Apply(t);
    }

    private void Apply(float t)
    {
        var eased = 1f - (1f - t) * (1f - t);
        var scale = MathUtil.LerpUnclamped(From, To, eased);
        Transform.LocalScale = Flat ? new Vector3(scale, 1f, scale) : new Vector3(scale);
        if (meshRenderer != null) meshRenderer.Material.Color = meshRenderer.Material.Color.WithAlpha(time < 0f ? 0f : alpha * (1f - t));
    }
}
