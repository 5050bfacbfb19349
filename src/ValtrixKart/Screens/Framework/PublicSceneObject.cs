using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Engine.Input;
using ValtrixKart.Engine.Routines;
using ValtrixKart.Engine.UI;
using ValtrixKart.Race.Flow;

namespace ValtrixKart.Screens.Framework;

/// <summary>
/// The persistent object that turns keys into game actions: Escape (or the gamepad's B) is the back key that the
/// scene's registry handles; the arrows, Enter and the gamepad move and press a focus marker over the buttons
/// of the current dialog's layer, or steer and fire during a race. It saves the player data when the
/// application pauses and when it is disabled.
/// </summary>
public sealed class PublicSceneObject : SceneSingletonBase<PublicSceneObject>
{
    public const string MarkerTemplate = "UIScene/AndroidTVPoint";
    /// <summary>How long after a layer change the focus appears: the dialog's show tween has ended by then.</summary>
    public const float FocusDelay = 0.35f;

    private bool isReceiveAndroidBackKeyEvent = true;
    private UIBoxType? backKeyOwner;
    public FocusPoint? focusPoint;
    public readonly Dictionary<int, List<Button>> layerBtnDic = new();
    public readonly List<Button> curSelectBtnList = new();
    public int selectBtnIndex;
    public Routine? curShowFocusPointIe;
    public readonly FocusGrid btnPlaceGrid = new();
    private bool placing;

    public event AndroidBackKeyHandler? AndroidBackKeyEvent;

    /// <summary>The back key on or off for everything (a load, the race's finish); setting it ends an owner's hold.</summary>
    public bool IsReceiveAndroidBackKeyEvent
    {
        get => isReceiveAndroidBackKeyEvent;
        set
        {
            isReceiveAndroidBackKeyEvent = value;
            backKeyOwner = null;
        }
    }

    public int x { get => btnPlaceGrid.X; set => btnPlaceGrid.X = value; }
    public int y { get => btnPlaceGrid.Y; set => btnPlaceGrid.Y = value; }

    /// <summary>
    /// Turns the back key off for a dialog (during its count-down or fly-in): a dialog opened over it takes the key
    /// as usual, and whichever way the owner closes, the key comes back.
    /// </summary>
    public void TurnOffBackKeyFor(UIBoxType owner)
    {
        isReceiveAndroidBackKeyEvent = false;
        backKeyOwner = owner;
    }

    /// <summary>The registry closed a dialog: the back key it had turned off is on again.</summary>
    public void DialogClosed(UIBoxType type)
    {
        if (backKeyOwner == type) IsReceiveAndroidBackKeyEvent = true;
    }

    /// <summary>Whether Escape reaches the registry now: on, or off only for a dialog that is not the current one.</summary>
    public bool TakesBackKey =>
        isReceiveAndroidBackKeyEvent || (backKeyOwner is { } owner && ModuleRegistry.Current is { } registry && registry.curBoxType != owner);

    public bool HasBackKeySubscribers => AndroidBackKeyEvent != null;

    public void ClearAndroidBackKeyEvent() => AndroidBackKeyEvent = null;

    /// <summary>Keeps the object for the run, classifies the device and sets the frame rate.</summary>
    public override void Init()
    {
        GameObject.KeepAcrossScenes();
        DeviceQuality.Init();
        Runtime.Host.TargetFrameRate = 30;
    }

    protected override void Start()
    {
        var marker = Runtime.Templates.Instantiate(MarkerTemplate);
        if (marker == null) return;
        marker.KeepAcrossScenes();
        focusPoint = new FocusPoint(marker.Transform) { centring = CentreOnFocus };
    }

