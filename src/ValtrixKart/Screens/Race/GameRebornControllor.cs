/*
 * Show decides whether the continue is free, sets up the price display and refreshes the upgrade
 * hint. The continue button leads to Reborn, which takes the free, item or OfferPayment path;
 * success on each of them meets in RebornCall, which closes the offer and restarts the race. The
 * close and cancel buttons and the back key share CloseBtnOnClick, which goes to the results.
 * bIsFreeReborn and isGuideReborn are set in Show and read again on the click, so Show has to run
 * first.
 */
using ValtrixKart.Activities.Gifts;
using System.Globalization;
using System.Numerics;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Tables;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;
using ValtrixKart.Race.Flow;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Screens.Menu;
using ValtrixKart.Screens.Offers;
using ValtrixKart.Services;
using ValtrixKart.Services.Audio;

namespace ValtrixKart.Screens.Race;

/// <summary>
/// The continue offer after a knock-out or a time-out: free (within the allowance, on the first two levels, in
/// the tutorial), paid with items, or paid as its label says (videos). Declining leads to the results screen.
/// </summary>
public sealed class GameRebornControllor : DialogBase<GameRebornControllor>
{
    public const string Success = "Success";

    public GameObject? goCloseBtn;
    public GameObject? goUpgradeBtn;
    public GameObject? goRebornBtn;
    public GameObject? goCancelBtn;
    public GameObject? goUpgradeDesc;
    public GameObject? goManjiDesc;
    public GameObject? goTips;
    public TextMesh? textHint1;
    public TextMesh? textHint2;
    public TextMesh? textDesc1;
    public TextMesh? textDesc2;
    public TextWidget? textPayBt;
    public TextWidget? textTipsNum;
    public Sprite? imageCloseBt;
    public Sprite? imageCostType;
    public bool bIsFreeReborn;
    public bool isGuideReborn;

    private static PlayerDataManager Data => PlayerDataManager.Instance;

    public override void Show()
    {
        base.Show();
        // Read before IsFree, which takes it as one of the reasons for a free continue.
        isGuideReborn = Data.GetUIGuideState(UIGuideType.GameRebornGuide);
        if (isGuideReborn)
        {
            UIGuideControllor.Instance?.Show(UIGuideType.GameRebornGuide);
            goRebornBtn?.Transform.Find("FingerGuide")?.GameObject.SetActive(false);
        }
        Transform.LocalPosition = GlobalData.ShowPos;
        var layout = PayVersionDataManager.Instance;
        bIsFreeReborn = RebornRules.IsFree(Data.GetFreeRebornTimes(), layout.GetFreeRebornTimes(), Data.GetSelectedLevel(),
            Data.IsWuJinGameMode(), isGuideReborn);
        var kind = bIsFreeReborn ? PayType.FreeReborn : PayType.Reborn;
        PayUIConfigHelper.PayUIConfig(kind, textHint1, textHint2, textDesc1, textDesc2, textPayBt, imageCloseBt,
            goRebornBtn?.GetComponent<HitBox>(), SetCancelBt);
        // The item icon belongs only to an item price, so a free continue hides it even when items
        // are the configured payment.
        var withItems = layout.GetUsePropsState(PayType.Reborn) && !bIsFreeReborn;
        imageCostType?.GameObject.SetActive(withItems);
        if (withItems && imageCostType != null) imageCostType.SpriteName = layout.GetPropsCostIcon(PayType.Reborn);
        if (textPayBt != null)
        {
            var p = textPayBt.Transform.LocalPosition;
            // The caption moves 9 units right to make room for the icon and returns to 0 without
            // it, so reopening in another mode leaves no offset.
            textPayBt.Transform.LocalPosition = new Vector3(withItems ? 9f : 0f, p.Y, p.Z);
        }
        AnalyticsManager.SendGiftEvent(AnalyticsEventType.Gift_Reborn, GiftEventAction.Show);
        RefreshTipsNum();
    }

