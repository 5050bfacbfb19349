using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;
using ValtrixKart.Platform;

namespace ValtrixKart.Services.CrossPromotion;

/// <summary>One icon button of the cross-promotion screen: pressing it opens its link (web addresses only).</summary>
public sealed class MoreGamesSpot : Component
{
    /// <summary>The link the spot opens; replacing it replaces the spot's click action.</summary>
    public string? Link { get; set; }
    /// <summary>The saved icon it shows (512 x 512, whole image), or null for the built-in look.</summary>
    public string? IconFile { get; set; }

    protected override void Awake()
    {
        if (GetComponent<Button>() is { } button) button.Clicked += () => Open();
    }

    public bool Open() => PlatformKit.OpenUrl(Link);
}
