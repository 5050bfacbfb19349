namespace ValtrixKart.Shared;

/// <summary>The request kinds of the prize-activity server; each kind's address is the entry of its name.</summary>
public enum OnlineUrlType
{
    PostPhoneInfoUrl = 0,
    GetDataStateInfoUrl = 1,
    GetUserStateUrl = 2,
    PostAwardInfoUrl = 3,
    PostUserInfoUrl = 4,
}
