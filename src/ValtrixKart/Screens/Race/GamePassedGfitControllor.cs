/*
 * Shows the gifts that follow a passed level and acts as the view of a PassedGiftSequence, which
 * decides what comes next. InitData stores the level and star counts, and Show passes them to the
 * sequence, which calls back to show a star box or a bag box, play the items, take a payment or
 * close. Playing the items is a timed routine that reports to the sequence when it ends, so at
 * most one may run. Hide stops it, gives the results screen its buttons back when in the game
 * scene, and may start a tutorial step.
 */
using System.Globalization;
using System.Numerics;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Tables;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Particles;
using ValtrixKart.Engine.Routines;
using ValtrixKart.Engine.UI;
using ValtrixKart.Race.Results;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Screens.Menu;
using ValtrixKart.Screens.Offers;
using ValtrixKart.Services;
using ValtrixKart.Services.Audio;

namespace ValtrixKart.Screens.Race;

/// <summary>
/// The level-passed gift after a won level race: one box per star the race added (their awards were granted
/// with the race's result before anything shows), then the offered pass bags, each granted once its price is paid.
/// </summary>
public sealed class GamePassedGfitControllor : DialogBase<GamePassedGfitControllor>, IPassedGiftView
{
    public const float ItemsTime = 1.2f;
    public const float StarItemSize = 60f;
    public const float BagItemSize = 86f;

    public GameObject? goGiftBox;
    public GameObject? goGiftItems;
    public GameObject? goCloseBtn;
    public GameObject? goGetBtn;
    public GameObject? goCancelBtn;
    public Transform[] tranGifts = Array.Empty<Transform>();
    public Sprite[] imageGiftIcons = Array.Empty<Sprite>();
    public TextWidget[] textGiftCounts = Array.Empty<TextWidget>();
    public TextWidget? textTitleText;
    public TextMesh? textHint1;
    public TextMesh? textHint2;
    public TextWidget? textPayBt;
    public TextMesh? textDesc1;
    public TextMesh? textDesc2;
    public Sprite? imageCloseBt;
    public Sprite? imageGiftBoxIcon;
    public ParticleEmitter? getParticle;
    /// <summary>
    /// The left and right ends of the item row and its height, in the local space of the gift
    /// slots; LayItems divides the span among the items.
    /// </summary>
    public float fGiftPosMinX = -140f;
    public float fGiftPosMaxX = 140f;
    public float fGiftPosY;

    /// <summary>
    /// Set by InitData, which must run before Show; otherwise the sequence starts from the values
    /// of an earlier race or from zeros.
    /// </summary>
    public int iCurLevel;
    public int iOldStarCount;
    public int iStarCount;

    private PassedGiftSequence? sequence;
    /// <summary>
    /// The item display now running, or null; RestartItems, StopItems and the routine itself keep
    /// it up to date.
    /// </summary>
    private Routine? itemsRoutine;

    /// <summary>
    /// Created on first use and then kept, so later shows begin the same sequence object again.
    /// </summary>
    public PassedGiftSequence Sequence => sequence ??= new PassedGiftSequence(this);

    /// <summary>The race's level, the level's stars before the race and the race's stars; the race has granted
    /// the new stars' awards already, so the boxes only show them.</summary>
    public void InitData(int level, int oldStars, int stars)
    {
        iCurLevel = level;
        iOldStarCount = oldStars;
        iStarCount = stars;
    }

    public override void Show()
    {
        base.Show();
        SetGetEnabled(true);
        var platform = PlatformSetting.Instance;
        // Without platform settings both bag flags are passed as false. The last argument says
        // whether the dialog was opened in the menu scene and not after a race.
        Sequence.Begin(iOldStarCount, iStarCount, iCurLevel, platform?.IsBTypeBag ?? false, platform?.IsATypeBag ?? false,
            LevelConfig.Instance.GetPassGameGiftState(iCurLevel), GlobalData.SceneName == MainSceneType.UIScene);
    }

    public void GetOnClick()
    {
        AudioManger.Instance.PlaySound(SoundName.ButtonClick);
        Sequence.Get();
    }

    public void CloseOnClick()
    {
        AudioManger.Instance.PlaySound(SoundName.CloseBtClick);
        // Stops the item display before the bag is closed, so its delayed ItemsDone cannot arrive
        // after the sequence has moved on.
        StopItems();
        Sequence.CloseBag();
    }

    /// <summary>
    /// The back key does nothing here: the dialog is left through its own buttons or when the
    /// sequence closes it.
    /// </summary>
    public override void Back() { }

