using ValtrixKart.Data.Util;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Services.CrossPromotion;

/// <summary>
/// Opens the cross-promotion screen from the main menu's more-games button. Unless the scene gives it a
/// screen, it builds one from <see cref="MoreGamesScreen"/> under its own object.
/// </summary>
public sealed class MoreGamesCanvasFinder : Component
{
    public GameObject? moreGamesCanvas;

    /// <summary>The finder of the current scene, made with its screen on first use.</summary>
    public static MoreGamesCanvasFinder Instance => ComponentSingleton<MoreGamesCanvasFinder>.GetOrCreate(nameof(MoreGamesCanvasFinder));

    protected override void Awake()
    {
        ComponentSingleton<MoreGamesCanvasFinder>.SetFirst(this);
        if (moreGamesCanvas != null) return;
        MoreGamesScreen.Register();
        moreGamesCanvas = Runtime.Templates.Instantiate(MoreGamesScreen.TemplateName, Transform);
    }

    public void OpenMoreGamesCanvas() => moreGamesCanvas?.SetActive(true);
}
