using System.Numerics;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Hosting;
using ValtrixKart.Engine.Input;
using ValtrixKart.Engine.Routines;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Tests.Screens.Framework;

/// <summary>
/// Opens every dialog of a registry in turn and presses each of its visible, enabled buttons: first with the mouse
/// at the middle of its touch area, then by keys (the focus put on it, then Return), each time from the dialog
/// freshly opened. A press that never reaches the button's click is a failure, unless the button is listed as one
/// that is inert on purpose or one that leaves the scene (that one is only checked to be the front target).
/// Works on any host: the window's frames or the headless host's.
/// </summary>
internal sealed class ButtonWalk : Component, IInputSource
{
    private const int SettleFrames = 90;
    private IInputSource? device;
    private Vector2 pointer;
    private bool pressing;
    private bool enter;
    private ModuleRegistry registry = null!;
    private UIBoxType start;
    private ButtonWalkExceptions exceptions = null!;

    public List<string> Failures { get; } = new();
    /// <summary>Every press made, "dialog: path (mouse|keys)".</summary>
    public List<string> Pressed { get; } = new();
    /// <summary>Called once a dialog shows for the first time, to take its picture.</summary>
    public Action<UIBoxType>? Opened { get; set; }
    public bool Done { get; private set; }

    /// <summary>Past the tutorial, with the ads removed, so that no overlay or interstitial stands between a press and its dialog.</summary>
    public static void PrepareReturningPlayer()
    {
        Menu.MenuScene.TutorialDone();
        Runtime.Prefs.SetInt(ValtrixKart.Services.Ads.AdsController.PREF_NO_ADS_PURCHASED, 1);
    }

    /// <summary>The walk ended, pressed something and found nothing wrong.</summary>
    public void AssertWalked()
    {
        Assert.True(Done, "the walk ended; last press: " + Pressed.LastOrDefault());
        Assert.True(Failures.Count == 0, string.Join("\n", Failures));
        Assert.NotEmpty(Pressed);
    }

    public static ButtonWalk Start(ModuleRegistry registry, ButtonWalkExceptions exceptions)
    {
        var walk = new GameObject("ButtonWalk").AddComponent<ButtonWalk>();
        walk.GameObject.KeepAcrossScenes();
        walk.registry = registry;
        walk.start = exceptions.Start;
        walk.exceptions = exceptions;
        walk.StartRoutine(walk.Walk());
        return walk;
    }

    void IInputSource.Poll(InputState input)
    {
        device?.Poll(input);
        input.SetPointerPosition(pointer);
        input.SetPointerButton(PointerButton.Left, pressing);
        input.SetKey(Key.Enter, enter);
    }

    protected override void Update()
    {
        if (device != null || Runtime.Host.InputSource == this) return;
        device = Runtime.Host.InputSource;
        Runtime.Host.InputSource = this;
    }

    private IEnumerator<Wait> Walk()
    {
        yield return Wait.NextFrame;
        foreach (var type in registry.Dialogs.Keys.OrderBy(t => (int)t).ToList())
        {
            if (type == UIBoxType.PropertyDisplay || exceptions.NotOpened.ContainsKey(type)) continue;
            foreach (var w in Open(type)) yield return w;
            if (!IsUp(type))
            {
                Failures.Add($"{type}: does not open");
                continue;
            }
            Opened?.Invoke(type);
            yield return Wait.NextFrame;
            var paths = VisibleButtons(type);
            foreach (var byKeys in new[] { false, true })
                foreach (var path in paths)
                {
                    foreach (var w in PressOne(type, path, byKeys)) yield return w;
                    if (!IsLeaving()) continue;
                    Failures.Add($"{type}: {path} leaves the scene, and the walk with it");
                    Done = true;
                    yield break;
                }
        }
        foreach (var w in Reset()) yield return w;
        Done = true;
    }

    private IEnumerable<Wait> PressOne(UIBoxType type, string path, bool byKeys)
    {
        if (exceptions.Inert.ContainsKey((type, path))) yield break;
        if (!IsUp(type))
            foreach (var w in Open(type)) yield return w;
        var dialog = registry.GetDialog(type)!;
        var button = dialog.Transform.Find(path)?.GameObject.GetComponent<Button>();
        if (button == null) yield break;
        // A dialog that flies in gives its buttons once they stand still.
        var last = new Vector2(float.NaN);
        for (var i = 0; i < SettleFrames && button.IsActiveAndEnabled && !(button.Interactable && PointerTap.TouchArea(button).Center == last); i++)
        {
            last = PointerTap.TouchArea(button).Center;
            yield return Wait.NextFrame;
        }
        // A button the dialog's own state hides now (a second claim) is not pressed again.
        if (!IsPressable(button)) yield break;
        var how = byKeys ? "keys" : "mouse";
        if (exceptions.LeavesScene.ContainsKey((type, path)))
        {
            if (!byKeys && Runtime.Ui.TargetAt(PointerTap.TouchArea(button).Center) != button)
                Failures.Add($"{type}: {path} is covered where the mouse would press it");
            yield break;
        }
        if (!button.HasClickHandlers)
        {
            Failures.Add($"{type}: {path} does nothing when pressed");
            yield break;
        }
        var clicked = false;
        void Heard() => clicked = true;
        button.Clicked += Heard;
        Pressed.Add($"{type}: {path} ({how})");
        if (byKeys)
        {
            var keys = PublicSceneObject.Instance;
            if (!keys.curSelectBtnList.Contains(button)) Failures.Add($"{type}: {path} is not among the buttons the arrow keys reach");
            keys.focusPoint?.SetCurrentFocusItem(button);
            enter = true;
            yield return Wait.NextFrame;
            enter = false;
        }
        else
        {
            pointer = PointerTap.TouchArea(button).Center;
            yield return Wait.NextFrame;
            pressing = true;
            yield return Wait.NextFrame;
            pressing = false;
        }
        yield return Wait.NextFrame;
        button.Clicked -= Heard;
        if (!clicked) Failures.Add($"{type}: {path} did not answer the {how}{CoveredBy(button)}");
        foreach (var w in CloseVideo(type, path)) yield return w;
    }

