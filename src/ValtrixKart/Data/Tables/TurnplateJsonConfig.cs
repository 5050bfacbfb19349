using ValtrixKart.Data.Player;
using ValtrixKart.Data.Util;

namespace ValtrixKart.Data.Tables;

/// <summary>The lucky wheel's prize weights, waits between turns and turns per day.</summary>
public sealed class TurnplateJsonConfig : JsonConfigDocument<TurnplateJsonConfig>
{
    public TurnplateJsonConfig() : base("TurnplateJsonData", addsMissingSubKey: true) { }

    /// <summary>The weights of the money variant (true) or the plain one (false), one per sector.</summary>
    public int[] GetProbability(bool moneyActive)
    {
        var list = GetProperty(moneyActive ? "MoneyProbability" : "NoMoneyProbability") as List<object?>
                   ?? throw new InvalidDataException("The wheel weights are no list.");
        return list.ConvertAll(v => TextValue.ParseInt(TextValue.OfJson(v))).ToArray();
    }

    /// <summary>Seconds before the next turn, by the turns used today; the last wait for any further turn.</summary>
    public int GetIntervalTime() =>
        StringUtil.IntEntryOrLast(TextValue.OfJson(GetProperty("IntervalTime")), PlayerDataManager.Instance.GetUseTurnplateTime());

    public int GetTotalTime() => TextValue.ParseInt(TextValue.OfJson(GetProperty("TotalTime")));
}
