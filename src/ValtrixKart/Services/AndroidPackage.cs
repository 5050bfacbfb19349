using ValtrixKart.Data.Util;

namespace ValtrixKart.Services;

/// <summary>
/// The leaderboard web client. Its service address is a setting, and none is set in this build, so it
/// sends nothing and behaves as when the device is offline.
/// </summary>
public sealed class AndroidPackage : SingletonBase<AndroidPackage>
{
    /// <summary>Registers the first start, or reports the start of play; offline there is nothing to send.</summary>
    public void ProcessFirstTimeEnterGame()
    {
    }
}
