/*
 * Drives the real game window through a script of steps, then judges the screenshots it took. For
 * each entry of Dialogs the script opens the dialog, records its state and rectangles while
 * queueing a capture, and hides it; after that it buys the first shop row and reads the coin count
 * before and after. All steps are queued before the game boots and run inside window.Run, the last
 * one asking for exit. The checks come after the window is disposed, so they rely only on the Seen
 * records, the two coin texts, the coin rectangle and the saved pictures.
 */
using ValtrixKart.Activities.Gifts;
using ValtrixKart.Activities.Shop;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Raylib;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.UI;
using ValtrixKart.Platform;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Screens.Menu;

namespace ValtrixKart.Tests.Window.Activities;

/// <summary>
/// The gift offers and the shops in the real window, opened one after the other from the menus: each shows its
/// cream panel with its title and its orange confirm button; a confirmed shop row shows on the currency bar.
/// The screenshots ("gift-" and the dialog's name) stay in the window tests' folder to be looked at.
/// </summary>
public class GiftScreenTests
{
    /// <summary>
    /// Looked up at each use, so the lambdas in Dialogs reach for the instance when their step runs
    /// and not when the table is built.
    /// </summary>
    private static MainInterfaceControllor Main => MainInterfaceControllor.Instance!;
    private static UIManager Menu => UIManager.Instance!;

    /// <summary>A dialog opened from the menu, and the button that shows its orange face (none for the convert centre).</summary>
    private static readonly (string Name, UIBoxType Type, Action Open, string? Orange)[] Dialogs =
    [
        ("shop", UIBoxType.Shop, () => Main.ShopOnClick(), "ItemContainer/ShopItem1/BuyButton"),
        ("stamina-shop", UIBoxType.Strength, () => PropertyDisplayControllor.Instance!.AddStrengthOnClick(), "ItemContainer/StrengthItem1/BuyButton"),
        ("convert-centre", UIBoxType.ConvertCenter, () => Main.ConversionOnClick(), null),
        ("month-card", UIBoxType.MonthCardGift, () => Main.MonthCardGiftOnClick(), OfferFrame.BuyButton),
        ("discount-gift", UIBoxType.DiscountGift, () => Main.DiscountGiftOnClick(), OfferFrame.BuyButton),
        ("remove-ads", UIBoxType.RemoveAds, () => Main.RemoveAdsOnclick(), OfferFrame.BuyButton),
        ("complain", UIBoxType.Complain, () => Main.ComplainOnClick(), "ComplainButton"),
        ("hero-family", UIBoxType.ValtrixFamily, () => Main.ValtrixFamilyOnClick(), OfferFrame.BuyButton),
        ("new-player-gift", UIBoxType.NewPlayerGift, () => Menu.ShowModule(UIBoxType.NewPlayerGift), OfferFrame.BuyButton),
        ("three-star-gift", UIBoxType.ThreeStar, () => Menu.ShowModule(UIBoxType.ThreeStar), OfferFrame.BuyButton),
        ("four-star-gift", UIBoxType.FourStar, () => Menu.ShowModule(UIBoxType.FourStar), OfferFrame.BuyButton),
        ("pass-gift", UIBoxType.PassGift, () => Menu.ShowModule(UIBoxType.PassGift), OfferFrame.BuyButton),
        ("double-coin", UIBoxType.DoubleCoin, () => Menu.ShowModule(UIBoxType.DoubleCoin), OfferFrame.BuyButton),
        ("coin-gift", UIBoxType.GiftPackage, () => GiftPackageControllor.Show(PayType.CoinGift, null), OfferFrame.BuyButton),
        ("summon", UIBoxType.ValtrixZhaohuan, () => { ValtrixZhaohuanControllor.Instance!.InitData(300); Menu.ShowModule(UIBoxType.ValtrixZhaohuan); }, "ZhaohuanButton"),
        ("one-key", UIBoxType.OneKeyToFullLevel, () => { OneKeyToFullLevelControllor.Instance!.InitData(101); Menu.ShowModule(UIBoxType.OneKeyToFullLevel); }, OfferFrame.BuyButton),
        ("month-card-reward", UIBoxType.MonthCardGiftReward, () => Menu.ShowModule(UIBoxType.MonthCardGiftReward), OfferFrame.BuyButton),
        ("tap-the-gift", UIBoxType.CommonGift, () => Menu.ShowModule(UIBoxType.CommonGift), "Button"),
        ("tap-the-gift-award", UIBoxType.CommonGiftAward, () => Menu.ShowModule(UIBoxType.CommonGiftAward), OfferFrame.BuyButton),
    ];

    /// <summary>
    /// Cannot overlap with Cream, since blue must be under 110 here and over 140 there: (240, 150,
    /// 40) is orange, (250, 235, 200) is cream.
    /// </summary>
    private static bool Orange((byte R, byte G, byte B) p) => p.R > 200 && p.G > 90 && p.G < 200 && p.B < 110;

    /// <summary>
    /// Blue must stay below red, which keeps pure white (255, 255, 255) from counting as cream.
    /// </summary>
    private static bool Cream((byte R, byte G, byte B) p) => p.R > 220 && p.G > 190 && p.B > 140 && p.B < p.R;

    /// <summary>
    /// The path must exist and carry a widget, or the lookup throws. The result is in canvas units;
    /// WindowScene.Pixels converts it before a picture is sampled.
    /// </summary>
    private static Rect RectOf(Component root, string path) => root.Transform.Find(path)!.GameObject.GetComponent<Widget>()!.CanvasRect;

    /// <summary>
    /// What must be noted while a dialog is open, because it is judged only after the window has
    /// closed. Button is null where the table names no orange button.
    /// </summary>
    private sealed record Seen(string Name, bool Current, Rect Panel, Rect Title, Rect? Button);

