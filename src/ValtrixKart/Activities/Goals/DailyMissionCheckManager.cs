using ValtrixKart.Data.Player;
using ValtrixKart.Data.Tables;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine.Diagnostics;

namespace ValtrixKart.Activities.Goals;

/// <summary>
/// The persistent daily-mission checker: one record per table row, counting every reported event of its kind.
/// The records are built once per run by <see cref="Init"/>; until then reports count nothing.
/// </summary>
public sealed class DailyMissionCheckManager : SceneSingletonBase<DailyMissionCheckManager>
{
    /// <summary>The kind of a row whose type text names no kind: no report ever counts for it.</summary>
    private const DailyMissionType Unknown = (DailyMissionType)(-1);

    private static bool firstInit = true;

    static DailyMissionCheckManager() => SingletonRegistry.Register(() => firstInit = true);

    public readonly int dailyMissionTypeCount = Enum.GetValues<DailyMissionType>().Length;
    public readonly int dailyMissionCount = 3;

    public List<DailyMissionInfo> missionList { get; } = new();
    public int[] CurNum { get; private set; } = Array.Empty<int>();
    public int[] GetState { get; private set; } = Array.Empty<int>();
    public int[] CurMissionId { get; private set; } = new int[3];

    protected override void Awake() => GameObject.KeepAcrossScenes();

    /// <summary>Builds the records from the table on the first call of the run.</summary>
    public override void Init()
    {
        if (!firstInit && missionList.Count > 0) return;
        firstInit = false;
        missionList.Clear();
        var table = DailyMissionConfig.Instance;
        var rows = table.GetDataRow();
        CurNum = new int[rows];
        GetState = new int[rows];
        CurMissionId = new int[dailyMissionCount];
        for (var id = 1; id <= rows; id++)
        {
            var reward = table.GetMissionReward(id).Split('*');
            var type = ParseType(id, table.GetMissionType(id));
            missionList.Add(new DailyMissionInfo
            {
                id = id,
                missionName = table.GetMissionName(id),
                missionDes = table.GetMissionDes(id),
                missionType = type,
                missionTarget = table.GetMissionTarget(id),
                missionRewardType = reward.Length > 0 ? TextValue.ParseInt(reward[0]) : 0,
                missionRewardCount = reward.Length > 1 ? TextValue.ParseInt(reward[1]) : 0,
                icon = table.GetMissionIcon(id),
            });
        }
    }

    /// <summary>Counts an event for every record of its kind, today's three and the chained ones alike.</summary>
    public void Check(DailyMissionType type, int num)
    {
        if (missionList.Count == 0) return;
        for (var i = 0; i < missionList.Count; i++)
        {
            var record = missionList[i];
            if (record.missionType != type) continue;
            record.missionCurCount += num;
            CurNum[i] = record.missionCurCount;
        }
        PlayerDataManager.Instance.SetDailyMissionCurNum(CurNum);
    }

    /// <summary>Today's stored progress. Lists shorter than the table (rows added since) read as 0 there.</summary>
    public void LoadNum()
    {
        var data = PlayerDataManager.Instance;
        CurNum = Fit(data.GetDailyMissionCurNum(), missionList.Count);
        GetState = Fit(data.GetDailyMissionState(), missionList.Count);
        for (var i = 0; i < missionList.Count; i++)
        {
            missionList[i].missionCurCount = CurNum[i];
            missionList[i].isGetReward = GetState[i] != 0;
        }
        var ids = data.GetDailMissionCurMissionId();
        if (ids == null || ids.Length != dailyMissionCount || Array.Exists(ids, id => id < 1 || id > missionList.Count))
        {
            Log.Warning("Stored daily mission ids are unusable; today's missions start from the table");
            ids = GetRandomId();
            data.SetDailyMissionCurMissionId(ids);
        }
        CurMissionId = ids;
    }

    /// <summary>Starts a new day: every record at 0 and unclaimed.</summary>
    public void RreshNum()
    {
        CurNum = new int[missionList.Count];
        GetState = new int[missionList.Count];
        foreach (var record in missionList)
        {
            record.missionCurCount = 0;
            record.isGetReward = false;
        }
        var data = PlayerDataManager.Instance;
        data.SetDailyMissionCurNum(CurNum);
        data.SetDailyMissionState(GetState);
    }

    public void SaveState()
    {
        for (var i = 0; i < missionList.Count; i++)
        {
            CurNum[i] = missionList[i].missionCurCount;
            GetState[i] = missionList[i].isGetReward ? 1 : 0;
        }
        var data = PlayerDataManager.Instance;
        data.SetDailyMissionCurNum(CurNum);
        data.SetDailyMissionState(GetState);
    }

    /// <summary>The day's ids: always the first mission of each of the three chains.</summary>
    public int[] GetRandomId() => new[] { 1, 3, 5 };

    /// <summary>
    /// The day check of the dialog: the same calendar day as the stored one continues its progress, any other
    /// day (or none stored, or a text that reads as no date) starts the day's missions afresh. Returns the ids.
    /// </summary>
    public int[] BeginDay()
    {
        var stored = PlayerDataManager.Instance.GetDailyMissionDateTime();
        if (PlayerDataManager.TryParseDateTime(stored, out var day) && day.Date == Engine.Runtime.Clock.Today) LoadNum();
        else StartNewDay(GetRandomId());
        return CurMissionId;
    }

    /// <summary>Starts a new day's three missions and stores them.</summary>
    public void StartNewDay(int[] ids)
    {
        CurMissionId = ids;
        var data = PlayerDataManager.Instance;
        data.SetDailyMissionCurMissionId(ids);
        data.SetDailyMissionDateTime(PlayerDataManager.FormatDateTime(Engine.Runtime.Clock.Now));
        RreshNum();
    }

    /// <summary>Puts the next mission of a chain in the claimed one's place; false at a chain's end.</summary>
    public bool ChangeToNextLevelMission(int missionId)
    {
        var position = Math.Max(0, missionList.FindIndex(r => r.id == missionId));
        var moved = false;
        if (position < missionList.Count - 1 && missionList[position + 1].missionType == missionList[position].missionType)
        {
            for (var i = 0; i < CurMissionId.Length; i++)
                if (CurMissionId[i] == missionId) CurMissionId[i] = missionList[position + 1].id;
            moved = true;
        }
        PlayerDataManager.Instance.SetDailyMissionCurMissionId(CurMissionId);
        return moved;
    }

    /// <summary>The record of an id, or null for an id outside the table.</summary>
    public DailyMissionInfo? Record(int missionId) =>
        missionId >= 1 && missionId <= missionList.Count ? missionList[missionId - 1] : null;

    private static DailyMissionType ParseType(int id, string text)
    {
        try
        {
            return EnumText.Parse<DailyMissionType>(text);
        }
        catch (FormatException)
        {
            Log.Warning("Daily mission " + id + " has an unknown type: " + text);
            return Unknown;
        }
    }

    private static int[] Fit(int[]? stored, int length)
    {
        var fitted = new int[length];
        if (stored != null) Array.Copy(stored, fitted, Math.Min(stored.Length, length));
        return fitted;
    }
}
