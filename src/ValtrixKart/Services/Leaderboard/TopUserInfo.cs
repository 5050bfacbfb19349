
namespace ValtrixKart.Services.Leaderboard;

/// <summary>One entry of a user list.</summary>
public sealed class TopUserInfo
{
    public string nick = "";
    public int node;
}
