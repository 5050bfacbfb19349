using System.Diagnostics.CodeAnalysis;

namespace ValtrixKart.Services.Leaderboard;

/// <summary>One entry of a user list.</summary>
[SuppressMessage("Style", "IDE1006", Justification = "Field names of the leaderboard reply")]
public sealed class TopUserInfo
{
    public string nick = "";
    public int node;
}
