/*
 * Checks that the debug panels are placed only in development mode, and that their buttons make
 * leaderboard client calls whose outcome shows in the log and in the panels' own text. The mode is
 * a static switch, so it is saved when the test object is built and put back in Dispose.
 */
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Engine.UI;
using ValtrixKart.Services;
using ValtrixKart.Services.Leaderboard;
using ValtrixKart.Tests.Platform;

namespace ValtrixKart.Tests.Services.Leaderboard;

public sealed class DebugPanelsTests : IDisposable
{
    private readonly GameTestHost host = new();
    private readonly bool wasDevelopment = Log.DevelopmentMode;

    public void Dispose()
    {
        Log.DevelopmentMode = wasDevelopment;
        host.Dispose();
    }

    /// <summary>
    /// Looks the button up by object name under the placed holder, so the panels must have been
    /// placed first.
    /// </summary>
    private static Button ButtonOf(string name) =>
        GameObject.Find(nameof(DebugPanels))!.Transform.FindDeep(name)!.GameObject.GetComponent<Button>()!;

    [Fact]
    public void OutsideDevelopmentModeNoPanelIsPlaced()
    {
        Log.DevelopmentMode = false;
        Assert.False(DebugPanels.PlaceInDevelopment());
        Assert.Null(GameObject.Find(nameof(DebugPanels)));
    }

    [Fact]
    public void InDevelopmentModeThePanelsRunTheClientCallsAndShowItsDebugLog()
    {
        Log.DevelopmentMode = true;
        // With default settings the client calls fail, so the test waits for the failure lines and
        // needs no server.
        ServiceSettings.Use(new ServiceSettings());
        Assert.True(DebugPanels.PlaceInDevelopment());
        host.Step();

        ButtonOf(DebugPanels.RegisterButton).Click();
        Assert.True(host.StepUntil(() => Log.Contains("register failed")));
        ButtonOf(DebugPanels.AddScoreButton).Click();
        Assert.True(host.StepUntil(() => Log.Contains("add score failed")));
        // The button's seven points stay pending because the submission failed.
        Assert.Equal(7, AndroidPackage.Instance.nextSumitScore);
        ButtonOf(DebugPanels.AdsButton).Click();
        host.Step();

        var holder = GameObject.Find(nameof(DebugPanels))!;
        var test = holder.GetComponentInChildren<LeaderboardTest>()!;
        var errors = holder.GetComponentInChildren<DebugErrorPanel>()!;
        Assert.Contains("OnLoginClick", test.text!.Text);
        Assert.Contains("OnAddScore", errors.text!.Text);
    }
}
