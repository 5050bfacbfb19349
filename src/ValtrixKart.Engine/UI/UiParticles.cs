using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Particles;

namespace ValtrixKart.Engine.UI;

/// <summary>
/// Draws the particle emitter on its object as UI: each particle a square of its size (canvas units) in its
/// colour times this widget's, in this widget's panel order and clip, so a dialog's sparkle sits on the dialog
/// and under the dialogs above it. While it is enabled the 3D views leave the emitter out.
/// </summary>
public sealed class UiParticles : Widget
{
    private ParticleEmitter? emitter;

    /// <summary>The sprite of each particle; the emitter's own sprite when none is set.</summary>
    public string? SpriteName { get; set; }

    public ParticleEmitter? Emitter => emitter ??= GetComponent<ParticleEmitter>();

    protected internal override void OnEnable()
    {
        if (Emitter != null) Emitter.DrawnByUi = true;
    }

    protected internal override void OnDisable()
    {
        if (emitter != null) emitter.DrawnByUi = false;
    }

    internal override void Build(UiDrawList list, in Matrix3x2 toCanvas, float inheritedAlpha)
    {
        var e = Emitter;
        if (e == null || e.ParticleCount == 0) return;
        var tint = DrawColor(inheritedAlpha);
        var toWorld = e.SimulationToWorld;
        var output = list.Scratch;
        foreach (ref readonly var p in e.Particles)
        {
            var at = Vector3.Transform(p.Position, toWorld);
            var c = p.Color * tint;
            if (c.A <= 0f) continue;
            var (sin, cos) = MathF.SinCos(p.Rotation * MathUtil.Deg2Rad);
            var half = p.Size * 0.5f;
            var x = new Vector2(cos, sin) * half;
            var y = new Vector2(-sin, cos) * half;
            var center = new Vector2(at.X, at.Y);
            Quad(output, center - x - y, center + x - y, center + x + y, center - x + y, c);
        }
        list.AddTriangles(this, SpriteName ?? e.Sprite, Matrix3x2.Identity);
    }

    private static void Quad(List<UiVertex> output, Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color color)
    {
        output.Add(new UiVertex(a, new Vector2(0f, 0f), color));
        output.Add(new UiVertex(b, new Vector2(1f, 0f), color));
        output.Add(new UiVertex(c, new Vector2(1f, 1f), color));
        output.Add(new UiVertex(a, new Vector2(0f, 0f), color));
        output.Add(new UiVertex(c, new Vector2(1f, 1f), color));
        output.Add(new UiVertex(d, new Vector2(0f, 1f), color));
    }
}
