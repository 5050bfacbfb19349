/*
 * Drives the leaderboard client by hand: two click handlers call it through
 * `AndroidPackage.Instance`, and the outcome comes back through callbacks that write to the log.
 * Each frame the panel hands its label to `DebugPanels.ShowLog`.
 */
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Engine.UI;

namespace ValtrixKart.Services.Leaderboard;

/// <summary>A debug panel of the leaderboard client: register, add a score of 7, and the client's debug log.</summary>
public sealed class LeaderboardTest : Component
{
    public Label? text;
    /// <summary>
    /// Passed by `ref` on each update, so `ShowLog` can keep its value here from one frame to the
    /// next.
    /// </summary>
    private string? shownLog;

    public void OnLoginClick()
    {
        var client = AndroidPackage.Instance;
        client.InnerErrorMessage("OnLoginClick");
        // Success is logged at error level too; the failure callback drops its first argument and
        // logs the message.
        client.LBRegister(() => Log.Error("Register success"), (_, message) =>
        {
            Log.Error("register failed");
            Log.Error("message:" + message);
        });
    }

    public void OnAddScore()
    {
        var client = AndroidPackage.Instance;
        client.InnerErrorMessage("OnAddScore");
        client.LBAddScore(7, "", () => Log.Error("Add score success"), (_, message) =>
        {
            Log.Error("add score failed");
            Log.Error("message:" + message);
        });
    }

    protected override void Update() => DebugPanels.ShowLog(text, ref shownLog);
}
