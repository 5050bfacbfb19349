using ValtrixKart.Data.Util;

namespace ValtrixKart.Activities.Gifts;

/// <summary>
/// The taps of the tap-the-gift offer and its ten-second clock: the gauge fills fast at first and slowly near
/// the end, the tenth tap shows the offer, the eleventh asks for it and the 77th hands out the free award.
/// </summary>
public sealed class CommonGiftTapCounter
{
    public const int OfferTextTap = 10;
    public const int ConfirmTap = 11;
    public const int FullTap = 77;
    public const float GaugeRise = 168f;
    public const float Seconds = 10f;

    public int ClickCount { get; private set; }

    public CommonGiftTap Tap()
    {
        if (ClickCount > FullTap) return CommonGiftTap.Ignored;
        ClickCount++;
        return ClickCount switch
        {
            OfferTextTap => CommonGiftTap.ShowOffer,
            ConfirmTap => CommonGiftTap.AskToConfirm,
            FullTap => CommonGiftTap.FreeAward,
            _ => CommonGiftTap.Counted,
        };
    }

    public void Reset() => ClickCount = 0;

    /// <summary>The gauge's height after the taps so far, above its empty height.</summary>
    public float GaugeHeight(float emptyHeight) =>
        emptyHeight + MathF.Sin(ClickCount * (MathF.PI / 2f) / FullTap) * GaugeRise;

    /// <summary>The clock's text: the remaining seconds rounded half to even, "10" and then "09" down to "00".</summary>
    public static string TimerText(float remaining)
    {
        var shown = Math.Max(0, (int)MathF.Round(remaining, MidpointRounding.ToEven));
        var text = TextValue.Of(shown);
        return shown < 10 ? "0" + text : text;
    }
}
