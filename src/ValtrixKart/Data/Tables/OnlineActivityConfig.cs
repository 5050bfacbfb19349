using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Util;

namespace ValtrixKart.Data.Tables;

/// <summary>The addresses of the prize-activity requests, keyed by request name.</summary>
public sealed class OnlineActivityConfig : JsonConfigDocument<OnlineActivityConfig>
{
    public OnlineActivityConfig() : base("OnlineActivity", addsMissingSubKey: false) { }

    public string GetUrl(OnlineUrlType type) => TextValue.OfJson(GetProperty(type.ToString()));

    /// <summary>Writes the live document as the one line of the file "OnlineActivity" in the data folder.</summary>
    public void SaveData() => FileHelper.WriteJson(DataFileName, Live);
}
