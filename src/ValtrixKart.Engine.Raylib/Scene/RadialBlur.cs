using System.Numerics;
using Raylib_cs;
using ValtrixKart.Engine.Raylib.Shaders;
using ValtrixKart.Engine.Rendering;
using Rl = Raylib_cs.Raylib;

namespace ValtrixKart.Engine.Raylib.Scene;

/// <summary>
/// The speed-up blur: the camera's picture is drawn into a texture, blurred along rays to the centre at one
/// eighth size, then blended over the sharp picture by the distance from the centre. Without its shaders
/// (they failed to compile) it is unavailable and cameras draw straight to the screen.
/// </summary>
internal sealed class RadialBlur : IDisposable
{
    private const int Reduction = 8;
    private readonly ShaderProgram? blur;
    private readonly ShaderProgram? blend;
    private RenderTexture2D picture;
    private RenderTexture2D small;

    public RadialBlur(string blurFragment = ShaderSources.RadialBlurFragment, string blendFragment = ShaderSources.RadialBlendFragment)
    {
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

    /// <summary>The texture to draw the camera's picture into, sized to it.</summary>
    public RenderTexture2D Target(int width, int height)
    {
        if (picture.Texture.Width != width || picture.Texture.Height != height)
        {
            Release();
            picture = Rl.LoadRenderTexture(width, height);
            small = Rl.LoadRenderTexture(Math.Max(1, width / Reduction), Math.Max(1, height / Reduction));
            Rl.SetTextureFilter(picture.Texture, TextureFilter.Bilinear);
            Rl.SetTextureFilter(small.Texture, TextureFilter.Bilinear);
        }
        return picture;
    }

    /// <summary>Runs both passes and draws the result at the window rectangle (left, top, width, height).</summary>
    public void Present(RadialBlurSettings settings, Rectangle window)
    {
        var w = picture.Texture.Width;
        var h = picture.Texture.Height;
        var flipped = new Rectangle(0, 0, w, -h);
        var center = settings.Center;

        Rl.BeginTextureMode(small);
        Rl.BeginShaderMode(blur!.Shader);
        blur.Set("center", center, ShaderUniformDataType.Vec2);
        blur.Set("sampleDistance", settings.SampleDistance, ShaderUniformDataType.Float);
        Rl.DrawTexturePro(picture.Texture, flipped, new Rectangle(0, 0, small.Texture.Width, small.Texture.Height), Vector2.Zero, 0f, Color.White);
        Rl.EndShaderMode();
        Rl.EndTextureMode();

        Rl.BeginShaderMode(blend!.Shader);
        blend.Set("center", center, ShaderUniformDataType.Vec2);
        blend.Set("sampleStrength", settings.SampleStrength, ShaderUniformDataType.Float);
        blend.Set("fade", Math.Clamp(settings.Fade, 0f, 1f), ShaderUniformDataType.Float);
        Rl.SetShaderValueTexture(blend.Shader, blend.Location("blurred"), small.Texture);
        Rl.DrawTexturePro(picture.Texture, flipped, window, Vector2.Zero, 0f, Color.White);
        Rl.EndShaderMode();
    }

    public void Dispose()
    {
        Release();
        blur?.Dispose();
        blend?.Dispose();
    }

    private void Release()
    {
        if (picture.Id != 0) Rl.UnloadRenderTexture(picture);
        if (small.Id != 0) Rl.UnloadRenderTexture(small);
        picture = small = default;
    }
}
