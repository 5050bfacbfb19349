/*
 * Keeps the selected level, stars, play and failure counts, completed missions, race mode,
 * tutorial flags and skills in the save. Stars and counts are per-level lists reached through the
 * level-entry helpers, which pad short lists with zeros. Completed missions need two levels of
 * nesting, so they are one text that is split and joined here. The play and failure counts apply
 * to whichever level is selected at the moment of the call, so the selection must be made first.
 */
using ValtrixKart.Data.Util;
using ValtrixKart.Screens.Menu;

namespace ValtrixKart.Data.Player;

/// <summary>Progress through the levels, the race mode and the tutorial.</summary>
public sealed partial class PlayerDataManager
{
    private const string MissionStateKey = "LevelMissionState";

    public int GetSelectedLevel() => Read("SelectedLevel", StoredForm.Int);
    public void SetSelectedLevel(int levelId) => SetProperty("SelectedLevel", levelId);

    public int GetCurrentChallengeLevel() => Read("CurrentChallengeLevel", StoredForm.Int);
    public void SetCurrentChallengeLevel(int levelId) => SetProperty("CurrentChallengeLevel", levelId);

    public string GetGameMode() => Read("GameMode", StoredForm.Text);

    /// <summary>Stores "WuJin" or "Level"; any other text is ignored.</summary>
    public void SetGameMode(string gameMode)
    {
        // The comparison is case-sensitive, so "level" is ignored and the earlier mode stays. The
        // enum member names double as the saved text; renaming one changes what is accepted and
        // what stored modes match.
        if (gameMode == nameof(GameModeType.WuJin) || gameMode == nameof(GameModeType.Level))
            SetProperty("GameMode", gameMode);
    }

    /// <summary>
    /// Any other text, an empty one included, counts as not being in this mode.
    /// </summary>
    public bool IsWuJinGameMode() => GetGameMode() == nameof(GameModeType.WuJin);

    public int[]? GetLevelStarState() => GetIntList("LevelStarState");
    public int GetLevelStarState(int level) => GetLevelEntry("LevelStarState", level);
    /// <summary>
    /// Overwrites without comparing, so a lower number replaces a higher one; a caller that wants
    /// to keep the best result must check first.
    /// </summary>
    public void SetLevelStarState(int level, int starNum) => SetLevelEntry("LevelStarState", level, starNum);
    public void SetLevelStarState(int[]? state) => SetIntList("LevelStarState", state);

    /// <summary>How often the selected level was played.</summary>
    public int GetLevePlayCount() => GetLevelEntry("LevelCount", GetSelectedLevel());
    /// <summary>
    /// Adds one despite its name. If the selected level is below 1, an error is logged and nothing
    /// is counted.
    /// </summary>
    public void SetLevelPlayCount() => AddToLevelEntry("LevelCount", GetSelectedLevel(), 1);

    /// <summary>Failures on the selected level.</summary>
    public int GetEachLevelFailCount() => GetLevelEntry("EachLevelFailCount", GetSelectedLevel());
    /// <summary>
    /// The count is added, not stored as the total: with 2 failures on record, passing 1 makes 3.
    /// </summary>
    public void SetEachLevelFailCount(int count) => AddToLevelEntry("EachLevelFailCount", GetSelectedLevel(), count);

    /// <summary>The raw text: per level, the completed mission ids joined by '*'; levels joined by '|'.</summary>
    public string GetLevelMissionState() => Read(MissionStateKey, StoredForm.Text);

    public bool GetLevelMissionState(int level, int missionId)
    {
        // With "1*3||2", level 1 holds missions 1 and 3, level 2 none and level 3 mission 2; level
        // 4 is past the three entries and gives false.
        var text = GetLevelMissionState();
        // Levels start at 1, and a smaller one would index before the first entry below.
        if (string.IsNullOrEmpty(text) || level < 1) return false;
        var entries = text.Split('|');
        if (entries.Length < level) return false;
        var ids = StringUtil.StringToAnyTypeArray<int>(entries[level - 1], '*');
        return ids != null && Array.IndexOf(ids, missionId) >= 0;
    }

    /// <summary>
    /// Merges missions completed in a won race into the level's entry. A level past the end of the list is
    /// written at its own position, with empty entries for the levels between.
    /// </summary>
    public void SetLevelMissionState(int level, int[] missionIds)
    {
        // No entry exists for such a level, so the call is dropped without a log line.
        if (level < 1) return;
        var text = GetLevelMissionState();
        var entries = new List<string>(string.IsNullOrEmpty(text) ? Array.Empty<string>() : text.Split('|'));
        while (entries.Count < level) entries.Add("");
        // An entry that parses to null, as one without missions may, is treated as an empty list
        // so the merge can go on.
        var stored = StringUtil.StringToAnyTypeArray<int>(entries[level - 1], '*') ?? Array.Empty<int>();
        var merged = new List<int>(stored);
        // Compared with the ids stored before the call: those keep their order and new ones
        // follow. An entry "1*3" merged with [3, 4] becomes "1*3*4".
        foreach (var id in missionIds)
            if (Array.IndexOf(stored, id) < 0) merged.Add(id);
        // If the joined text were null, the later string.Join would write it as an empty entry, so
        // the following levels keep their positions.
        entries[level - 1] = StringUtil.AnyTypeListToString(merged, "*")!;
        SetLevelMissionState(entries.ToArray());
    }