    protected override void Update()
    {
        var input = Runtime.Input;
        if (input.WasPressed(Key.Escape) || input.WasPressed(PadButton.B))
        {
            if (!TakesBackKey) return;
            AndroidBackKeyEvent?.Invoke();
        }
        if (input.WasPressed(Key.Enter)) KeyBoardHandle(KeyBoardKey.Enter);
        if (input.WasPressed(Key.Left) || input.WasPressed(PadButton.DPadLeft)) KeyBoardHandle(KeyBoardKey.LeftDown);
        if (input.WasReleased(Key.Left) || input.WasReleased(PadButton.DPadLeft)) KeyBoardHandle(KeyBoardKey.LeftUp);
        if (input.WasPressed(Key.Right) || input.WasPressed(PadButton.DPadRight)) KeyBoardHandle(KeyBoardKey.RightDown);
        if (input.WasReleased(Key.Right) || input.WasReleased(PadButton.DPadRight)) KeyBoardHandle(KeyBoardKey.RightUp);
        if (input.WasPressed(Key.Up) || input.WasPressed(PadButton.DPadUp)) KeyBoardHandle(KeyBoardKey.Up);
        if (input.WasPressed(Key.Down) || input.WasPressed(PadButton.DPadDown)) KeyBoardHandle(KeyBoardKey.Down);
        if (input.WasPressed(PadButton.A)) KeyBoardHandle(KeyBoardKey.Enter);
    }

    protected override void LateUpdate() => focusPoint?.Follow();

