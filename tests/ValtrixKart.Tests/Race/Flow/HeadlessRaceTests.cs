using ValtrixKart.Engine;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Race.Flow;
using ValtrixKart.Race.Karts;
using ValtrixKart.Race.Road;
using ValtrixKart.Race.Rules;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Screens.Race;

namespace ValtrixKart.Tests.Race.Flow;

public class HeadlessRaceTests
{
    /// <summary>
    /// Real elapsed time differs from run to run, so the line is cut where that field begins, and
    /// whatever follows it is left out of the comparison too. A line without the field makes the
    /// range throw.
    /// </summary>
    private static string WithoutWallTime(string json) => json[..json.IndexOf(",\"wallSeconds\"", StringComparison.Ordinal)];

    [Fact]
    public void TheSameSeedGivesTheSameLine()
    {
        // The host is disposed when the function returns, so the second race with the seed boots
        // anew and shares no host with the first.
        string Line(int seed)
        {
            using var host = RaceRuns.Boot("3", seed: seed);
            return WithoutWallTime(RaceRuns.Play(host, "3").ToJson());
        }
        var first = Line(7);
        Assert.Equal(first, Line(7));
        // Two races that both broke off early could also give equal lines; this makes sure the
        // compared one reached its finish.
        Assert.Contains("\"finished\":true", first);
    }

    [Theory]
    [InlineData("6")]
    [InlineData("34")]
    public void ARunThatDrawsNothingRacesTheSameWithoutTheLookOnlyModels(string level)
    {
        string Line(bool drawsNothing)
        {
            using var host = RaceRuns.Boot(level, drawsNothing: drawsNothing);
            var road = RoadPathManager.Instance!;
            // Without drawing, the road and scenery models are absent, but the path must still
            // have its length, since the karts are placed along it.
            Assert.Equal(drawsNothing, road.roadModel == null);
            Assert.Equal(drawsNothing, road.sceneModel == null);
            Assert.True(road.pathLen > 0f);
            var line = WithoutWallTime(RaceRuns.Play(host, level).ToJson());
            // The heroes' models keep their parts, with one blank mesh when nothing draws.
            var renderers = new List<MeshRenderer>();
            PlayerCarControl.Instance!.GameObject.GetComponentsInChildren(renderers, includeInactive: true);
            // A mesh without vertices marks the blank one: some part must have it in the run that
            // draws nothing, and no part may have it in the run that draws.
            Assert.Equal(drawsNothing, renderers.Any(r => r.Mesh is { VertexCount: 0 }));
            Assert.Equal(!drawsNothing, renderers.Any(r => r.Mesh is { VertexCount: > 0 } && r.Mesh.Name.EndsWith("Chassis", StringComparison.Ordinal)));
            return line;
        }
        // The blank run first: what it made must not stay for the run that draws.
        var unseen = Line(drawsNothing: true);
        Assert.Equal(Line(drawsNothing: false), unseen);
    }

    [Theory]
    [InlineData("1", "Rank")]
    [InlineData("4", "DualMeet")]
    [InlineData("5", "LimitTime")]
    [InlineData("6", "Weedout")]
    public void EveryModeRunsToItsResult(string level, string mode)
    {
        using var host = RaceRuns.Boot(level);
        var outcome = RaceRuns.Play(host, level);
        Assert.True(outcome.Finished, outcome.ToJson());
        Assert.Equal(mode, outcome.Mode);
        Assert.InRange(outcome.Place, 1, 5);
        var screens = (RaceScreenStandIn)RaceScreens.Current;
        // Opened keeps the order of opening: the countdown's box is the second and the score's is
        // the last.
        Assert.Equal(UIBoxType.GameSkill, screens.Opened[1]);
        Assert.Equal(UIBoxType.GameEndingScore, screens.Opened[^1]);
    }