    /// <summary>
    /// Replaces the text for all levels. Null is stored as empty text, which the lookup reads as no
    /// mission completed.
    /// </summary>
    public void SetLevelMissionState(string[]? state) =>
        SetProperty(MissionStateKey, state == null ? "" : string.Join("|", state));

    public bool GetNewPlayerState() => Read("IsNewPlayer", StoredForm.Bool);
    /// <summary>
    /// Can only be switched off here, as can each UIGuide flag, while IsUIGuideEnd can only be
    /// switched on.
    /// </summary>
    public void SetNewPlayerToFalse() => SetProperty("IsNewPlayer", false);

    public int GetFreeRebornTimes() => Read("FreeRebornTimes", StoredForm.Int);
    public void SetFreeRebornTimes(int times) => SetProperty("FreeRebornTimes", times);
    public void AddFreeRebornTimes() => SetFreeRebornTimes(GetFreeRebornTimes() + 1);

    public int GetWuJinHighestScroe() => Read("WuJinHighestScore", StoredForm.Int);
    /// <summary>
    /// Stores the score as given; the caller must compare it with the stored highest first, or a
    /// worse run lowers the record.
    /// </summary>
    public void SetWuJinHighestScroe(int score) => SetProperty("WuJinHighestScore", score);

    public bool GetIsUnlockWuJinState() => Read("IsUnlockWuJin", StoredForm.BoolText);
    public void SetIsUnlockWuJinState(bool state) => SetProperty("IsUnlockWuJin", state);

    /// <summary>
    /// Each guide is stored under its enum member's name, so renaming a member separates it from
    /// the flag already saved.
    /// </summary>
    public bool GetUIGuideState(UIGuideType guideType) => Read("UIGuide", guideType.ToString(), StoredForm.Bool);
    public void SetUIGuideToFalse(UIGuideType guideType) => SetProperty("UIGuide", guideType.ToString(), false);

    public bool GetIsUIGuideEnd() => Read("IsUIGuideEnd", StoredForm.Bool);
    public void SetIsUIGuideEndToTrue() => SetProperty("IsUIGuideEnd", true);

    public bool GetShowRebornGuide() => Read("ShowRebornGuide", StoredForm.Bool);
    public void SetShowRebornGuide(bool show) => SetProperty("ShowRebornGuide", show);

    public bool GetShowShowUpgradeGuide() => Read("ShowUpgradeGuide", StoredForm.Bool);
    public void SetShowUpgradeGuide(bool show) => SetProperty("ShowUpgradeGuide", show);

    public bool GetStartFlySkill() => Read("PlayerSkill", "StartFly", StoredForm.Bool);
    public void SetStartFlySkill(bool flag) => SetProperty("PlayerSkill", "StartFly", flag);
    public bool GetDeadFlySkill() => Read("PlayerSkill", "DeadFly", StoredForm.Bool);
    public void SetDeadFlySkill(bool flag) => SetProperty("PlayerSkill", "DeadFly", flag);
    public bool GetRoleRelaySkill() => Read("PlayerSkill", "RoleRelay", StoredForm.Bool);
    public void SetRoleRelaySkill(bool flag) => SetProperty("PlayerSkill", "RoleRelay", flag);
    public bool GetExtraPowerSkill() => Read("PlayerSkill", "ExtraPower", StoredForm.Bool);
    public void SetExtraPowerSkill(bool flag) => SetProperty("PlayerSkill", "ExtraPower", flag);
    /// <summary>
    /// Unlike the other skills, which are on or off, this one stores a number.
    /// </summary>
    public int GetRandomBoxSkill() => Read("PlayerSkill", "RandomBox", StoredForm.Int);
    public void SetRandomBoxSkill(int randomId) => SetProperty("PlayerSkill", "RandomBox", randomId);

    // These three are stored as the text "True" / "False", not as JSON booleans.
    public bool GetFirstOneStar() => Read("FirstOneStar", StoredForm.BoolText);
    public void SetFirstOneStar(bool flag) => SetProperty("FirstOneStar", flag ? "True" : "False");
    public bool GetFirstTwoStar() => Read("FirstTwoStar", StoredForm.BoolText);
    public void SetFirstTwoStar(bool flag) => SetProperty("FirstTwoStar", flag ? "True" : "False");
    public bool GetIsGetPlayerLevelGift() => Read("IsGetPlayerLevelGift", StoredForm.BoolText);
    public void SetIsGetPlayerLevelGift(bool isGet) => SetProperty("IsGetPlayerLevelGift", isGet ? "True" : "False");
}