    public void ShowStarBox(int star)
    {
        goGiftBox?.SetActive(true);
        goGiftItems?.SetActive(false);
        goCloseBtn?.SetActive(false);
        var awards = StarAwards.Of(star, iCurLevel);
        // Lists no more awards than there are item slots, so the hint names the same awards that
        // SetStarGiftItems can lay out. Each is written as count and name, joined by the list
        // comma.
        var shown = awards.Take(tranGifts.Length).Select(a => a.Count.ToString(CultureInfo.InvariantCulture) + a.Name);
        SetText(textHint2, string.Join("、", shown));
        // Any star number other than 3 or 2 gets the one-star texts and box.
        var (title, hint, icon) = star switch
        {
            3 => ("3星奖励", "赢得三颗星即可获赠，限一次", "giftbox_star3"),
            2 => ("2星奖励", "赢得两颗星即可获赠，限一次", "giftbox_star2"),
            _ => ("1星奖励", "用一颗星领取，限一次", "giftbox_star1"),
        };
        SetBoxTitle(title);
        SetText(textHint1, hint);
        if (imageGiftBoxIcon != null) imageGiftBoxIcon.SpriteName = icon;
        // A star box has nothing to turn down, so close and cancel are hidden and the get button
        // moves to the middle.
        SetCancelBt(false);
    }

    public void ShowBagBox(PayType kind)
    {
        goGiftBox?.SetActive(true);
        goCloseBtn?.SetActive(true);
        goGiftItems?.SetActive(false);
        AnalyticsManager.SendGiftEvent(kind switch
        {
            PayType.RewardsGift5Stars => AnalyticsEventType.Gift_5Start,
            PayType.RewardsGift4Stars => AnalyticsEventType.Gift_4Star,
            _ => AnalyticsEventType.Gift_3Start,
        }, GiftEventAction.Show);
        var layout = PayVersionDataManager.Instance;
        SetBoxTitle(layout.GetGiftTitle(kind));
        if (imageGiftBoxIcon != null) imageGiftBoxIcon.SpriteName = "giftbox_pay";
        SetGetEnabled(true);
        // The helper receives SetCancelBt as a callback, so the pay configuration can set the
        // cancel button and with it the place of the get button.
        PayUIConfigHelper.PayUIConfig(kind, textHint1, textHint2, textDesc1, textDesc2, textPayBt, imageCloseBt, goGetBtn?.GetComponent<HitBox>(), SetCancelBt);
        // Comes after the helper, which was given both descriptions, so that they end up hidden
        // whatever it did with them.
        textDesc1?.GameObject.SetActive(false);
        textDesc2?.GameObject.SetActive(false);
    }

    public void RestartItems()
    {
        // Stops the earlier display first; with two running, ItemsDone would be reported twice.
        StopItems();
        itemsRoutine = StartRoutine(ShowAwardItemIE());
    }

    public void StopItems()
    {
        StopRoutine(itemsRoutine);
        itemsRoutine = null;
    }

    /// <summary>
    /// The bag's contents are added to the player's data before the sequence's callback runs, so
    /// whatever the callback shows or does comes after the grant.
    /// </summary>
    public void BuyBag(PayType kind, Action granted) => OfferPayment.Pay(this, kind, () =>
    {
        GrantBag(kind);
        granted();
    });

    private void GrantBag(PayType kind)
    {
        SetGetEnabled(false);
        var data = PlayerDataManager.Instance;
        // Marks the gift as received under the selected level in the player's data, not under
        // iCurLevel.
        data.SetPassGameGiftGetedState(data.GetSelectedLevel(), true);
        var layout = PayVersionDataManager.Instance;
        var kinds = layout.GetGiftItemsTypeArr(kind);
        var counts = layout.GetGiftItemsCountsArr(kind);
        // Kinds and counts are paired by index, and the shorter array sets the end, so an entry
        // without a partner is not granted.
        for (var i = 0; i < kinds.Length && i < counts.Length; i++) data.AddItemNum(kinds[i], counts[i]);
        SetGetEnabled(true);
    }

    /// <summary>
    /// Shows what was received for ItemsTime seconds and then lets the sequence go on. Only the
    /// display happens here; the awards and bag items are granted elsewhere.
    /// </summary>
    private IEnumerator<Wait> ShowAwardItemIE()
    {
        AudioManger.Instance.PlaySound(SoundName.CoinCollision);
        // Stopped before Play, so that a burst left from an earlier display does not run on into
        // this one.
        getParticle?.Stop();
        getParticle?.Play();
        Sequence.ItemsShown();
        // Bag items are laid out when the sequence's StarCount is below its CurStarCount, or
        // outside the game scene; otherwise the current star's awards. With StarCount 3, a
        // CurStarCount of 2 in the game scene shows the awards for two stars.
        if (Sequence.StarCount < Sequence.CurStarCount || GlobalData.SceneName != MainSceneType.GameScene) SetPassedGiftItems();
        else SetStarGiftItems();
        goGiftBox?.SetActive(false);
        goGiftItems?.SetActive(true);
        yield return Wait.Seconds(ItemsTime);
        getParticle?.Stop();
        // Cleared before ItemsDone, because a display started from inside that call stores its own
        // handle here, and clearing afterwards would lose it.
        itemsRoutine = null;
        Sequence.ItemsDone();
    }

