using System.Globalization;
using ValtrixKart.Race;

namespace ValtrixKart.Screens.Menu;

/// <summary>The level information's choices apart from the dialog: missions and test drives (the carousel is <see cref="HeroSlots"/>).</summary>
public static class LevelInfoRules
{
    /// <summary>The test-drive hero: hero type 5 at level 5, lent to players stuck on levels 3 to 10.</summary>
    public const int TestDriveModel = 505;
    public const int TestDriveSlot = 4;

    /// <summary>Three failures on a level from 3 to 10, played no more times than its number, lend the test-drive hero.</summary>
    public static bool IsTestDrive(int level, int failCount, int playCount) =>
        failCount >= 3 && level >= 3 && level <= 10 && playCount <= level;

    /// <summary>A mission's text: "N" stands for its target, which for a time mission is the level's time limit.</summary>
    /// <summary>
    /// The level's goal above its missions: the place a rank race asks for, in the ranking mission's own words
    /// ("获得第N名或更好"); the other modes tell their goal through their missions and have none.
    /// </summary>
    public static string GoalText(string mode, string rankingDesc, int place) =>
        mode == nameof(GameLevelModel.Rank) ? MissionText(rankingDesc, MissionType.Ranking, place, 0) : "";

    public static string MissionText(string desc, MissionType type, int target, int levelUseTime) =>
        desc.Replace("N", (type == MissionType.LimitTime ? levelUseTime : target).ToString(CultureInfo.InvariantCulture));
}
