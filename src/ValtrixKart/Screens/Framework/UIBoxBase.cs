using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;
using ValtrixKart.Services;
using ValtrixKart.Services.Audio;

namespace ValtrixKart.Screens.Framework;

/// <summary>
/// The base of every dialog. The registry makes it from its template, parks it inactive and calls
/// <see cref="Init"/> once; it is then opened only by <c>ShowModule(type)</c>, which calls <see cref="Show"/>,
/// and closed by its own <see cref="Hide"/>, which calls <c>HideModule(type)</c> of its scene's registry
/// (<see cref="ModuleRegistry.Current"/>). <see cref="Back"/> runs for the current dialog on the back key.
/// </summary>
public abstract class UIBoxBase : UIBase
{
    /// <summary>The dialog that was current when this one was last shown; written only by ShowModule.</summary>
    public UIBoxType preBoxType;

    /// <summary>The buttons of the dialog that take part in key and remote navigation, filled by Init.</summary>
    public List<Button> BoxAllButtonList = new();

    /// <summary>The type the registry made this dialog for.</summary>
    public UIBoxType BoxType { get; internal set; }

    /// <summary>Puts what the dialog made since the registry placed it (rows spawned from their templates) on the
    /// dialog's render layer, where the pointer reaches it; then collects the dialog's buttons (inactive ones too)
    /// that have a touch area enabled now and registers them for key navigation on that layer.</summary>
    public override void Init()
    {
        GameObject.SetLayerRecursively(GameObject.Layer, keepOwnLayers: true);
        BoxAllButtonList.Clear();
        GameObject.GetComponentsInChildren(BoxAllButtonList, includeInactive: true);
        for (var i = BoxAllButtonList.Count - 1; i >= 0; i--)
            if (!HasEnabledTouchArea(BoxAllButtonList[i])) BoxAllButtonList.RemoveAt(i);
        PublicSceneObject.Instance.RegisterBoxAllButton(BoxAllButtonList, 1 << GameObject.Layer);
    }

    /// <summary>Activates the dialog and plays its show tween, if it has one.</summary>
    public override void Show()
    {
        GameObject.SetActive(true);
        GetComponent<UIBoxTween>()?.ShowUIBoxTween();
    }

    /// <summary>Plays the hide tween, which deactivates the dialog at its end; a dialog without a tween deactivates itself.</summary>
    public override void Hide()
    {
        if (GetComponent<UIBoxTween>() is { } tween) tween.HideUIBoxTween();
        else GameObject.SetActive(false);
    }

    public override void Back() { }

    /// <summary>What most dialogs do on the back key: the click sound, then their own Hide.</summary>
    protected void PlaySoundAndHide(SoundName sound = SoundName.CloseBtClick)
    {
        AudioManger.Instance.PlaySound(sound);
        Hide();
    }

    /// <summary>Hides through this scene's registry, which steps the chain back (for a Hide override to end with).
    /// The currency bar is the exception: HideModule calls its Hide, so its Hide must not call back.</summary>
    protected void HideModuleOfOwnType()
    {
        if (BoxType != UIBoxType.PropertyDisplay) ModuleRegistry.Current?.HideModule(BoxType);
    }

    /// <summary>The touch area a press would use: the hit box on the button's object, else its widget.</summary>
    internal static bool HasEnabledTouchArea(Button button)
    {
        var box = button.GetComponent<HitBox>();
        if (box != null) return box.Enabled;
        var widget = button.GetComponent<Widget>();
        return widget != null && widget.Enabled;
    }
}
