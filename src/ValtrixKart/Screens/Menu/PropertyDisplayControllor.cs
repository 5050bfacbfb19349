/*
 * Keeps the stamina, coin and jewel numbers on screen in step with the player data and runs the
 * stamina countdown. Init sets up the regeneration, tops up balances in one edition, fills the
 * labels and subscribes to the data's change events; from then on those events drive
 * ChangeStrength, ChangeCoin and ChangeJewel. Stamina is written at once, while coins and jewels
 * roll to their new value. The regeneration rules live in a StrengthRecover object, and
 * SyncCountdown matches a named one-second timer to its state after calls that may change it.
 */
using System.Globalization;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Tweens;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Services;
using ValtrixKart.Services.Audio;

namespace ValtrixKart.Screens.Menu;

/// <summary>
/// The currency bar over the menus (both scenes): stamina with its recovery countdown, coins and jewels, and the
/// buttons to the shop and the stamina shop. It owns stamina regeneration and moves itself to the render layer
/// of the current screen. It is not part of the dialog chain.
/// </summary>
public sealed class PropertyDisplayControllor : DialogBase<PropertyDisplayControllor>
{
    /// <summary>
    /// Key of the repeating timer: starting, testing and cancelling it must use the same name.
    /// </summary>
    private const string CountdownTimer = "StrengthRecoverCountDown";
    /// <summary>
    /// A coin or jewel balance up to and including this is raised to EditionTop.
    /// </summary>
    private const int EditionFloor = 9999;
    private const int EditionTop = 9_999_999;

    public TextWidget? StrengthCountText, StrengthRecoverCountTimeText, CoinCountText, JewelCountText;
    /// <summary>
    /// During a roll the coin and jewel counts hold the number on screen, not the player's balance.
    /// </summary>
    public int strengthCount, coinCount, jewelCount;

    private readonly StrengthRecover recover = new();

    /// <summary>
    /// Both Init and OnEnable subscribe; the flag keeps each handler attached once, so a change is
    /// not handled twice.
    /// </summary>
    private bool subscribed;

    /// <summary>The regeneration rules and the seconds left to the next point.</summary>
    public StrengthRecover Recover => recover;

    public int countDownTime => recover.CountDownTime;

    /// <summary>
    /// The order matters: the top-up precedes InitData so the labels start from the raised
    /// balances, and the regeneration is set up before InitData passes the stamina to it.
    /// </summary>
    public override void Init()
    {
        Transform.LocalPosition = System.Numerics.Vector3.Zero;
        ChangeLayer(Transform, 5);
        InitStrengthRecover();
        if (PlatformSetting.CurrentPayVersionType == PayVersionType.DezozOzav) TopUpForEdition();
        InitData();
        Subscribe();
        base.Init();
    }

    public override void Show()
    {
        base.Show();
        // A slide still running from an earlier Show would compete with the new one for the
        // position.
        Transform.KillTweens();
        Transform.LocalPosition = GlobalData.TopHidePos;
        Transform.TweenLocalMove(GlobalData.ShowPos, GlobalData.PlayTime).SetEase(Ease.OutCubic);
    }

    public override void Hide()
    {
        base.Hide();
        GameObject.SetActive(false);
    }

    /// <summary>
    /// Back is left empty so that it does not close the bar.
    /// </summary>
    public override void Back() { }

    /// <summary>Puts the bar on the render layer of the current screen of its scene.</summary>
    public static void ChangeLayer()
    {
        if (Instance is not { } bar || ModuleRegistry.Current is not { } registry) return;
        // A null layer from the rules leaves the bar on the layer it has.
        if (MenuRules.PropertyDisplayLayer(registry.curBoxType) is { } layer) ChangeLayer(bar.Transform, layer);
    }

