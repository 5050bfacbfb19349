using ValtrixKart.Platform;

namespace ValtrixKart.Tests.Platform;

public sealed class RecordingRatingPrompt : IRatingPrompt
{
    public int Shows;

    public void Show() => Shows++;
}
