using System.Globalization;
using System.Numerics;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Painting;
using ValtrixKart.Engine.Routines;
using ValtrixKart.Engine.Tweens;
using ValtrixKart.Engine.UI;
using ValtrixKart.Race.Flow;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Services;
using ValtrixKart.Services.Audio;

namespace ValtrixKart.Screens.Race;

/// <summary>
/// The race's start countdown (dialog <see cref="UIBoxType.GameSkill"/>): 3, 2, 1, go, 0.85 s a step, then the
/// race runs. The camera opens it when its start orbit ends; the back key does nothing while it runs.
/// </summary>
public sealed class GameSkillControl : UIBoxBase, IRaceCountdown
{
    public const string SpritePrefix = "Countdown_";
    public const float StepTime = 0.85f;
    private const string RoutineName = "IECountDown";

    public static GameSkillControl? Instance => ComponentSingleton<GameSkillControl>.Instance;

    public Sprite? CountDownSprite;
    public float Duration = 4f;
    public float ColorA = 1f;
    private TweenHandle fade, grow;

    /// <summary>The sprite names of the steps, in order.</summary>
    public static readonly IReadOnlyList<string> SpriteNames = [SpritePrefix + "3", SpritePrefix + "2", SpritePrefix + "1", SpritePrefix + "go"];

    /// <summary>Builds the dialog's layout under its root: the digit sprite in the middle of the canvas.</summary>
    public static void BuildLayout(GameObject root)
    {
        var digit = new GameObject("CountDownSprite", root.Transform).AddComponent<Sprite>();
        digit.Size = new Vector2(300f, 300f);
        digit.SpriteName = SpriteNames[0];
        digit.GameObject.SetActive(false);
        root.AddComponent<GameSkillControl>().CountDownSprite = digit;
    }

    /// <summary>Paints the four step sprites once per run (at boot, with the rest of the content).</summary>
    public static void RegisterSprites()
    {
        var sprites = Runtime.Sprites;
        foreach (var name in SpriteNames)
        {
            if (sprites.Contains(name)) continue;
            var text = name[SpritePrefix.Length..].ToUpperInvariant();
            sprites.Register(name, 256, 256, c =>
            {
                c.DrawText(text, new Vector2(128f, 128f) + new Vector2(6f, 6f), text.Length > 1 ? 120 : 200, new Color(0.55f, 0.2f, 0f, 0.8f), new Vector2(0.5f, 0.5f));
                c.DrawText(text, new Vector2(128f, 128f), text.Length > 1 ? 120 : 200, new Color(1f, 0.75f, 0.15f), new Vector2(0.5f, 0.5f));
            });
        }
    }

    /// <summary>Run once by the race scene's registry when it makes the dialog.</summary>
    public override void Init()
    {
        ComponentSingleton<GameSkillControl>.Set(this);
        base.Init();
    }

    protected override void OnDestroy() => ComponentSingleton<GameSkillControl>.Clear(this);

    /// <summary>Opens the dialog and runs a full countdown (a second opening starts a new one).</summary>
    public override void Show()
    {
        base.Show();
        StopRoutine(RoutineName);
        StartRoutine(RoutineName, IECountDown());
    }

    public override void Hide()
    {
        base.Hide();
        // Without a hide tween the dialog closes at once.
        if (GetComponent<UIBoxTween>() == null) GameObject.SetActive(false);
        RaceScreens.Current.HideModule(UIBoxType.GameSkill);
    }

    /// <summary>The back key does nothing during the countdown.</summary>
    public override void Back() { }

    public void ChangeColorA()
    {
        if (CountDownSprite != null) CountDownSprite.Color = new Color(1f, 1f, 1f, ColorA);
    }

    public void CompleteEvent() => CountDownSprite?.GameObject.SetActive(false);

    private IEnumerator<Wait> IECountDown()
    {
        var count = Duration;
        var start = Runtime.Time.Time;
        var steps = 0;
        CountDownSprite?.GameObject.SetActive(true);
        AudioManger.Instance.PlaySound(SoundName.StartGo);
        while (count > 0f)
        {
            var name = SpritePrefix + (count <= 1f ? "go" : ((int)(count - 1f)).ToString(CultureInfo.InvariantCulture));
            count -= 1f;
            AudioManger.Instance.PlaySound(SoundName.CountDown);
            ColorA = 1f;
            // The last step's tweens end by hiding the sprite: stopped now, they cannot hide the number just shown.
            fade.Kill();
            grow.Kill();
            if (CountDownSprite != null)
            {
                CountDownSprite.GameObject.SetActive(true);
                CountDownSprite.SpriteName = name;
                CountDownSprite.Transform.LocalScale = Vector3.Zero;
                ChangeColorA();
                fade = Runtime.Tweens.Float(this, () => ColorA, v => { ColorA = v; ChangeColorA(); }, 0.5f, StepTime).SetEase(Ease.Linear);
                grow = CountDownSprite.Transform.TweenScale(1.5f, StepTime).SetEase(Ease.Linear).OnComplete(CompleteEvent);
            }
            // The steps keep to the clock from the opening, so go ends 3.4 s after it whatever the frame rate.
            steps++;
            var due = start + steps * StepTime;
            yield return Wait.Until(() => Runtime.Time.Time >= due - 1e-4f);
        }
        GameController.Instance?.StartGo();
        Hide();
    }
}
