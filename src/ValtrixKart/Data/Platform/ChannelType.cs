namespace ValtrixKart.Data.Platform;

/// <summary>The distribution channels; on <see cref="SDK"/> the platform runs its own exit dialog.</summary>
public enum ChannelType
{
    SDK = 0,
    Default = 1,
}