    [WindowFact]
    public void EveryOfferAndShopOpensFromTheMenusAndAShopGrantReachesTheCurrencyBar()
    {
        // The game's statics start afresh, as in a new run of the program, whichever window test ran before.
        SingletonRegistry.ResetAll();
        Directory.CreateDirectory(WindowScene.Folder);
        // Used both to queue a capture and to load it again, so the two names agree: "shop"
        // becomes gift-shop.png.
        string File(string name) => Path.Combine(WindowScene.Folder, "gift-" + name + ".png");
        var seen = new List<Seen>();
        // Filled in by steps; if the script never gets that far they stay null and the coin
        // comparison at the end fails.
        string? coinsBefore = null, coinsAfter = null;
        Rect coins = default;
        using (var window = WindowScene.Open())
        using (var host = WindowScene.Host(window))
        {
            var steps = new List<Action>();
            foreach (var (name, type, open, orange) in Dialogs)
            {
                // Three steps per dialog, 57 for the 19 entries, so the game runs on between
                // opening, recording and hiding.
                steps.Add(open);
                steps.Add(() =>
                {
                    var dialog = Menu.GetDialog(type)!;
                    // The complaint dialog has no title at the offer frame's path, so the title is
                    // chosen by what the dialog contains.
                    var title = dialog.Transform.Find(OfferFrame.Title) != null ? OfferFrame.Title : "PhoneComplainTitle";
                    // The state is recorded rather than asserted, so one bad dialog does not hide
                    // the results of the others.
                    seen.Add(new Seen(name, dialog.GameObject.ActiveInHierarchy && Menu.curBoxType == type,
                        RectOf(dialog, OfferFrame.Panel), RectOf(dialog, title), orange == null ? null : RectOf(dialog, orange)));
                    // The capture is only queued here; hiding waits for the next step so that the
                    // dialog is still up for it.
                    window.Captures.Enqueue(File(name));
                });
                steps.Add(() => Menu.GetDialog(type)!.Hide());
            }
            steps.Add(() =>
            {
                coinsBefore = PropertyDisplayControllor.Instance!.CoinCountText!.Text;
                Main.ShopOnClick();
            });
            // Pressing the row's button does not buy yet; the confirmation dialog's button in the
            // next step does.
            steps.Add(() => ShopControllor.Instance!.shopItemList[0].GetButtonOnClick());
            steps.Add(() => ShopSecondSureControllor.Instance!.BuyButtonOnClick());
            // The row costs one rewarded video, which plays to its end before the grant.
            var videoSteps = (int)MathF.Ceiling((RewardedVideoCard.Seconds + 1f) / GiftWindowScript.StepGap);
            // Empty steps only let time pass. The count is the video's length plus one second,
            // divided by the step gap and rounded up: a 5 second video with a gap of 0.5 would
            // take 12 steps.
            for (var i = 0; i < videoSteps; i++) steps.Add(() => { });
            steps.Add(() => ShopControllor.Instance!.Hide());
            // One idle step between hiding the shop and reading the currency bar.
            steps.Add(() => { });
            steps.Add(() =>
            {
                coinsAfter = PropertyDisplayControllor.Instance!.CoinCountText!.Text;
                coins = PropertyDisplayControllor.Instance.CoinCountText.CanvasRect;
                window.Captures.Enqueue(File("shop-grant"));
            });
            // Must stay the last step, since it asks the host to end the run that window.Run is
            // waiting on.
            steps.Add(() => Runtime.Host.RequestExit());
            GameApp.Boot();
            // The list has to be complete by now; its steps start to run only once the window
            // does.
            GiftWindowScript.Start(steps);
            window.Run(host);
        }

        // A shorter list means the script stopped before it had shown every dialog.
        Assert.Equal(Dialogs.Length, seen.Count);
        var failures = new List<string>();
        foreach (var s in seen)
        {
            // The picture is not examined in this case, as it would show some other screen.
            if (!s.Current) { failures.Add($"{s.Name}: not the current dialog"); continue; }
            var picture = Picture.Load(File(s.Name));
            var (px, py, pw, ph) = WindowScene.Pixels(s.Panel);
            var cream = picture.Share(px, py, pw, ph, Cream);
            // A fifth of the panel is enough, because titles, pictures and buttons cover part of
            // the cream.
            if (cream < 0.2f) failures.Add($"{s.Name}: cream panel {cream:P0}");
            var (tx, ty, tw, th) = WindowScene.Pixels(s.Title);
            var strokes = picture.EdgeEnergy(tx, ty, tw, th);
            // A blank title area has hardly any edges, so low edge energy means the text was not
            // drawn.
            if (strokes < 1) failures.Add($"{s.Name}: no title strokes ({strokes:F1})");
            if (s.Button is not { } button) continue;
            var (bx, by, bw, bh) = WindowScene.Pixels(button);
            var share = picture.Share(bx, by, bw, bh, Orange);
            // The label and border take up part of the button, hence a share of 30 percent and not
            // a full face.
            if (share < 0.3f) failures.Add($"{s.Name}: orange button {share:P0}");
        }
        Assert.True(failures.Count == 0, string.Join("; ", failures));

        // After the reset the count starts at 1000, and the first shop row adds 800.
        Assert.Equal(("1000", "1800"), (coinsBefore, coinsAfter));
        var bar = Picture.Load(File("shop-grant"));
        var (x, y, w, h) = WindowScene.Pixels(coins);
        // The text property alone would not prove that the number reached the screen, so the
        // picture is checked for strokes too.
        Assert.True(bar.EdgeEnergy(x, y, w, h) > 3, "the coin count is drawn on the currency bar");
    }
}
