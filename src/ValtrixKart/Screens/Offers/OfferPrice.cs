using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Tables;

namespace ValtrixKart.Screens.Offers;

/// <summary>
/// What a gift kind costs in this build, as its label says: the edition's hint names the price ("观看￥次视频")
/// with the gift table's cost in place of '￥', so a kind whose hint carries that placeholder costs that many
/// rewarded videos; a kind whose hint names no price ("本次免费") is free.
/// </summary>
public static class OfferPrice
{
    /// <summary>The videos to watch before the kind is granted; 0 for a free kind.</summary>
    public static int VideosOf(PayType kind)
    {
        if (!LabelNamesAPrice(kind)) return 0;
        // A paid label never costs nothing, whatever the table's figure.
        return Math.Max(1, (int)MathF.Ceiling(PayConfig.Instance.GetCost(kind)));
    }

    private static bool LabelNamesAPrice(PayType kind)
    {
        var layout = PayVersionDataManager.Instance;
        return NamesPrice(layout.GetHintText1(kind)) || NamesPrice(layout.GetHintText2(kind));
    }

    private static bool NamesPrice(string label) => label.Contains(PayUIConfigHelper.PricePlaceholder, StringComparison.Ordinal);
}
