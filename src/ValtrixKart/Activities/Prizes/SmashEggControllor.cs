/*
 * Runs the egg dialog from the smash button to the prize. SetData copies texts and prizes from
 * SmashEggData and restarts the base class's countdown, which opens or closes the button through
 * IsReady. A click uses up a turn and starts IEHitEffect, whose timeline calls GetReward when the
 * egg breaks; that grants the prize and opens the award box. Its callback, GetPhoneNumber, goes on
 * to the phone number dialog only for a real-world prize. SmashEggData must be initialised before
 * SetData runs.
 */
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Tables;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Engine.Routines;
using ValtrixKart.Engine.Tweens;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Screens.Menu;
using ValtrixKart.Services;
using ValtrixKart.Services.Audio;

namespace ValtrixKart.Activities.Prizes;

/// <summary>Egg smashing: a few smashes per day with a wait between; the hammer breaks the egg and a prize is drawn.</summary>
public sealed class SmashEggControllor : DailyTurnDialog<SmashEggControllor>
{
    public const string ReadyText = "粉碎金蛋";
    public const string NoSmashText = "Come back tomorrow";

    public Label? titleText;
    public Label? desText;
    public Label? timeText;
    public GameObject? hitButtonGO;
    public GameObject? grayHitButtonGO;
    public GameObject? fullEggGO;
    public GameObject? halfEggGO;
    public GameObject? hammerGO;
    public GameObject? effectPartGO;
    /// <summary>
    /// Change it through SetCanSmash, which keeps the two buttons in step with it.
    /// </summary>
    public bool isCanSmash;
    /// <summary>
    /// True for the length of the hit routine; the close button and the back key do nothing
    /// meanwhile.
    /// </summary>
    public bool isSmashing;
    public bool isInit;
    public List<SmashEggItem> itemList = new();
    public List<float> probabiliryList = new();
    /// <summary>
    /// Index into itemList of the last draw, kept because the award box's callback and SendInfo
    /// read it later.
    /// </summary>
    public int rewardIndex;

    public override void Init()
    {
        base.Init();
        SmashEggData.Instance.Init();
        // The button stays closed until SetData has worked out the turn state.
        SetCanSmash(false);
        SetData();
        isInit = true;
    }

    public override void Show()
    {
        base.Show();
        SetData();
    }

    public override void Hide()
    {
        base.Hide();
        HideModuleOfOwnType();
    }

    public void CloseOnClick()
    {
        if (!isSmashing) PlaySoundAndHide();
    }

    /// <summary>The back key closes the dialog as its close button does: at any time but during a smash.</summary>
    public override void Back()
    {
        if (!isSmashing) Hide();
    }

    public void SetData()
    {
        var data = SmashEggData.Instance;
        if (titleText != null) titleText.Text = data.GetTitle();
        if (desText != null) desText.Text = data.GetDes();
        itemList = data.GetItemList();
        InitTimeRecover();
    }

    public void SetCanSmash(bool flag)
    {
        isCanSmash = flag;
        hitButtonGO?.SetActive(flag);
        grayHitButtonGO?.SetActive(!flag);
    }

    protected override void OnApplicationFocus(bool focused)
    {
        // Refreshes on gaining and on losing focus. Before Init the configuration document is not
        // loaded, and reading it would throw.
        if (isInit) SetData();
    }

    protected override DailyTurnClock MakeClock() => DailyTurnClock.ForEgg();
    protected override int TurnsPerDay() => SmashEggData.Instance.GetTotalTime();
    protected override int WaitSeconds() => SmashEggData.Instance.GetIntervalTime();
    /// <summary>
    /// The setter goes through SetCanSmash, so a change made by the base class also swaps the
    /// buttons.
    /// </summary>
    protected override bool IsReady { get => isCanSmash; set => SetCanSmash(value); }
    protected override string ReadyStatus => ReadyText;
    protected override string ExhaustedStatus => NoSmashText;

    public void SmashEggOnCick()
    {
        if (!isCanSmash) return;
        SetBadge(0);
        // Closed before the turn is taken, so a second click returns at the check above and cannot
        // spend another turn.
        SetCanSmash(false);
        Clock.TakeTurn();
        StartRoutine(nameof(IEHitEffect), IEHitEffect());
        // Runs after TakeTurn so that the countdown and status are based on the turn just used.
        InitTimeRecover();
    }

