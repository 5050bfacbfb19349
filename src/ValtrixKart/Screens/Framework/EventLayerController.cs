using ValtrixKart.Data.Util;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;

namespace ValtrixKart.Screens.Framework;

/// <summary>
/// Decides which render layers the scene's UI cameras take touches from, so that only the current dialog's
/// level reacts. "DialogCamera2" is optional.
/// </summary>
public sealed class EventLayerController : Component
{
    public const string DialogCamera1Name = "DialogCamera1";
    public const string DialogCamera2Name = "DialogCamera2";

    public UiCamera? UICamera;
    public UiCamera? DialogCamera1;
    public UiCamera? DialogCamera2;
    public GameObject? CameraObj;

    public static EventLayerController? Instance => ComponentSingleton<EventLayerController>.Instance;

    /// <summary>The touch mask of a layer choice (bit k: render layer k); null for a value outside the type.</summary>
    public static int? MaskOf(EventLayerType type) => type switch
    {
        EventLayerType.Nothing => 0,
        EventLayerType.EveryThing => -1,
        EventLayerType.UI => 1 << 5,
        EventLayerType.FirstDialog => 1 << 11,
        EventLayerType.SecondDialog => 1 << 12,
        EventLayerType.ThirdDialog => 1 << 13,
        EventLayerType.FourthDialog => 1 << 14,
        EventLayerType.Guide => 1 << 17,
        _ => null,
    };

    protected override void Awake() => ComponentSingleton<EventLayerController>.Set(this);

    protected override void OnDestroy() => ComponentSingleton<EventLayerController>.Clear(this);

    public void Init()
    {
        UICamera ??= GetComponent<UiCamera>();
        CameraObj = GameObject.Find(DialogCamera1Name);
        if (DialogCamera1 == null && CameraObj != null) DialogCamera1 = CameraObj.GetComponent<UiCamera>();
        CameraObj = GameObject.Find(DialogCamera2Name);
        if (DialogCamera2 == null && CameraObj != null) DialogCamera2 = CameraObj.GetComponent<UiCamera>();
    }

    public void SetEventLayer(EventLayerType type)
    {
        if (MaskOf(type) is not { } mask) return;
        if (UICamera != null) UICamera.EventMask = mask;
        if (DialogCamera1 != null) DialogCamera1.EventMask = mask;
        if (DialogCamera2.IsAlive()) DialogCamera2!.EventMask = mask;
    }

    /// <summary>Applies the input layer of a dialog type; the types marked unchanged and unknown values change nothing.</summary>
    public void SetEventLayer(UIBoxType type)
    {
        if (UIBoxTable.TryGet(type, out var row) && row.InputLayer is { } layer) SetEventLayer(layer);
    }
}
