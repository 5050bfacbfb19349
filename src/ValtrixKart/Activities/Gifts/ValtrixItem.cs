using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;

namespace ValtrixKart.Activities.Gifts;

/// <summary>One hero's portrait in the hero-family offer.</summary>
public sealed class ValtrixItem : Component
{
    public Sprite? IconImage;

    public void SetIconImage(string iconName)
    {
        if (IconImage != null) IconImage.SpriteName = iconName;
    }
}
