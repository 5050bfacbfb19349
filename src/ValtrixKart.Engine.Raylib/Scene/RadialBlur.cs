using System.Numerics;
using Raylib_cs;
using ValtrixKart.Engine.Raylib.Shaders;
using ValtrixKart.Engine.Rendering;
using Rl = Raylib_cs.Raylib;

namespace ValtrixKart.Engine.Raylib.Scene;

/// <summary>
/// The cameras' image effects. The speed-up blur: the camera draws straight to the screen; its picture is copied
/// out at a quarter size, blurred along rays to the centre at one eighth size (its alpha how much of it shows, more
/// with the distance from the centre), and the blur is laid over the sharp picture. A picture drawn smaller has the
/// blur laid over it at its own size (<see cref="BlurOver"/>), then is stretched into a full-size texture and copied
/// into the window (<see cref="Compose"/>). The motion blur and the edge smoothing take the picture from a texture the camera draws
/// into: one full-size pass each, the motion blur first, then the radial blur over the result. Without its shaders
/// (they failed to compile) an effect is unavailable and cameras draw straight to the screen.
/// </summary>
internal sealed class RadialBlur : IDisposable
{
    private const int Reduction = 8;
    /// <summary>The copy the blur samples is this much smaller than the picture: a step between full size and
    /// the blur's own, so the blur sees every part of the picture rather than one pixel in eight.</summary>
    private const int CopyReduction = 4;
    /// <summary>Drawn frames without an effect after which its textures go: a software renderer keeps them in the
    /// process's own memory (the speed-up's smaller picture with its depth, 1.8 MB at 640 x 360), and a race spends
    /// most of its frames between speed-ups.</summary>
    public const int UnusedFramesBeforeRelease = 300;
    private readonly ShaderProgram? blur;
    private readonly ShaderProgram? blend;
    private readonly ShaderProgram? motion;
    private readonly ShaderProgram? fxaa;
    /// <summary>The texture as it is (null: raylib's own tinted shader stands in).</summary>
    private readonly ShaderProgram? plain;
    private RenderTexture2D picture;
    /// <summary>The picture's colour alone, without its depth: the software renderer blends into a target with a
    /// depth buffer only through its general shader path, even with the depth test off (<see cref="BlurOver"/>).</summary>
    private RenderTexture2D pictureColour;
    private RenderTexture2D small;
    private RenderTexture2D moved;
    private RenderTexture2D copy;
    /// <summary>The window's picture composed before it is copied into the window (<see cref="Compose"/>).</summary>
    private RenderTexture2D composed;
    private int framesUnused;

    /// <param name="edgeSmoothing">Whether cameras that ask for smoothed edges get the pass; a software renderer
    /// cannot afford it (it doubles the cost of a frame there), and its shader is then not even compiled.</param>
    public RadialBlur(string blurFragment = ShaderSources.RadialBlurFragment, string blendFragment = ShaderSources.RadialBlendFragment, bool edgeSmoothing = true)
    {
        motion = ShaderProgram.Compile("motion blur", ShaderSources.ScreenVertex, ShaderSources.MotionBlurFragment);
        if (edgeSmoothing) fxaa = ShaderProgram.Compile("edge smoothing", ShaderSources.ScreenVertex, ShaderSources.FxaaFragment);
        blur = ShaderProgram.Compile("radial blur", ShaderSources.ScreenVertex, blurFragment);
        blend = ShaderProgram.Compile("radial blend", ShaderSources.ScreenVertex, blendFragment);
        plain = ShaderProgram.Compile("screen copy", ShaderSources.ScreenVertex, ShaderSources.ScreenCopyFragment);
        if (blur == null || blend == null)
        {
            blur?.Dispose();
            blend?.Dispose();
            blur = blend = null;
        }
    }

    public bool IsAvailable => blur != null;
    public bool IsMotionAvailable => motion != null;
    private bool CanSmooth => fxaa != null;

    /// <summary>Whether the camera's picture goes through a texture for an effect this frame.</summary>
    public bool Wants(Rendering.Camera camera) =>
        (camera.RadialBlur.IsActive && IsAvailable && !OverlaysOnly(camera)) || (camera.MotionBlur.IsActive && IsMotionAvailable) || (camera.Antialias && CanSmooth);

