namespace ValtrixKart.Data.Platform;

/// <summary>The prize-activity requests; the member name keys the address document.</summary>
public enum OnlineUrlType
{
    PostPhoneInfoUrl = 0,
    GetDataStateInfoUrl = 1,
    GetUserStateUrl = 2,
    PostAwardInfoUrl = 3,
    PostUserInfoUrl = 4,
}
