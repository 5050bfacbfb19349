using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Race.Flow;
using ValtrixKart.Race.Props;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Screens.Race;

/// <summary>
/// Gives a race scene its screens once (the UI cameras, the dialog canvases and the race's registry, which the
/// race then reaches its dialogs through). A race started from the command line has no loading page and keeps
/// the race's stand-in, which runs the countdown registered here too. The props
/// reach the HUD through <see cref="HudPropLook"/>.
/// </summary>
public static class RaceScreensPart
{
    public static void Register()
    {
        GameSceneParts.AddScenePart(Dress);
        Runtime.Templates.Register(nameof(UIBoxType.GameSkill), GameSkillControl.BuildLayout);
        RaceLook.Hud = new HudPropLook();
    }

    private static void Dress(GameObject manager)
    {
        if (GameScene.UseStandInScreens || GameUIManager.Instance != null) return;
        ScreensRig.Build(MainSceneType.GameScene);
    }
}