    /// <summary>In the background the game asks for no frame rate and saves; back in front it runs at 30 again.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        Runtime.Host.TargetFrameRate = paused ? 0 : 30;
        if (paused) SavePoints.SaveAll();
    }

    /// <summary>Stores a dialog's buttons under its layer: a copy, without repeating a button already there.</summary>
    public void RegisterBoxAllButton(List<Button> list, int layerMask)
    {
        if (!layerBtnDic.TryGetValue(layerMask, out var stored)) layerBtnDic[layerMask] = stored = new List<Button>();
        foreach (var b in list)
            if (!stored.Contains(b)) stored.Add(b);
    }

    /// <summary>Adds buttons to the focus walk half a second from now (the currency bar over the sign-in screen).</summary>
    public IEnumerator<Wait> AddButtonToSelectList(List<Button> list)
    {
        yield return Wait.Seconds(0.5f);
        foreach (var b in list)
            if (!curSelectBtnList.Contains(b)) curSelectBtnList.Add(b);
        if (curSelectBtnList.Count == 0) focusPoint?.RemoveFocusItem();
        else PlaceBtnToGrid(false);
    }

    /// <summary>The current dialog's layer changed: the focus moves to that layer's buttons once the dialog has come in.</summary>
    public void ChangeLayerEvent(int layerMask)
    {
        StopRoutine(curShowFocusPointIe);
        curShowFocusPointIe = null;
        focusPoint?.RemoveFocusItem();
        if (layerMask > 0 && layerBtnDic.ContainsKey(layerMask)) curShowFocusPointIe = StartRoutine(DelayShowFocusPoint(layerMask));
    }

    public IEnumerator<Wait> DelayShowFocusPoint(int layerMask)
    {
        yield return Wait.Seconds(FocusDelay);
        curShowFocusPointIe = null;
        curSelectBtnList.Clear();
        if (layerBtnDic.TryGetValue(layerMask, out var stored))
        {
            stored.RemoveAll(b => !b.IsAlive());
            foreach (var b in stored)
                if (b.GameObject.ActiveInHierarchy) curSelectBtnList.Add(b);
        }
        if (curSelectBtnList.Count == 0)
        {
            focusPoint?.RemoveFocusItem();
            Log.Error(LayerName(layerMask) + " Layer hasn't any button, please check again!");
            yield break;
        }
        PlaceBtnToGrid(false);
    }

    /// <summary>A scene is being left: its buttons are forgotten.</summary>
    public void ChangeScene()
    {
        StopRoutine(curShowFocusPointIe);
        curShowFocusPointIe = null;
        layerBtnDic.Clear();
        curSelectBtnList.Clear();
        focusPoint?.RemoveFocusItem();
    }

    public static bool IsFirstBtn(Transform item) => FocusGrid.IsFirstBtn(item);

    /// <summary>Lays the focus list on the grid; without <paramref name="focus"/> the first button takes the focus,
    /// with it the focused one keeps it. The chosen button stays focused, so Enter presses it.</summary>
    public void PlaceBtnToGrid(bool focus)
    {
        if (placing) return;
        placing = true;
        try
        {
            var chosen = btnPlaceGrid.Place(curSelectBtnList, focus, focusPoint?.curFocusItem);
            if (!focus) focusPoint?.SetCurrentFocusItem(chosen);
        }
        finally
        {
            placing = false;
        }
    }

    public void SelectNextBtn(int xInc, int yInc)
    {
        if (btnPlaceGrid.SelectNext(xInc, yInc) is { } next) focusPoint?.SetCurrentFocusItem(next);
    }

    public void SelectNextBtnInList()
    {
        var focused = focusPoint?.curFocusItem;
        var i = focused == null ? -1 : curSelectBtnList.IndexOf(focused);
        if (i < 0) return;
        focusPoint!.SetCurrentFocusItem(curSelectBtnList[(i + 1) % curSelectBtnList.Count]);
    }

    /// <summary>True while a race runs: the race scene, not paused, not won.</summary>
    public static bool IsPlayingGame() =>
        GlobalData.SceneName == MainSceneType.GameScene && GameData.Instance is { IsPause: false, IsWin: false };

    public void KeyBoardHandle(KeyBoardKey key)
    {
        var racing = IsPlayingGame();
        var hud = racing ? GameUIManager.Instance?.GetDialog(UIBoxType.GamePlayerUI) as IRaceHud : null;
        switch (key)
        {
            case KeyBoardKey.Up:
                ClickIfGuideStep("UseCurPropGO");
                if (racing) hud?.UsePropOnClick();
                else SelectNextBtn(0, 1);
                break;
            case KeyBoardKey.Down:
                if (racing) SelectNextBtnInList();
                else SelectNextBtn(0, -1);
                break;
            case KeyBoardKey.LeftDown:
                ClickIfGuideStep("GamePlayerUILeftGuideGO");
                if (racing) hud?.LeftDown();
                else SelectNextBtn(-1, 0);
                break;
            case KeyBoardKey.LeftUp:
                if (racing) hud?.LeftUp();
                break;
            case KeyBoardKey.RightDown:
                ClickIfGuideStep("GamePlayerUIRightGuideGO");
                if (racing) hud?.RightDown();
                else SelectNextBtn(1, 0);
                break;
            case KeyBoardKey.RightUp:
                if (racing) hud?.RightUp();
                break;
            case KeyBoardKey.Enter:
                focusPoint?.OnClick();
                break;
            case KeyBoardKey.Attack:
                if (racing) hud?.UseFlyBmobProp();
                break;
            case KeyBoardKey.Jump:
                if (racing) hud?.UseSpeedUpProp();
                else focusPoint?.OnClick();
                break;
        }
    }

    /// <summary>While the tutorial shows the step that teaches this key, the key first presses the focused button.</summary>
    private void ClickIfGuideStep(string stepObject)
    {
        var guide = ModuleRegistry.Current?.GetDialog(UIBoxType.UIGuide);
        if (guide == null || !guide.GameObject.ActiveInHierarchy) return;
        var step = guide.Transform.FindDeep(stepObject);
        if (step != null && step.GameObject.ActiveInHierarchy) focusPoint?.OnClick();
    }

    /// <summary>Lets the active scrolling dialogs bring the focused item into view; re-lays the grid when one scrolled.</summary>
    private bool CentreOnFocus(Button item)
    {
        var registry = ModuleRegistry.Current;
        if (registry == null) return false;
        var moved = false;
        foreach (var dialog in registry.MadeDialogs)
            if (dialog is IFocusFollower follower && dialog.IsAlive() && dialog.GameObject.ActiveInHierarchy)
                moved |= follower.SetCenterPosition(item);
        if (moved) PlaceBtnToGrid(true);
        return moved;
    }

    private static string LayerName(int mask)
    {
        for (var i = 0; i < 32; i++)
            if (mask == 1 << i) return i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return mask.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
