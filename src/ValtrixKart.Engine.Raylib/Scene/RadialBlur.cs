using System.Numerics;
using Raylib_cs;
using ValtrixKart.Engine.Raylib.Shaders;
using ValtrixKart.Engine.Rendering;
using Rl = Raylib_cs.Raylib;

namespace ValtrixKart.Engine.Raylib.Scene;

/// <summary>
/// The cameras' image effects. The speed-up blur: the camera's picture is drawn into a texture, blurred along
/// rays to the centre at one eighth size, then blended over the sharp picture by the distance from the centre.
/// The motion blur: one full-size pass averaging samples towards a centre, before the radial blur when both
/// are on. Without its shaders (they failed to compile) an effect is unavailable and cameras draw straight to
/// the screen.
/// </summary>
internal sealed class RadialBlur : IDisposable
{
    private const int Reduction = 8;
    private readonly ShaderProgram? blur;
    private readonly ShaderProgram? blend;
    private readonly ShaderProgram? motion;
    private RenderTexture2D picture;
    private RenderTexture2D small;
    private RenderTexture2D moved;

    public RadialBlur(string blurFragment = ShaderSources.RadialBlurFragment, string blendFragment = ShaderSources.RadialBlendFragment)
    {
        motion = ShaderProgram.Compile("motion blur", ShaderSources.ScreenVertex, ShaderSources.MotionBlurFragment);
        blur = ShaderProgram.Compile("radial blur", ShaderSources.ScreenVertex, blurFragment);
        blend = ShaderProgram.Compile("radial blend", ShaderSources.ScreenVertex, blendFragment);
        if (blur == null || blend == null)
        {
            blur?.Dispose();
            blend?.Dispose();
            blur = blend = null;
        }
    }

    public bool IsAvailable => blur != null;
    public bool IsMotionAvailable => motion != null;

    /// <summary>Whether the camera's picture goes through a texture for an effect this frame.</summary>
    public bool Wants(Rendering.Camera camera) =>
        (camera.RadialBlur.IsActive && IsAvailable) || (camera.MotionBlur.IsActive && IsMotionAvailable);

    /// <summary>Tells the scene which effects this backend can run.</summary>
    public void Report(RenderRegistry registry)
    {
        if (!IsAvailable) registry.Shaders.Remove(RenderRegistry.RadialBlurShader);
        if (!IsMotionAvailable) registry.Shaders.Remove(RenderRegistry.MotionBlurShader);
        registry.ImageEffectsSupported = IsAvailable || IsMotionAvailable;
    }

    /// <summary>Runs the camera's active effects over the picture and draws the result at the window rectangle.</summary>
    public void Present(Rendering.Camera camera, Rectangle window)
    {
        var radial = camera.RadialBlur.IsActive && IsAvailable;
        if (camera.MotionBlur.IsActive && IsMotionAvailable)
        {
            if (!radial)
            {
                Motion(camera.MotionBlur, picture.Texture, window);
                return;
            }
            Rl.BeginTextureMode(moved);
            Motion(camera.MotionBlur, picture.Texture, new Rectangle(0, 0, moved.Texture.Width, moved.Texture.Height));
            Rl.EndTextureMode();
            Radial(camera.RadialBlur, moved.Texture, window, flip: false);
            return;
        }
        if (radial) Radial(camera.RadialBlur, picture.Texture, window, flip: true);
        else Rl.DrawTexturePro(picture.Texture, new Rectangle(0, 0, picture.Texture.Width, -picture.Texture.Height), window, Vector2.Zero, 0f, Color.White);
    }

    private void Motion(MotionBlurSettings settings, Texture2D source, Rectangle target)
    {
        Rl.BeginShaderMode(motion!.Shader);
        motion.Set("iterations", settings.Iterations, ShaderUniformDataType.Float);
        motion.Set("strength", settings.Strength, ShaderUniformDataType.Float);
        motion.Set("center", settings.Center, ShaderUniformDataType.Vec2);
        motion.Set("resolution", new Vector4(source.Width, source.Height, 0f, 0f), ShaderUniformDataType.Vec4);
        Rl.DrawTexturePro(source, new Rectangle(0, 0, source.Width, -source.Height), target, Vector2.Zero, 0f, Color.White);
        Rl.EndShaderMode();
    }

    /// <summary>The texture to draw the camera's picture into, sized to it.</summary>
    public RenderTexture2D Target(int width, int height)
    {
        if (picture.Texture.Width != width || picture.Texture.Height != height)
        {
            Release();
            picture = Rl.LoadRenderTexture(width, height);
            moved = Rl.LoadRenderTexture(width, height);
            Rl.SetTextureFilter(moved.Texture, TextureFilter.Bilinear);
            small = Rl.LoadRenderTexture(Math.Max(1, width / Reduction), Math.Max(1, height / Reduction));
            Rl.SetTextureFilter(picture.Texture, TextureFilter.Bilinear);
            Rl.SetTextureFilter(small.Texture, TextureFilter.Bilinear);
        }
        return picture;
    }

    /// <summary>Runs both passes of the radial blur and draws the result at the window rectangle.</summary>
    private void Radial(RadialBlurSettings settings, Texture2D source, Rectangle window, bool flip)
    {
        var w = source.Width;
        var h = source.Height;
        var flipped = new Rectangle(0, 0, w, flip ? -h : h);
        var center = settings.Center;

        Rl.BeginTextureMode(small);
        Rl.BeginShaderMode(blur!.Shader);
        blur.Set("center", center, ShaderUniformDataType.Vec2);
        blur.Set("sampleDistance", settings.SampleDistance, ShaderUniformDataType.Float);
        Rl.DrawTexturePro(source, flipped, new Rectangle(0, 0, small.Texture.Width, small.Texture.Height), Vector2.Zero, 0f, Color.White);
        Rl.EndShaderMode();
        Rl.EndTextureMode();

        Rl.BeginShaderMode(blend!.Shader);
        blend.Set("center", center, ShaderUniformDataType.Vec2);
        blend.Set("sampleStrength", settings.SampleStrength, ShaderUniformDataType.Float);
        blend.Set("fade", Math.Clamp(settings.Fade, 0f, 1f), ShaderUniformDataType.Float);
        Rl.SetShaderValueTexture(blend.Shader, blend.Location("blurred"), small.Texture);
        Rl.DrawTexturePro(source, flipped, window, Vector2.Zero, 0f, Color.White);
        Rl.EndShaderMode();
    }

    public void Dispose()
    {
        Release();
        blur?.Dispose();
        blend?.Dispose();
        motion?.Dispose();
    }

    private void Release()
    {
        if (picture.Id != 0) Rl.UnloadRenderTexture(picture);
        if (small.Id != 0) Rl.UnloadRenderTexture(small);
        if (moved.Id != 0) Rl.UnloadRenderTexture(moved);
        picture = small = moved = default;
    }
}
