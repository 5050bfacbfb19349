using ValtrixKart.Data.Player;
using ValtrixKart.Data.Tables;
using ValtrixKart.Data.Util;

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

    /// <summary>(Re)loads the table's targets and the stored slot lists.</summary>
    public override void Init()
    {
        var data = PlayerDataManager.Instance;
        AchievementIds = data.GetAchievementIds();
        if (AchievementIds == null || AchievementIds.Length != AchievementCount)
        {
            CreateAchievement();
            AchievementIds = data.GetAchievementIds();
        }
        var table = AchievementConfig.Instance;
        DataCount = table.GetDataRow();
        for (var t = 0; t < AchievementCount; t++)
            for (var l = 0; l < AchiecementLevelMax; l++) achiecementArray[t, l] = -1;
        for (var id = 1; id <= DataCount; id++)
            achiecementArray[table.GetCheckType(id) - 1, table.GetLevel(id) - 1] = table.GetTargetNum(id);
        RefreshAlreadyDone(data.GetAchievementAreadyIsGet());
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
    }

    public void RefreshIds(int[] newIds) => AchievementIds = newIds;

    public void RefreshAlreadyDone(int[]? AlreadyDone)
    {
        AchievementAlreadyDone.Clear();
        if (AlreadyDone != null) AchievementAlreadyDone.UnionWith(AlreadyDone);
    }
}
