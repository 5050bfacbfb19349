using System.Numerics;
using Raylib_cs;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Painting;
using ValtrixKart.Engine.Particles;
using ValtrixKart.Engine.Rendering;
using Rl = Raylib_cs.Raylib;

namespace ValtrixKart.Engine.Raylib.Scene;

/// <summary>
/// Draws the live particles of every listed emitter as quads facing the camera (squares, or streaks along their
/// motion), with a soft round dot or the emitter's sprite from the atlas, blended over the scene without writing
/// depth: the blended emitters first, then the additive ones, so glows brighten whatever lies under them. A quad
/// is cut to its sprite's outline, so a round or pointed sprite leaves the clear corners it would blend unfilled.
/// </summary>
internal sealed class ParticleDrawer : IDisposable
{
    private const int DotSize = 32;
    /// <summary>Quads at least this many window pixels across are cut to their sprite's outline.</summary>
    private const float OutlinedPixels = 64f;
    private readonly List<ParticleEmitter> emitters = new(RenderRegistry.EmitterRoom);
    private readonly Comparison<ParticleEmitter> order = static (a, b) =>
    {
        var c = a.Additive.CompareTo(b.Additive);
        return c != 0 ? c : (a.Sprite != null).CompareTo(b.Sprite != null);
    };
    private readonly Texture2D dot;
    private readonly Vector2[] dotOutline;
    private readonly SpriteTextures sprites;
    /// <summary>The whole sprite, corner by corner as the quads have always run (made with the drawer: a static one
    /// would be made at the first particle's draw, in a race).</summary>
    private readonly Vector2[] square = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)];

    public unsafe ParticleDrawer(SpriteTextures sprites)
    {
        this.sprites = sprites;
        var canvas = new PaintCanvas(DotSize, DotSize);
        canvas.FillCircle(new Vector2(DotSize / 2f), DotSize / 2f - 1f,
            new RadialGradient(new Vector2(DotSize / 2f), DotSize / 2f, new GradientStop(0f, Core.Color.White), new GradientStop(0.6f, Core.Color.White), new GradientStop(1f, Core.Color.White.WithAlpha(0f))));
        canvas.BleedEdges(2);
        dotOutline = SpriteOutline.Of(canvas) ?? square;
        fixed (byte* pixels = canvas.Pixels)
            dot = Rl.LoadTextureFromImage(new Image { Data = pixels, Width = DotSize, Height = DotSize, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        Rl.SetTextureFilter(dot, TextureFilter.Bilinear);
    }

    /// <summary>Takes the emitters with live particles from the registry's list once per frame.</summary>
    public void Collect(RenderRegistry registry)
    {
        emitters.Clear();
        var listed = registry.Emitters;
        for (var i = 0; i < listed.Count; i++)
            if (listed[i].ParticleCount > 0 && !listed[i].DrawnByUi) emitters.Add(listed[i]);
        if (emitters.Count > 1) emitters.Sort(order);
    }

    /// <summary>Whether an emitter the camera draws hangs on it (its thin streaks, drawn over the picture).</summary>
    public bool HasOverlays(Rendering.Camera camera)
    {
        foreach (var e in emitters)
            if (camera.Draws(e.GameObject.Layer) && HangsOn(e, camera)) return true;
        return false;
    }

    private static bool HangsOn(ParticleEmitter emitter, Rendering.Camera camera)
    {
        for (var t = emitter.Transform; t != null; t = t.Parent)
            if (t == camera.Transform) return true;
        return false;
    }

    /// <summary>Inside an open 3D view; <paramref name="right"/> and <paramref name="up"/> are the camera's axes in GL's
    /// frame. <paramref name="overlays"/>: only the emitters hung on the camera (true), all but them (false), or all.</summary>
    public void Draw(Rendering.Camera camera, Vector3 eye, Vector3 right, Vector3 up, bool? overlays = null)
    {
        if (emitters.Count == 0) return;
        var forward = Vector3.Cross(up, right);
        // A particle this many times as large as its distance is the outlined size on the screen or larger.
        var outlinedFrom = OutlinedPixels * 2f * MathF.Tan(camera.FieldOfView * 0.5f * MathUtil.Deg2Rad) / Rl.GetScreenHeight();
        var additive = false;
        uint texture = 0;
        Rlgl.Begin(DrawMode.Quads);
        foreach (var e in emitters)
        {
            if (!camera.Draws(e.GameObject.Layer) || (overlays is { } hung && HangsOn(e, camera) != hung)) continue;
            if (e.Additive != additive)
            {
                Rlgl.End();
                Rlgl.DrawRenderBatchActive();
                Rlgl.SetBlendMode(e.Additive ? BlendMode.Additive : BlendMode.Alpha);
                additive = e.Additive;
                // The flush forgets the batch's texture: it must be set again.
                texture = 0;
                Rlgl.Begin(DrawMode.Quads);
            }
            var (u0, v0, uw, vh) = e.Sprite != null ? sprites.UvRect(e.Sprite) : (0f, 0f, 1f, 1f);
            var wanted = e.Sprite != null ? sprites.Texture.Id : dot.Id;
            var outline = e.Sprite != null ? sprites.Outline(e.Sprite) ?? square : dotOutline;
            if (wanted != texture) Rlgl.SetTexture(texture = wanted);
            var toWorld = e.SimulationToWorld;
            var stretch = e.StretchWithVelocity;
            foreach (ref readonly var p in e.Particles)
            {
                var (r, g, b, a) = p.Color.ToBytes();
                // Fully faded (born clear, or at the end of its fade): blended or added, it would change no pixel.
                if (a == 0) continue;
                var center = WorldFrame.ToGl(Vector3.Transform(p.Position, toWorld));
                var half = p.Size * 0.5f;
                Vector3 x, y;
                if (stretch > 0f && Streak(p, toWorld, eye - center, stretch, half, out x, out y)) { }
                else
                {
                    var (sin, cos) = MathF.SinCos(p.Rotation * MathUtil.Deg2Rad);
                    x = (right * cos + up * sin) * half;
                    y = (up * cos - right * sin) * half;
                }
                // Cut only where the pixels left out outweigh the extra triangles: not thin streaks nor small quads.
                var cut = stretch <= 0f && p.Size >= outlinedFrom * Vector3.Dot(center - eye, forward) ? outline : square;
                Rlgl.CheckRenderBatchLimit(4 * (cut.Length / 2));
                Rlgl.Color4ub(r, g, b, a);
                // A fan of quads from the first corner; an odd last one repeats its final corner.
                for (var i = 1; i + 1 < cut.Length; i += 2)
                {
                    Corner(cut[0], center, x, y, u0, v0, uw, vh);
                    Corner(cut[i], center, x, y, u0, v0, uw, vh);
                    Corner(cut[i + 1], center, x, y, u0, v0, uw, vh);
                    Corner(cut[Math.Min(i + 2, cut.Length - 1)], center, x, y, u0, v0, uw, vh);
                }
            }
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        if (additive) Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    /// <summary>A quad along the particle's motion, as long as its size plus <paramref name="stretch"/> seconds of travel.</summary>
    private static bool Streak(in Particle p, in Matrix4x4 toWorld, Vector3 toEye, float stretch, float half, out Vector3 x, out Vector3 y)
    {
        var velocity = WorldFrame.ToGl(Vector3.TransformNormal(p.Velocity, toWorld));
        var speed = velocity.Length();
        var across = Vector3.Cross(velocity, toEye);
        var width = across.Length();
        if (speed < 1e-4f || width < 1e-6f)
        {
            x = y = default;
            return false;
        }
        y = velocity / speed * (half + speed * stretch * 0.5f);
        x = across / width * half * 0.5f;
        return true;
    }

    public void Dispose() => Rl.UnloadTexture(dot);


    /// <summary>The point at <paramref name="at"/> of the sprite (0 to 1, y down) on the quad spanned by
    /// <paramref name="x"/> (to the right) and <paramref name="y"/> (up) round <paramref name="center"/>.</summary>
    private static void Corner(Vector2 at, Vector3 center, Vector3 x, Vector3 y, float u0, float v0, float uw, float vh)
    {
        var p = center + x * (2f * at.X - 1f) + y * (1f - 2f * at.Y);
        Rlgl.TexCoord2f(u0 + at.X * uw, v0 + at.Y * vh);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
