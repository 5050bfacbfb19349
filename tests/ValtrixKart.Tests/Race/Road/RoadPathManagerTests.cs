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
        Assert.Equal(points + 1, road.origPointList.Count);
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

        var test = RoadScenes.Manager(m => m.pathId = 2);
        Assert.Equal(2, test.pathId);
        Assert.Equal(0, test.curLevel);
        Assert.True(test.pathLen > 0);
    }
}
