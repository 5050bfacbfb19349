using System.Numerics;
using Raylib_cs;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Painting;
using ValtrixKart.Engine.Particles;
using Rl = Raylib_cs.Raylib;

namespace ValtrixKart.Engine.Raylib.Scene;

/// <summary>
/// Draws the live particles of every active emitter as soft round quads facing the camera, blended over the
/// scene without writing depth.
/// </summary>
internal sealed class ParticleDrawer : IDisposable
{
    private const int DotSize = 32;
    private readonly List<ParticleEmitter> emitters = new();
    private readonly Texture2D dot;

    public unsafe ParticleDrawer()
    {
        var canvas = new PaintCanvas(DotSize, DotSize);
        canvas.FillCircle(new Vector2(DotSize / 2f), DotSize / 2f - 1f,
            new RadialGradient(new Vector2(DotSize / 2f), DotSize / 2f, new GradientStop(0f, Core.Color.White), new GradientStop(0.6f, Core.Color.White), new GradientStop(1f, Core.Color.White.WithAlpha(0f))));
        canvas.BleedEdges(2);
        fixed (byte* pixels = canvas.Pixels)
            dot = Rl.LoadTextureFromImage(new Image { Data = pixels, Width = DotSize, Height = DotSize, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        Rl.SetTextureFilter(dot, TextureFilter.Bilinear);
    }

    /// <summary>Finds the emitters with live particles once per frame.</summary>
    public void Collect(World world)
    {
        emitters.Clear();
        var objects = world.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var components = objects[i].Components;
            for (var k = 0; k < components.Count; k++)
                if (components[k] is ParticleEmitter { IsActiveAndEnabled: true, ParticleCount: > 0 } e) emitters.Add(e);
        }
    }

    /// <summary>Inside an open 3D view; <paramref name="right"/> and <paramref name="up"/> are the camera's axes in GL's frame.</summary>
    public void Draw(Rendering.Camera camera, Vector3 right, Vector3 up)
    {
        if (emitters.Count == 0) return;
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(dot.Id);
        foreach (var e in emitters)
        {
            if (!camera.Draws(e.GameObject.Layer)) continue;
            var toWorld = e.SimulationToWorld;
            foreach (ref readonly var p in e.Particles)
            {
                var center = WorldFrame.ToGl(Vector3.Transform(p.Position, toWorld));
                var (sin, cos) = MathF.SinCos(p.Rotation * MathUtil.Deg2Rad);
                var half = p.Size * 0.5f;
                var x = (right * cos + up * sin) * half;
                var y = (up * cos - right * sin) * half;
                var (r, g, b, a) = p.Color.ToBytes();
                Rlgl.CheckRenderBatchLimit(4);
                Rlgl.Color4ub(r, g, b, a);
                Corner(center - x + y, 0f, 0f);
                Corner(center - x - y, 0f, 1f);
                Corner(center + x - y, 1f, 1f);
                Corner(center + x + y, 1f, 0f);
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void Dispose() => Rl.UnloadTexture(dot);

    private static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
