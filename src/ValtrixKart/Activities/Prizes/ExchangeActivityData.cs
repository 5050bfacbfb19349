using ValtrixKart.Data.Util;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Activities.Prizes;

/// <summary>
/// The colour-egg exchange document: read from the resource, saved as one line of JSON in the data folder
/// (whole or not at all) at every scene change, at application pause and after a real-prize claim. A saved
/// file that does not parse, or holds an offer the dialog cannot show, is kept aside and the resource takes its place. The race asks it whether colour
/// eggs lie on the road.
/// </summary>
public sealed class ExchangeActivityData : SceneSingletonBase<ExchangeActivityData>
{
    public const string DataFileName = "ExchangeActivityData";
    public const int OfferCount = 4;

    private JsonDocument? document;

    public PrizeActivityClient Client { get; private set; } = null!;

    protected override void Awake()
    {
        GameObject.KeepAcrossScenes();
        InitData(DataFileName);
        SavePoints.Saving += SaveData;
    }

    protected override void OnDestroy() => SavePoints.Saving -= SaveData;

    public override void Init()
    {
    }

    public void InitData(string fileName)
    {
        var defaults = JsonDocument.ResourceObject("Data/" + fileName);
        var saved = FileHelper.ReadJsonObject(fileName, true, ExchangeDocumentShape.Fault);
        document = saved != null ? new JsonDocument(saved, defaults) : new JsonDocument(defaults, null);
        Client = new PrizeActivityClient("shouji", type => TextValue.OfJson(GetProperty(type.ToString())), userStateNeedsActivity: false);
        // A first copy is the resource's own offers: one lost or torn in a crash is kept aside and made again, so it
        // does not wait for the disk. Every later save (a claim, a scene change) does.
        if (saved == null) Write(durable: false);
    }

    private JsonDocument Document => document ?? throw new InvalidOperationException("The exchange document is not loaded.");

    public void SaveData() => Write(durable: true);

    private void Write(bool durable) => FileHelper.createORwriteFile(DataFileName, JsonCodec.Serialize(Document.Live), durable);

    public object? GetProperty(string key) => Document.GetProperty(key);
    public object? GetProperty(string key, string subKey) => Document.GetProperty(key, subKey);
    public void SetProperty(string key, object? value) => Document.SetProperty(key, value);
    public void SetProperty(string key, string subKey, object? value) => Document.SetProperty(key, subKey, value);

    public string GetTimeString() => TextValue.OfJson(GetProperty("DataTime"));

    /// <summary>The four offers, read anew on every call.</summary>
    public List<ExchangeActivityItemData> GetItemList()
    {
        var list = new List<ExchangeActivityItemData>(OfferCount);
        for (var n = 1; n <= OfferCount; n++)
        {
            var key = "Item" + n;
            list.Add(new ExchangeActivityItemData
            {
                isTrueGift = GetProperty(key, "IsTrueGift") is true,
                awardId = TextValue.IntOfJson(GetProperty(key, "AwardId")),
                name = TextValue.OfJson(GetProperty(key, "Name")),
                price = TextValue.IntOfJson(GetProperty(key, "Price")),
                rest = TextValue.IntOfJson(GetProperty(key, "Rest")),
                award = TextValue.OfJson(GetProperty(key, "Award")),
                isGet = GetProperty(key, "IsGet") is true,
            });
        }
        return list;
    }

    public void SetItemData(ExchangeActivityItemData data) => SetProperty("Item" + data.awardId, "IsGet", data.isGet);

    public int GetServerProbability(int index) =>
        index >= 0 && index < Client.iArrServerProbability.Length ? Client.iArrServerProbability[index] : 0;

    /// <summary>The chance of a colour egg on the road: the fourth server weight in percent.</summary>
    public float GetProbability() =>
        Client.iArrServerProbability.Length < 4 ? 0 : Client.iArrServerProbability[3] / 100f;

    public bool GetActivityEnable() => Client.bActivityEnabled && Client.iUserState == -1;

    public void InitFromServer() => Log.Info("Disable InitFromServer");

    /// <summary>The prize request, then the claim with the stored phone number.</summary>
    public void SendAwardInfo(int awardId)
    {
        Client.PostData(OnlineUrlType.PostAwardInfoUrl, Client.AwardBody(awardId), null);
        Client.PostData(OnlineUrlType.PostUserInfoUrl, Client.UserInfoBody(awardId), null);
    }
}
