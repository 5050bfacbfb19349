namespace ValtrixKart.Platform;

/// <summary>There is no store to rate in on the desktop: the prompt never shows.</summary>
public sealed class DesktopRatingPrompt : IRatingPrompt
{
    public bool IsAvailable => false;

    public void Show() { }
}