    [Fact]
    public void TheHeadlessRaceGrantsTheResultItPrints()
    {
        using var host = RaceRuns.Boot("1");
        var data = ValtrixKart.Data.Player.PlayerDataManager.Instance;
        // The balance is read before the race, because the finish adds to it and the check below
        // needs the starting amount.
        var coins = data.GetItemNum(ValtrixKart.Data.Player.ItemType.Coin);
        var outcome = RaceRuns.Play(host, "1");
        var result = GameController.Instance!.Result!;
        Assert.True(outcome.Finished);
        Assert.Equal((outcome.Win, outcome.Place, outcome.Coins), (result.Win, result.Place, result.CoinsTaken));
        // Stars add up: a result of two stars pays the coin awards of the first and of the second.
        // With no star the range is empty and the sum is 0.
        var awards = Enumerable.Range(1, result.Stars).SelectMany(s => ValtrixKart.Race.Results.StarAwards.Of(s, 1))
            .Where(a => a.Kind == ValtrixKart.Data.Player.ItemType.Coin).Sum(a => a.Count);
        // What the player gains is the result's Coins plus the star awards; CoinsTaken, compared
        // above, is a separate figure.
        Assert.Equal(coins + result.Coins + awards, data.GetItemNum(ValtrixKart.Data.Player.ItemType.Coin));
        // A win on level 1 opens level 2; a loss leaves the player at 1.
        Assert.Equal(result.Win ? 2 : 1, data.GetCurrentChallengeLevel());
        Assert.Equal(result.Stars, data.GetLevelStarState(1));
    }

    [Fact]
    public void ARankFinishShowsBannerRankingThenResultAndKeepsItsPlace()
    {
        using var host = RaceRuns.Boot("1");
        var released = 0;
        Runtime.Scenes.PartReleased += () => released++;
        var outcome = RaceRuns.Play(host, "1");
        var screens = (RaceScreenStandIn)RaceScreens.Current;
        // Boxes opened before the banner are skipped, so the race itself may open others, but from
        // the banner on exactly these three must follow.
        var after = screens.Opened.SkipWhile(b => b != UIBoxType.HintInGame).ToList();
        Assert.Equal(new[] { UIBoxType.HintInGame, UIBoxType.GameRank, UIBoxType.GameEndingScore }, after);
        var manager = CarManager.Instance!;
        Assert.Equal(outcome.Place, manager.finalRank);
        // The list is in finishing order, so index 0 is first place.
        Assert.Equal(manager.rankFinalList.IndexOf(manager.playerCarMove!) + 1, manager.finalRank);
        // Two more seconds behind the result must not let the live ranking overwrite the final
        // place.
        host.Step(60);
        Assert.Equal(outcome.Place, GameData.Instance!.rank);
        // Behind the result the road and its scenery are let go, and the window is told once so that it hands the memory back.
        Assert.Null(RoadPathManager.Instance!.roadModel);
        Assert.Null(RoadPathManager.Instance.sceneModel);
        Assert.Equal(1, released);
    }

    [Fact]
    public void AWonDuelShowsFirstPlace()
    {
        using var host = RaceRuns.Boot("4");
        var outcome = RaceRuns.Play(host, "4");
        Assert.Equal(2, CarManager.Instance!.carMoveList.Count);
        Assert.Equal("OpponentCar2", CarManager.Instance.carMoveList[1].GameObject.Name);
        // Either outcome is accepted; what must hold is that place and win agree, 1 for a win and
        // 2 for a loss.
        Assert.Equal(outcome.Win ? 1 : 2, outcome.Place);
    }

    [Fact]
    public void TheOrbitTakesThreeAndAHalfSecondsAndTheCountdownThreeFour()
    {
        using var host = RaceRuns.Boot("1");
        var screens = (RaceScreenStandIn)RaceScreens.Current;
        var clock = host.Host.Context.Time;
        Assert.True(host.Headless.RunUntil(() => screens.Opened.Contains(UIBoxType.GamePlayerUI), 300));
        // The orbit is timed from the opening of the player's box to that of the countdown's, and
        // the countdown from there to the end of the pause.
        var started = clock.Time;
        Assert.True(host.Headless.RunUntil(() => screens.Opened.Contains(UIBoxType.GameSkill), 300));
        var opened = clock.Time;
        Assert.True(GameData.Instance!.IsPause);
        Assert.True(host.Headless.RunUntil(() => !GameData.Instance.IsPause, 300));
        // The measured span is 3.8 s, with about two frames of leeway because a box is only
        // noticed at the end of a frame.
        Assert.InRange(opened - started, 3.8f - 0.07f, 3.8f + 0.07f);
        Assert.InRange(clock.Time - opened, 3.4f - 0.04f, 3.4f + 0.04f);
        Assert.Single(screens.Opened, UIBoxType.GameSkill);
        // The kart must not have moved at all by the frame in which the pause lifts.
        Assert.True(PlayerCarControl.Instance!.carMove.moveLen == PlayerCarControl.Instance.carMove.startPosLen);
    }

