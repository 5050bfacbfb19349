namespace ValtrixKart.Platform;

/// <summary>The store's rate-this-game prompt; the kit decides itself whether it really appears.</summary>
public interface IRatingPrompt
{
    /// <summary>Whether there is a store to rate in at all; without one the prompt never appears.</summary>
    bool IsAvailable { get; }

    void Show();
}
