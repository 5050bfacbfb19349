using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;
using ValtrixKart.Platform;

namespace ValtrixKart.Services.CrossPromotion;

/// <summary>
/// One spot of the cross-promotion screen: a button that opens its link (web addresses only) and the image
/// "Image" below it, which shows the saved icon or, without one, the built-in look.
/// </summary>
public sealed class MoreGamesSpot : Component
{
    public const string ImageName = "Image";
    private string? iconFile;

    /// <summary>The link the spot opens; replacing it replaces the spot's click action.</summary>
    public string? Link { get; set; }

    /// <summary>The file name of the saved icon it shows, or null for the built-in look.</summary>
    public string? IconFile
    {
        get => iconFile;
        set
        {
            iconFile = value;
            if (Transform.Find(ImageName)?.GameObject.GetComponent<Sprite>() is { } image)
                image.SpriteName = value != null && MoreGamesIcon.SpriteFor(value) is { } sprite ? sprite : ServiceWidgets.SpotSprite;
        }
    }

    protected override void Awake()
    {
        if (GetComponent<Button>() is { } button) button.Clicked += () => Open();
    }

    public bool Open() => PlatformKit.OpenUrl(Link);
}