    private IEnumerator<Wait> IEHitEffect()
    {
        isSmashing = true;
        fullEggGO?.SetActive(true);
        halfEggGO?.SetActive(false);
        effectPartGO?.SetActive(false);
        hammerGO?.SetActive(true);
        SwingHammer();
        // The swing takes 0.1 s delay plus 1.1 s of motion, so it has ended by the time the hammer
        // is hidden at 1.3 s.
        yield return Wait.Seconds(1.3f);
        hammerGO?.SetActive(false);
        effectPartGO?.SetActive(true);
        yield return Wait.Seconds(0.2f);
        fullEggGO?.SetActive(false);
        halfEggGO?.SetActive(true);
        // The draw happens 1.5 s in, with the broken egg already showing; the egg is whole again
        // two seconds later.
        GetReward();
        yield return Wait.Seconds(2f);
        fullEggGO?.SetActive(true);
        halfEggGO?.SetActive(false);
        effectPartGO?.SetActive(false);
        hammerGO?.SetActive(false);
        isSmashing = false;
    }

    /// <summary>The hammer's "SmashEgg" swing: raised back, then down onto the egg.</summary>
    private void SwingHammer()
    {
        if (hammerGO == null) return;
        var t = hammerGO.Transform;
        // A leftover tween would fight the new one, and the last swing left the hammer at 40
        // degrees, so the angle is reset as well.
        t.KillTweens();
        t.LocalEulerAngles = new System.Numerics.Vector3(0f, 0f, -30f);
        t.TweenLocalRotate(new System.Numerics.Vector3(0f, 0f, 40f), 1.1f).SetEase(Ease.InBack).SetDelay(0.1f);
    }

    /// <summary>Draws a prize by the list's shares and grants it; a list without prizes grants nothing.</summary>
    public void GetReward()
    {
        probabiliryList = SmashEggData.Instance.GetProbabilityList();
        if (itemList.Count == 0 || probabiliryList.Count == 0)
        {
            Log.Error("Egg smashing has no prize to give");
            return;
        }
        var v = Runtime.Random.Value;
        var sum = 0f;
        // Walks the running sum until it reaches v. With shares 0.5, 0.3 and 0.2 and v = 0.6, the
        // sum 0.5 is too small and 0.8 is enough, so index 1 wins. Both counts bound the loop
        // because the server's share list may differ in length from the prize list.
        for (var i = 0; i < probabiliryList.Count && i < itemList.Count; i++)
        {
            sum += probabiliryList[i];
            if (sum < v) continue;
            rewardIndex = i;
            break;
        }
        rewardIndex = Math.Clamp(rewardIndex, 0, itemList.Count - 1);
        var item = itemList[rewardIndex];
        // An ordinary prize is credited here, before the award box opens, so it does not depend on
        // the take button.
        if (!item.isTrueGift) PlayerDataManager.Instance.AddItemNum(RewardConfig.Instance.GetItemType(item.rewardId), item.rewardCount);
        AwardItemBoxControllor.Instance?.InitData(item.rewardId, item.rewardCount, GetPhoneNumber);
        UIManager.Instance?.ShowModule(UIBoxType.AwardItemBox);
    }

    private void GetPhoneNumber()
    {
        if (rewardIndex >= itemList.Count || !itemList[rewardIndex].isTrueGift) return;
        // Subscribed before the dialog opens; closing that dialog without a valid number drops
        // SendInfo.
        PhoneNumberInputControllor.CommitPhoneNumCallBack += SendInfo;
        UIManager.Instance?.ShowModule(UIBoxType.PhoneNumberInput);
    }

    /// <summary>
    /// Award ids count from one, list indexes from zero.
    /// </summary>
    private void SendInfo() => SmashEggData.Instance.SendAwardInfo(rewardIndex + 1);

    protected override void SetStatus(string text)
    {
        if (timeText != null) timeText.Text = text;
    }

    protected override void SetBadge(int count) => MainInterfaceControllor.Instance?.SetSmashEggCount(count);
}
