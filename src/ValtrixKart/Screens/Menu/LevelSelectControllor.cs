/*
 * Runs the sideways-scrolling level map: it turns stored progress into one pooled button per level
 * and passes taps on to the level information and gift dialogs. Init calls InitData, which reads
 * progress, draws the path and fills the items list in level order; the scrolling code relies on
 * that order to find a level's button. Each Show centres the current level and starts a short
 * timer, which either opens that level's information or counts an entry for the automatic gifts.
 * Show also switches off the main menu and background, and Hide brings both back.
 */
using System.Globalization;
using System.Numerics;
using ValtrixKart.Activities.Gifts;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Tables;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Services;
using ValtrixKart.Services.Audio;
using L = ValtrixKart.Screens.Menu.LevelSelectLayout;

namespace ValtrixKart.Screens.Menu;

/// <summary>
/// The level map: one button per level along a path that scrolls sideways (drag, wheel, and the focus keys), with
/// stars, locks and the current level's glow; taps open the level information. Entering it on levels 1 to 3
/// opens the current level's information by itself; later, it counts an entry for the automatic gifts.
/// </summary>
public sealed class LevelSelectControllor : DialogBase<LevelSelectControllor>, IFocusFollower
{
    /// <summary>
    /// Names the delayed call, so that Show can cancel a pending one before it starts another.
    /// </summary>
    private const string DelayShowLevelInfoTimer = "DelayShowLevelInfo";

    /// <summary>Set when the main menu opened the map (its hero goes on to the level information).</summary>
    public static bool bMainInterfaceEnter;

    /// <summary>
    /// LevelSelectLayout.Build fills in these references. The methods check them for null, so a map
    /// built without some of them skips only the matching work.
    /// </summary>
    public ScrollArea? scrollArea;
    public Transform? LevelItemContainer, ItemContainer, itemTran;
    /// <summary>Holds the stepping stones between the buttons, under the buttons.</summary>
    public Transform? PathContainer;
    public GameObject? goNewPlayerGiftButton, goThreeStarBtn, goFourStarBtn, goFiveStarBtn;
    public MenuFlash? DianJiPS;
    /// <summary>
    /// A copy of the player's current level, taken in InitData. Centring and the entry timer use
    /// this copy, so progress made later shows only after InitData runs again.
    /// </summary>
    public int CurChallengeLevel;

    /// <summary>
    /// Index n holds level n + 1. InitData only appends, so it must run once per object for that
    /// match to hold.
    /// </summary>
    private readonly List<LevelSelectItem> items = new();

    /// <summary>
    /// The flag is static and outlives a menu scene, so the type registers an action with the
    /// registry that sets it back to false.
    /// </summary>
    static LevelSelectControllor() => Data.Util.SingletonRegistry.Register(() => bMainInterfaceEnter = false);

    public IReadOnlyList<LevelSelectItem> Items => items;

    public override void Init()
    {
        // The buttons must exist before base.Init and before the first Show, which scrolls to one
        // of them.
        InitData();
        // The clipped strip draws in the map's own order, just above its picture.
        if (GetComponent<Panel>() is { } own && scrollArea?.GetComponent<Panel>() is { } strip)
        {
            strip.SortingOrder = own.SortingOrder;
            strip.Depth = own.Depth + 1;
        }
        base.Init();
    }

    /// <summary>Builds the buttons from "Data/LevelItemJsonData" and the player's progress (once per menu scene).</summary>
    public void InitData()
    {
        var data = PlayerDataManager.Instance;
        var maxLevel = GlobalData.MaxLevel;
        if (PlatformSetting.CurrentPayVersionType == PayVersionType.DezozOzav)
        {
            // In this edition a player on level 5 or above, but short of the last level, is moved
            // to the last one. With current 6 and a last level of 30, levels 6 to 30 are set to 0
            // stars and the current level becomes 30. This has to come before the progress is read
            // below, or the buttons would show the old state.
            var current = data.GetCurrentChallengeLevel();
            if (current > 4 && current < maxLevel)
            {
                for (var level = current; level <= maxLevel; level++) data.SetLevelStarState(level, 0);
                data.SetCurrentChallengeLevel(maxLevel);
            }
            goNewPlayerGiftButton?.SetActive(false);
            goThreeStarBtn?.SetActive(false);
            goFourStarBtn?.SetActive(false);
            goFiveStarBtn?.SetActive(false);
        }
        CurChallengeLevel = data.GetCurrentChallengeLevel();
        var stars = data.GetLevelStarState();
        if (scrollArea != null)
        {
            scrollArea.ViewLength = LevelMapRules.VisibleLength;
            scrollArea.ContentLength = LevelMapRules.ContentLength;
        }
        if (LevelItemContainer == null) return;
        LevelItemTemplate.Register();
        var positions = LevelItemLayout.Load();
        DrawPath(positions);
        for (var n = 0; n < positions.Count; n++)
        {
            var go = Runtime.Pools.Spawn(LevelItemTemplate.PoolName, LevelItemTemplate.Name, LevelItemContainer);
            // A failed spawn ends the loop instead of skipping one level, because a gap would make
            // every later index in items point to the wrong level.
            if (go?.GetComponent<LevelSelectItem>() is not { } item) break;
            go.Name = LevelItemTemplate.Name + (n + 1).ToString(CultureInfo.InvariantCulture);
            go.SetActive(true);
            go.Transform.SetParent(LevelItemContainer, keepWorld: false);
            // A pooled object may carry the placement of its last use, so parent, position and
            // scale are all set again.
            go.Transform.LocalPosition = positions[n];
            go.Transform.LocalScale = Vector3.One;
            Apply(item, n + 1, stars, maxLevel);
            // Removing the handler first keeps a reused button from holding it twice, which would
            // open the level information twice on one tap.
            item.Tapped -= OnLevelTapped;
            item.Tapped += OnLevelTapped;
            items.Add(item);
        }
    }