    /// <summary>The layer over the bar's whole subtree, and its drawing order with it (above that layer's backdrop).</summary>
    public static void ChangeLayer(Transform parentTran, int layer)
    {
        SetLayerDeep(parentTran, layer);
        // The drawing order changes only if the given object itself carries a Panel; panels
        // further down keep theirs.
        if (parentTran.GameObject.GetComponent<Panel>() is { } panel) panel.SortingOrder = DialogLayers.SortingOrderOf(layer, DialogCanvas.FirstCanvas);
    }

    public void InitStrengthRecover()
    {
        recover.InitStrengthRecover();
        SyncCountdown();
    }

    /// <summary>
    /// One tick of the timer: the rules count first, so the text shows the new time, and the final
    /// sync cancels the timer once counting has ended.
    /// </summary>
    public void StrengthRecoverCountDown()
    {
        recover.StrengthRecoverCountDown();
        UpdataStrengthRecoverTime(recover.CountDownText);
        SyncCountdown();
    }

    public void UpdataStrengthRecoverTime(string text)
    {
        if (StrengthRecoverCountTimeText != null) StrengthRecoverCountTimeText.Text = text;
    }

    public static string SecondsToTimeStr(int sec) => StrengthRecover.SecondsToTimeStr(sec);

    /// <summary>
    /// Handler of the stamina event, also called by InitData. The rules take the new amount and
    /// answer whether the countdown text is to be visible; the timer is then started or stopped to
    /// match.
    /// </summary>
    public void ChangeStrength(int n)
    {
        strengthCount = n;
        if (StrengthCountText != null) StrengthCountText.Text = Num(n);
        var shows = recover.ChangeStrength(n);
        StrengthRecoverCountTimeText?.GameObject.SetActive(shows);
        SyncCountdown();
    }

    public void ChangeCoin(int v)
    {
        RefreshUpgradeBadges();
        // The roll starts from the number on the label, so a change in mid-roll goes on from what
        // the player sees: with 120 shown and a new balance of 200 it counts from 120 to 200.
        coinCount = ShownNumber(CoinCountText);
        TweenCount(CoinCountText, () => coinCount, x => coinCount = x, v, "ChangeCoinId");
    }

    public void ChangeJewel(int v)
    {
        RefreshUpgradeBadges();
        jewelCount = ShownNumber(JewelCountText);
        // The jewels have their own tween id, so a coin roll and a jewel roll can run side by
        // side.
        TweenCount(JewelCountText, () => jewelCount, x => jewelCount = x, v, "ChangeJewelId");
    }

    public void AddCoinOnClick() => OpenShopLike(UIBoxType.Shop, UIBoxType.Strength);

    public void AddJewelOnClick() => OpenShopLike(UIBoxType.Shop, UIBoxType.Strength);

    public void AddStrengthOnClick() => OpenShopLike(UIBoxType.Strength, UIBoxType.Shop);

    public void ShowPlayerLevelOnClick()
    {
        AudioManger.Instance.PlaySound(SoundName.ButtonClick);
        ModuleRegistry.Current?.ShowModule(UIBoxType.PlayerLevel);
    }

    protected override void OnEnable() => Subscribe();

    protected override void OnDisable() => Unsubscribe();

    protected override void OnApplicationPause(bool paused)
    {
        // On return from a pause the regeneration is set up again, which also brings the timer
        // back in line with it.
        if (!paused) InitStrengthRecover();
    }

    /// <summary>
    /// Writes coins and jewels directly, without a roll; stamina goes through ChangeStrength so
    /// that the countdown is set with it.
    /// </summary>
    private void InitData()
    {
        var data = PlayerDataManager.Instance;
        ChangeStrength(data.GetItemNum(ItemType.Strength));
        coinCount = data.GetItemNum(ItemType.Coin);
        jewelCount = data.GetItemNum(ItemType.Jewel);
        if (CoinCountText != null) CoinCountText.Text = Num(coinCount);
        if (JewelCountText != null) JewelCountText.Text = Num(jewelCount);
    }

