namespace ValtrixKart.Tests.Platform;

/// <summary>A real PNG for the cross-promotion tests: 16 x 16 pixels, red and yellow squares of 4 x 4.</summary>
internal static class TestIcon
{
    public const int Size = 16;
    public static readonly (byte R, byte G, byte B) Red = (230, 40, 40);
    public static readonly (byte R, byte G, byte B) Yellow = (250, 210, 40);

    public static byte[] Checker => Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAABAAAAAQCAIAAACQkWg2AAAAI0lEQVR42mN4pqEBR78uIRAucYZBqIEYRcjig1HDaDwMCg0AF3OVEJpz9sQAAAAASUVORK5CYII=");
}