    public override void Show()
    {
        PropertyDisplayControllor.ChangeLayer();
        base.Show();
        Transform.LocalPosition = GlobalData.ShowPos;
        MainInterfaceControllor.Instance?.GameObject.SetActive(false);
        BGManager.Instance?.Hide();
        // No button is given, so this scrolls to the current level.
        SetCenterPosition(null);
        if (PlatformSetting.CurrentPayVersionType != PayVersionType.DezozOzav)
            goNewPlayerGiftButton?.SetActive(!PlayerDataManager.Instance.GetHuiKuiMiniGiftState());
        // Reopening the map within the 0.1 second delay would otherwise leave two calls pending
        // and count the entry twice.
        CancelInvoke(DelayShowLevelInfoTimer);
        Invoke(DelayShowLevelInfo, 0.1f, DelayShowLevelInfoTimer);
    }

    /// <summary>
    /// Undoes Show: the main menu and the background come back, and the map is parked at the hidden
    /// position. The object is switched off at once, without a closing animation.
    /// </summary>
    public override void Hide()
    {
        GameObject.SetActive(false);
        Transform.LocalPosition = GlobalData.TopHidePos;
        MainInterfaceControllor.Instance?.GameObject.SetActive(true);
        BGManager.Instance?.Show();
        HideModuleOfOwnType();
        PropertyDisplayControllor.ChangeLayer();
    }

    public override void Back() => BackOnClick();

    public void BackOnClick()
    {
        AudioManger.Instance.PlaySound(SoundName.ButtonClick);
        Hide();
    }

    /// <summary>Scrolls to the focused level button, or to the current level when none is given.</summary>
    public bool SetCenterPosition(Button? item)
    {
        // The result tells whether the content really moved; it is false for a button outside the
        // level items, for a level without a button, and when the content already stands there. A
        // button at x 1000 gives a content x of -1000, one at x 7500 stops at -7100 (7900 - 800),
        // and one left of 0 gives 0.
        int level;
        if (item == null) level = CurChallengeLevel;
        else if (item.GameObject.GetComponentInParent<LevelSelectItem>() is { } levelItem) level = levelItem.levelId;
        else return false;
        if (ItemContainer == null || LevelItemContainer == null) return false;
        // The buttons are made in level order.
        if (level < 1 || level > items.Count) return false;
        var button = items[level - 1].Transform;
        var before = ItemContainer.LocalPosition;
        ItemContainer.LocalPosition = new Vector3(LevelMapRules.ScrollX(button.LocalPosition.X), 0f, 0f);
        return before != ItemContainer.LocalPosition;
    }

    public void DelayShowLevelInfo()
    {
        // Exactly one of the two happens per entry: the level information opens, or the entry is
        // counted for the automatic gifts.
        if (!MenuRules.OpensLevelInfoOnEntry(GlobalData.ShowModuleType, CurChallengeLevel)) DelayCheckAutoGift();
        else MenuNeighbours.OpenLevelInfo(CurChallengeLevel);
    }

    public void DelayCheckAutoGift() => AutoGiftManager.iEnterLevelSelectTimes += 1;

    public void PlayDianJiPS(Vector3 position)
    {
        if (DianJiPS == null) return;
        // Sets the world position, so the effect lands on the button however far the content is
        // scrolled.
        DianJiPS.Transform.Position = position;
        DianJiPS.Play();
    }