    /// <summary>Whether the camera's only effect this frame is the radial blur, which is laid over the picture
    /// on the screen (<see cref="Overlay"/>) or over a smaller picture before it is stretched (<see cref="BlurOver"/>):
    /// a software renderer pays dearly for every full-size texture read.</summary>
    public bool OverlaysOnly(Rendering.Camera camera) =>
        camera.RadialBlur.IsActive && IsAvailable && GlNative.CanBlit && !PassesOverWhole(camera);

    /// <summary>Whether the camera's picture goes through a full-size pass this frame (motion blur, edge smoothing).</summary>
    public bool PassesOverWhole(Rendering.Camera camera) => (camera.MotionBlur.IsActive && IsMotionAvailable) || (camera.Antialias && CanSmooth);

    /// <summary>Tells the scene which effects this backend can run.</summary>
    public void Report(RenderRegistry registry)
    {
        if (!IsAvailable) registry.Shaders.Remove(RenderRegistry.RadialBlurShader);
        if (!IsMotionAvailable) registry.Shaders.Remove(RenderRegistry.MotionBlurShader);
        registry.ImageEffectsSupported = IsAvailable || IsMotionAvailable;
    }

    /// <summary>Runs the camera's active effects over the picture, in the order motion blur, edge smoothing,
    /// radial blur, and draws the result at the window rectangle. Each pass but the last draws into the spare
    /// texture, and the two textures swap.</summary>
    public void Present(Rendering.Camera camera, Rectangle window)
    {
        var blurred = camera.MotionBlur.IsActive && IsMotionAvailable;
        var smoothed = camera.Antialias && CanSmooth;
        var radial = camera.RadialBlur.IsActive && IsAvailable;
        var source = picture;
        var spare = default(RenderTexture2D);
        if (blurred)
        {
            if (!smoothed && !radial)
            {
                Motion(camera.MotionBlur, source.Texture, window);
                return;
            }
            spare = Spare();
            Rl.BeginTextureMode(spare);
            Motion(camera.MotionBlur, source.Texture, Whole(spare));
            Rl.EndTextureMode();
            (source, spare) = (spare, source);
        }
        if (smoothed)
        {
            if (!radial)
            {
                Smooth(source.Texture, window);
                return;
            }
            if (spare.Id == 0) spare = Spare();
            Rl.BeginTextureMode(spare);
            Smooth(source.Texture, Whole(spare));
            Rl.EndTextureMode();
            (source, spare) = (spare, source);
        }
        // Render textures read back upside down: every pass draws its source flipped.
        if (radial) Radial(camera.RadialBlur, source, window);
        else Copy(source.Texture, window);
    }

