using ValtrixKart.Activities;
using ValtrixKart.Data.Platform;
using ValtrixKart.Engine;
using ValtrixKart.Race.Effects;
using ValtrixKart.Race.Items;
using ValtrixKart.Race.Models;
using ValtrixKart.Race.Road;
using ValtrixKart.Race.Scenery;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Screens.Race;
using ValtrixKart.Services;
using ValtrixKart.Services.Audio;
using ValtrixKart.Services.CrossPromotion;
using ValtrixKart.Services.Leaderboard;
using ValtrixKart.Services.Social;

namespace ValtrixKart;

/// <summary>
/// Every template, sprite and sound the game's code names, registered with the running engine at boot, so the
/// window's start-up paints and synthesises all of them before the first frame and a test can list them.
/// A new screen, model or sound adds its registration here.
/// </summary>
public static class GameContent
{
    public static void Register()
    {
        PlatformSetting.RegisterTemplate();
        RoadTemplates.Register();
        Race.Karts.PlayerWheelsRotation.Register();
        ModelTemplates.Register();
        Race.Rules.OpponentKartTemplates.Register();
        RaceLookSetup.Register();
        RaceItemParts.Register();
        RaceScreensPart.Register();
        ActivityRaceServices.Register();
        DialogTemplates.RegisterAll(GameDialogs.Layouts());
        GoalTemplates.Register();
        Screens.Menu.MenuSprites.Register();
        RaceScreenSprites.Register();
        Screens.Race.GameSkillControl.RegisterSprites();
        Race.Scenery.TrackSprites.Register();
        Race.Scenery.AsphaltSprites.Register();
        Activities.Gifts.GiftSprites.Register();
        Pictures.TablePictures.Register();
        Screens.Menu.LevelItemTemplate.Register();
        ServiceWidgets.RegisterSprites();
        ConsentScreen.Register();
        MoreGamesScreen.Register();
        DebugPanels.Register();
        SoundPresets.RegisterAll(Runtime.Sounds);
    }
}
