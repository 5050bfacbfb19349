using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Tables;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Activities.Goals;

/// <summary>
/// The persistent achievement checker: takes the values reported for each counter and keeps the progress of
/// each achievement's current tier in the player data. It loads its table in <see cref="Init"/>, when the
/// achievements dialog is built; until then <see cref="DataCount"/> is 0 and reports count nothing.
/// </summary>
public sealed class AchievementCheckManager : SceneSingletonBase<AchievementCheckManager>
{
    public const int AchievementCount = 12;
    public const int AchiecementLevelMax = 3;

    private readonly int[,] achiecementArray = new int[AchievementCount, AchiecementLevelMax];

    public int[]? AchievementIds { get; private set; }
    public int DataCount { get; private set; }
    public HashSet<int> AchievementAlreadyDone { get; } = new();

    protected override void Awake() => GameObject.KeepAcrossScenes();

    /// <summary>
    /// (Re)loads the table's targets and the stored slot lists. A table that is not twelve counters of three
    /// tiers is refused (nothing counts); stored lists of another length are repaired slot by slot.
    /// </summary>
    public override void Init()
    {
        var data = PlayerDataManager.Instance;
        var table = AchievementConfig.Instance;
        DataCount = 0;
        if (!TableIsWhole(table)) return;
        AchievementIds = data.GetAchievementIds();
        if (AchievementIds == null) CreateAchievement();
        else if (AchievementIds.Length != AchievementCount) RepairLists(AchievementIds);
        AchievementIds = data.GetAchievementIds();
        for (var t = 0; t < AchievementCount; t++)
            for (var l = 0; l < AchiecementLevelMax; l++) achiecementArray[t, l] = -1;
        var rows = table.GetDataRow();
        for (var id = 1; id <= rows; id++)
            achiecementArray[table.GetCheckType(id) - 1, table.GetLevel(id) - 1] = table.GetTargetNum(id);
        RefreshAlreadyDone(data.GetAchievementAreadyIsGet());
        DataCount = rows;
    }

    /// <summary>Row 3k + t must be tier t of counter k + 1, for the twelve counters.</summary>
    private static bool TableIsWhole(AchievementConfig table)
    {
        if (table.GetDataRow() != AchievementCount * AchiecementLevelMax)
        {
            Log.Error("The achievement table must have " + AchievementCount * AchiecementLevelMax + " rows");
            return false;
        }
        for (var id = 1; id <= table.GetDataRow(); id++)
        {
            if (table.GetCheckType(id) == (id - 1) / AchiecementLevelMax + 1 && table.GetLevel(id) == (id - 1) % AchiecementLevelMax + 1)
                continue;
            Log.Error("Achievement row " + id + " is not tier " + ((id - 1) % AchiecementLevelMax + 1) + " of counter " + ((id - 1) / AchiecementLevelMax + 1));
            return false;
        }
        return true;
    }

    /// <summary>
    /// Keeps every stored slot whose id is a tier of that slot's counter, with its progress and claim; the
    /// other slots start at their first tier.
    /// </summary>
    private static void RepairLists(int[] storedIds)
    {
        Log.Warning("Stored achievement lists have " + storedIds.Length + " slots; repairing to " + AchievementCount);
        var data = PlayerDataManager.Instance;
        var nums = data.GetAchievementCurrentNum() ?? Array.Empty<float>();
        var done = data.GetAchievementAreadyIsGet() ?? Array.Empty<int>();
        var ids = new int[AchievementCount];
        var current = new float[AchievementCount];
        var alreadyDone = new int[AchievementCount];
        for (var slot = 0; slot < AchievementCount; slot++)
        {
            var first = slot * AchiecementLevelMax + 1;
            var keep = slot < storedIds.Length && storedIds[slot] >= first && storedIds[slot] < first + AchiecementLevelMax;
            ids[slot] = keep ? storedIds[slot] : first;
            current[slot] = keep && slot < nums.Length ? nums[slot] : 0;
            alreadyDone[slot] = keep && slot < done.Length ? done[slot] : 0;
        }
        data.SetAchievementIds(ids);
        data.SetAchievementCurrentNum(current);
        data.SetAchievementState(new int[AchievementCount]);
        data.SetAchievementAreadyIsGet(alreadyDone);
    }

    /// <summary>Starts every slot at the first tier of its achievement; earlier progress is lost.</summary>
    public void CreateAchievement()
    {
        var length = AchievementConfig.Instance.GetDataRow() / AchiecementLevelMax;
        var ids = new int[length];
        for (var i = 1; i <= length * AchiecementLevelMax; i++)
            if (i % AchiecementLevelMax == 1) ids[i / AchiecementLevelMax] = i;
        var data = PlayerDataManager.Instance;
        data.SetAchievementIds(ids);
        data.SetAchievementCurrentNum(new float[length]);
        data.SetAchievementState(new int[length]);
        data.SetAchievementAreadyIsGet(new int[length]);
    }

    /// <summary>Reports a value for a counter to every unfinished achievement of that counter on offer.</summary>
    public void Check(AchievementCheckType type, int num)
    {
        if (DataCount == 0 || AchievementIds == null) return;
        var table = AchievementConfig.Instance;
        var t = (int)type;
        for (var id = 1; id <= DataCount; id++)
        {
            if (table.GetCheckType(id) != t) continue;
            if (achiecementArray[t - 1, 0] == -1 || AchievementAlreadyDone.Contains(id)) continue;
            for (var slot = 0; slot < AchievementIds.Length; slot++)
            {
                if (AchievementIds[slot] != id) continue;
                var value = table.GetIsCumulative(id) ? PlayerDataManager.Instance.GetAchievementCurrentNum(slot) + num : num;
                UpdateState(id, slot, value);
            }
        }
    }

    /// <summary>Stores the slot's progress, capped at the tier's target; a reached target stays frozen.</summary>
    public void UpdateState(int id, int index, float num)
    {
        var target = AchievementConfig.Instance.GetTargetNum(id);
        var data = PlayerDataManager.Instance;
        if (target > data.GetAchievementCurrentNum(index)) data.SetAchievementCurrentNum(index, MathF.Min(num, target));
        if (GlobalData.SceneName == MainSceneType.UIScene) AchievementControllor.Instance?.RefreshData();
    }

    /// <summary>After a claim, hero count and hero level are reported again at once (they are not cumulative).</summary>
    public void CheckAgainAfterGetReward(int id)
    {
        var owned = PlayerDataManager.Instance.GetModelState() ?? Array.Empty<int>();
        switch ((AchievementCheckType)AchievementConfig.Instance.GetCheckType(id))
        {
            case AchievementCheckType.Role_Count_Total:
                Check(AchievementCheckType.Role_Count_Total, owned.Length);
                break;
            case AchievementCheckType.AnyRole_Level:
                var best = 0;
                foreach (var model in owned) best = Math.Max(best, ModelIdHelper.GetModelLevel(model));
                Check(AchievementCheckType.AnyRole_Level, best);
                break;
        }
    }

    public void RefreshIds(int[] newIds) => AchievementIds = newIds;

    public void RefreshAlreadyDone(int[]? AlreadyDone)
    {
        AchievementAlreadyDone.Clear();
        if (AlreadyDone != null) AchievementAlreadyDone.UnionWith(AlreadyDone);
    }
}
