using System.Numerics;
using Raylib_cs;
using ValtrixKart.Engine.Raylib.Shaders;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.UI;
using EngineColor = ValtrixKart.Engine.Core.Color;
using Rl = Raylib_cs.Raylib;
using RlMaterial = Raylib_cs.Material;

namespace ValtrixKart.Engine.Raylib.Scene;

/// <summary>
/// Draws the 3D scene from each camera in depth order into its viewport: the sky or clear colour, opaque meshes
/// by render queue, lines, then translucent meshes farthest first without writing depth. A camera with an
/// active radial blur draws into a texture first. Particles come last, blended over everything.
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    private readonly MeshCache meshes = new();
    private readonly ParticleDrawer particles = new();
    private readonly List<MeshRenderer> opaque = new();
    private readonly List<MeshRenderer> translucent = new();
    private readonly ShaderProgram? lit;
    private readonly SpriteTextures sprites;
    private RlMaterial material;
    private bool? unlitSet;
    private Matrix4x4 viewProjection;
    private bool? texturedSet;

    public SceneRenderer(SpriteTextures sprites, RadialBlur blur)
    {
        this.sprites = sprites;
        Blur = blur;
        lit = ShaderProgram.Compile("lit mesh", ShaderSources.LitVertex, ShaderSources.LitFragment);
        material = Rl.LoadMaterialDefault();
        if (lit != null) material.Shader = lit.Shader;
    }

    public RadialBlur Blur { get; }

    public void Draw(RenderRegistry registry, Core.World world, Letterbox box, float alpha)
    {
        var cameras = registry.Cameras;
        if (cameras.Count > 0) particles.Collect(world);
        for (var c = 0; c < cameras.Count; c++)
        {
            var camera = cameras[c];
            var (left, top, width, height) = box.CanvasToWindow(camera.CanvasViewport);
            var x = (int)MathF.Round(left);
            var y = (int)MathF.Round(top);
            var w = (int)MathF.Round(left + width) - x;
            var h = (int)MathF.Round(top + height) - y;
            if (w <= 0 || h <= 0) continue;
            if (camera.RadialBlur.IsActive && Blur.IsAvailable)
            {
                Rl.BeginTextureMode(Blur.Target(w, h));
                DrawCamera(registry, camera, 0, 0, w, h, w, h, alpha);
                Rl.EndTextureMode();
                Blur.Present(camera.RadialBlur, new Rectangle(x, y, w, h));
            }
            else DrawCamera(registry, camera, x, y, w, h, Rl.GetScreenWidth(), Rl.GetScreenHeight(), alpha);
        }
        meshes.EndFrame();
    }

    private void DrawCamera(RenderRegistry registry, Camera camera, int x, int y, int w, int h, int targetWidth, int targetHeight, float alpha)
    {
        Rl.BeginScissorMode(x, y, w, h);
        if (camera.Clear == CameraClear.SkyGradient) Rl.DrawRectangleGradientV(x, y, w, h, ToRl(camera.SkyTop), ToRl(camera.SkyBottom));
        else if (camera.Clear == CameraClear.SolidColor) Rl.DrawRectangle(x, y, w, h, ToRl(camera.BackgroundColor));
        Rlgl.DrawRenderBatchActive();
        if (camera.Clear != CameraClear.Nothing) GlDepth.Clear();

        Matrix4x4.Decompose(WorldFrame.DrawMatrix(camera.Transform, alpha), out _, out var rotation, out var position);
        var eye = WorldFrame.ToGl(position);
        var forward = WorldFrame.ToGl(Vector3.Transform(Vector3.UnitZ, rotation));
        var up = WorldFrame.ToGl(Vector3.Transform(Vector3.UnitY, rotation));
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedView = Rlgl.GetMatrixModelview();
        Rlgl.Viewport(x, targetHeight - y - h, w, h);
        Rlgl.SetMatrixProjection(Raymath.MatrixPerspective(camera.FieldOfView * MathF.PI / 180f, w / (double)h, camera.NearClip, camera.FarClip));
        Rlgl.SetMatrixModelView(Raymath.MatrixLookAt(eye, eye + forward, up));
        Rlgl.EnableDepthTest();

        SetLight(registry.Lighting);
        viewProjection = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        registry.CollectVisible(camera, opaque, translucent);
        Rlgl.SetCullFace(WorldFrame.CullFace);
        foreach (var r in opaque) DrawRenderer(r, alpha);
        Rlgl.DisableShader();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        foreach (var line in registry.Lines)
            if (camera.Draws(line.GameObject.Layer)) LineDrawer.Draw(line, eye);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        foreach (var r in translucent) DrawRenderer(r, alpha);
        Rlgl.DisableShader();
        Rlgl.DisableBackfaceCulling();
        particles.Draw(camera, WorldFrame.ToGl(Vector3.Transform(Vector3.UnitX, rotation)), up);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Rlgl.SetCullFace(WorldFrame.DefaultCullFace);

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedView);
        Rlgl.Viewport(0, 0, targetWidth, targetHeight);
        Rl.EndScissorMode();
    }

    private void SetLight(Lighting lighting)
    {
        unlitSet = texturedSet = null;
        if (lit == null) return;
        var l = lighting.LightColor;
        lit.Set("lightDirection", WorldFrame.ToGl(lighting.Direction), ShaderUniformDataType.Vec3);
        lit.Set("lightColor", new Vector3(l.R, l.G, l.B) * lighting.Intensity, ShaderUniformDataType.Vec3);
        lit.Set("ambient", new Vector3(lighting.Ambient.R, lighting.Ambient.G, lighting.Ambient.B), ShaderUniformDataType.Vec3);
    }

    private void DrawRenderer(MeshRenderer renderer, float alpha)
    {
        var m = renderer.Material;
        var textured = m.Texture != null;
        var mesh = meshes.Get(renderer.Mesh!);
        var model = WorldFrame.ModelToGl(WorldFrame.DrawMatrix(renderer.Transform, alpha));
        if (lit == null)
        {
            material.Maps[0].Color = ToRl(m.Color);
            material.Maps[0].Texture = textured ? sprites.Texture : new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1 };
            Rl.DrawMesh(mesh, material, model);
            return;
        }
        // Straight to GL with our own shader: raylib's general mesh path sets far more state per draw than we need.
        Rlgl.EnableShader(lit.Shader.Id);
        SetSwitch(ref unlitSet, m.Unlit, "unlit");
        SetSwitch(ref texturedSet, textured, "textured");
        if (textured)
        {
            // Mesh uvs run up from the bottom; the atlas runs down from the top.
            var (u, v, uw, vh) = sprites.UvRect(m.Texture!);
            lit.Set("textureRect", new Vector4(u, v + vh, uw, -vh), ShaderUniformDataType.Vec4);
            lit.Set("textureTransform", new Vector4(m.TextureOffset, m.TextureScale.X, m.TextureScale.Y), ShaderUniformDataType.Vec4);
        }
        var tint = new Vector4(m.Color.R, m.Color.G, m.Color.B, m.Color.A);
        Rlgl.SetUniform(lit.Location("colDiffuse"), &tint, (int)ShaderUniformDataType.Vec4, 1);
        Rlgl.SetUniformMatrix(lit.Location("mvp"), Raymath.MatrixMultiply(model, viewProjection));
        Rlgl.SetUniformMatrix(lit.Location("matNormal"), Raymath.MatrixTranspose(Raymath.MatrixInvert(model)));
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(textured ? sprites.Texture.Id : Rlgl.GetTextureIdDefault());
        if (!Rlgl.EnableVertexArray(mesh.VaoId)) throw new InvalidOperationException("Meshes need vertex array objects (GL 3.3).");
        if (mesh.Indices != null) Rlgl.DrawVertexArrayElements(0, mesh.TriangleCount * 3, null);
        else Rlgl.DrawVertexArray(0, mesh.VertexCount);
        Rlgl.DisableVertexArray();
    }

    /// <summary>Sets an on/off uniform only when it changes: most renderers in a row share their switches.</summary>
    private void SetSwitch(ref bool? current, bool value, string uniform)
    {
        if (current == value) return;
        current = value;
        lit!.Set(uniform, value ? 1 : 0, ShaderUniformDataType.Int);
    }

    internal static Color ToRl(EngineColor c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Color(r, g, b, a);
    }

    public void Dispose()
    {
        meshes.Dispose();
        particles.Dispose();
        lit?.Dispose();
    }
}
