namespace ValtrixKart.Screens.Framework;

/// <summary>
/// One row of the dialog table: the controller class its template carries, its creation step and parent in the
/// menu and the race registry (step 0: that scene has no such dialog), the input layer while it is current (null:
/// unchanged) and what the backdrop does for it (kind, dialog level 1 to 4, picture flipped).
/// </summary>
public readonly record struct UIBoxTypeRow(
    UIBoxType Type,
    string? Controller,
    int MenuStep,
    DialogCanvas MenuCanvas,
    int RaceStep,
    DialogCanvas RaceCanvas,
    EventLayerType? InputLayer,
    BackdropKind Backdrop,
    int Level = 0,
    bool Mirrored = false)
{
    /// <summary>The render layer the dialog's template draws on: 5 for the bottom screens, 10 + level for a dialog level, 17 for the tutorial.</summary>
    public int RenderLayer => DialogLayers.RenderLayerOf(InputLayer);

    public int StepIn(MainSceneType scene) => scene == MainSceneType.UIScene ? MenuStep : RaceStep;

    public DialogCanvas CanvasIn(MainSceneType scene) => scene == MainSceneType.UIScene ? MenuCanvas : RaceCanvas;
}
