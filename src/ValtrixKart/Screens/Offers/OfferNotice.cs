/*
 * Keeps one notice object and reuses it: Show takes the registered instance or has Create build
 * one, sets the text and restarts the hide timer. Awake registers the instance and OnDestroy
 * clears it, so a Show after its destruction builds a new one. Hiding only deactivates the object,
 * which is why Show activates it first.
 */
using System.Numerics;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Routines;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Screens.Offers;

/// <summary>A short line over every dialog telling the player why an offer was not granted; it hides itself.</summary>
public sealed class OfferNotice : Component
{
    public const string ObjectName = "OfferNotice";
    public const float ShownSeconds = 2f;
    private const int SortingOrder = 9_000;
    private Label? text;
    private Routine? hide;

    public static OfferNotice? Instance => ComponentSingleton<OfferNotice>.Instance;

    public string Text => text?.Text ?? "";

    /// <summary>Shows <paramref name="message"/>, replacing a line still shown.</summary>
    public static void Show(string message)
    {
        var notice = Instance ?? Create();
        notice.GameObject.SetActive(true);
        notice.text!.Text = message;
        // Without this stop, the timer of an earlier line would cut the new one short: shown at 0
        // s and again at 1.5 s, it would vanish at 2 s instead of 3.5 s.
        notice.StopRoutine(notice.hide);
        notice.hide = notice.StartRoutine(notice.HideLater());
    }

    private static OfferNotice Create()
    {
        var root = new GameObject(ObjectName);
        root.AddComponent<Panel>().SortingOrder = SortingOrder;
        var notice = root.AddComponent<OfferNotice>();
        var back = DialogSkin.Panel(root.Transform, "Background", new Vector2(0f, 180f), new Vector2(640f, 100f));
        notice.text = DialogSkin.Text(back.Transform, "Text", "", Vector2.Zero, new Vector2(580f, 80f), 30f);
        return notice;
    }

    protected override void Awake() => ComponentSingleton<OfferNotice>.Set(this);

    protected override void OnDestroy() => ComponentSingleton<OfferNotice>.Clear(this);

    private IEnumerator<Wait> HideLater()
    {
        yield return Wait.RealSeconds(ShownSeconds);
        GameObject.SetActive(false);
    }
}