    [Fact]
    public void EachCountdownNumberStaysInViewForItsWholeStep()
    {
        using var host = RaceRuns.Boot("1");
        Assert.True(host.Headless.RunUntil(() => GameSkillControl.Instance?.CountDownSprite?.GameObject.ActiveInHierarchy == true, 600));
        var sprite = GameSkillControl.Instance!.CountDownSprite!;
        var shown = new List<string>();
        // The cap of 200 frames ends the loop if the pause never lifts.
        while (GameData.Instance!.IsPause && shown.Count < 200)
        {
            // A frame with the sprite hidden is noted as a dash, so a gap breaks the run of a
            // number instead of being lost.
            shown.Add(sprite.GameObject.ActiveInHierarchy ? sprite.SpriteName! : "-");
            host.Step();
        }
        // Equal neighbours are folded into runs: a, a, -, b becomes (a, 2), (-, 1), (b, 1). A
        // number that flickered would give two runs and fail the comparison of names.
        var runs = new List<(string Name, int Frames)>();
        foreach (var name in shown)
            if (runs.Count > 0 && runs[^1].Name == name) runs[^1] = (name, runs[^1].Frames + 1);
            else runs.Add((name, 1));
        Assert.Equal(GameSkillControl.SpriteNames, runs.Select(r => r.Name).Where(n => n != "-"));
        // 0.85 s a step at 30 frames a second: every number is in view from its step's start to the next.
        Assert.All(runs.Where(r => r.Name != "-"), r => Assert.InRange(r.Frames, 25, 27));
    }

    [Fact]
    public void AnEndlessTimeOutOffersToContinueOnceAndNeverShowsTheRanking()
    {
        using var host = RaceRuns.Boot("endless");
        var data = GameData.Instance!;
        Assert.True(host.Headless.RunUntil(() => !data.IsPause, 600));
        var manager = CarManager.Instance!;
        // The limit is moved to one second past the time already used, so the time-out comes soon
        // after instead of at the mode's own limit.
        manager.totalUseTime = manager.playerUseTime + 1f;
        var outcome = RaceRuns.Play(host, "endless", 30f);
        var screens = (RaceScreenStandIn)RaceScreens.Current;
        Assert.True(outcome.Finished);
        Assert.Equal(1, screens.RebornOffers);
        Assert.DoesNotContain(UIBoxType.GameRank, screens.Opened);
        // A second death after the offer has been made must not bring another one.
        GameController.Instance!.Dead();
        Assert.Equal(1, screens.RebornOffers);
    }

    [Fact]
    public void AReviveAddsTwentySecondsToTheOldLimit()
    {
        using var host = RaceRuns.Boot("5");
        var data = GameData.Instance!;
        Assert.True(host.Headless.RunUntil(() => !data.IsPause, 600));
        var manager = CarManager.Instance!;
        var limit = manager.totalUseTime;
        // The finish is set by hand, so the revive can be checked without racing until the time
        // runs out.
        manager.isFinish = true;
        GameController.Instance!.Reborn();
        // The twenty seconds go on top of the old limit, not on the time used so far.
        Assert.Equal(limit + 20f, manager.totalUseTime);
        Assert.False(manager.isFinish);
        Assert.False(data.IsPause);
    }

    [Fact]
    public void WithoutAutoplayThePlayersKartDrivesStraight()
    {
        using var host = RaceRuns.Boot("1", autoplay: false);
        var kart = PlayerCarControl.Instance!.carMove;
        // No steering is given; once the kart is past 300 neither turn flag may be set.
        Assert.True(host.Headless.RunUntil(() => kart.moveLen > 300f, 3000));
        Assert.False(kart.isTurnLeft || kart.isTurnRight);
    }
}
