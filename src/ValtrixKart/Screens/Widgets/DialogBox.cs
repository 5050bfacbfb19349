using System.Numerics;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Routines;
using ValtrixKart.Engine.UI;
using ValtrixKart.Race.Flow;

namespace ValtrixKart.Screens.Widgets;

/// <summary>
/// The race's toast: a text box that hides itself after a time that does not run while the race is paused,
/// or at once when its button is pressed.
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

    public void ShowDialog(string text, float time)
    {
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
