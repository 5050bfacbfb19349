using ValtrixKart.Data.Util;
using ValtrixKart.Engine.Diagnostics;

namespace ValtrixKart.Activities.Prizes;

/// <summary>
/// Egg smashing's configuration, prize list and server state, from the resource "Data/SmashEggData". Nothing
/// writes the document back.
/// </summary>
public sealed class SmashEggData : SceneSingletonBase<SmashEggData>
{
    public const string DataFileName = "SmashEggData";

    private JsonDocument? document;

    public List<SmashEggItem> itemList { get; } = new();
    public List<float> probabiliryList { get; } = new();
    public float totalWeight { get; private set; }
    public PrizeActivityClient Client { get; private set; } = null!;

    public override void Init() => InitData(DataFileName);

    public void InitData(string fileName)
    {
        document = JsonDocument.FromResource("Data/" + fileName);
        Client = new PrizeActivityClient("SmashEgg", type => Text(GetProperty(type.ToString())), userStateNeedsActivity: false);
        itemList.Clear();
        probabiliryList.Clear();
        totalWeight = 0;
    }

    private JsonDocument Document => document ?? throw new InvalidOperationException("SmashEggData is not initialised.");

    public object? GetProperty(string key) => Document.GetProperty(key);
    public object? GetProperty(string key, string subKey) => Document.GetProperty(key, subKey);
    public void SetProperty(string key, object? value) => Document.SetProperty(key, value);
    public void SetProperty(string key, string subKey, object? value) => Document.SetProperty(key, subKey, value);

    public string GetTitle() => Text(GetProperty("title"));
    public string GetDes() => Text(GetProperty("Des"));
    public int GetTotalTime() => TextValue.IntOfJson(GetProperty("TotalTime"));
    public bool GetIsOpen() => GetProperty("isOpen") is true;

    /// <summary>Seconds to wait after a smash, by the smashes used today (the last entry beyond the list).</summary>
    public int GetIntervalTime() =>
        StringUtil.IntEntryOrLast(Text(GetProperty("IntervalTime")), Data.Player.PlayerDataManager.Instance.GetUseSmashTime());

    /// <summary>
    /// The ordinary prizes in resource order with their shares of the total weight, built once. A list with
    /// no ordinary prize (or no positive weight) is refused: it stays empty and the egg grants nothing.
    /// </summary>
    public List<SmashEggItem> GetItemList()
    {
        if (itemList.Count > 0) return itemList;
        totalWeight = 0;
        if (GetProperty("AwardItem") is List<object?> entries)
        {
            foreach (var entry in entries)
            {
                if (entry is not JsonMap prize || prize.TryGetValue("isTrueGift", out var real) && real is true) continue;
                var item = new SmashEggItem
                {
                    name = Text(prize.GetValueOrDefault("name")),
                    rewardId = TextValue.IntOfJson(prize.GetValueOrDefault("rewardId")),
                    rewardCount = TextValue.IntOfJson(prize.GetValueOrDefault("rewardCount")),
                    weight = Math.Max(0, TextValue.IntOfJson(prize.GetValueOrDefault("weight"))),
                };
                itemList.Add(item);
                totalWeight += item.weight;
            }
        }
        if (totalWeight <= 0)
        {
            Log.Error("Egg smashing has no ordinary prize to draw");
            itemList.Clear();
            return itemList;
        }
        foreach (var item in itemList) item.probability = item.weight / totalWeight;
        return itemList;
    }

    /// <summary>The draw's shares: the server's for an eligible player, else the local prizes'.</summary>
    public List<float> GetProbabilityList()
    {
        if (Client.bActivityEnabled && Client.iUserState == -1 && Client.iArrServerProbability.Length > 0)
        {
            Log.Info("User Server");
            return new List<float>(Client.ServerProbabilities());
        }
        if (probabiliryList.Count > 0) return probabiliryList;
        foreach (var item in GetItemList()) probabiliryList.Add(item.probability);
        Log.Info("User Local");
        return probabiliryList;
    }

    /// <summary>The claim path of real prizes is off in this build.</summary>
    public void SendAwardInfo(int awardId) => Log.Error("Disable this feature:" + awardId);

    public void RefreshServerData()
    {
    }

    private static string Text(object? value) => TextValue.OfJson(value);
}
