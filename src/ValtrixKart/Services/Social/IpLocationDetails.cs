
namespace ValtrixKart.Services.Social;

/// <summary>The other geolocation reply shape, read by field name like <see cref="IpLocationInfo"/>; the consent check does not use it.</summary>
public sealed class IpLocationDetails
{
    public string ip = "", city = "", region = "", region_code = "", country = "", country_name = "", continent_code = "",
        in_eu = "", postal = "", latitude = "", longitude = "", timezone = "", utc_offset = "", country_calling_code = "",
        currency = "", languages = "", asn = "", org = "";

    /// <summary>The reply's fields; null when the text is not a JSON object.</summary>
    public static IpLocationDetails? Parse(string text)
    {
        if (IpLocationInfo.Fields(text) is not { } field) return null;
        return new IpLocationDetails
        {
            ip = field("ip"), city = field("city"), region = field("region"), region_code = field("region_code"),
            country = field("country"), country_name = field("country_name"), continent_code = field("continent_code"),
            in_eu = field("in_eu"), postal = field("postal"), latitude = field("latitude"), longitude = field("longitude"),
            timezone = field("timezone"), utc_offset = field("utc_offset"), country_calling_code = field("country_calling_code"),
            currency = field("currency"), languages = field("languages"), asn = field("asn"), org = field("org"),
        };
    }
}