    public void NewPlayerGiftOnClick() => OpenGift(UIBoxType.NewPlayerGift, AnalyticsEventType.Gift_NewPlayerGet);
    public void RewardGift3StarBtnOnClick() => OpenGift(UIBoxType.ThreeStar, AnalyticsEventType.Gift_3Start);
    public void RewardGift4StarBtnOnClick() => OpenGift(UIBoxType.FourStar, AnalyticsEventType.Gift_4Star);
    public void RewardGift5StarBtnOnClick() => OpenGift(UIBoxType.PassGift, AnalyticsEventType.Gift_5Start);

    private static void OpenGift(UIBoxType dialog, AnalyticsEventType analytics)
    {
        AudioManger.Instance.PlaySound(SoundName.ButtonClick);
        UIManager.Instance?.ShowModule(dialog);
        AnalyticsManager.SendEvent(analytics, "State", "手动弹出", "Level",
            PlayerDataManager.Instance.GetSelectedLevel().ToString(CultureInfo.InvariantCulture));
    }

    private void OnLevelTapped(LevelSelectItem item)
    {
        itemTran = item.Transform;
        MenuNeighbours.OpenLevelInfo(item.levelId);
        PlayDianJiPS(item.ButtonPosition);
    }

    /// <summary>
    /// Sets up one button from its level's state. Buttons come from a pool, so a case must also
    /// switch off what another state may have left on.
    /// </summary>
    private static void Apply(LevelSelectItem item, int level, int[]? stars, int maxLevel)
    {
        var current = PlayerDataManager.Instance.GetCurrentChallengeLevel();
        item.SetLevelText(level);
        var icon = LevelConfig.Instance.GetLevelIcon(level);
        var state = LevelMapRules.StateOf(level, current, stars, maxLevel);
        var lockIcon = item.goLockIcon;
        switch (state)
        {
            // Reached when a level counts as passed but has no star entry, for example level 5
            // with only 4 entries. Only the number is set; face, icons and lock stay as they were.
            case LevelButtonState.Unknown:
                Log.Error("star State");
                break;
            case LevelButtonState.Passed:
                // StateOf returns Passed only when the array exists and reaches this index, so the
                // null override and the lookup hold.
                var s = stars![level - 1];
                item.SetIconImage(LevelMapRules.FaceOf(state, s));
                // At three stars the colour face stands alone, so the level icon is hidden; with 0
                // to 2 stars it lies on the green face.
                item.IconHeadImage?.GameObject.SetActive(s < 3);
                item.SetIconHeadImage(icon);
                Unlocked(item, lockIcon);
                item.ShowStar(true);
                item.SetStarCount(s);
                break;
            case LevelButtonState.Current:
                item.IconHeadImage?.GameObject.SetActive(true);
                item.SetIconHeadImage(icon);
                item.SetIconImage(LevelMapRules.FaceYellow);
                Unlocked(item, lockIcon);
                item.ShowStar(false);
                item.ShowLevelPS();
                break;
            // A locked level is blocked twice: the disabled touch area takes no taps, and the lock
            // flag makes LevelOnClick return early.
            default:
                item.IconHeadImage?.GameObject.SetActive(false);
                item.IconHeadGrayImage?.GameObject.SetActive(true);
                item.SetIconHeadGrayImage(icon);
                if (item.IconHeadGrayImage != null) item.IconHeadGrayImage.Color = new Color(0.35f, 0.35f, 0.38f, 0.8f);
                item.SetIconImage(LevelMapRules.FaceGray);
                item.SetLockFlag(true);
                item.SetButtonEnable(false);
                lockIcon?.SetActive(true);
                item.ShowStar(false);
                break;
        }
    }

    /// <summary>
    /// Reverses the grey icon, lock flag, touch area and lock picture that the locked case sets,
    /// for both the passed and the current state.
    /// </summary>
    private static void Unlocked(LevelSelectItem item, GameObject? lockIcon)
    {
        item.IconHeadGrayImage?.GameObject.SetActive(false);
        item.SetLockFlag(false);
        item.SetButtonEnable(true);
        lockIcon?.SetActive(false);
    }

    /// <summary>Stepping stones between neighbouring buttons, so the levels read as one road.</summary>
    private void DrawPath(List<Vector3> positions)
    {
        var path = PathContainer;
        if (path == null) return;
        // Starts at 1 because each step joins a position to the one before it; an empty list or a
        // single position draws nothing.
        for (var i = 1; i < positions.Count; i++)
        {
            for (var k = 1; k <= 3; k++)
            {
                // Three stones split each gap into quarters: between x 0 and x 200 they lie at 50,
                // 100 and 150, leaving both ends to the buttons.
                var p = Vector3.Lerp(positions[i - 1], positions[i], k / 4f);
                DialogSkin.Icon(path, "Step", MenuSprites.MapPath, new Vector2(p.X, p.Y), new Vector2(22f)).Depth = 1;
            }
        }
    }
}
