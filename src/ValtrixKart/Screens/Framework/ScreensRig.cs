using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;

namespace ValtrixKart.Screens.Framework;

/// <summary>
/// The screens' part of a scene: the UI cameras ("UICamera" with the input-layer controller, "DialogCamera1"),
/// the four dialog canvases and the scene's registry over them. The menu scene builds it with its background;
/// the race scene's builder calls <see cref="Build"/> with <see cref="MainSceneType.GameScene"/> and starts the
/// registry through <see cref="GameUIManager.Init"/>.
/// </summary>
public static class ScreensRig
{
    /// <summary>Builds the rig; the templates were registered at boot (<see cref="DialogTemplates.RegisterAll"/>).</summary>
    public static ModuleRegistry Build(MainSceneType scene)
    {
        var ui = new GameObject("UICamera");
        ui.AddComponent<UiCamera>();
        ui.AddComponent<EventLayerController>();
        // The dialog levels take touches through the same masks; this camera draws nothing of its own.
        var dialogs = new GameObject(EventLayerController.DialogCamera1Name).AddComponent<UiCamera>();
        dialogs.CullMask = 0;
        dialogs.Depth = 1f;
        var host = new GameObject(scene == MainSceneType.UIScene ? nameof(UIManager) : nameof(GameUIManager));
        var canvases = new Transform[4];
        for (var i = 0; i < canvases.Length; i++) canvases[i] = new GameObject(((DialogCanvas)i).ToString(), host.Transform).Transform;
        ModuleRegistry registry = scene == MainSceneType.UIScene ? host.AddComponent<UIManager>() : host.AddComponent<GameUIManager>();
        registry.UICanvas = canvases[0];
        registry.FirstCanvas = canvases[1];
        registry.SecondCanvas = canvases[2];
        registry.ThirdCanvas = canvases[3];
        if (scene == MainSceneType.UIScene) new GameObject(nameof(BGManager)).AddComponent<BGManager>();
        return registry;
    }
}
