using System.Globalization;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Routines;
using ValtrixKart.Engine.UI;

namespace ValtrixKart.Platform;

/// <summary>
/// The desktop's rewarded video: a card over the whole screen that counts down in real seconds, then
/// removes itself and reports that the video was watched to the end.
/// </summary>
public sealed class RewardedVideoCard : Component
{
    public const int Seconds = 5;
    private const int TopSortingOrder = 10_000;
    private Label? countdown;

    /// <summary>Shows a card; <paramref name="onFinished"/> runs when its countdown has ended.</summary>
    public static RewardedVideoCard Show(Action onFinished)
    {
        var root = new GameObject("RewardedVideoCard");
        root.KeepAcrossScenes();
        root.AddComponent<Panel>().SortingOrder = TopSortingOrder;
        var backdrop = new GameObject("Backdrop", root.Transform).AddComponent<Sprite>();
        backdrop.Size = new System.Numerics.Vector2(Canvas.Width, Canvas.Height);
        backdrop.Color = new Color(0.08f, 0.08f, 0.12f, 0.92f);
        var card = root.AddComponent<RewardedVideoCard>();
        card.countdown = new GameObject("Countdown", root.Transform).AddComponent<Label>();
        card.countdown.Size = new System.Numerics.Vector2(600f, 120f);
        card.countdown.FontSize = 48f;
        card.countdown.Alignment = Engine.Text.TextAlignment.Center;
        card.StartRoutine(card.CountDown(onFinished));
        return card;
    }

    public int SecondsLeft { get; private set; }

    private IEnumerator<Wait> CountDown(Action onFinished)
    {
        for (SecondsLeft = Seconds; SecondsLeft > 0; SecondsLeft--)
        {
            countdown!.Text = "视频播放中… " + SecondsLeft.ToString(CultureInfo.InvariantCulture);
            yield return Wait.RealSeconds(1f);
        }
        GameObject.Destroy(GameObject);
        onFinished();
    }
}
