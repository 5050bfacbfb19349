/*
 * Checks which road a RoadPathManager builds for a level race, an endless run and a test scene,
 * and that managers of the same road share one RoadPath until one of them moves its samples. The
 * level or game mode is set on PlayerDataManager first and the manager made afterwards through
 * RoadScenes.Manager, whose callback adjusts its fields.
 */
using System.Numerics;
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Tables;
using ValtrixKart.Race.Road;

namespace ValtrixKart.Tests.Race.Road;

public class RoadPathManagerTests
{
    [Fact]
    public void ALevelRaceBuildsTheRoadOfTheSelectedLevel()
    {
        using var host = new GameTestHost();
        PlayerDataManager.Instance.SetSelectedLevel(8);
        var road = RoadScenes.Manager(m => m.isTest = false);

        Assert.Same(road, RoadPathManager.Instance);
        Assert.Equal(8, road.curLevel);
        Assert.Equal(int.Parse(GameLevelConfig.Instance.GetRoadPointID(8)), road.pathId);
        Assert.Equal(GameLevelConfig.Instance.GetRoadModelName(8), road.pathModelName);
        Assert.Equal(GameLevelConfig.Instance.GetSceneType(8), road.sceneName);
        var points = RoadConfig.Instance.GetPointList(road.pathId).Count;
        // One more than the table holds, because the first point is repeated to close the loop.
        Assert.Equal(points + 1, road.origPointList.Count);
        // Each point of the closed list adds 100 samples and one ends the curve: 3 table points
        // give 4 in the list and 401 samples.
        Assert.Equal(100 * (points + 1) + 1, road.smoothPointList.Count);
        Assert.Equal(road.pointLenInPath[^1], road.pathLen);
        Assert.Equal(road.smoothPointList[0], road.GetPointByLen(-1f, 0f));
    }

    [Fact]
    public void AnEndlessRunDrawsAVariantAndATestSceneKeepsItsOwnRoad()
    {
        using var host = new GameTestHost();
        PlayerDataManager.Instance.SetGameMode("WuJin");
        var endless = RoadScenes.Manager(m => m.isTest = false);
        Assert.InRange(endless.wujinPathId, 1, WuJingScenePathConfig.Instance.GetDataRow());
        Assert.Equal(WuJingScenePathConfig.Instance.GetPathID(endless.wujinPathId), endless.pathId);

        // Here isTest is left as it is, so the pathId given stands although the endless mode is
        // still selected.
        var test = RoadScenes.Manager(m => m.pathId = 2);
        Assert.Equal(2, test.pathId);
        Assert.Equal(0, test.curLevel);
        Assert.True(test.pathLen > 0);
    }

    [Fact]
    public void ARoadKeptAcrossRacesIsTheRoadBuiltFreshAndMovingSamplesLeavesTheKeptOneAlone()
    {
        RoadPath kept;
        // This host is gone before the next one is made, so the path has to outlive its host to be
        // found again.
        using (new GameTestHost()) kept = RoadScenes.Manager(3, "").Path;
        using var host = new GameTestHost();
        // The table is loaded again for the new host, and the road built from the same cells is found.
        Assert.Same(kept, RoadScenes.Manager(3, "").Path);
        var roads = RoadConfig.Instance;
        for (var id = 1; id <= roads.GetDataRow(); id++)
        {
            var fresh = RoadPath.FromRoadTable(id);
            var first = RoadScenes.Manager(id, "");
            var second = RoadScenes.Manager(id, "");
            Assert.Same(first.Path, second.Path);
            Assert.Equal(fresh.Samples, second.Path.Samples);
            Assert.Equal(fresh.Lengths, second.Path.Lengths);
            Assert.Equal(fresh.Length, second.Path.Length);
            Assert.Equal(RoadPath.ClosedLoop(roads.GetPointList(id)), second.origPointList);
            // The distances run from before the start to 50 past a lap, so the start and the fold
            // at the lap's end are covered.
            for (var len = -5f; len < fresh.Length + 50f; len += fresh.Length / 37f)
            {
                Assert.Equal(fresh.GetPointsByLen(len, 3.5f, out var centre), second.GetPointsByLen(len, 3.5f, out var keptCentre));
                Assert.Equal(centre, keptCentre);
            }

            // An editing tool moves the samples of its own road only.
            first.smoothPointList[5] += Vector3.UnitX;
            // The edit above went through the first manager's list and must have parted its path
            // from the shared one. SamplesMoved has the changed samples read again, and CalPahtLen
            // then measures the lengths anew.
            first.Path.SamplesMoved();
            first.CalPahtLen();
            Assert.NotSame(first.Path, second.Path);
            // A manager made after the edit still gets the unmoved samples.
            Assert.Equal(fresh.Samples, RoadScenes.Manager(id, "").Path.Samples);
            Assert.Equal(fresh.Lengths, RoadScenes.Manager(id, "").Path.Lengths);
        }
    }
}
