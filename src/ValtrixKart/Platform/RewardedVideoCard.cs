using System.Globalization;
using System.Numerics;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Routines;
using ValtrixKart.Engine.UI;

namespace ValtrixKart.Platform;

/// <summary>
/// The desktop's rewarded video: a card over the whole screen that counts down in real seconds, then removes
/// itself and reports that the video was watched to the end. Its close button ends it early, and that is
/// reported as a video not watched.
/// </summary>
public sealed class RewardedVideoCard : Component
{
    public const int Seconds = 5;
    public const string CloseButtonName = "CloseButton";
    private const int TopSortingOrder = 10_000;
    private Label? countdown;
    private Action? onFinished;
    private Action? onClosedEarly;

    /// <summary>Shows a card; <paramref name="finished"/> runs when its countdown has ended, <paramref name="closedEarly"/>
    /// when the player closed it before.</summary>
    public static RewardedVideoCard Show(Action finished, Action closedEarly)
    {
        var root = new GameObject("RewardedVideoCard");
        root.KeepAcrossScenes();
        root.AddComponent<Panel>().SortingOrder = TopSortingOrder;
        var backdrop = new GameObject("Backdrop", root.Transform).AddComponent<Sprite>();
        backdrop.Size = new Vector2(Canvas.Width, Canvas.Height);
        backdrop.Color = new Color(0.08f, 0.08f, 0.12f, 0.92f);
        // The backdrop takes the pointer, so that nothing under the card can be pressed while it plays.
        backdrop.GameObject.AddComponent<Button>().Target = backdrop;
        var card = root.AddComponent<RewardedVideoCard>();
        card.onFinished = finished;
        card.onClosedEarly = closedEarly;
        card.countdown = AddLabel(root.Transform, "Countdown", Vector2.Zero, new Vector2(600f, 120f), 48f);
        AddCloseButton(root.Transform).Clicked += card.CloseEarly;
        root.SetLayerRecursively(InputLayer());
        card.StartRoutine(card.CountDown());
        return card;
    }

    /// <summary>The card takes the pointer on the layer the screens take it from now (the current dialog's).</summary>
    private static int InputLayer()
    {
        var cameras = Runtime.Ui.Cameras;
        var mask = cameras.Count > 0 ? cameras[^1].EventMask : -1;
        return mask == 0 || mask == -1 ? 0 : BitOperations.TrailingZeroCount(mask);
    }

    public int SecondsLeft { get; private set; }

    /// <summary>The player closed the video before its end: no reward.</summary>
    public void CloseEarly()
    {
        if (onClosedEarly is not { } closed) return;
        End();
        closed();
    }

    private IEnumerator<Wait> CountDown()
    {
        for (SecondsLeft = Seconds; SecondsLeft > 0; SecondsLeft--)
        {
            countdown!.Text = "视频播放中… " + SecondsLeft.ToString(CultureInfo.InvariantCulture);
            yield return Wait.RealSeconds(1f);
        }
        // Outside the routine: destroying the card disposes it, and with it the routine's locals.
        Finish();
    }

    private void Finish()
    {
        var finished = onFinished;
        End();
        finished?.Invoke();
    }

    private void End()
    {
        onFinished = null;
        onClosedEarly = null;
        GameObject.Destroy(GameObject);
    }

    private static Label AddLabel(Transform parent, string name, Vector2 at, Vector2 size, float fontSize)
    {
        var label = new GameObject(name, parent).AddComponent<Label>();
        label.Transform.LocalPosition = new Vector3(at, 0f);
        label.Size = size;
        label.FontSize = fontSize;
        label.Alignment = Engine.Text.TextAlignment.Center;
        return label;
    }

    private static Button AddCloseButton(Transform parent)
    {
        var face = new GameObject(CloseButtonName, parent).AddComponent<Sprite>();
        face.Transform.LocalPosition = new Vector3(Canvas.Width / 2f - 110f, Canvas.Height / 2f - 60f, 0f);
        face.Size = new Vector2(180f, 64f);
        face.Color = new Color(0.3f, 0.3f, 0.36f, 1f);
        AddLabel(face.Transform, "Caption", Vector2.Zero, face.Size, 28f).Text = "关闭";
        var button = face.GameObject.AddComponent<Button>();
        button.Target = face;
        return button;
    }
}
