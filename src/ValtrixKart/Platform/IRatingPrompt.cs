namespace ValtrixKart.Platform;

/// <summary>The store's rate-this-game prompt; the kit decides itself whether it really appears.</summary>
public interface IRatingPrompt
{
    void Show();
}
