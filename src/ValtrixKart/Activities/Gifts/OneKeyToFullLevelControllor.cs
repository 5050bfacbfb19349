/*
 * Sells one hero's jump to the top level of its model. The caller picks the hero with InitData
 * before showing the dialog; ShowContents draws that hero's name and portrait, and Grant stores
 * the upgraded model. A public flag tells a waiting screen whether the dialog is still open:
 * ShowContents clears it and AfterHide sets it again.
 */
using System.Numerics;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Tables;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;
using ValtrixKart.Services;
using ValtrixKart.Services.Audio;

namespace ValtrixKart.Activities.Gifts;

/// <summary>
/// The one-key-to-full-level offer, in both scenes: one hero straight to the top level of its model. The
/// results screen waits for <see cref="bOneKeyToFullLevelBoxIsHidden"/> before it leaves the race.
/// </summary>
public sealed class OneKeyToFullLevelControllor : GiftOfferDialog<OneKeyToFullLevelControllor>
{
    public int modelId;
    public int modelType;
    public int maxLevel;
    /// <summary>
    /// Starts true, so a screen that waits on it is not held up when the offer was never shown.
    /// </summary>
    public bool bOneKeyToFullLevelBoxIsHidden = true;
    public GameObject? goGetButton;
    public TextWidget? textTitle;
    public Sprite? IconImage;
    public TextWidget? NameText;

    public override PayType Kind => PayType.OneKey2FullLV;
    protected override AnalyticsEventType? GiftEvent => AnalyticsEventType.Gift_OneKeyFullLevel;
    protected override (float Pair, float Alone) ButtonRows => (-122f, -122f);
    protected override bool HasBundle => false;

    /// <summary>
    /// Must run before the dialog is shown: ShowContents reads modelId, and Grant builds the new
    /// model id from modelType and maxLevel. On a fresh instance these are all 0.
    /// </summary>
    public void InitData(int modelId)
    {
        this.modelId = modelId;
        modelType = ModelIdHelper.GetModelType(modelId);
        maxLevel = ModelConfig.Instance.GetMaxLevel(modelId);
    }

    public override void Init()
    {
        // Fills the buy button only if nothing bound it, and does so before the base Init runs.
        // With the offer frame both fields already hold the same object.
        goBuyButton ??= goGetButton;
        base.Init();
    }

    protected override void ShowContents()
    {
        bOneKeyToFullLevelBoxIsHidden = false;
        if (NameText != null) NameText.Text = ModelConfig.Instance.GetName(modelId);
        if (IconImage != null) IconImage.SpriteName = ModelConfig.Instance.GetPlayerIcon(modelId);
        LayOut();
        // Written after LayOut, so this title replaces any text LayOut put in the same label.
        if (textTitle != null) textTitle.Text = PayVersionDataManager.Instance.GetGiftTitle(Kind);
        AnalyticsManager.SendGiftEvent(AnalyticsEventType.Gift_OneKeyFullLevel, GiftEventAction.Show);
        GiftReview.HideBadge(goGetButton);
    }

    public void GetOnClick() => BuyOnClick();

    protected override void Grant()
    {
        Hide();
        PlayerDataManager.Instance.SetOneKeyToFullLevelGetedState(true);
        // A model id is its type times 100 plus its level: type 3 with a top level of 10 gives 3 *
        // 100 + 10 = 310.
        PlayerDataManager.Instance.UpdateModelState(modelType * 100 + maxLevel);
    }

    public override void CloseOnClick() => PlaySoundAndHide(SoundName.CloseBtClick);

    public override void CancelOnClick() => PlaySoundAndHide(SoundName.ButtonClick);

    public override void Back() => PlaySoundAndHide(SoundName.ButtonClick);

    protected override void AfterHide() => bOneKeyToFullLevelBoxIsHidden = true;
}
