using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Particles;
using ValtrixKart.Engine.Rendering;

namespace ValtrixKart.Race.Effects;

/// <summary>
/// Scrolls the main texture of its renderer's shared material after each frame's updates, by a fixed amount per
/// frame; a non-looping scroll stops once the x offset has travelled a whole texture.
/// </summary>
[LookOnly]
public sealed class ParticleAnimation : Component
{
    public ParticleEmitter? ParticleEffect;
    public float scrollXSpeed;
    public float scrollYSpeed;
    public bool isLoop = true;
    public float offsetX;
    public float offsetY;

    protected override void LateUpdate()
    {
        offsetX += scrollXSpeed;
        offsetY += scrollYSpeed;
        if (!isLoop && MathF.Abs(offsetX) >= 1f) return;
        var material = GetComponent<MeshRenderer>()?.Material;
        if (material != null) material.TextureOffset = new Vector2(offsetX, offsetY);
    }

    protected override void OnDisable()
    {
        var material = GetComponent<MeshRenderer>()?.Material;
        if (material != null) material.TextureOffset = Vector2.Zero;
    }
}