    /// <summary>
    /// The upgrade badge: how many upgrades in a row the player can pay for, at the hero detail's prices (the
    /// row of level L is the price of reaching L, in its own currency).
    /// </summary>
    public void RefreshTipsNum()
    {
        var id = Data.GetSelectedModel();
        // The last two digits of a model id hold the level. For id 305 and a top level of 10,
        // integer division gives 300 and top is 310; the hero is at full level when id equals top.
        var top = id / 100 * 100 + ModelConfig.Instance.GetMaxLevel(id);
        goUpgradeBtn?.SetActive(id != top);
        goUpgradeDesc?.SetActive(id != top);
        goManjiDesc?.SetActive(id == top);
        var n = id == top ? 0 : UpgradeTipTool.GetTipCounnt(id);
        goTips?.SetActive(n > 0);
        if (textTipsNum != null) textTipsNum.Text = n.ToString(CultureInfo.InvariantCulture);
    }

    public void RebornBtnOnClick()
    {
        AudioManger.Instance.PlaySound(SoundName.ButtonClick);
        AnalyticsManager.SendGiftEvent(AnalyticsEventType.Gift_Reborn, GiftEventAction.Click);
        Reborn();
    }

    /// <summary>
    /// Also handed to the resource gift as its callback, so the whole choice, including the balance
    /// check, runs again from the top when that is called.
    /// </summary>
    public void Reborn()
    {
        if (bIsFreeReborn)
        {
            RebornCall(Success);
            return;
        }
        var layout = PayVersionDataManager.Instance;
        if (layout.GetUsePropsState(PayType.Reborn))
        {
            var count = layout.GetPropsCostCount(PayType.Reborn);
            var kind = layout.GetPropsCostType(PayType.Reborn);
            // Holding exactly the price is enough. The balance is tested before anything is taken,
            // so a short balance costs nothing.
            if (Data.GetItemNum(kind) < count)
            {
                // Any item type other than coins is sent to the jewel gift.
                RaceOffers.ShowResourceGift(kind == ItemType.Coin ? PayType.CoinGift : PayType.JewelGift, Reborn);
                return;
            }
            Data.ReduceItemNum(kind, count);
            RebornCall(Success);
            return;
        }
        OfferPayment.Pay(this, PayType.Reborn, () => RebornCall(Success));
    }

    public void RebornCall(string result)
    {
        // Any other result leaves the offer open, with no free use counted and the race not
        // restarted.
        if (result != Success) return;
        Hide();
        // Uses the flags Show stored, so the use is judged by the same terms the player was
        // offered.
        if (RebornRules.CountsAgainstAllowance(bIsFreeReborn, isGuideReborn, Data.GetSelectedLevel(), Data.IsWuJinGameMode()))
            Data.AddFreeRebornTimes();
        GameController.Instance?.Reborn();
    }

    /// <summary>Opens the hero detail on the raced hero, so that an upgrade goes to the kart on the road.</summary>
    public void UpgradeBtnOnClick()
    {
        AudioManger.Instance.PlaySound(SoundName.ButtonClick);
        var heroType = GameData.Instance?.selectedModelType ?? ModelIdHelper.GetModelType(Data.GetSelectedModel());
        // Hero types count from 1 and the index from 0, so type 1 becomes index 0. Without
        // GameData the type comes from the saved selected model.
        CharacterDetailControllor.Instance?.SetModelIndex(heroType - 1);
        GameUIManager.Instance?.ShowModule(UIBoxType.CharacterDetail);
    }

    public void CloseBtnOnClick()
    {
        AudioManger.Instance.PlaySound(SoundName.CloseBtClick);
        Hide();
        GameController.Instance?.ShowResultAfterTimeOut();
    }

    public override void Back() => CloseBtnOnClick();

    /// <summary>
    /// Shared by continuing and declining, so it only closes and stops the sound; the caller
    /// decides what the race does next.
    /// </summary>
    public override void Hide()
    {
        GameObject.SetActive(false);
        Transform.LocalPosition = GlobalData.LeftHidePos;
        AudioManger.Instance.StopSound(SoundName.ValtrixDeath);
        HideModuleOfOwnType();
    }

    /// <summary>
    /// Passed to PayUIConfig as a callback, which lets the pay configuration decide the placing of
    /// the two buttons.
    /// </summary>
    public void SetCancelBt(bool state) => ButtonPair.Place(goCancelBtn, goRebornBtn, state, -165f, -164.4f);
}
