/*
 * Stores the player's standing in sign-in, daily missions, achievements, red packets, lucky
 * numbers and the play activity. Each activity except sign-in has an outer key with named values
 * beneath it, and much of the data is lists with one entry per slot. An indexed setter copies the
 * list with one slot changed and passes it to the whole-list setter of the same name, so side
 * effects live in one place. Those side effects are the daily mission event and the refresh of the
 * achievement checker. A bad index is logged and changes nothing.
 */
using ValtrixKart.Activities.Goals;
using ValtrixKart.Engine.Diagnostics;

namespace ValtrixKart.Data.Player;

/// <summary>Sign-in, daily missions, achievements, red packets, lucky numbers and the play activity.</summary>
public sealed partial class PlayerDataManager
{
    /// <summary>
    /// These outer keys keep equal inner names apart: "State" and "AlreadyIsGet" occur under more
    /// than one of them.
    /// </summary>
    private const string DailyKey = "DailyMission";
    private const string AchievementKey = "Achievement";
    private const string RedPaperKey = "ClearanceRedPaper";
    private const string LuckyKey = "LuckyNumbersActivity";
    private const string PlayingKey = "GamePlayingActivity";

    /// <summary>
    /// The count and the last date are stored independently; neither setter touches the other, so a
    /// sign-in has to write both.
    /// </summary>
    public int GetSignInTimes() => Read("SignInTimes", StoredForm.Int);
    public void SetSignInTimes(int times) => SetProperty("SignInTimes", times);
    public string? GetLastSignInDate() => Read("LastSignInDate", StoredForm.TextOrNull);
    public void SetLastSignInDate(string? date) => SetProperty("LastSignInDate", date);

    /// <summary>
    /// The ids, states and progress are three separate lists. Replacing the ids resets neither of
    /// the others; whoever swaps missions must write those as well.
    /// </summary>
    public int[]? GetDailMissionCurMissionId() => GetIntList(DailyKey, "CurMissionId");
    public void SetDailyMissionCurMissionId(int[]? id) => SetIntList(DailyKey, "CurMissionId", id);

    public int[]? GetDailyMissionState() => GetIntList(DailyKey, "State");
    /// <summary>
    /// A bad index yields 0, which a caller cannot tell from a stored 0 except by the log line.
    /// </summary>
    public int GetDailyMissionState(int index) => SlotEntry(GetDailyMissionState(), index, IndexError, Log.Info);

    /// <summary>Stores the states and raises <see cref="DailyMissionStateChangeEvent"/> with them.</summary>
    public void SetDailyMissionState(int[] state)
    {
        // Saved before the event is raised, so a listener that reads the state back sees the new
        // values.
        SetIntList(DailyKey, "State", state);
        DailyMissionStateChangeEvent?.Invoke(state);
    }

    public void SetDailyMissionState(int index, int value)
    {
        // WithSlot works on a copy. With [0, 1, 0], index 1 and value 2 store [0, 2, 0] and raise
        // the event once; index 3 only logs, with no write and no event.
        var list = WithSlot(GetDailyMissionState(), index, value, IndexError, Log.Info);
        if (list != null) SetDailyMissionState(list);
    }

    public int[]? GetDailyMissionCurNum() => GetIntList(DailyKey, "CurNum");

    /// <summary>Stores the progress and raises the event; a null array or one of fewer than 2 entries is ignored.
    /// The counts change in race frames (props used), so they are changed in place.</summary>
    public void SetDailyMissionCurNum(int[]? state)
    {
        // The guard comes before both the write and the event, so an ignored array leaves
        // listeners unnotified too.
        if (state == null || state.Length < 2) return;
        StoreHeldIntList(DailyKey, "CurNum", state);
        // Progress shares its event with the mission states, and the array alone does not say
        // which of the two it carries. Listeners should read back what they need rather than take
        // the argument for states.
        DailyMissionStateChangeEvent?.Invoke(state);
    }

    /// <summary>Readies the stored progress of <paramref name="missions"/> records for changes in race frames that
    /// allocate nothing.</summary>
    public void PrepareDailyMissionCurNum(int missions) => HoldIntList(DailyKey, "CurNum", missions);

    public void SetDailyMissionCurNum(int index, int value)
    {
        // The result still has to pass the two-entry rule of the array overload: a stored list [3]
        // with index 0 and value 5 gives [5], which is then ignored.
        var list = WithSlot(GetDailyMissionCurNum(), index, value, IndexError, Log.Info);
        if (list != null) SetDailyMissionCurNum(list);
    }

