using ValtrixKart.Data.Util;

namespace ValtrixKart.Services.Social;

/// <summary>The geolocation reply, read by field name; the consent check uses the continent and the country.</summary>
public sealed class IpLocationInfo
{
    public string businessName = "", businessWebsite = "", city = "", continent = "", country = "", countryCode = "",
        ipName = "", ipType = "", isp = "", lat = "", lon = "", org = "", query = "", region = "", status = "";

    /// <summary>The reply's fields; null when the text is not a JSON object.</summary>
    public static IpLocationInfo? Parse(string text)
    {
        JsonMap? map;
        try { map = JsonCodec.Deserialize(text) as JsonMap; }
        catch (FormatException) { return null; }
        if (map == null) return null;
        string Field(string name) => map.TryGetValue(name, out var v) && v is string s ? s : "";
        return new IpLocationInfo
        {
            businessName = Field("businessName"), businessWebsite = Field("businessWebsite"), city = Field("city"),
            continent = Field("continent"), country = Field("country"), countryCode = Field("countryCode"),
            ipName = Field("ipName"), ipType = Field("ipType"), isp = Field("isp"), lat = Field("lat"), lon = Field("lon"),
            org = Field("org"), query = Field("query"), region = Field("region"), status = Field("status"),
        };
    }
}
