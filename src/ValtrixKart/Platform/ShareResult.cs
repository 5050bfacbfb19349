namespace ValtrixKart.Platform;

/// <summary>How a share ended: cancelled, failed with an error text, or posted (with a post id when the network gives one).</summary>
public sealed record ShareResult(bool Cancelled, string? Error, string? PostId);
