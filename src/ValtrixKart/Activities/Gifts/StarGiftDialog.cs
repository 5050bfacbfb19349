using ValtrixKart.Data.Platform;
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Activities.Gifts;

/// <summary>
/// The star gifts: bundles that can be taken again. Their first hint takes the edition's colours over the
/// layout's, and their second hint line never shows.
/// </summary>
public abstract class StarGiftDialog<T> : GiftOfferDialog<T> where T : StarGiftDialog<T>, new()
{
    public override void SetCancelBt(bool state)
    {
        if (textHint1 != null && HintColours(PlatformSetting.CurrentPayVersionType) is { } c)
        {
            textHint1.GradientTop = textHint1.GradientBottom = c.Face;
            if (textHint1.ShadowEnabled) textHint1.ShadowColor = c.Shadow;
            if (textHint1.OutlineEnabled) textHint1.OutlineColor = c.Outline;
        }
        textHint2?.GameObject.SetActive(false);
        base.SetCancelBt(state);
    }

    protected override void Grant()
    {
        GiftBundle.Of(Kind).Grant();
        Hide();
    }

    /// <summary>The two gift-bag editions' hint colours; other editions keep the layout's.</summary>
    public static (Color Face, Color Shadow, Color Outline)? HintColours(PayVersionType edition) => edition switch
    {
        PayVersionType.LiBaoBai => (Rgba(255, 255, 255, 255), Rgba(30, 105, 190, 0), Rgba(31, 125, 185, 255)),
        PayVersionType.LiBaoHei => (Rgba(255, 172, 0, 255), Rgba(54, 182, 201, 0), Rgba(214, 98, 30, 0)),
        _ => null,
    };

    private static Color Rgba(int r, int g, int b, int a) => new(r / 255f, g / 255f, b / 255f, a / 255f);
}
