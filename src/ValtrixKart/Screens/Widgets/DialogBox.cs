using System.Numerics;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Routines;
using ValtrixKart.Engine.UI;
using ValtrixKart.Race.Flow;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Screens.Widgets;

/// <summary>
/// The scenes' toast: a text box over the current dialog that hides itself after a time that does not run while
/// the race is paused, or at once when its button is pressed.
/// </summary>
public sealed class DialogBox : Component
{
    public const string TemplateName = "DialogBox";
    public const string BackgroundPath = "BgImageBtn";
    public const string TextPath = BackgroundPath + "/TextInfo";

    public GameObject? goBgImageBtn;
    public Label? TextInfo;
    public float TimeHideTime = 2f;
    private Routine? timeHide;

    public static DialogBox? Instance => ComponentSingleton<DialogBox>.Instance;

    public void Init()
    {
        ComponentSingleton<DialogBox>.Set(this);
        goBgImageBtn ??= Transform.Find(BackgroundPath)?.GameObject;
        TextInfo ??= Transform.Find(TextPath)?.GameObject.GetComponent<Label>();
        if (goBgImageBtn?.GetComponent<Button>() is { } button) button.Clicked += OnButtonClick;
        Transform.LocalPosition = GlobalData.RightHidePos;
    }

    protected override void OnDestroy() => ComponentSingleton<DialogBox>.Clear(this);

    /// <summary>How long a short notice stays.</summary>
    public const float NoticeSeconds = 2f;

    /// <summary>A short notice over whatever dialog is current, when the scene has its toast.</summary>
    public static void Notice(string text) => Instance?.ShowDialog(text, NoticeSeconds);

    public void ShowDialog(string text, float time)
    {
        RaiseOverCurrent();
        GameObject.SetActive(true);
        if (TextInfo != null) TextInfo.Text = text;
        Transform.LocalPosition = Vector3.Zero;
        TimeHideTime = time;
        StopRoutine(timeHide);
        timeHide = StartRoutine(TimeHide());
    }

    public void OnButtonClick()
    {
        StopRoutine(timeHide);
        Runtime.Tweens.Kill("DialogAni");
        Hide();
    }

    public void Hide() => GameObject.SetActive(false);

    /// <summary>The toast draws over the current dialog, on its layer, where its button takes the pointer.</summary>
    private void RaiseOverCurrent()
    {
        if (ModuleRegistry.Current is not { } registry || registry.GetDialog(registry.curBoxType) is not { } current) return;
        DialogLayers.Apply(GameObject, current.GameObject.Layer, DialogCanvas.ThirdCanvas);
        if (GetComponent<Panel>() is { } panel) panel.SortingOrder += 1;
    }

    private IEnumerator<Wait> TimeHide()
    {
        while (TimeHideTime > 0f)
        {
            yield return Wait.NextFrame;
            if (GameData.Instance is not { IsPause: true }) TimeHideTime -= Runtime.Time.DeltaTime;
        }
        Hide();
    }
}
