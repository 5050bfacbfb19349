using System.Numerics;
using System.Runtime.InteropServices;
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
    private readonly MeshCache meshes;
    private readonly ParticleDrawer particles;
    private readonly List<TrailRenderer> trails = new();
    private readonly List<MeshRenderer> opaque = new(RenderRegistry.RendererRoom);
    private readonly List<MeshRenderer> translucent = new(RenderRegistry.RendererRoom);
    private readonly List<OpaqueOrder> keys = new(RenderRegistry.RendererRoom);
    /// <summary>The look each opaque object is drawn in this frame, by its place before the sort (<see cref="OpaqueOrder.Index"/>).</summary>
    private readonly List<Rendering.Mesh> opaqueLooks = new(RenderRegistry.RendererRoom);
    private readonly InstancedMeshes instances = new();
    /// <summary>The lit shader without and with a texture; both or neither.</summary>
    private readonly ShaderProgram? lit;
    private readonly ShaderProgram? litTextured;
    private readonly ShaderProgram? sky;
    /// <summary>Particles hung on the camera drawn at full size over a picture drawn smaller, behind its depth.</summary>
    private readonly ShaderProgram? overlay;
    /// <summary>The texture slot of the smaller picture's depth, past the slots raylib's batch binds.</summary>
    private const int DepthSlot = 5;
    private readonly SpriteTextures sprites;
    private RlMaterial material;
    private Matrix4x4 viewProjection;
    private readonly Dictionary<Camera, RenderTexture2D> views = new();
    private readonly HashSet<Camera> viewsUsed = new();
    private long preparedFrame = -1;
    private const int WarmedRouteReduction = 8;
    /// <summary>Whether the route of a blurred frame was asked for and was drawn (<see cref="WarmBlurredRoute"/>).</summary>
    private bool blurredRouteAsked, blurredRouteDrawn;

    private readonly FramePhases? phases;
    private readonly float sceneScale;
    private readonly float blurredScale;

    /// <param name="sceneScale">The size of the screen cameras' pictures against their viewports (at most 1): below 1
    /// they draw into a texture that is stretched onto the screen.</param>
    /// <param name="blurredScale">Their size in the frames the radial blur is laid over them (at most
    /// <paramref name="sceneScale"/>).</param>
    public SceneRenderer(SpriteTextures sprites, RadialBlur blur, FramePhases? phases = null, float sceneScale = 1f, float blurredScale = 1f)
    {
        this.sprites = sprites;
        this.sceneScale = Math.Clamp(sceneScale, 0.25f, 1f);
        this.blurredScale = Math.Clamp(blurredScale, 0.25f, this.sceneScale);
        this.phases = phases;
        meshes = new MeshCache(instances.Forget);
        particles = new ParticleDrawer(sprites);
        Blur = blur;
        lit = ShaderProgram.Compile("lit mesh", ShaderSources.LitVertex(false), ShaderSources.LitFragment(false));
        litTextured = ShaderProgram.Compile("lit textured mesh", ShaderSources.LitVertex(true), ShaderSources.LitFragment(true));
        if (lit == null || litTextured == null)
        {
            lit?.Dispose();
            litTextured?.Dispose();
            lit = litTextured = null;
        }
        sky = ShaderProgram.Compile("sky", ShaderSources.SkyVertex, ShaderSources.SkyFragment);
        if (this.blurredScale < 1f) overlay = ShaderProgram.Compile("overlay particles", ShaderSources.ScreenVertex, ShaderSources.OverlayParticleFragment);
        material = Rl.LoadMaterialDefault();
        if (lit != null) material.Shader = lit.Shader;
    }

    public RadialBlur Blur { get; }

    /// <summary>What the mesh draws sent to the renderer so far.</summary>
    public DrawCounts Drawn => instances.Drawn;

    public void Draw(RenderRegistry registry, Core.World world, Letterbox box, float alpha)
    {
        var cameras = registry.Cameras;
        if (cameras.Count > 0) PrepareFrame(registry);
        for (var c = 0; c < cameras.Count; c++)
        {
            var camera = cameras[c];
            // A camera shown by a UI view draws into the view's picture (DrawView), not onto the screen.
            if (camera.TargetView != null) continue;
            var (left, top, width, height) = box.CanvasToWindow(camera.CanvasViewport);
            var x = (int)MathF.Round(left);
            var y = (int)MathF.Round(top);
            var w = (int)MathF.Round(left + width) - x;
            var h = (int)MathF.Round(top + height) - y;
            if (w <= 0 || h <= 0) continue;
            if (CanWarmBlurredRoute(camera))
            {
                // Drawn once before the camera's own picture, which clears its viewport and covers it; small, since
                // the programs do not depend on the size, and the blur's full-size pictures are made when it first runs.
                blurredRouteDrawn = true;
                DrawReduced(registry, camera, c, x, y, Math.Max(1, w / WarmedRouteReduction), Math.Max(1, h / WarmedRouteReduction), blurredScale, alpha, blurred: true);
            }
            var scale = Blur.OverlaysOnly(camera) ? blurredScale : sceneScale;
            if (scale < 1f && GlNative.CanBlit && !Blur.PassesOverWhole(camera))
            {
                DrawReduced(registry, camera, c, x, y, w, h, scale, alpha, Blur.OverlaysOnly(camera));
                phases?.Mark("post");
            }
            else if (Blur.Wants(camera) || scale < 1f)
            {
                var (sw, sh) = (Math.Max(1, (int)MathF.Round(w * scale)), Math.Max(1, (int)MathF.Round(h * scale)));
                Rl.BeginTextureMode(Blur.Target(sw, sh));
                DrawCamera(registry, camera, c, 0, 0, sw, sh, sw, sh, alpha);
                Rl.EndTextureMode();
                Blur.Present(camera, new Rectangle(x, y, w, h));
                phases?.Mark("post");
            }
            else
            {
                DrawCamera(registry, camera, c, x, y, w, h, Rl.GetScreenWidth(), Rl.GetScreenHeight(), alpha);
                if (Blur.OverlaysOnly(camera)) Blur.Overlay(camera.RadialBlur, new Rectangle(x, y, w, h), Rl.GetScreenHeight());
                phases?.Mark("post");
            }
        }
        meshes.EndFrame();
        Blur.EndFrame();
    }

    /// <summary>
    /// Asks for the route of a blurred frame to be drawn once, unseen, by the next camera that can (one drawn smaller on
    /// a software renderer that clears its viewport, which then covers it with its own picture). That renderer compiles
    /// a program the first time it draws with a shader into a new kind of target: the first frame of a speed-up (the
    /// scene into the smaller picture, the blur's copy and pass, the stretch) took over 100 ms there. The window asks
    /// once its start-up is over, in a frame that already repaints its atlases.
    /// </summary>
    public void WarmBlurredRoute() => blurredRouteAsked = true;

    private bool CanWarmBlurredRoute(Camera camera) =>
        blurredRouteAsked && !blurredRouteDrawn && blurredScale < 1f && camera.Clear != CameraClear.Nothing && Blur.IsAvailable && GlNative.CanBlit && !Blur.PassesOverWhole(camera);

    /// <summary>The camera's picture drawn smaller, its blur made and laid over it at that size when it blurs, and stretched onto the window
    /// at <paramref name="x"/>, <paramref name="y"/> (top-left origin); what hangs on the camera (its thin streaks)
    /// is drawn over it at full size, hidden where the smaller picture's depth holds something nearer.</summary>
    private void DrawReduced(RenderRegistry registry, Camera camera, int slot, int x, int y, int w, int h, float scale, float alpha, bool blurred)
    {
        var (sw, sh) = (Math.Max(1, (int)MathF.Round(w * scale)), Math.Max(1, (int)MathF.Round(h * scale)));
        var picture = Blur.Target(sw, sh);
        var overlaysApart = overlay != null && picture.Depth.Id != 0;
        Rl.BeginTextureMode(picture);
        DrawCamera(registry, camera, slot, 0, 0, sw, sh, sw, sh, alpha, overlays: overlaysApart ? false : null);
        Rl.EndTextureMode();
        var screenHeight = Rl.GetScreenHeight();
        if (blurred)
        {
            Blur.BlurOver(camera.RadialBlur, picture, w, h);
            phases?.Mark("blur");
        }
        Blur.Compose(picture, new Rectangle(x, y, w, h), screenHeight);
        phases?.Mark("stretch");
        if (!overlaysApart || !particles.HasOverlays(camera)) return;
        Rl.BeginScissorMode(x, y, w, h);
        var (position, rotation) = BeginView(camera, x, y, w, h, screenHeight, alpha);
        Rlgl.DisableDepthTest();
        Rl.BeginShaderMode(overlay!.Shader);
        overlay.Set("depthFrame", new Vector4(x, screenHeight - y - h, sw / (float)w, sh / (float)h), ShaderUniformDataType.Vec4);
        // On a slot of its own: raylib's batch forgets the textures set on a shader at every flush.
        overlay.Set("sceneDepth", DepthSlot, ShaderUniformDataType.Int);
        Rlgl.ActiveTextureSlot(DepthSlot);
        Rlgl.EnableTexture(picture.Depth.Id);
        Rlgl.ActiveTextureSlot(0);
        DrawParticles(camera, WorldFrame.ToGl(position), rotation, overlays: true);
        Rlgl.ActiveTextureSlot(DepthSlot);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
        Rl.EndShaderMode();
        EndView(Rl.GetScreenWidth(), screenHeight);
    }

    /// <summary>Draws a camera into a transparent picture of <paramref name="w"/> x <paramref name="h"/> pixels for a
    /// UI view; returns its texture. Called before <see cref="Draw"/> in a frame.</summary>
    public uint DrawView(RenderRegistry registry, Camera camera, int w, int h, float alpha)
    {
        PrepareFrame(registry);
        if (!views.TryGetValue(camera, out var target) || target.Texture.Width != w || target.Texture.Height != h)
        {
            if (target.Id != 0) Rl.UnloadRenderTexture(target);
            target = Rl.LoadRenderTexture(w, h);
            Rl.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            views[camera] = target;
        }
        viewsUsed.Add(camera);
        var slot = 0;
        for (var c = 0; c < registry.Cameras.Count; c++)
            if (registry.Cameras[c] == camera) slot = c;
        Rl.BeginTextureMode(target);
        Rl.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        GlNative.ClearDepth();
        // A hero on a dialog stands in no weather: the scene's fog is left out of view pictures.
        DrawCamera(registry, camera, slot, 0, 0, w, h, w, h, alpha, fog: false);
        Rl.EndTextureMode();
        return target.Texture.Id;
    }

    /// <summary>Lets go of the pictures of views that were not drawn this frame.</summary>
    public void EndViews()
    {
        // Every drawn view has its picture, so equal counts mean none to let go (and no list to make).
        if (viewsUsed.Count == views.Count)
        {
            viewsUsed.Clear();
            return;
        }
        foreach (var camera in views.Keys.ToList())
        {
            if (viewsUsed.Contains(camera)) continue;
            Rl.UnloadRenderTexture(views[camera]);
            views.Remove(camera);
        }
        viewsUsed.Clear();
    }

    /// <summary>The particles and trails of the frame, gathered once however many cameras draw.</summary>
    private void PrepareFrame(RenderRegistry registry)
    {
        var frame = Runtime.Time.FrameCount;
        if (preparedFrame == frame) return;
        preparedFrame = frame;
        particles.Collect(registry);
        registry.CollectTrails(Runtime.Time.Time, trails);
    }

    private void DrawCamera(RenderRegistry registry, Camera camera, int slot, int x, int y, int w, int h, int targetWidth, int targetHeight, float alpha, bool fog = true, bool? overlays = null)
    {
        Rl.BeginScissorMode(x, y, w, h);
        // Without the sky shader the background goes first, over the whole view, without blending (cheaper to fill).
        if (sky == null)
        {
            Rlgl.DisableColorBlend();
            if (camera.Clear == CameraClear.SkyGradient) Rl.DrawRectangleGradientV(x, y, w, h, ToRl(camera.SkyTop), ToRl(camera.SkyBottom));
            else if (camera.Clear == CameraClear.SolidColor) Rl.DrawRectangle(x, y, w, h, ToRl(camera.BackgroundColor));
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }
        var (position, rotation) = BeginView(camera, x, y, w, h, targetHeight, alpha);
        var eye = WorldFrame.ToGl(position);
        var skyFloor = sky != null ? SkyFloor(camera, rotation, w, h) : -1f;
        if (camera.Clear != CameraClear.Nothing)
        {
            // With the sky shader, what no mesh covers below the sky's band keeps the sky's colour at its lower edge.
            if (sky != null) GlNative.Clear(SkyColourAt(camera, skyFloor));
            else GlNative.ClearDepth();
        }
        phases?.Mark("setup");

        registry.CollectVisible(camera, opaque, translucent);
        var opaqueRuns = lit != null ? Collect(registry.Lighting, new ViewVolume(camera), h, position, slot, alpha, fog && camera.Fog) : 0;
        Rlgl.SetCullFace(WorldFrame.CullFace);
        phases?.Mark("collect");
        // Opaque pixels replace what lies beneath: without blending the software renderer neither reads nor mixes it.
        Rlgl.DisableColorBlend();
        DrawMeshes(opaque, 0, opaqueRuns, alpha);
        Rlgl.EnableColorBlend();
        // The opaque pixels fill on the renderer's threads while the sky, lines and effects are set up.
        GlNative.Flush();
        phases?.Mark("opaque");
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        if (sky != null) DrawSky(camera, skyFloor);
        phases?.Mark("sky");
        var lines = registry.Lines;
        for (var i = 0; i < lines.Count; i++)
            if (camera.Draws(lines[i].GameObject.Layer)) LineDrawer.Draw(lines[i], eye);
        Rlgl.DrawRenderBatchActive();
        if (trails.Count > 0) TrailDrawer.Draw(trails, camera, eye, Runtime.Time.Time);
        Rlgl.EnableBackfaceCulling();
        phases?.Mark("lines");
        DrawMeshes(translucent, opaqueRuns, instances.EndGroup(), alpha);
        phases?.Mark("translucent");
        DrawParticles(camera, eye, rotation, overlays);
        phases?.Mark("particles");
        EndView(targetWidth, targetHeight);
    }

    private Matrix4x4 savedProjection;
    private Matrix4x4 savedView;

    /// <summary>Sets the camera's view and projection over the viewport (top-left origin in a target
    /// <paramref name="targetHeight"/> high); returns the camera's drawn position and rotation.</summary>
    private (Vector3 Position, Quaternion Rotation) BeginView(Camera camera, int x, int y, int w, int h, int targetHeight, float alpha)
    {
        Matrix4x4.Decompose(WorldFrame.DrawMatrix(camera.Transform, alpha), out _, out var rotation, out var position);
        var eye = WorldFrame.ToGl(position);
        var forward = WorldFrame.ToGl(Vector3.Transform(Vector3.UnitZ, rotation));
        var up = WorldFrame.ToGl(Vector3.Transform(Vector3.UnitY, rotation));
        savedProjection = Rlgl.GetMatrixProjection();
        savedView = Rlgl.GetMatrixModelview();
        Rlgl.Viewport(x, targetHeight - y - h, w, h);
        Rlgl.SetMatrixProjection(Raymath.MatrixPerspective(camera.FieldOfView * MathF.PI / 180f, w / (double)h, camera.NearClip, camera.FarClip));
        Rlgl.SetMatrixModelView(Raymath.MatrixLookAt(eye, eye + forward, up));
        Rlgl.EnableDepthTest();
        return (position, rotation);
    }

    /// <summary>Particles blended over the picture without writing depth; <paramref name="overlays"/>: only those
    /// hung on the camera (true), all but them (false), or all (null).</summary>
    private void DrawParticles(Camera camera, Vector3 eye, Quaternion rotation, bool? overlays)
    {
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        particles.Draw(camera, eye, WorldFrame.ToGl(Vector3.Transform(Vector3.UnitX, rotation)), WorldFrame.ToGl(Vector3.Transform(Vector3.UnitY, rotation)), overlays);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private void EndView(int targetWidth, int targetHeight)
    {
        Rlgl.SetCullFace(WorldFrame.DefaultCullFace);
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedView);
        Rlgl.Viewport(0, 0, targetWidth, targetHeight);
        Rl.EndScissorMode();
    }

    /// <summary>The lower edge of the band the sky is drawn over (device height): the horizon's lowest point, a
    /// pixel lower for rounding; 1 (no band) for a plain colour, which the clear alone paints.</summary>
    private static float SkyFloor(Camera camera, Quaternion rotation, int width, int height)
    {
        if (camera.Clear != CameraClear.SkyGradient) return 1f;
        var forward = WorldFrame.ToGl(Vector3.Transform(Vector3.UnitZ, rotation));
        var up = WorldFrame.ToGl(Vector3.Transform(Vector3.UnitY, rotation));
        return SkyHorizon.LowestDeviceHeight(forward, up, camera.FieldOfView, width / (float)height) - 2f / height;
    }

    /// <summary>The sky's colour at a device height, as the gradient from its bottom edge (-1) to its top (1) gives it.</summary>
    private static EngineColor SkyColourAt(Camera camera, float deviceHeight)
    {
        if (camera.Clear != CameraClear.SkyGradient) return camera.BackgroundColor;
        var t = Math.Clamp((deviceHeight + 1f) * 0.5f, 0f, 1f);
        var (bottom, top) = (camera.SkyBottom, camera.SkyTop);
        return new EngineColor(bottom.R + (top.R - bottom.R) * t, bottom.G + (top.G - bottom.G) * t, bottom.B + (top.B - bottom.B) * t, bottom.A + (top.A - bottom.A) * t);
    }

    /// <summary>The sky's gradient behind the opaque meshes, over the band of the view above
    /// <paramref name="floor"/> (device height), where a view ray can pass every mesh: the software renderer fills
    /// only the pixels the meshes left open, where a background drawn first would be filled and then covered again,
    /// and below the horizon the ground covers it.</summary>
    private void DrawSky(Camera camera, float floor)
    {
        if (camera.Clear == CameraClear.Nothing || floor >= 1f) return;
        var top = ToRl(camera.SkyTop);
        var bottom = ToRl(SkyColourAt(camera, floor));
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Rl.BeginShaderMode(sky!.Shader);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(top.R, top.G, top.B, top.A);
        Rlgl.Vertex3f(-1f, 1f, 0f);
        Rlgl.Color4ub(bottom.R, bottom.G, bottom.B, bottom.A);
        Rlgl.Vertex3f(-1f, floor, 0f);
        Rlgl.Vertex3f(1f, floor, 0f);
        Rlgl.Color4ub(top.R, top.G, top.B, top.A);
        Rlgl.Vertex3f(1f, 1f, 0f);
        Rlgl.End();
        Rl.EndShaderMode();
        Rlgl.EnableColorBlend();
    }

    /// <summary>
    /// Puts the camera's objects into instance runs, opaque ones nearest first within each render queue
    /// (<see cref="OpaqueOrder"/>), translucent ones in their far-to-near order, each in its distant look where it
    /// looks that small in a picture <paramref name="height"/> pixels high; sets the light and the view once.
    /// Returns the number of opaque runs.
    /// </summary>
    private int Collect(Lighting lighting, ViewVolume view, int height, Vector3 eye, int slot, float alpha, bool fog)
    {
        // raylib's layout is the transpose of System.Numerics' (column vectors).
        viewProjection = Matrix4x4.Transpose(Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection()));
        keys.Clear();
        opaqueLooks.Clear();
        for (var i = 0; i < opaque.Count; i++)
        {
            var r = opaque[i];
            var look = DrawnMesh(r, view, height);
            opaqueLooks.Add(look);
            var run = look.Id * 2 + (r.Material.Texture != null ? 1 : 0);
            keys.Add(new OpaqueOrder(r.Material.RenderQueue, OpaqueOrder.NearestDistance(eye, r.Mesh!.Bounds, r.Transform.LocalToWorldMatrix), i, run));
        }
        OpaqueOrder.JoinRuns(CollectionsMarshal.AsSpan(keys), CollectionsMarshal.AsSpan(opaque));
        instances.Begin(slot);
        for (var i = 0; i < opaque.Count; i++) instances.Add(meshes.Get(opaqueLooks[keys[i].Index]), Instance(opaque[i], alpha));
        var opaqueRuns = instances.EndGroup();
        foreach (var r in translucent) instances.Add(meshes.Get(DrawnMesh(r, view, height)), Instance(r, alpha));
        instances.Upload();

        SetLight(lit!, lighting, fog);
        SetLight(litTextured!, lighting, fog);
        Rlgl.DisableShader();
        return opaqueRuns;
    }

    private static Rendering.Mesh DrawnMesh(MeshRenderer r, ViewVolume view, int height) => view.DrawsDistant(r, height) ? r.Mesh!.Distant! : r.Mesh!;

    private static void SetLight(ShaderProgram shader, Lighting lighting, bool fog)
    {
        var l = lighting.LightColor;
        Rlgl.EnableShader(shader.Shader.Id);
        shader.Set("lightDirection", WorldFrame.ToGl(lighting.Direction), ShaderUniformDataType.Vec3);
        shader.Set("lightColor", new Vector3(l.R, l.G, l.B) * lighting.Intensity, ShaderUniformDataType.Vec3);
        shader.Set("skyAmbient", new Vector3(lighting.SkyAmbient.R, lighting.SkyAmbient.G, lighting.SkyAmbient.B), ShaderUniformDataType.Vec3);
        shader.Set("groundAmbient", new Vector3(lighting.GroundAmbient.R, lighting.GroundAmbient.G, lighting.GroundAmbient.B), ShaderUniformDataType.Vec3);
        shader.Set("fogRange", fog && lighting.HasFog ? new Vector2(lighting.FogStart, lighting.FogEnd) : Vector2.Zero, ShaderUniformDataType.Vec2);
        shader.Set("fogColor", new Vector3(lighting.FogColor.R, lighting.FogColor.G, lighting.FogColor.B), ShaderUniformDataType.Vec3);
    }

    private MeshInstance Instance(MeshRenderer renderer, float alpha)
    {
        var m = renderer.Material;
        var rect = Vector4.Zero;
        if (m.Texture != null)
        {
            // Mesh uvs run up from the bottom; the atlas runs down from the top.
            var (u, v, uw, vh) = sprites.UvRect(m.Texture!);
            rect = new Vector4(u, v + vh, uw, -vh);
        }
        return MeshInstance.Create(WorldFrame.ModelToGl(WorldFrame.DrawMatrix(renderer.Transform, alpha)), viewProjection,
            new Vector4(m.Color.R, m.Color.G, m.Color.B, m.Color.A), rect, new Vector4(m.TextureOffset, m.TextureScale.X, m.TextureScale.Y), m.Unlit);
    }

    /// <summary>The instance runs in the shader, or each renderer through raylib's default material when the shader is missing.</summary>
    private void DrawMeshes(List<MeshRenderer> renderers, int firstRun, int endRun, float alpha)
    {
        if (lit != null)
        {
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(sprites.Texture.Id);
            instances.Draw(firstRun, endRun, lit.Shader.Id, litTextured!.Shader.Id);
            return;
        }
        foreach (var r in renderers)
        {
            var m = r.Material;
            material.Maps[0].Color = ToRl(m.Color);
            material.Maps[0].Texture = m.Texture != null ? sprites.Texture : new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1 };
            // raylib takes the transpose of System.Numerics' layout.
            Rl.DrawMesh(meshes.Get(r.Mesh!), material, Matrix4x4.Transpose(WorldFrame.ModelToGl(WorldFrame.DrawMatrix(r.Transform, alpha))));
        }
    }

    internal static Color ToRl(EngineColor c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Color(r, g, b, a);
    }

    public void Dispose()
    {
        foreach (var target in views.Values) Rl.UnloadRenderTexture(target);
        views.Clear();
        meshes.Dispose();
        instances.Dispose();
        particles.Dispose();
        lit?.Dispose();
        litTextured?.Dispose();
        sky?.Dispose();
        overlay?.Dispose();
        // Only the maps are the material's own: its shader and textures are freed above or belong to others.
        Rl.MemFree(material.Maps);
        material.Maps = null;
    }
}
