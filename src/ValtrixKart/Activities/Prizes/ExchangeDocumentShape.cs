using ValtrixKart.Data.Tables;
using ValtrixKart.Data.Util;

namespace ValtrixKart.Activities.Prizes;

/// <summary>
/// What a saved exchange document must hold for the dialog and the race to read it: text where text is
/// shown, the four offers as objects whose numbers are whole and not negative, their own number in
/// "AwardId" and a reward item in "Award". A member it lacks is taken from the resource, so it may be absent.
/// </summary>
internal static class ExchangeDocumentShape
{
    private static readonly string[] TextKeys =
        ["DataTime", "PostPhoneInfoUrl", "GetDataStateInfoUrl", "GetUserStateUrl", "PostAwardInfoUrl", "PostUserInfoUrl"];

    /// <summary>The first fault as a line naming the member, or null.</summary>
    public static string? Fault(JsonMap document)
    {
        foreach (var key in TextKeys)
            if (document.TryGetValue(key, out var v) && v is not string) return $"\"{key}\" is no text";
        for (var n = 1; n <= ExchangeActivityData.OfferCount; n++)
        {
            var key = "Item" + n;
            if (!document.TryGetValue(key, out var v)) continue;
            if (v is not JsonMap offer) return $"\"{key}\" is no object";
            if (OfferFault(offer, n) is { } fault) return $"\"{key}\": {fault}";
        }
        return null;
    }

    private static string? OfferFault(JsonMap offer, int number)
    {
        foreach (var (member, value) in offer)
        {
            var fine = member switch
            {
                "IsTrueGift" or "IsGet" => value is bool,
                "AwardId" => value is int id && id == number,
                "Price" or "Rest" => value is int count && count >= 0,
                "Name" => value is string,
                "Award" => value is string award && IsRewardItem(award),
                _ => true,
            };
            if (!fine) return $"\"{member}\" cannot be {JsonCodec.Serialize(value)}";
        }
        return null;
    }

    private static bool IsRewardItem(string award)
    {
        try
        {
            return RewardItems.Parse(award) is [var (id, count)] && count >= 0 && RewardConfig.Instance.HasRow(id);
        }
        catch (FormatException)
        {
            return false;
        }
        catch (OverflowException)
        {
            return false;
        }
    }
}
