using ValtrixKart.Data.Player;
using ValtrixKart.Data.Tables;
using ValtrixKart.Data.Util;

namespace ValtrixKart.Activities.Goals;

/// <summary>
/// One reward of a sign-in day: a reward id r with its count, or a hero m^r, which gives item r instead when the
/// player already owns a hero of m's type. A hero is always one.
/// </summary>
public readonly record struct SignInRewardEntry(int ModelId, int RewardId, int Count)
{
    public static IReadOnlyList<SignInRewardEntry> Day(int day)
    {
        var table = SignInConfig.Instance;
        var ids = table.GetRewardIdArr(day) ?? Array.Empty<string>();
        var counts = table.GetRewardCountArr(day) ?? Array.Empty<int>();
        var entries = new List<SignInRewardEntry>(ids.Length);
        for (var i = 0; i < ids.Length; i++)
        {
            var parts = ids[i].Split('^');
            var count = i < counts.Length ? counts[i] : 0;
            entries.Add(parts.Length > 1
                ? new SignInRewardEntry(TextValue.ParseInt(parts[0]), TextValue.ParseInt(parts[1]), count)
                : new SignInRewardEntry(0, TextValue.ParseInt(parts[0]), count));
        }
        return entries;
    }

    /// <summary>Whether this entry gives its hero to this player (not owned yet).</summary>
    public bool GivesHero(int[]? owned)
    {
        if (ModelId == 0) return false;
        var type = ModelIdHelper.GetModelType(ModelId);
        return !Array.Exists(owned ?? Array.Empty<int>(), m => ModelIdHelper.GetModelType(m) == type);
    }

    public string Icon(int[]? owned) =>
        GivesHero(owned) ? ModelConfig.Instance.GetPlayerIcon(ModelId) : RewardConfig.Instance.GetIconName(RewardId);

    public string CountText(int[]? owned) => "+" + (GivesHero(owned) ? 1 : Count);

    public string HintText(int[]? owned) =>
        GivesHero(owned) ? ModelConfig.Instance.GetName(ModelId) + "x1" : RewardConfig.Instance.GetName(RewardId) + "x" + Count;

    public void Grant(int[]? owned)
    {
        var data = PlayerDataManager.Instance;
        if (GivesHero(owned)) data.UpdateModelState(ModelId);
        else data.AddItemNum(RewardConfig.Instance.GetItemType(RewardId), Count);
    }
}
