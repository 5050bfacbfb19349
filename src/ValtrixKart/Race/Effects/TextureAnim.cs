using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Race.Rules;

namespace ValtrixKart.Race.Effects;

/// <summary>
/// Steps (or, with <see cref="smoon"/>, slides) the main texture offset of a shared material by the race clock,
/// which stands still while the race is paused: every <see cref="dt"/> seconds the offset moves on by
/// <see cref="shift"/>, wrapping within one texture; an axis whose texture scale is not above 0 stays at 0.
/// </summary>
[LookOnly]
public sealed class TextureAnim : Component
{
    public float dt = 0.1f;
    public Vector2 shift = new(0f, 1f);
    public bool smoon;
    public int materialIndex;
    public Material? material;

    protected override void Start() => material = GetComponent<MeshRenderer>()?.Material;

    protected override void Update()
    {
        if (material == null || dt <= 0f) return;
        var t = (TimeManager.Instance?.RealTotaleTime ?? 0f) / dt;
        if (!smoon) t = MathF.Floor(t);
        var v = shift * t;
        var scale = material.TextureScale;
        material.TextureOffset = new Vector2(scale.X > 0f ? v.X - MathF.Floor(v.X) : 0f, scale.Y > 0f ? v.Y - MathF.Floor(v.Y) : 0f);
    }
}
