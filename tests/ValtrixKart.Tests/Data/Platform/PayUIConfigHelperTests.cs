/*
 * Checks how PayUIConfigHelper.PayUIConfig fills a gift dialog from the gift layout, the pay
 * button's caption and a cancel callback. Each test opens a host on the Layouts and GiftDialog
 * fixtures, adjusts the layout or the platform side, and then runs the helper, mostly through a
 * Dialog that owns one set of widgets. The adjustments must come before Layout, which reads them
 * as it runs. The callback is kept in static state, so one dialog's layout can affect what
 * another's leaves behind.
 */
using System.Numerics;
using ValtrixKart.Data.Platform;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;

namespace ValtrixKart.Tests.Data.Platform;

public class PayUIConfigHelperTests
{
    /// <summary>A gift dialog's widgets as a template leaves them, before the layout.</summary>
    private sealed class Dialog
    {
        /// <summary>
        /// Shadow without outline here, and both on Hint2, so the tests can tell a colour that is
        /// applied from one that is left alone because its effect is off.
        /// </summary>
        public readonly TextMesh Hint1 = Text("Hint1", shadow: true, outline: false);
        public readonly TextMesh Hint2 = Text("Hint2", shadow: true, outline: true);
        public readonly TextMesh Desc1 = Text("Desc1", false, false);
        public readonly TextMesh Desc2 = Text("Desc2", false, false);
        public readonly Label Caption = new GameObject("GetBt").AddComponent<Label>();
        public readonly Sprite Close = new GameObject("CloseBt").AddComponent<Sprite>();
        public readonly HitBox Area = new GameObject("BtArea").AddComponent<HitBox>();
        /// <summary>
        /// Collects the flag of each callback, so both the number of calls and their values can be
        /// checked.
        /// </summary>
        public readonly List<bool> CancelCalls = new();

        public void Layout(PayType kind, bool withCallback = true) =>
            PayUIConfigHelper.PayUIConfig(kind, Hint1, Hint2, Desc1, Desc2, Caption, Close, Area,
                withCallback ? CancelCalls.Add : null);

        private static TextMesh Text(string name, bool shadow, bool outline)
        {
            var t = new GameObject(name).AddComponent<TextMesh>();
            // Starting text that no expected value equals, so a widget the layout skipped cannot
            // pass as filled.
            t.Text = "template";
            t.ShadowEnabled = shadow;
            t.OutlineEnabled = outline;
            return t;
        }
    }

    [Fact]
    public void TheTableCaptionAndTheKindsEntryFillEveryWidget()
    {
        using var host = new GameTestHost("Layouts", "GiftDialog");
        // With this switch off the caption comes from the table ("Buy 30 now"). The tests that
        // leave it on get the layout's "Buy 30" or the platform's text.
        PayVersionDataManager.Instance.SetIsJsonCtrlBt(false);
        var d = new Dialog();
        // Taken before the layout, because Hint1 has no outline and its outline colour must come
        // through unchanged.
        var outline = d.Hint1.OutlineColor;
        d.Layout(PayType.NewPlayerGift);

        Assert.Equal("Buy 30 now", d.Caption.Text);
        Assert.Equal("Only 30", d.Hint1.Text);
        Assert.True(d.Hint1.GameObject.ActiveSelf);
        Assert.Equal(24f, d.Hint1.FontSize);
        Assert.Equal(new Color(1, 0, 0, 1), d.Hint1.GradientTop);
        Assert.Equal(new Color(1, 0, 0, 1), d.Hint1.GradientBottom);
        Assert.Equal(new Color(0, 0, 0, 1), d.Hint1.ShadowColor);
        Assert.Equal(outline, d.Hint1.OutlineColor);
        Assert.Equal("h2", d.Hint2.Text);
        Assert.Equal(20f, d.Hint2.FontSize);
        // The layout gives colour channels from 0 to 255, so 10 becomes 10/255, about 0.039.
        Assert.Equal(new Color(10 / 255f, 10 / 255f, 10 / 255f, 1), d.Hint2.ShadowColor);
        Assert.Equal(new Color(2 / 255f, 2 / 255f, 2 / 255f, 1), d.Hint2.OutlineColor);
        Assert.Equal(("d1", true), (d.Desc1.Text, d.Desc1.GameObject.ActiveSelf));
        // The text is set even though the widget ends up inactive, so hiding and filling are
        // separate steps.
        Assert.Equal(("d2", false), (d.Desc2.Text, d.Desc2.GameObject.ActiveSelf));
        Assert.Equal("close", d.Close.SpriteName);
        Assert.Equal(new Vector3(1.5f), d.Close.Transform.LocalScale);
        Assert.Equal(new Vector2(200, 80), d.Area.Size);
        Assert.Equal(new[] { true }, d.CancelCalls);
    }