    public void SetStarGiftItems()
    {
        var awards = StarAwards.Of(Sequence.CurStarCount, iCurLevel);
        LayItems(awards.Select(a => (a.Icon, a.Count)).ToList(), StarItemSize);
    }

    public void SetPassedGiftItems()
    {
        var layout = PayVersionDataManager.Instance;
        var kind = Sequence.BagKind;
        var icons = layout.GetGiftItemsIconArr(kind);
        var counts = layout.GetGiftItemsCountsArr(kind);
        // Zip ends with the shorter of the two arrays, so each item laid out has both an icon and
        // a count.
        LayItems(icons.Zip(counts).ToList(), BagItemSize);
    }

    /// <summary>n items centred in n equal cells of the row; slots beyond them hidden.</summary>
    private void LayItems(List<(string Icon, int Count)> items, float size)
    {
        // Never more items than slots. With an empty list n is 0 and each slot is hidden before
        // the division by n below is reached.
        var n = Math.Min(items.Count, tranGifts.Length);
        for (var i = 0; i < tranGifts.Length; i++)
        {
            var shown = i < n;
            tranGifts[i].GameObject.SetActive(shown);
            if (!shown) continue;
            if (i < imageGiftIcons.Length)
            {
                var icon = imageGiftIcons[i];
                icon.SpriteName = items[i].Icon;
                // Back to scale one before measuring; the longer side then decides. A 172 by 100
                // icon at size 86 gets scale 0.5, and an icon without any size stays at one.
                icon.Transform.LocalScale = Vector3.One;
                var larger = MathF.Max(icon.Width, icon.Height);
                if (larger > 0f) icon.Transform.LocalScale = new Vector3(size / larger);
            }
            if (i < textGiftCounts.Length) textGiftCounts[i].Text = "+" + items[i].Count.ToString(CultureInfo.InvariantCulture);
            // The centre of cell i of n. From -140 to 140, two items stand at -140 + 280 / 4 = -70
            // and -140 + 3 * 280 / 4 = 70, and a single one at 0.
            var x = fGiftPosMinX + (2 * i + 1) * (fGiftPosMaxX - fGiftPosMinX) / (2 * n);
            tranGifts[i].LocalPosition = new Vector3(x, fGiftPosY, 0f);
        }
    }

    /// <summary>
    /// Shows or hides the cancel button and places the get button to suit: x 72 beside cancel, 0
    /// when alone. It also recolours the hints, with the RewardsGift3Stars colours whatever box is
    /// showing.
    /// </summary>
    public void SetCancelBt(bool state)
    {
        var layout = PayVersionDataManager.Instance;
        if (textHint1 != null)
        {
            var c = layout.GetHintText1Color(PayType.RewardsGift3Stars);
            textHint1.GradientTop = textHint1.GradientBottom = c;
        }
        if (textHint2 != null)
        {
            var c = layout.GetHintText2Color(PayType.RewardsGift3Stars);
            textHint2.GradientTop = textHint2.GradientBottom = c;
        }
        goCancelBtn?.SetActive(state);
        if (state && goCancelBtn != null) goCancelBtn.Transform.LocalPosition = new Vector3(-85f, -115f, 0f);
        if (goGetBtn != null) goGetBtn.Transform.LocalPosition = new Vector3(state ? 72f : 0f, -115f, 0f);
    }

    public void SetBoxTitle(string title) => SetText(textTitleText, title);

    /// <summary>IPassedGiftView.Close: the dialog hides.</summary>
    public void Close() => Hide();

    public override void Hide()
    {
        // First, so that no item display reports to the sequence once the dialog is gone.
        StopItems();
        base.Hide();
        GameObject.SetActive(false);
        if (GlobalData.SceneName == MainSceneType.GameScene)
        {
            // The counterpart of the lock set in InitWon: the star routine leaves the buttons
            // locked while this dialog is open, so without this call the results screen could not
            // be left.
            GameEndingScoreControllor.Instance?.SetButtonEnable(true);
            GameUIManager.Instance?.HideModule(UIBoxType.GamePassedGfit);
        }
        else UIManager.Instance?.HideModule(UIBoxType.GamePassedGfit);
        var data = PlayerDataManager.Instance;
        // After level 1 the guide for the next button may show, after levels 2 and 3 the one for
        // closing. The player's guide state must also be set, and at most one of them starts.
        if (data.GetUIGuideState(UIGuideType.GameEndingScoreNextGuide) && iCurLevel == 1)
            UIGuideControllor.Instance?.Show(UIGuideType.GameEndingScoreNextGuide);
        else if (data.GetUIGuideState(UIGuideType.GameEndingScoreCloseGuide) && iCurLevel is 2 or 3)
            UIGuideControllor.Instance?.Show(UIGuideType.GameEndingScoreCloseGuide);
    }

    private void SetGetEnabled(bool enabled)
    {
        var button = goGetBtn?.GetComponent<Button>();
        if (button != null) button.Interactable = enabled;
    }

    private static void SetText(TextWidget? text, string value)
    {
        if (text != null) text.Text = value;
    }
}
