using ValtrixKart.Data.Tables;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;

namespace ValtrixKart.Data.Platform;

/// <summary>
/// The layout step the gift dialogs share: texts, colours, close button and buy area from the edition's gift
/// layout, the price put in place of '￥', and the dialog told whether its cancel button shows. Any widget may be
/// absent. A value that does not convert stops the layout where it is, and the callback is then not called.
/// </summary>
public static class PayUIConfigHelper
{
    /// <summary>Where the price goes in the button caption and the hint texts.</summary>
    public const char PricePlaceholder = '\uFFE5';

    static PayUIConfigHelper() => SingletonRegistry.Register(() => CancelBtConfigCall = null);

    /// <summary>The latest dialog's cancel-button callback; kept until the next layout replaces it.</summary>
    public static CancelBtConfigHandler? CancelBtConfigCall { get; set; }

    public static void PayUIConfig(PayType payType, TextMesh? Hint1, TextMesh? Hint2, TextMesh? Desc1, TextMesh? Desc2,
        TextWidget? GetBt, Sprite? CloseBt, HitBox? btArea, CancelBtConfigHandler? cancelBtConfigCall)
    {
        CancelBtConfigCall = cancelBtConfigCall;
        var layout = PayVersionDataManager.Instance;
        var price = TextValue.Of(PayConfig.Instance.GetCost(payType));
        var caption = ButtonCaption(payType, layout);
        var hint1 = layout.GetHintText1(payType);
        if (layout.GetHintTextDependOnBt()) hint1 = "\"" + caption + "\"" + hint1;

        if (GetBt != null) GetBt.Text = WithPrice(caption, price);
        if (Desc1 != null) ShowText(Desc1, layout.GetDescText1ActiveState(payType), layout.GetDescText1(payType));
        if (Desc2 != null) ShowText(Desc2, layout.GetDescText2ActiveState(payType), layout.GetDescText2(payType));
        if (Hint1 != null)
        {
            ShowText(Hint1, layout.GetHintText1ActiveState(payType), hint1);
            Style(Hint1, layout.GetHint1FontSize(payType), layout.GetHintText1Color(payType),
                () => layout.GetHintText1ShadowColor(payType), () => layout.GetHintText1OutlineColor(payType));
            Hint1.Text = WithPrice(Hint1.Text, price);
        }
        if (Hint2 != null)
        {
            ShowText(Hint2, layout.GetHintText2ActiveState(payType), layout.GetHintText2(payType));
            Style(Hint2, layout.GetHint2FontSize(payType), layout.GetHintText2Color(payType),
                () => layout.GetHintText2ShadowColor(payType), () => layout.GetHintText2OutlineColor(payType));
            Hint2.Text = WithPrice(Hint2.Text, price);
        }
        if (CloseBt != null)
        {
            CloseBt.SpriteName = layout.GetCloseBtSprite(payType);
            CloseBt.Transform.LocalScale = layout.GetCloseBtScale(payType);
        }
        if (btArea != null)
        {
            var area = layout.GetNowBuyOnClickArea(payType);
            btArea.Size = new System.Numerics.Vector2(area.X, area.Y);
        }
        CancelBtConfigCall?.Invoke(layout.GetNeedShowCancelBt(payType));
    }

    /// <summary>
    /// The pay table's caption, unless the layout controls the button: then the platform side's caption, or the
    /// layout's own in the review edition and when the platform side sent none (or "0").
    /// </summary>
    private static string ButtonCaption(PayType payType, PayVersionDataManager layout)
    {
        if (!layout.GetIsJsonCtrlBt()) return PayConfig.Instance.GetPayBtName(payType);
        var sent = PlatformSetting.Instance.IsAlive() ? PlatformSetting.Instance!.PayButtonText : null;
        if (PlatformSetting.CurrentPayVersionType == PayVersionType.ShenHe || string.IsNullOrEmpty(sent) || sent == "0")
            return layout.GetButtonText(payType.ToString());
        return sent;
    }

    private static void ShowText(TextMesh text, bool active, string value)
    {
        text.GameObject.SetActive(active);
        text.Text = value;
    }

    private static void Style(TextMesh text, int fontSize, Color color, Func<Color> shadow, Func<Color> outline)
    {
        text.FontSize = fontSize;
        text.GradientTop = color;
        text.GradientBottom = color;
        if (text.ShadowEnabled) text.ShadowColor = shadow();
        if (text.OutlineEnabled) text.OutlineColor = outline();
    }

    private static string WithPrice(string text, string price) => text.Replace(PricePlaceholder.ToString(), price, StringComparison.Ordinal);
}