    /// <summary>The picture as it is, without blending: what translucent effects left in its alpha must not let
    /// the screen beneath show through.</summary>
    private static void Copy(Texture2D source, Rectangle window)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Rl.DrawTexturePro(source, Flipped(source), window, Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>The part <paramref name="from"/> of a texture drawn over <paramref name="to"/> as it is (without raylib's
    /// tint, a shader the software renderer runs span by span) and without blending: every pixel is whole, so the
    /// renderer does not read the target beneath.</summary>
    private void DrawPlain(Texture2D source, Rectangle from, Rectangle to)
    {
        if (plain != null) Rl.BeginShaderMode(plain.Shader);
        Rlgl.DisableColorBlend();
        Rl.DrawTexturePro(source, from, to, Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        if (plain != null) Rl.EndShaderMode();
    }

    private static Rectangle Whole(RenderTexture2D target) => new(0, 0, target.Texture.Width, target.Texture.Height);

    private static Rectangle Flipped(Texture2D source) => new(0, 0, source.Width, -source.Height);

    private void Smooth(Texture2D source, Rectangle target)
    {
        Rl.BeginShaderMode(fxaa!.Shader);
        fxaa.Set("texel", new Vector2(1f / source.Width, 1f / source.Height), ShaderUniformDataType.Vec2);
        Rl.DrawTexturePro(source, Flipped(source), target, Vector2.Zero, 0f, Color.White);
        Rl.EndShaderMode();
    }

    private void Motion(MotionBlurSettings settings, Texture2D source, Rectangle target)
    {
        Rl.BeginShaderMode(motion!.Shader);
        motion.Set("iterations", settings.Iterations, ShaderUniformDataType.Float);
        motion.Set("strength", settings.Strength, ShaderUniformDataType.Float);
        motion.Set("center", settings.Center, ShaderUniformDataType.Vec2);
        motion.Set("resolution", new Vector4(source.Width, source.Height, 0f, 0f), ShaderUniformDataType.Vec4);
        Rl.DrawTexturePro(source, Flipped(source), target, Vector2.Zero, 0f, Color.White);
        Rl.EndShaderMode();
    }

    /// <summary>The texture to draw the camera's picture into, sized to it.</summary>
    public RenderTexture2D Target(int width, int height)
    {
        framesUnused = 0;
        if (picture.Texture.Width != width || picture.Texture.Height != height)
        {
            if (picture.Id != 0) Rl.UnloadRenderTexture(picture);
            if (moved.Id != 0) Rl.UnloadRenderTexture(moved);
            UnloadPictureColour();
            moved = default;
            picture = BlueFirst(width, height, depth: true);
            Rl.SetTextureFilter(picture.Texture, TextureFilter.Bilinear);
            // Stretched, its edge pixels would otherwise take in a little of the opposite edge.
            Rl.SetTextureWrap(picture.Texture, TextureWrap.Clamp);
        }
        return picture;
    }

    /// <summary>The texture a pass before the last draws into, sized to the picture and made when a frame first
    /// chains passes: a software renderer's smaller speed-up picture never does, and held it for nothing (two
    /// full pictures, colour and depth).</summary>
    private RenderTexture2D Spare()
    {
        if (moved.Id == 0)
        {
            moved = Rl.LoadRenderTexture(picture.Texture.Width, picture.Texture.Height);
            Rl.SetTextureFilter(moved.Texture, TextureFilter.Bilinear);
        }
        return moved;
    }

    /// <summary>A render texture in blue-first bytes (what the software renderer's fast path reads and writes),
    /// with a depth that can be read as a texture too when <paramref name="depth"/> (what is drawn over the picture
    /// later at another size tests against it); failing that, raylib's own with a depth buffer.</summary>
    private static unsafe RenderTexture2D BlueFirst(int width, int height, bool depth)
    {
        var target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        if (target.Id == 0) return Rl.LoadRenderTexture(width, height);
        Rlgl.EnableFramebuffer(target.Id);
        var colour = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        GlNative.MakeBlueFirst(colour, width, height);
        target.Texture = new Texture2D { Id = colour, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Rlgl.FramebufferAttach(target.Id, colour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (depth)
        {
            target.Depth = new Texture2D { Id = Rlgl.LoadTextureDepth(width, height, false), Width = width, Height = height, Mipmaps = 1 };
            Rlgl.FramebufferAttach(target.Id, target.Depth.Id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        }
        var complete = Rlgl.FramebufferComplete(target.Id);
        Rlgl.DisableFramebuffer();
        if (complete) return target;
        Rl.UnloadRenderTexture(target);
        return Rl.LoadRenderTexture(width, height);
    }

    /// <summary>The radial blur over a camera's picture already on the screen at <paramref name="window"/> (top-left
    /// origin): the picture is copied out at a quarter size, blurred at an eighth, and the blur drawn over it, its
    /// alpha as its opacity.</summary>
    public void Overlay(RadialBlurSettings settings, Rectangle window, int screenHeight)
    {
        var w = (int)window.Width;
        var h = (int)window.Height;
        Reduced(w, h);
        Rlgl.DrawRenderBatchActive();
        GlNative.Blit(0, (int)window.X, screenHeight - (int)window.Y - h, w, h, copy.Id, copy.Texture.Width, copy.Texture.Height);
        BlurInto(settings, copy.Texture);
        Rl.BeginBlendMode(BlendMode.AlphaPremultiply);
        Rl.DrawTexturePro(small.Texture, Flipped(small.Texture), window, Vector2.Zero, 0f, Color.White);
        Rl.EndBlendMode();
    }

    /// <summary>The blur pass: <paramref name="source"/> blurred along rays to the centre into the small texture,
    /// with how much of it shows as its alpha.</summary>
    private void BlurInto(RadialBlurSettings settings, Texture2D source)
    {
        Rl.BeginTextureMode(small);
        Rl.BeginShaderMode(blur!.Shader);
        blur.Set("center", settings.Center, ShaderUniformDataType.Vec2);
        blur.Set("sampleDistance", settings.SampleDistance, ShaderUniformDataType.Float);
        blur.Set("sampleStrength", settings.SampleStrength, ShaderUniformDataType.Float);
        blur.Set("fade", Math.Clamp(settings.Fade, 0f, 1f), ShaderUniformDataType.Float);
        // The alpha it writes is the blur's weight: blended, it would mix in the last frame's blur instead.
        Rlgl.DisableColorBlend();
        Rl.DrawTexturePro(source, Flipped(source), new Rectangle(0, 0, small.Texture.Width, small.Texture.Height), Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Rl.EndShaderMode();
        Rl.EndTextureMode();
    }

    /// <summary>The copy and the blur textures for a picture of <paramref name="width"/> x <paramref name="height"/>.</summary>
    private void Reduced(int width, int height)
    {
        framesUnused = 0;
        var (w, h) = (Math.Max(1, width / CopyReduction), Math.Max(1, height / CopyReduction));
        if (copy.Texture.Width == w && copy.Texture.Height == h && small.Id != 0) return;
        if (copy.Id != 0) Rl.UnloadRenderTexture(copy);
        if (small.Id != 0) Rl.UnloadRenderTexture(small);
        copy = BlueFirst(w, h, depth: false);
        small = BlueFirst(Math.Max(1, width / Reduction), Math.Max(1, height / Reduction), depth: false);
        Rl.SetTextureFilter(copy.Texture, TextureFilter.Bilinear);
        Rl.SetTextureFilter(small.Texture, TextureFilter.Bilinear);
        Rl.SetTextureWrap(small.Texture, TextureWrap.Clamp);
    }

    /// <summary>Runs both passes of the radial blur over the picture in <paramref name="source"/> and draws the result
    /// at the window rectangle.</summary>
    private void Radial(RadialBlurSettings settings, RenderTexture2D source, Rectangle window)
    {
        BlurFrom(settings, source, (int)window.Width, (int)window.Height);
        Blend(source, window);
    }

    /// <summary>The blur pass over the picture in <paramref name="source"/>, shown at <paramref name="width"/> x
    /// <paramref name="height"/> window pixels. The blur starts from a copy at the size the window's picture would
    /// give it, so a picture drawn smaller blurs the same.</summary>
    private void BlurFrom(RadialBlurSettings settings, RenderTexture2D source, int width, int height)
    {
        Reduced(width, height);
        // Drawn rather than blitted: the software renderer scales a plain texture into a blue-first target span by
        // span, where its blit takes a general path (the blur then cost about 1.2 ms more processor time a frame at
        // 1280 x 720). Flipped, so its rows keep the picture's order.
        Rl.BeginTextureMode(copy);
        DrawPlain(source.Texture, Flipped(source.Texture), Whole(copy));
        Rl.EndTextureMode();
        BlurInto(settings, copy.Texture);
    }

    /// <summary>The blur of <see cref="BlurFrom"/> made from the picture in <paramref name="picture"/> and laid over it
    /// there, before it is stretched (<see cref="Compose"/>): the blur is a soft picture at an eighth of the size, so
    /// laid over the smaller picture it looks the same, for the pixels of the smaller picture alone.</summary>
    public void BlurOver(RadialBlurSettings settings, RenderTexture2D picture, int width, int height)
    {
        BlurFrom(settings, picture, width, height);
        Rl.BeginTextureMode(ColourOf(picture));
        if (plain != null) Rl.BeginShaderMode(plain.Shader);
        // The blur's colour is already weighted by its alpha.
        Rl.BeginBlendMode(BlendMode.AlphaPremultiply);
        Rl.DrawTexturePro(small.Texture, Flipped(small.Texture), Whole(picture), Vector2.Zero, 0f, Color.White);
        Rl.EndBlendMode();
        if (plain != null) Rl.EndShaderMode();
        Rl.EndTextureMode();
    }

    /// <summary>A framebuffer over the colour of <paramref name="target"/> alone, made the first time it is asked for.</summary>
    private RenderTexture2D ColourOf(RenderTexture2D target)
    {
        if (target.Depth.Id == 0) return target;
        if (pictureColour.Id != 0 && pictureColour.Texture.Id == target.Texture.Id) return pictureColour;
        UnloadPictureColour();
        var id = Rlgl.LoadFramebuffer();
        if (id == 0) return target;
        Rlgl.FramebufferAttach(id, target.Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(id))
        {
            Rlgl.UnloadFramebuffer(id);
            return target;
        }
        pictureColour = new RenderTexture2D { Id = id, Texture = target.Texture };
        return pictureColour;
    }

    /// <summary>Lets go of the framebuffer of <see cref="ColourOf"/>; the colour is the picture's, which goes with it.</summary>
    private void UnloadPictureColour()
    {
        if (pictureColour.Id != 0) Rlgl.UnloadFramebuffer(pictureColour.Id);
        pictureColour = default;
    }

    /// <summary>The blend pass: the sharp picture in <paramref name="source"/> drawn at the window rectangle with the
    /// blur of <see cref="BlurFrom"/> mixed in.</summary>
    private void Blend(RenderTexture2D source, Rectangle window)
    {
        Rl.BeginShaderMode(blend!.Shader);
        // Every pixel it writes is whole: without blending the software renderer does not read the screen beneath.
        // (A flush forgets the textures set on the shader, so the blend is set first.)
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Rl.SetShaderValueTexture(blend.Shader, blend.Location("blurred"), small.Texture);
        Rl.DrawTexturePro(source.Texture, Flipped(source.Texture), window, Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Rl.EndShaderMode();
    }

    /// <summary>The picture in <paramref name="source"/> stretched onto the window at <paramref name="window"/> (top-left
    /// origin): drawn into a full-size texture without depth and the result copied into the window. The software
    /// renderer writes the window, which has a depth buffer, only through its general shader path, at a third of the
    /// speed of its span path for plain textures.</summary>
    public void Compose(RenderTexture2D source, Rectangle window, int screenHeight)
    {
        var (w, h) = ((int)window.Width, (int)window.Height);
        var target = Composed(w, h);
        Rlgl.DrawRenderBatchActive();
        Rl.BeginTextureMode(target);
        // Drawn upside down (render textures read back that way) for a copy row for row into the window.
        DrawPlain(source.Texture, Whole(source), Whole(target));
        Rl.EndTextureMode();
        GlNative.CopyUpsideDownToWindow(target.Id, w, h, (int)window.X, screenHeight - (int)window.Y - h);
    }

    /// <summary>The full-size texture <see cref="Compose"/> draws into, sized to the window's rectangle.</summary>
    private RenderTexture2D Composed(int width, int height)
    {
        framesUnused = 0;
        if (composed.Texture.Width == width && composed.Texture.Height == height) return composed;
        if (composed.Id != 0) Rl.UnloadRenderTexture(composed);
        composed = BlueFirst(width, height, depth: false);
        return composed;
    }

    /// <summary>Whether any of the effects' textures is held.</summary>
    public bool HoldsTextures => picture.Id != 0 || small.Id != 0 || moved.Id != 0 || copy.Id != 0 || composed.Id != 0;

    /// <summary>Called once per drawn frame: releases the textures once no effect has drawn into them for a while;
    /// the next effect makes them again.</summary>
    public void EndFrame()
    {
        if (HoldsTextures && ++framesUnused > UnusedFramesBeforeRelease) Release();
    }

    public void Dispose()
    {
        Release();
        blur?.Dispose();
        blend?.Dispose();
        motion?.Dispose();
        fxaa?.Dispose();
        plain?.Dispose();
    }

    private void Release()
    {
        UnloadPictureColour();
        if (picture.Id != 0) Rl.UnloadRenderTexture(picture);
        if (small.Id != 0) Rl.UnloadRenderTexture(small);
        if (moved.Id != 0) Rl.UnloadRenderTexture(moved);
        if (copy.Id != 0) Rl.UnloadRenderTexture(copy);
        if (composed.Id != 0) Rl.UnloadRenderTexture(composed);
        picture = small = moved = copy = composed = default;
    }
}
