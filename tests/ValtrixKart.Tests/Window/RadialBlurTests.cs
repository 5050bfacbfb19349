using Raylib_cs;
using ValtrixKart.Engine.Raylib.Scene;
using ValtrixKart.Engine.Rendering;
using Rl = Raylib_cs.Raylib;

namespace ValtrixKart.Tests.Window;

public class RadialBlurTests
{
    /// <summary>A picture whose alpha translucent effects left below one (they blend their alpha too) is blurred as
    /// it stands: the blur of an earlier frame does not show through it.</summary>
    [WindowFact]
    public void APictureLeftTranslucentIsBlurredWithoutTheLastFramesBlur()
    {
        using var window = WindowScene.Open();
        using var blur = new RadialBlur();
        var settings = new RadialBlurSettings { Enabled = true };
        var picture = Rl.LoadRenderTexture(960, 540);
        try
        {
            foreach (var colour in new[] { new Color(255, 0, 0, 128), new Color(0, 0, 255, 128) })
            {
                Rl.BeginTextureMode(picture);
                Rl.ClearBackground(colour);
                Rl.EndTextureMode();
                blur.BlurOver(settings, picture, 1280, 720);
            }
            Rl.BeginDrawing();
            blur.Compose(picture, new Rectangle(0, 0, 1280, 720), 720);
            // Near a corner the blur shows almost wholly.
            var corner = EndFrameAt(20, 20);
            Assert.True(corner.R < 8 && corner.B > 240, $"the corner is the blue picture's blur, not the red one's before it ({corner.R}, {corner.G}, {corner.B})");
        }
        finally
        {
            Rl.UnloadRenderTexture(picture);
        }
    }

    /// <summary>A smaller picture stretched onto a rectangle of the window, with and without the blur laid over it,
    /// reaches the window the right way up (it goes through a texture drawn upside down and a copy of rows) and
    /// leaves the window outside the rectangle as it was.</summary>
    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void AComposedPictureLandsUprightInItsRectangle(bool blurred)
    {
        using var window = WindowScene.Open();
        using var blur = new RadialBlur();
        var settings = new RadialBlurSettings { Enabled = true };
        var picture = blur.Target(600, 300);
        var rectangle = new Rectangle(200, 100, 800, 400);
        // Red above, blue below, as the camera's picture is drawn into its texture.
        Rl.BeginTextureMode(picture);
        Rl.DrawRectangle(0, 0, 600, 150, new Color(255, 0, 0, 255));
        Rl.DrawRectangle(0, 150, 600, 150, new Color(0, 0, 255, 255));
        Rl.EndTextureMode();
        if (blurred) blur.BlurOver(settings, picture, 800, 400);
        Rl.BeginDrawing();
        Rl.ClearBackground(Color.Black);
        blur.Compose(picture, rectangle, 720);
        var screen = ScreenNow();
        Rl.EndDrawing();
        var (top, bottom) = (Rl.GetImageColor(screen, 600, 150), Rl.GetImageColor(screen, 600, 450));
        var outside = new[] { (190, 300), (1010, 300), (600, 90), (600, 510) }.Select(p => Rl.GetImageColor(screen, p.Item1, p.Item2)).ToArray();
        Rl.UnloadImage(screen);
        Assert.True(top.R > 200 && top.B < 50, $"red at the top ({top.R}, {top.G}, {top.B})");
        Assert.True(bottom.B > 200 && bottom.R < 50, $"blue at the bottom ({bottom.R}, {bottom.G}, {bottom.B})");
        Assert.All(outside, c => Assert.True(c.R + c.G + c.B == 0, $"black outside the rectangle ({c.R}, {c.G}, {c.B})"));
    }

    /// <summary>The motion blur and then the radial blur over a camera's picture: the first pass draws into a second
    /// texture, made for the chain, and the picture reaches the screen through both passes.</summary>
    [WindowFact]
    public void ChainedPassesDrawThePictureThroughASecondTexture()
    {
        using var window = WindowScene.Open();
        using var host = WindowScene.Host(window);
        using var blur = new RadialBlur();
        var camera = new Engine.Core.GameObject("Camera").AddComponent<Camera>();
        camera.MotionBlur.Enabled = true;
        camera.MotionBlur.Strength = 0.1f;
        camera.RadialBlur.Enabled = true;
        AssertGreenPictureShown(blur, camera, "chained");
    }

    /// <summary>The textures of a speed-up go after a while of frames without one, and the next effect makes them
    /// again and draws through them as before, over a picture at full size and over a smaller one composed.</summary>
    [WindowFact]
    public void TexturesUnusedForAWhileAreReleasedAndMadeAgain()
    {
        using var window = WindowScene.Open();
        using var host = WindowScene.Host(window);
        using var blur = new RadialBlur();
        var camera = new Engine.Core.GameObject("Camera").AddComponent<Camera>();
        camera.RadialBlur.Enabled = true;
        for (var round = 0; round < 2; round++)
        {
            AssertGreenPictureShown(blur, camera, $"round {round}");
            AssertGreenPictureComposed(blur, camera.RadialBlur, $"round {round}, composed");
            for (var frame = 0; frame < RadialBlur.UnusedFramesBeforeRelease; frame++) blur.EndFrame();
            Assert.True(blur.HoldsTextures, $"round {round}: released before its time");
            blur.EndFrame();
            Assert.False(blur.HoldsTextures, $"round {round}: kept");
        }
    }

    /// <summary>A green picture drawn into the blur's texture reaches the middle of the screen through the camera's effects.</summary>
    private static void AssertGreenPictureShown(RadialBlur blur, Camera camera, string what)
    {
        Rl.BeginTextureMode(blur.Target(640, 360));
        Rl.ClearBackground(new Color(0, 200, 0, 255));
        Rl.EndTextureMode();
        Rl.BeginDrawing();
        Rl.ClearBackground(Color.Black);
        blur.Present(camera, new Rectangle(0, 0, 1280, 720));
        var middle = EndFrameAt(640, 360);
        Assert.True(middle.G > 150 && middle.R < 40 && middle.B < 40, $"{what}: the middle shows the green picture ({middle.R}, {middle.G}, {middle.B})");
    }

    /// <summary>A green picture drawn smaller reaches the middle of the screen with the blur laid over it.</summary>
    private static void AssertGreenPictureComposed(RadialBlur blur, RadialBlurSettings settings, string what)
    {
        var picture = blur.Target(960, 540);
        Rl.BeginTextureMode(picture);
        Rl.ClearBackground(new Color(0, 200, 0, 255));
        Rl.EndTextureMode();
        blur.BlurOver(settings, picture, 1280, 720);
        Rl.BeginDrawing();
        Rl.ClearBackground(Color.Black);
        blur.Compose(picture, new Rectangle(0, 0, 1280, 720), 720);
        var middle = EndFrameAt(640, 360);
        Assert.True(middle.G > 150 && middle.R < 40 && middle.B < 40, $"{what}: the middle shows the green picture ({middle.R}, {middle.G}, {middle.B})");
    }

    /// <summary>Ends the frame being drawn and gives the colour it left at a screen point.</summary>
    private static Color EndFrameAt(int x, int y)
    {
        var screen = ScreenNow();
        Rl.EndDrawing();
        var colour = Rl.GetImageColor(screen, x, y);
        Rl.UnloadImage(screen);
        return colour;
    }

    /// <summary>What the frame being drawn shows so far.</summary>
    private static Image ScreenNow()
    {
        Rlgl.DrawRenderBatchActive();
        return Rl.LoadImageFromScreen();
    }
}
