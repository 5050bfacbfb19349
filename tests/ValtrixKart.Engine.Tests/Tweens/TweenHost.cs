namespace ValtrixKart.Engine.Tests.Tweens;

/// <summary>A test host at 32 frames a second, so frame times add up exactly.</summary>
internal static class TweenHost
{
    public const int FramesPerSecond = 32;

    public static TestHost Start(int seed = 1)
    {
        var t = new TestHost(seed);
        t.Host.TargetFrameRate = FramesPerSecond;
        return t;
    }

    public static void Seconds(this TestHost t, float seconds) => t.Step((int)MathF.Round(seconds * FramesPerSecond));
}
