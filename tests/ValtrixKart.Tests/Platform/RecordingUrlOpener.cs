using ValtrixKart.Platform;

namespace ValtrixKart.Tests.Platform;

/// <summary>Keeps the addresses the game asked to open instead of opening them.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    public readonly List<string> Opened = new();

    public void Open(Uri url) => Opened.Add(url.AbsoluteUri);
}
