using System.Numerics;
using ValtrixKart.Data.Platform;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Particles;
using ValtrixKart.Engine.Tweens;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Race;

namespace ValtrixKart.Screens.Menu;

/// <summary>
/// A looping finger hint on an ordinary button: it takes the button's child "FingerGuide" (or makes one from
/// the template "UIScene/FingerGuide"), puts it on the button's render layer with the orders of that layer, and
/// swings the finger towards the button while enabled. Not on the run's first screen, and only where the
/// platform asks for finger hints (or the button ignores that switch).
/// </summary>
public sealed class FingerGuideEffect : Component
{
    public const string TemplateName = "UIScene/FingerGuide";
    public const string ChildName = "FingerGuide";
    public static readonly Vector3 SwingFrom = new(70f, -81f, 0f), SwingTo = new(35f, -30f, 0f);
    public const float SwingTime = 0.55f;

    public bool IgnoreVisibleConfig;
    public bool IsShowBgPS = true;

    private GameObject? finger;
    private TweenHandle swing;

    /// <summary>The finger, circle and background orders for a render layer (finger, circle, background).</summary>
    public static (int Finger, int Circle, int Background) OrdersFor(int layer) => layer switch
    {
        11 => (39, 38, 31),
        12 => (59, 58, 51),
        13 => (79, 78, 71),
        14 => (99, 98, 91),
        5 => (19, 18, 1),
        _ => (19, 18, 1),
    };

    public static void RegisterTemplate()
    {
        if (Runtime.Templates.Exists(TemplateName)) return;
        Runtime.Templates.Register(TemplateName, root =>
        {
            root.Name = ChildName;
            var hand = new GameObject("Finger", root.Transform).AddComponent<Sprite>();
            hand.SpriteName = RaceScreenSprites.Hand;
            hand.Size = new Vector2(80f);
            var circle = new GameObject("CirclePS", root.Transform).AddComponent<ParticleEmitter>();
            circle.RateOverTime = 4f;
            circle.Lifetime = FloatRange.Constant(0.6f);
            circle.Speed = FloatRange.Constant(0f);
            circle.StartSize = FloatRange.Constant(30f);
            circle.EndSizeScale = 3f;
            circle.StartColor = new Color(1f, 0.95f, 0.6f, 0.7f);
            var bg = new GameObject("BgPS", root.Transform).AddComponent<ParticleEmitter>();
            bg.RateOverTime = 6f;
            bg.Lifetime = FloatRange.Constant(0.8f);
            bg.Speed = new FloatRange(20f, 50f);
            bg.ConeAngle = 180f;
            bg.StartSize = FloatRange.Constant(10f);
            bg.StartColor = new Color(1f, 0.85f, 0.3f, 0.8f);
            new GameObject("Particle System (3)", bg.Transform).AddComponent<ParticleEmitter>().RateOverTime = 0f;
        });
    }

    protected override void OnEnable()
    {
        if (GlobalData.FirstIn) return;
        if (!(PlatformSetting.Instance?.PlayFingerGuide == true || IgnoreVisibleConfig)) return;
        finger = Transform.Find(ChildName)?.GameObject;
        if (finger == null)
        {
            RegisterTemplate();
            finger = Runtime.Templates.Instantiate(TemplateName, Transform);
        }
        if (finger == null) return;
        finger.SetActive(true);
        finger.Transform.LocalPosition = Vector3.Zero;
        finger.Layer = GameObject.Layer;
        var (fingerOrder, circleOrder, bgOrder) = OrdersFor(GameObject.Layer);
        var hand = finger.Transform.Find("Finger");
        if (hand?.GameObject.GetComponent<Widget>() is { } w) w.Depth = fingerOrder;
        if (finger.Transform.Find("CirclePS")?.GameObject.GetComponent<Widget>() is { } c) c.Depth = circleOrder;
        var bg = finger.Transform.Find("BgPS");
        bg?.GameObject.SetActive(IsShowBgPS);
        if (bg?.GameObject.GetComponent<Widget>() is { } b) b.Depth = bgOrder;
        if (bg?.Find("Particle System (3)")?.GameObject.GetComponent<Widget>() is { } p) p.Depth = bgOrder - 8;
        if (hand == null) return;
        hand.LocalPosition = SwingFrom;
        swing.Kill();
        swing = hand.TweenLocalMove(SwingTo, SwingTime).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDisable() => swing.Kill();

    /// <summary>The finger hint's object while it shows.</summary>
    public GameObject? Finger => finger;
}
