using ValtrixKart.Engine.Core;
using ValtrixKart.Services;

namespace ValtrixKart.Data.Platform;

/// <summary>
/// The start-up component of the first scene: lets the leaderboard client register the first start or report
/// the start of play. The log is already on exactly in development mode (--dev).
/// </summary>
public sealed class GameBootstrap : Component
{
    protected override void Awake() => AndroidPackage.Instance.ProcessFirstTimeEnterGame();
}
