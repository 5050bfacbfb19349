/*
 * Runs the shield bundle's offer from display to grant. Init fills the title and item slots from
 * the pay layout's tables, and Show applies the price texts and button placement for the current
 * pay version. The race was paused by the opener, RaceOffers.OpenInRace, so this dialog has to
 * lift that pause: purchase, close, cancel and back all end in Hide, which resumes the race.
 */
using ValtrixKart.Activities.Gifts;
using System.Numerics;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;
using ValtrixKart.Race.Flow;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Screens.Offers;
using ValtrixKart.Services;
using ValtrixKart.Services.Audio;

namespace ValtrixKart.Screens.Race;

/// <summary>The shield offer over the paused race: the shield bundle is granted once its price is paid; closing resumes the race at once.</summary>
public sealed class ProtectShieldControllor : DialogBase<ProtectShieldControllor>
{
    public GameObject? goBuyButton;
    public GameObject? goCancelBtn;
    public TextWidget? titleText;
    public TextMesh? textHint1;
    public TextMesh? textHint2;
    public TextMesh? textDesc1;
    public TextMesh? textDesc2;
    public TextWidget? textPayBt;
    public Sprite? imageCloseBt;
    public Sprite[] iconSpriteArr = Array.Empty<Sprite>();
    public TextWidget[] countTextArr = Array.Empty<TextWidget>();

    public override void Init()
    {
        var layout = PayVersionDataManager.Instance;
        if (titleText != null) titleText.Text = layout.GetGiftTitle(PayType.SheildGift);
        var icons = layout.GetGiftItemsIconArr(PayType.SheildGift);
        var counts = layout.GetGiftItemsCountsArr(PayType.SheildGift);
        // Walks the slots rather than the items: a slot without both an icon and a count is
        // hidden. With one slot and two items only the first is displayed, while GrantShields
        // reads the tables itself and is not limited by the slots.
        for (var i = 0; i < iconSpriteArr.Length; i++)
        {
            var shown = i < icons.Length && i < counts.Length;
            iconSpriteArr[i].GameObject.SetActive(shown);
            if (i < countTextArr.Length) countTextArr[i].GameObject.SetActive(shown);
            if (!shown) continue;
            iconSpriteArr[i].SpriteName = icons[i];
            if (i < countTextArr.Length) countTextArr[i].Text = RaceTexts.CountText(counts[i]);
        }
        base.Init();
    }

    public override void Show()
    {
        base.Show();
        // SetCancelBt goes along as a callback, so the pay configuration decides whether the
        // cancel button shows.
        PayUIConfigHelper.PayUIConfig(PayType.SheildGift, textHint1, textHint2, textDesc1, textDesc2, textPayBt, imageCloseBt,
            goBuyButton?.GetComponent<HitBox>(), SetCancelBt);
        if (PlatformSetting.CurrentPayVersionType == PayVersionType.ShenHe) goBuyButton?.Transform.Find("UI_libao01_hg")?.GameObject.SetActive(false);
        AnalyticsManager.SendGiftEvent(AnalyticsEventType.Gift_Shield, GiftEventAction.Show);
    }

    public void BuyOnClick()
    {
        AudioManger.Instance.PlaySound(SoundName.ButtonClick);
        AnalyticsManager.SendGiftEvent(AnalyticsEventType.Gift_Shield, GiftEventAction.Click);
        // The grant is passed as a callback that runs once the price is paid; until then the
        // dialog stays open and the race paused.
        OfferPayment.Pay(this, PayType.SheildGift, GrantShields);
    }

    private void GrantShields()
    {
        var layout = PayVersionDataManager.Instance;
        var kinds = layout.GetGiftItemsTypeArr(PayType.SheildGift);
        var counts = layout.GetGiftItemsCountsArr(PayType.SheildGift);
        // Kinds and counts pair up by index, and the shorter array ends the loop, so an entry
        // without its partner grants nothing.
        for (var i = 0; i < kinds.Length && i < counts.Length; i++) PlayerDataManager.Instance.AddItemNum(kinds[i], counts[i]);
        Hide();
    }

    public void CloseOnClick()
    {
        AudioManger.Instance.PlaySound(SoundName.ButtonClick);
        Hide();
    }

    public void CancelOnClick()
    {
        AudioManger.Instance.PlaySound(SoundName.CloseBtClick);
        Hide();
    }

    /// <summary>
    /// Goes through the cancel handler, so the back key sounds like the cancel button.
    /// </summary>
    public override void Back() => CancelOnClick();

    public override void Hide()
    {
        // Lifts the pause set when the offer was opened; without this call the HUD would return
        // over a race that stands still.
        GameController.Instance?.ResumeGame();
        base.Hide();
        GameObject.SetActive(false);
        HideModuleOfOwnType();
    }

    public void SetCancelBt(bool state) => ButtonPair.Place(goCancelBtn, goBuyButton, state, -124f, -124f);
}
