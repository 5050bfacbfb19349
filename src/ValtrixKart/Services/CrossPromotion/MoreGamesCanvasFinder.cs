using ValtrixKart.Engine.Core;

namespace ValtrixKart.Services.CrossPromotion;

/// <summary>Opens the cross-promotion screen from the main menu's more-games button.</summary>
public sealed class MoreGamesCanvasFinder : Component
{
    private static MoreGamesCanvasFinder? instance;

    public GameObject? moreGamesCanvas;

    public static MoreGamesCanvasFinder? Instance => PersistentSingleton.Live(instance);

    protected override void Awake() => instance = PersistentSingleton.Live(instance) ?? this;

    public void OpenMoreGamesCanvas() => moreGamesCanvas?.SetActive(true);
}