    /// <summary>A rewarded video the press started covers the screen: the walk closes it with the mouse, as a player may.</summary>
    private IEnumerable<Wait> CloseVideo(UIBoxType type, string path)
    {
        if (GameObject.Find("RewardedVideoCard")?.Transform.Find(ValtrixKart.Platform.RewardedVideoCard.CloseButtonName)?.GameObject
            .GetComponent<Button>() is not { } close) yield break;
        var closed = false;
        void Heard() => closed = true;
        close.Clicked += Heard;
        pointer = PointerTap.TouchArea(close).Center;
        yield return Wait.NextFrame;
        pressing = true;
        yield return Wait.NextFrame;
        pressing = false;
        yield return Wait.NextFrame;
        if (!closed) Failures.Add($"{type}: the video {path} started does not close with the mouse{CoveredBy(close)}");
    }

    /// <summary>
    /// From the scene's first screen, opens the dialog and closes whatever opened over it; then waits until a closed
    /// dialog no longer holds the pointer back and the key focus has settled on the dialog's buttons.
    /// </summary>
    private IEnumerable<Wait> Open(UIBoxType type)
    {
        foreach (var w in Reset()) yield return w;
        if (type != start) registry.ShowModule(type);
        // Offers the dialog opens on entry may come a moment later: they are closed until none comes.
        for (var round = 0; round < 3; round++)
        {
            yield return Wait.NextFrame;
            for (var i = 0; i < 4 && registry.curBoxType != type && registry.GetDialog(registry.curBoxType) is { } over && over.BoxType != start; i++)
            {
                over.Hide();
                yield return Wait.NextFrame;
            }
            yield return Wait.RealSeconds(MathF.Max(ModuleRegistry.ClosingHold, PublicSceneObject.FocusDelay) + 0.05f);
            if (registry.curBoxType == type) yield break;
        }
    }

    private IEnumerable<Wait> Reset()
    {
        for (var i = 0; i < 6 && registry.curBoxType != start && registry.GetDialog(registry.curBoxType) is { } d; i++)
        {
            d.Hide();
            yield return Wait.NextFrame;
        }
    }

    /// <summary>The loading page covers the screen: a scene change has begun.</summary>
    private static bool IsLeaving() => LoadingPage.Instance is { } page && page.GameObject.ActiveInHierarchy;

    private bool IsUp(UIBoxType type) =>
        registry.curBoxType == type && registry.GetDialog(type) is { } d && d.GameObject.ActiveInHierarchy;

    /// <summary>The dialog's buttons a player can see and press now: shown, enabled, with their middle on the canvas.</summary>
    private List<string> VisibleButtons(UIBoxType type)
    {
        var dialog = registry.GetDialog(type)!;
        var buttons = new List<Button>();
        dialog.GameObject.GetComponentsInChildren(buttons);
        var paths = new List<string>();
        foreach (var b in buttons)
            if (IsPressable(b)) paths.Add(PathOf(b.Transform, dialog.Transform));
        return paths;
    }

    private static bool IsPressable(Button b)
    {
        if (!b.IsActiveAndEnabled || !b.Interactable || !UIBoxBase.HasEnabledTouchArea(b)) return false;
        var c = PointerTap.TouchArea(b).Center;
        return MathF.Abs(c.X) < Canvas.Width / 2f && MathF.Abs(c.Y) < Canvas.Height / 2f && !IsClippedAway(b, c);
    }

    /// <summary>A row of a scrolled list outside its view.</summary>
    private static bool IsClippedAway(Button b, Vector2 centre)
    {
        for (var t = b.Transform.Parent; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<Panel>() is { Clipping: true } && t.GameObject.GetComponent<HitBox>() is { } view
                && !view.CanvasRect.Contains(centre))
                return true;
        return false;
    }

    private static string CoveredBy(Button button) =>
        Runtime.Ui.TargetAt(PointerTap.TouchArea(button).Center) is var front && front != button ? $" (under {front?.GameObject.Name ?? "nothing it takes"})" : "";

    public static string PathOf(Transform t, Transform root)
    {
        var parts = new List<string>();
        for (var x = t; x != null && x != root; x = x.Parent) parts.Add(x.GameObject.Name);
        parts.Reverse();
        return string.Join("/", parts);
    }
}
