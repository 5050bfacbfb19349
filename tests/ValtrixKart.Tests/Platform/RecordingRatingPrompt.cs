/*
 * Counts rating prompts instead of showing one, and always reports itself available.
 */
using ValtrixKart.Platform;

namespace ValtrixKart.Tests.Platform;

public sealed class RecordingRatingPrompt : IRatingPrompt
{
    public int Shows;

    public bool IsAvailable => true;

    public void Show() => Shows++;
}
