namespace ValtrixKart.Tests.Structure;

/// <summary>
/// The game's parts from the bottom up, by namespace: a part may name the types of the parts below it, never of
/// one above it, save the calls listed in <see cref="AllowedUpwardUses"/>.
/// </summary>
public static class GameParts
{
    /// <summary>Platform sits on Data (it delivers the platform messages to the platform settings and resets
    /// through the singleton registry); Services use the Platform's interfaces; the race uses the services; the
    /// tables' pictures draw the heroes' looks and are shown by the screens.</summary>
    public static readonly string[] Order = ["Shared", "Data", "Platform", "Services", "Race", "Pictures", "Screens", "Activities"];

    /// <summary>
    /// Calls the design makes from a lower part into a higher one by name: a user type, the higher types it
    /// names, and what for.
    /// </summary>
    public static readonly (string User, string[] Used, string Why)[] AllowedUpwardUses =
    [
        ("Data.Player.PlayerDataManager", ["Activities.Goals.AchievementCheckManager"],
            "the store reports coins, jewels and heroes to Check and hands the slots to RefreshIds and RefreshAlreadyDone"),
        ("Data.Player.PlayerDataManager", ["Activities.Shop.ShopControllor"], "storing the permanent double coin calls RefreshDoubleCoinShow"),
        ("Data.Platform.PlatformSetting", ["Platform.AndroidBridge", "Platform.IAndroidSide"],
            "the Android calls (MoreGame, AboutInfo, ExitGame, GetPhoneInfoJsonData) take the activity from the Android bridge"),
        ("Data.Platform.PlatformSetting", ["Services.AudioManger"], "the volume message sets the sound player's volumes"),
        ("Data.Platform.GameBootstrap", ["Services.AndroidPackage"], "the start-up component calls ProcessFirstTimeEnterGame"),
        ("Data.Tables.TurnplateConfig", ["Services.AnalyticsManager"], "AddAward sends the Turnplate event"),
        ("Screens.Menu.MenuNeighbours", ["Activities.Gifts.GiftPackageBuyCallBack", "Activities.Gifts.GiftPackageControllor",
            "Activities.Gifts.OneKeyToFullLevelControllor", "Activities.Gifts.ValtrixZhaohuanControllor"],
            "the menus open the summon, level-up and shortage gifts here, in one place"),
        ("Screens.Race.RaceOffers", ["Activities.Gifts.GiftPackageBuyCallBack", "Activities.Gifts.GiftPackageControllor",
            "Activities.Gifts.LevelGiftControllor", "Activities.Gifts.OneKeyToFullLevelControllor"],
            "the race screens open the gifts' offers here, in one place, after pausing the race"),
        ("Screens.Race.GameEndingScoreControllor", ["Activities.Gifts.AutoGiftManager"], "the results ask the automatic gift"),
        ("Screens.Framework.RegistryRaceScreens", ["Activities.Gifts.AutoGiftManager"],
            "the race asks ForeseeAutoGiftCheck and iEnterLevelSelectTimes of the automatic gift"),
        ("Screens.Menu.LevelSelectControllor", ["Activities.Gifts.AutoGiftManager"], "DelayCheckAutoGift counts iEnterLevelSelectTimes"),
        ("Screens.Menu.CharacterDetailControllor", ["Activities.Gifts.AutoGiftManager"], "DelayCheckAutoGift counts iEnterModelUpgradeTimes"),
        ("Screens.Menu.MainInterfaceControllor", ["Activities.Gifts.AutoGiftManager"], "the hero offer reads bIsRandomModel"),
        ("Screens.Menu.LevelInfoControllor", ["Activities.Gifts.AutoGiftManager"], "the entry gifts read IsNoAutoGiftVer and CTypeGiftBagEnabled"),
    ];

    /// <summary>
    /// Upward uses that are no design call and are still to be mended; an entry leaves the list with its mend.
    /// </summary>
    public static readonly (string User, string[] Used, string Why)[] NotYetMended =
    [
        ("Screens.Race.GameRebornLayout", ["Activities.Gifts.OfferFrame"], "the race's offers are laid out on the gifts' offer frame"),
        ("Screens.Race.ProtectShieldLayout", ["Activities.Gifts.OfferFrame"], "the race's offers are laid out on the gifts' offer frame"),
        ("Screens.Race.GamePassedGfitLayout", ["Activities.Gifts.OfferFrame"], "the race's offers are laid out on the gifts' offer frame"),
    ];