    /// <summary>
    /// Raises low balances and leaves higher ones alone: 9999 coins become 9,999,999 but 10,000
    /// stay, and a stamina of 10 becomes 99 but 11 stays.
    /// </summary>
    private static void TopUpForEdition()
    {
        var data = PlayerDataManager.Instance;
        if (data.GetItemNum(ItemType.Coin) <= EditionFloor) data.SetItemNum(ItemType.Coin, EditionTop);
        if (data.GetItemNum(ItemType.Jewel) <= EditionFloor) data.SetItemNum(ItemType.Jewel, EditionTop);
        if (data.GetItemNum(ItemType.Strength) <= 10) data.SetItemNum(ItemType.Strength, 99);
    }

    /// <summary>Starts or stops the one-second countdown to match the regeneration state; the first tick runs at once.</summary>
    private void SyncCountdown()
    {
        // The running timer is left alone: a restart has no delay, so it would tick at once and
        // take a second off early.
        var running = IsInvoking(CountdownTimer);
        if (recover.IsCounting && !running) InvokeRepeating(StrengthRecoverCountDown, 0f, 1f, CountdownTimer);
        else if (!recover.IsCounting && running) CancelInvoke(CountdownTimer);
    }

    /// <summary>Opens the shop or the stamina shop from the bar; the other one closes first, the same one stays.</summary>
    private static void OpenShopLike(UIBoxType open, UIBoxType closeFirst)
    {
        AudioManger.Instance.PlaySound(SoundName.ButtonClick);
        // The click sound has already played here, even if the wanted shop is open and nothing
        // more happens.
        if (ModuleRegistry.Current is not { } registry || registry.curBoxType == open) return;
        if (registry.curBoxType == closeFirst) registry.GetDialog(closeFirst)?.Hide();
        registry.ShowModule(open);
    }

    /// <summary>The upgrade badges of the screens that exist in this scene now; screens not made yet are skipped.</summary>
    private static void RefreshUpgradeBadges()
    {
        CharacterDetailControllor.Instance?.SetUpgradeCount();
        // In the game scene only the character screen's badge is refreshed.
        if (GlobalData.SceneName == MainSceneType.GameScene) return;
        MainInterfaceControllor.Instance?.SetUpgradeCount();
    }

    private void Subscribe()
    {
        if (subscribed) return;
        subscribed = true;
        var data = PlayerDataManager.Instance;
        data.StrengthChangeEvent += ChangeStrength;
        data.CoinChangeEvent += ChangeCoin;
        data.JewelChangeEvent += ChangeJewel;
    }

    private void Unsubscribe()
    {
        if (!subscribed) return;
        subscribed = false;
        var data = PlayerDataManager.Instance;
        data.StrengthChangeEvent -= ChangeStrength;
        data.CoinChangeEvent -= ChangeCoin;
        data.JewelChangeEvent -= ChangeJewel;
    }

    /// <summary>
    /// Rolls a number to its target in one second. Killing the tween of the same id first keeps two
    /// rolls from writing to one label. Steps are cut to whole numbers, so 6.9 shows as 6, and the
    /// end writes the exact integer, since a float cannot hold every whole number above 16,777,216.
    /// </summary>
    private static void TweenCount(TextWidget? text, Func<int> get, Action<int> set, int to, string id)
    {
        Runtime.Tweens.Kill(id);
        float shown = get();
        Runtime.Tweens.Float(text, () => shown, v =>
            {
                shown = v;
                set((int)v);
                if (text != null) text.Text = Num((int)v);
            }, to, 1f).SetId(id).OnComplete(() =>
            {
                set(to);
                if (text != null) text.Text = Num(to);
            });
    }

    /// <summary>
    /// Reads back what Num wrote, in the same culture; a missing label or text that is not a number
    /// counts as 0.
    /// </summary>
    private static int ShownNumber(TextWidget? text) =>
        text != null && int.TryParse(text.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static void SetLayerDeep(Transform t, int layer)
    {
        t.GameObject.Layer = layer;
        foreach (var child in t.Children) SetLayerDeep(child, layer);
    }
}
