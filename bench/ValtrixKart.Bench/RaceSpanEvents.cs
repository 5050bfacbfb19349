using System.Diagnostics.Tracing;

namespace ValtrixKart.Bench;

/// <summary>Marks the measured span of a race in a trace, so that an allocation trace taken with
/// <c>dotnet-trace collect --providers Microsoft-Windows-DotNETRuntime:0x1:5,ValtrixKart-RaceSpan</c> can be cut to
/// the frames between the end of the countdown and the finish.</summary>
[EventSource(Name = "ValtrixKart-RaceSpan")]
internal sealed class RaceSpanEvents : EventSource
{
    public static readonly RaceSpanEvents Log = new();

    [Event(1)]
    public void Racing() => WriteEvent(1);

    [Event(2)]
    public void Finished() => WriteEvent(2);
}