    /// <summary>
    /// Race folders that the design has call each other's types directly: a user (a type, or a whole folder with
    /// ".*"), the types it names, and what for. They do not count when two folders are checked for naming each other.
    /// </summary>
    public static readonly (string User, string[] Used, string Why)[] AllowedRaceCalls =
    [
        ("Race.Karts.*", ["Race.Props.PropControl", "Race.Effects.CarParticleControl"],
            "a kart's motion and its drivers call its prop control and its effects directly"),
        ("Race.Rules.*", ["Race.Props.PropControl"],
            "the race manager (over its field and evening-out, set up from the tables) calls a kart's prop control directly"),
        ("Race.Karts.KartContacts", ["Race.Props.NormalCarItem"], "a traffic car knocked away pays through its item"),
        ("Race.Karts.CarMove", ["Race.Rules.CarManager", "Race.Camera.CarCameraFollow"],
            "a kart finishes at the race manager's totalPathLen; the player's kart shows the camera's speed lines (SetSpeedUpEffect)"),
        ("Race.Karts.KartDrift", ["Race.Camera.CarCameraFollow"], "a drift shows and hides the camera's speed lines (SetSpeedUpEffect)"),
        ("Race.Karts.KartHits", ["Race.Camera.CarCameraFollow"], "the player's kart exploding shakes the camera (ActiveShake)"),
        ("Race.Karts.PlayerCarControl", ["Race.Rules.CarManager"], "the progress bar and the lap announcement read the race manager's mode, laps and distance"),
        ("Race.Flow.GameController", ["Race.Karts.CarMove", "Race.Karts.PlayerCarControl", "Race.Rules.CarManager", "Race.Rules.MissionBoard",
            "Race.Camera.CarCameraFollow", "Race.Props.LiBaoProp"],
            "the race controller starts, pauses, continues and ends the karts, the field, the mission board and the camera, and clears the gift box's once-a-race flag"),
        ("Race.Flow.GameScene", ["Race.*"], "the race scene is built by code: it makes every part"),
        ("Race.Flow.RaceCodeWarmup", ["Race.Camera.CarCameraFollow", "Race.Karts.CarMove", "Race.Props.BehaviourBase", "Race.Props.MissileBehaviour"],
            "the scene's load compiles, on a worker, the race's methods that are optimised at their first call"),
        ("Race.Flow.HeadlessRace", ["Race.Karts.CarMove", "Race.Karts.PlayerCarControl", "Race.Rules.CarManager", "Race.Props.RaceItemStats"],
            "the headless race reads its outcome from the player's kart, the field and the item counts"),
        ("Race.Flow.RaceResultReader", ["Race.Karts.CarMove", "Race.Karts.PlayerCarControl", "Race.Rules.CarManager"],
            "a finished race's result is read from the player's kart and the field"),
        ("Race.Props.RaceLook", ["Race.Effects.*", "Race.Camera.CarCameraFollow", "Race.Models.AnimatorManager", "Race.Models.MechaAnimatorManager"],
            "the one place the props call the effects, the camera and the animation"),
    ];

    /// <summary>Whether a listed (user, used) pair covers a use; ".*" ends a name that stands for a whole folder.</summary>
    public static bool Covers(IEnumerable<(string User, string[] Used, string Why)> list, string user, string used) =>
        list.Any(e => Matches(e.User, user) && e.Used.Any(u => Matches(u, used)));

    private static bool Matches(string pattern, string name) =>
        pattern.EndsWith(".*", StringComparison.Ordinal) ? name.StartsWith(pattern[..^1], StringComparison.Ordinal) : name == pattern;

    /// <summary>The part of a game type ("Race" for "ValtrixKart.Race.Items.CoinProp"); null outside the parts.</summary>
    public static string? PartOf(string typeName) => Segment(typeName, 1) is { } part && Order.Contains(part) ? part : null;

    /// <summary>The race sub-folder of a type ("Items"); null outside the race's sub-folders.</summary>
    public static string? RaceFolderOf(string typeName) => Segment(typeName, 1) == "Race" ? Segment(typeName, 2) : null;

    /// <summary>The namespace segment at index, counting "ValtrixKart" as 0; null for a type outside it or too shallow.</summary>
    private static string? Segment(string typeName, int index)
    {
        var parts = typeName.Split('.');
        return parts[0] == "ValtrixKart" && parts.Length > index + 1 ? parts[index] : null;
    }

    public static string Short(string typeName) => typeName.StartsWith("ValtrixKart.", StringComparison.Ordinal) ? typeName["ValtrixKart.".Length..] : typeName;
}
