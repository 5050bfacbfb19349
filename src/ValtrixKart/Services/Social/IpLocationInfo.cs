using System.Globalization;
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
        if (Fields(text) is not { } field) return null;
        return new IpLocationInfo
        {
            businessName = field("businessName"), businessWebsite = field("businessWebsite"), city = field("city"),
            continent = field("continent"), country = field("country"), countryCode = field("countryCode"),
            ipName = field("ipName"), ipType = field("ipType"), isp = field("isp"), lat = field("lat"), lon = field("lon"),
            org = field("org"), query = field("query"), region = field("region"), status = field("status"),
        };
    }

    /// <summary>
    /// A reader of the reply object's members as text (numbers and flags in their invariant form, anything
    /// missing or nested as empty); null when the text is not a JSON object.
    /// </summary>
    internal static Func<string, string>? Fields(string text)
    {
        JsonMap? map;
        try { map = JsonCodec.Deserialize(text) as JsonMap; }
        catch (FormatException) { return null; }
        if (map == null) return null;
        return name => map.TryGetValue(name, out var v) ? v switch
        {
            string s => s,
            bool b => b ? "true" : "false",
            IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
            _ => "",
        } : "";
    }
}