    /// <summary>
    /// Kept as plain text exactly as passed in; its format is a matter between the writer and the
    /// reader of the value.
    /// </summary>
    public string GetDailyMissionDateTime() => Read(DailyKey, "DateTime", StoredForm.Text);
    public void SetDailyMissionDateTime(string dateTime) => SetProperty(DailyKey, "DateTime", dateTime);

    public int[]? GetAchievementIds() => GetIntList(AchievementKey, "Ids");

    /// <summary>Stores the slots' achievements and hands the same array to the achievement checker.</summary>
    public void SetAchievementIds(int[] ids)
    {
        // The save is updated first, so the checker is refreshed only once the new ids are in
        // place. As the checker receives this very array, the caller should not go on changing it.
        SetIntList(AchievementKey, "Ids", ids);
        AchievementCheckManager.Instance.RefreshIds(ids);
    }

    public void SetAchievementIds(int checkIndex, int value)
    {
        // Going through the array overload keeps the checker in step with the save; writing the
        // list directly here would leave it with the old ids.
        var list = WithSlot(GetAchievementIds(), checkIndex, value, IndexError, Log.Info);
        if (list != null) SetAchievementIds(list);
    }

    public int[]? GetAchievementState() => GetIntList(AchievementKey, "State");
    public int GetAchievementState(int checkIndex) => SlotEntry(GetAchievementState(), checkIndex, IndexError, Log.Info);
    /// <summary>
    /// Only stores: unlike the setters for the ids and the taken rewards, it does not refresh the
    /// checker.
    /// </summary>
    public void SetAchievementState(int[] state) => SetIntList(AchievementKey, "State", state);

    public void SetAchievementState(int checkIndex, int value)
    {
        var list = WithSlot(GetAchievementState(), checkIndex, value, IndexError, Log.Info);
        if (list != null) SetAchievementState(list);
    }

    public int[]? GetAchievementAreadyIsGet() => GetIntList(AchievementKey, "AlreadyIsGet");
    public int GetAchievementAreadyIsGet(int checkIndex) => SlotEntry(GetAchievementAreadyIsGet(), checkIndex, IndexError, Log.Info);

    /// <summary>Stores the taken rewards and hands them to the achievement checker as finished ids.</summary>
    public void SetAchievementAreadyIsGet(int[] areadyIsGet)
    {
        // The inner key is spelt "AlreadyIsGet", unlike the method names; the getter and this
        // setter must use the same spelling to meet on one value.
        SetIntList(AchievementKey, "AlreadyIsGet", areadyIsGet);
        AchievementCheckManager.Instance.RefreshAlreadyDone(areadyIsGet);
    }

    public void SetAchievementAreadyIsGet(int checkIndex, int value)
    {
        // For a valid slot the checker receives the full updated list, not just the changed entry.
        var list = WithSlot(GetAchievementAreadyIsGet(), checkIndex, value, IndexError, Log.Info);
        if (list != null) SetAchievementAreadyIsGet(list);
    }

    public float[]? GetAchievementCurrentNum() => GetFloatList(AchievementKey, "CurrentNum");
    public float GetAchievementCurrentNum(int checkIndex) => SlotEntry(GetAchievementCurrentNum(), checkIndex, IndexError, Log.Info);
    /// <summary>
    /// One NaN or infinity makes SetFloatList refuse the whole list: [1, NaN] stores neither entry
    /// and the earlier list stays.
    /// </summary>
    public void SetAchievementCurrentNum(float[] currentNum) => SetFloatList(AchievementKey, "CurrentNum", currentNum);

    public void SetAchievementCurrentNum(int checkIndex, float value)
    {
        // WithSlot checks only the index, not the number; a non-finite value is stopped later by
        // SetFloatList, so the other slots keep their stored progress as well.
        var list = WithSlot(GetAchievementCurrentNum(), checkIndex, value, IndexError, Log.Info);
        if (list != null) SetAchievementCurrentNum(list);
    }

    public int[]? GetClearanceRedIds() => GetIntList(RedPaperKey, "Ids");
    public void SetClearanceRedIds(int[] ids) => SetIntList(RedPaperKey, "Ids", ids);

