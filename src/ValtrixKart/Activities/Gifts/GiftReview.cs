using ValtrixKart.Data.Platform;
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Activities.Gifts;

/// <summary>The review edition's one difference on every offer: its confirm button shows no price badge.</summary>
public static class GiftReview
{
    /// <summary>The child of a confirm button hidden in the review edition.</summary>
    public const string Badge = "UI_libao01_hg";

    public static void HideBadge(GameObject? button)
    {
        if (button == null || PlatformSetting.CurrentPayVersionType != PayVersionType.ShenHe) return;
        button.Transform.Find(Badge)?.GameObject.SetActive(false);
    }
}
