using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine.Diagnostics;

namespace ValtrixKart.Activities.Prizes;

/// <summary>
/// One prize activity's side of the activity-server protocol (the wheel, egg smashing and the exchange each
/// own one). This build has no transport: every request is answered on the device with the empty reply, so
/// the activities run on their local configuration. The gates that close a request are kept as they are,
/// with the state they set. Request bodies hold device data and are never logged.
/// </summary>
public sealed class PrizeActivityClient
{
    public const string EmptyReply = "{\"NoJsonContent\":true}";

    private readonly Func<OnlineUrlType, string> addressOf;
    private readonly bool userStateNeedsActivity;
    private Action? wwwCallBack;

    /// <param name="activityWord">"ZhuanPan", "SmashEgg" or "shouji": the activity's name in every body.</param>
    /// <param name="addressOf">The configured address of a request kind.</param>
    /// <param name="userStateNeedsActivity">
    /// The wheel asks for the user state only once the server switched it on; the others ask whenever there is
    /// a network.
    /// </param>
    public PrizeActivityClient(string activityWord, Func<OnlineUrlType, string> addressOf, bool userStateNeedsActivity)
    {
        this.addressOf = addressOf;
        this.userStateNeedsActivity = userStateNeedsActivity;
        activityTypeData = "{\"ActivityType\":\"" + activityWord + "\"}";
        awardInfoData = "{\"ActivityType\":\"" + activityWord + "\",\"AwardID\":0}";
        userInfoData = "{\"ActivityType\":\"" + activityWord + "\",\"AwardID\":3,\"UserName\":\"\",\"PhoneNum\": \"\", \"Address\":\"\"}";
    }

    public bool bActivityEnabled { get; private set; }

    /// <summary>−1 eligible; 1 not eligible or unknown; 0 before any answer.</summary>
    public int iUserState { get; private set; }

    public int[] iArrServerProbability { get; private set; } = Array.Empty<int>();
    public bool bSaveAwardSuccessful { get; private set; }
    public bool bSaveUserInfoSuccessful { get; private set; }
    public string fullUrl { get; private set; } = "";
    public string data { get; private set; } = "";
    public string activityTypeData { get; private set; }
    public string awardInfoData { get; private set; }
    public string userInfoData { get; private set; }
    public JsonMap Reply { get; private set; } = new();

    /// <summary>The server's weights divided by their sum (empty when none are held).</summary>
    public float[] ServerProbabilities()
    {
        var sum = 0f;
        foreach (var w in iArrServerProbability) sum += w;
        if (sum <= 0) return Array.Empty<float>();
        return Array.ConvertAll(iArrServerProbability, w => w / sum);
    }

    /// <summary>Two JSON object texts as one object: the first's members, then the second's.</summary>
    public static string CombineJsonData(string firstJson, string secondJson) =>
        firstJson[..^1] + "," + secondJson[1..];

    /// <summary>This build never reaches the activity server.</summary>
    public static bool CheckInternetConnect() => false;

    /// <summary>The device information merged with a body template.</summary>
    public static string WithDeviceInfo(string template)
    {
        var device = PlatformSetting.Instance?.GetPhoneInfoJsonData() ?? PlatformSetting.PlaceholderPhoneInfo;
        return CombineJsonData(device, template);
    }

    /// <summary>The prize request's body; the template keeps the award id for later requests.</summary>
    public string AwardBody(int awardId)
    {
        awardInfoData = WithMember(awardInfoData, "AwardID", awardId);
        return WithDeviceInfo(awardInfoData);
    }

    /// <summary>The claim request's body with the stored phone number.</summary>
    public string UserInfoBody(int awardId)
    {
        userInfoData = WithMember(WithMember(userInfoData, "AwardID", awardId), "PhoneNum", PlayerDataManager.Instance.GetPhoneNumber());
        return WithDeviceInfo(userInfoData);
    }

    /// <summary>
    /// Makes a request. A closed gate answers at once with the empty reply, before this returns; with no
    /// transport in this build an open gate is answered the same way.
    /// </summary>
    public void PostData(OnlineUrlType type, string body, Action? callBack)
    {
        fullUrl = addressOf(type);
        data = body;
        wwwCallBack = callBack;
        switch (type)
        {
            case OnlineUrlType.PostPhoneInfoUrl:
                bActivityEnabled = false;
                break;
            case OnlineUrlType.GetUserStateUrl:
                iUserState = 1;
                break;
        }
        if (!IsGateClosed(type)) Log.Info("No transport for " + type + "; answered on the device");
        AnalyzeJsonData("", type);
    }

    private bool IsGateClosed(OnlineUrlType type) => type switch
    {
        OnlineUrlType.PostPhoneInfoUrl or OnlineUrlType.GetDataStateInfoUrl => !CheckInternetConnect(),
        OnlineUrlType.GetUserStateUrl => userStateNeedsActivity ? !bActivityEnabled : !CheckInternetConnect(),
        OnlineUrlType.PostAwardInfoUrl or OnlineUrlType.PostUserInfoUrl => !bActivityEnabled,
        _ => false,
    };

    /// <summary>Applies a reply (the empty text reads as "no content"), then calls the request's callback once.</summary>
    public void AnalyzeJsonData(string content, OnlineUrlType type)
    {
        if (string.IsNullOrEmpty(content)) content = EmptyReply;
        Reply = Parse(content);
        switch (type)
        {
            case OnlineUrlType.PostPhoneInfoUrl:
                bActivityEnabled = Flag("ActivityEnabled");
                break;
            case OnlineUrlType.GetDataStateInfoUrl:
                if (Text("clean") == "1")
                {
                    var data = PlayerDataManager.Instance;
                    data.SetHuaFeiAmount(0);
                    if (Reply.TryGetValue("sumPrice", out var sum) && sum is int or float)
                        data.SetHistoricHuaFeiAmount(Convert.ToSingle(sum, System.Globalization.CultureInfo.InvariantCulture));
                }
                break;
            case OnlineUrlType.GetUserStateUrl:
                if (!Reply.ContainsKey("UserEnabled")) iUserState = 1;
                else if (int.TryParse(Text("UserEnabled"), out var state))
                {
                    iUserState = state;
                    if (state == -1 && Reply.TryGetValue("Probability", out var list) && list is List<object?> weights)
                        iArrServerProbability = weights.ConvertAll(TextValue.IntOfJson).ToArray();
                }
                break;
            case OnlineUrlType.PostAwardInfoUrl:
                bSaveAwardSuccessful = Flag("SaveSuccessful");
                break;
            case OnlineUrlType.PostUserInfoUrl:
                bSaveUserInfoSuccessful = Flag("Successful");
                break;
            default:
                return;
        }
        var callBack = wwwCallBack;
        wwwCallBack = null;
        callBack?.Invoke();
    }

    private bool Flag(string key) => Text(key) == "True";

    private string Text(string key) => Reply.TryGetValue(key, out var v) ? TextValue.OfJson(v) : "";

    /// <summary>A reply that is not a JSON object reads as the empty reply.</summary>
    private static JsonMap Parse(string content)
    {
        try
        {
            if (JsonCodec.Deserialize(content) is JsonMap map) return map;
        }
        catch (FormatException)
        {
        }
        return (JsonMap)JsonCodec.Deserialize(EmptyReply)!;
    }

    private static string WithMember(string template, string key, object? value)
    {
        var map = Parse(template);
        map[key] = value;
        return JsonCodec.Serialize(map);
    }
}