    public int[]? GetClearanceRedState() => GetIntList(RedPaperKey, "State");
    /// <summary>
    /// Red packet slots report a bad index as an error with the method's name, where missions and
    /// achievements log a shared text at info level. The result is 0 all the same.
    /// </summary>
    public int GetClearanceRedState(int index) => SlotEntry(GetClearanceRedState(), index, "GetClearanceRedState index is error", Log.Error);
    public void SetClearanceRedState(int[] state) => SetIntList(RedPaperKey, "State", state);

    public void SetClearanceRedState(int index, int value)
    {
        // The list must already exist and be long enough, since slots are never added here;
        // SetClearanceRedState with an array creates it.
        var list = WithSlot(GetClearanceRedState(), index, value, "SetClearanceRedState index is error", Log.Error);
        if (list != null) SetClearanceRedState(list);
    }

    public int[]? GetClearanceRedAlreadyIsGet() => GetIntList(RedPaperKey, "AlreadyIsGet");
    public int GetClearanceRedAlreadyIsGet(int index) =>
        SlotEntry(GetClearanceRedAlreadyIsGet(), index, "GetClearanceRedAlreadyIsGet index is error", Log.Error);
    public void SetClearanceRedAlreadyIsGet(int[] state) => SetIntList(RedPaperKey, "AlreadyIsGet", state);

    public void SetClearanceRedAlreadyIsGet(int index, int value)
    {
        // A red packet's state and its taken mark are separate lists, so changing one slot here
        // leaves its state as it was.
        var list = WithSlot(GetClearanceRedAlreadyIsGet(), index, value, "SetClearanceRedAlreadyIsGet index is error", Log.Error);
        if (list != null) SetClearanceRedAlreadyIsGet(list);
    }

    /// <summary>
    /// An independent flag: storing the red packet lists does not set it, so the code that fills
    /// them has to.
    /// </summary>
    public bool GetClearanceRedInit() => Read(RedPaperKey, "IsInit", StoredForm.Bool);
    public void SetClearanceRedInit(bool state) => SetProperty(RedPaperKey, "IsInit", state);

    public bool GetLuckyNumbersOneState() => Read(LuckyKey, "NumberOneState", StoredForm.Bool);
    public void SetLuckyNumbersOneState(bool state) => SetProperty(LuckyKey, "NumberOneState", state);
    public bool GetLuckyNumbersSixState() => Read(LuckyKey, "NumberSixState", StoredForm.Bool);
    public void SetLuckyNumbersSixState(bool state) => SetProperty(LuckyKey, "NumberSixState", state);
    public bool GetLuckyNumbersEightState() => Read(LuckyKey, "NumberEightState", StoredForm.Bool);
    public void SetLuckyNumbersEightState(bool state) => SetProperty(LuckyKey, "NumberEightState", state);
    /// <summary>
    /// Stored in its own right and not worked out from the one, six and eight flags; setting those
    /// three does not set this one.
    /// </summary>
    public bool GetLuckyNumbersOneSixEightState() => Read(LuckyKey, "NumberOneSixEightState", StoredForm.Bool);
    public void SetLuckyNumbersOneSixEightState(bool state) => SetProperty(LuckyKey, "NumberOneSixEightState", state);

    /// <summary>
    /// The setters of this activity store what they are given. Changing the score moves neither the
    /// stage nor the two achievement flags, so the caller keeps them consistent.
    /// </summary>
    public bool GetGamePlayingActivityInit() => Read(PlayingKey, "Init", StoredForm.Bool);
    public void SetGamePlayingActivityInit(bool state) => SetProperty(PlayingKey, "Init", state);
    public bool GetGamePlayingActivityAchievie() => Read(PlayingKey, "Achievie", StoredForm.Bool);
    public void SetGamePlayingActivityAchievie(bool state) => SetProperty(PlayingKey, "Achievie", state);
    public bool GetGamePlayingActivityAllAchievie() => Read(PlayingKey, "AllAchievie", StoredForm.Bool);
    public void SetGamePlayingActivityAllAchievie(bool state) => SetProperty(PlayingKey, "AllAchievie", state);
    public int GetGamePlayingActivityStage() => Read(PlayingKey, "Stage", StoredForm.Int);
    public void SetGamePlayingActivityStage(int stage) => SetProperty(PlayingKey, "Stage", stage);
    public int GetGamePlayingActivityScore() => Read(PlayingKey, "Score", StoredForm.Int);
    public void SetGamePlayingActivityScore(int value) => SetProperty(PlayingKey, "Score", value);
}