    /// <summary>
    /// The platform's text is used only in the LiBaoBai edition and only when it is a real caption:
    /// "0", empty and null fall back to the layout's own. In either text the ￥ sign gives way to
    /// the price, so "Pay ￥!" becomes "Pay 30!".
    /// </summary>
    [Theory]
    [InlineData(PayVersionType.LiBaoBai, "Pay ￥!", "Pay 30!")]
    [InlineData(PayVersionType.ShenHe, "Pay ￥!", "Buy 30")]
    [InlineData(PayVersionType.LiBaoBai, "0", "Buy 30")]
    [InlineData(PayVersionType.LiBaoBai, "", "Buy 30")]
    [InlineData(PayVersionType.LiBaoBai, null, "Buy 30")]
    public void TheLayoutControlledCaptionComesFromThePlatformSideOrTheLayout(PayVersionType edition, string? sent, string caption)
    {
        using var host = new GameTestHost("Layouts", "GiftDialog");
        var platform = PlatformSetting.Create();
        platform.PayVersionType = edition;
        platform.PayButtonText = sent;
        var d = new Dialog();
        d.Layout(PayType.NewPlayerGift);
        Assert.Equal(caption, d.Caption.Text);
    }

    [Fact]
    public void AHintDependingOnTheButtonQuotesTheCaptionOnTheFirstLineOnly()
    {
        using var host = new GameTestHost("Layouts", "GiftDialog");
        PlatformSetting.Create().PayButtonText = "Pay ￥!";
        PayVersionDataManager.Instance.SetHintTextDependOnBt(true);
        var d = new Dialog();
        d.Layout(PayType.InnerGameGift);
        // The finished caption, price included, is put in quotes before the first hint. The second
        // hint stays as the layout has it.
        Assert.Equal("\"Pay 0.1!\"Only 0.1", d.Hint1.Text);
        Assert.Equal("h2", d.Hint2.Text);
    }

    [Fact]
    public void ALayoutWithoutACallbackClearsTheStoredOne()
    {
        using var host = new GameTestHost("Layouts", "GiftDialog");
        var first = new Dialog();
        first.Layout(PayType.NewPlayerGift);
        Assert.NotNull(PayUIConfigHelper.CancelBtConfigCall);
        // Turning the flag off makes a leftover callback visible: had the next layout called the
        // first dialog's one, its list would have gained a false.
        PayVersionDataManager.Instance.SetNeedShowCancelBt(PayType.NewPlayerGift, false);
        new Dialog().Layout(PayType.NewPlayerGift, withCallback: false);
        Assert.Null(PayUIConfigHelper.CancelBtConfigCall);
        Assert.Equal(new[] { true }, first.CancelCalls);
        // Passing the callback again makes it count again, now with the changed flag, hence true
        // and then false.
        first.Layout(PayType.NewPlayerGift);
        Assert.Equal(new[] { true, false }, first.CancelCalls);
    }

    [Fact]
    public void AValueThatDoesNotConvertStopsTheLayoutAtItsStep()
    {
        using var host = new GameTestHost("Layouts", "GiftDialog");
        // Stores a string where the layout needs a number. The font-size step throws, so what came
        // before it (both hint texts) is in place, and what comes after (close sprite, callback)
        // has not happened.
        PayVersionDataManager.Instance.SetProperty("NewPlayerGift", "Hint2FontSize", "20");
        var d = new Dialog();
        Assert.Throws<InvalidCastException>(() => d.Layout(PayType.NewPlayerGift));
        Assert.Equal("Only 30", d.Hint1.Text);
        Assert.Equal("h2", d.Hint2.Text);
        Assert.NotEqual(20f, d.Hint2.FontSize);
        Assert.Null(d.Close.SpriteName);
        Assert.Empty(d.CancelCalls);
    }

    /// <summary>
    /// Each widget may be null on its own account, and the callback is still told the flag when
    /// there is nothing to lay out.
    /// </summary>
    [Fact]
    public void AbsentWidgetsAreSkipped()
    {
        using var host = new GameTestHost("Layouts", "GiftDialog");
        var calls = new List<bool>();
        PayUIConfigHelper.PayUIConfig(PayType.NewPlayerGift, null, null, null, null, null, null, null, calls.Add);
        Assert.Equal(new[] { true }, calls);
    }
}
