/*
 * Checks that both location readers turn JSON values of differing kinds into text, and that
 * unusable replies give null.
 */
using ValtrixKart.Services.Social;

namespace ValtrixKart.Tests.Services.Social;

public class GeolocationReplyTests
{
    [Fact]
    public void BothReplyShapesReadTheirFieldsAsTextWhateverTheJsonValue()
    {
        // One reply feeds both readers. The number 59.91 and the boolean true must come out as
        // written, the nested object must not disturb the rest, and the absent city reads as an
        // empty text.
        const string reply = """{"continent":"Europe","country":"Norway","lat":59.91,"status":"success","ip":"192.0.2.7","in_eu":true,"latitude":59.91,"utc_offset":"+0100","asn":12,"nested":{"a":1}}""";
        var info = IpLocationInfo.Parse(reply)!;
        Assert.Equal(("Europe", "Norway", "59.91", "success", ""), (info.continent, info.country, info.lat, info.status, info.city));

        var details = IpLocationDetails.Parse(reply)!;
        Assert.Equal(("192.0.2.7", "Norway", "true", "59.91", "+0100", "12"), (details.ip, details.country, details.in_eu, details.latitude, details.utc_offset, details.asn));
        // Valid JSON that is not an object gives null just as broken JSON does, so callers have
        // one failure case to test for.
        Assert.Null(IpLocationDetails.Parse("[1,2]"));
        Assert.Null(IpLocationDetails.Parse("{broken"));
    }
}
