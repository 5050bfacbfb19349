using ValtrixKart.Data.Player;
using ValtrixKart.Engine.Core;
using ValtrixKart.Race;
using ValtrixKart.Race.Flow;
using ValtrixKart.Race.Rules;

namespace ValtrixKart.Tests.Race.Rules;

public class MissionBoardTests
{
    private static (GameData Data, MissionBoard Board) Board(int level)
    {
        PlayerDataManager.Instance.SetGameMode(nameof(GameModeType.Level));
        PlayerDataManager.Instance.SetSelectedLevel(level);
        var data = new GameObject("GameController").AddComponent<GameData>();
        var board = new GameObject("MissionBoard").AddComponent<MissionBoard>();
        board.InitMission();
        return (data, board);
    }

    [Fact]
    public void ACoinMissionCompletesOnceWhenItsCountReachesTheTarget()
    {
        using var host = new GameTestHost();
        var (data, board) = Board(1);
        var coin = board.GetMissionByType(MissionType.Coin)!;
        data.curCoin = (int)coin.maxNum - 1;
        Assert.False(coin.isComplete);
        data.curCoin = (int)coin.maxNum;
        data.curCoin = (int)coin.maxNum + 5;
        Assert.True(coin.isComplete);
        Assert.Equal(new[] { coin.id }, data.completeMissionIds);
        Assert.Equal(1, data.StarCount);
    }

    [Fact]
    public void LimitingMissionsAreJudgedOnlyAtTheWin()
    {
        using var host = new GameTestHost();
        var (data, board) = Board(4);
        var crash = board.GetMissionByType(MissionType.Crash)!;
        data.crashCount = (int)crash.maxNum;
        Assert.False(crash.isComplete);
        board.CheckMission();
        Assert.DoesNotContain(crash.id, data.completeMissionIds);
        data.crashCount = (int)crash.maxNum - 1;
        board.CheckMission();
        Assert.Contains(crash.id, data.completeMissionIds);
        Assert.False(crash.isComplete);
    }

    [Fact]
    public void ARankingMissionSetsThePlaceToReach()
    {
        using var host = new GameTestHost();
        var (data, board) = Board(3);
        var ranking = board.GetMissionByType(MissionType.Ranking);
        Assert.Equal(ranking == null ? MissionBoard.DefaultMinRank : (int)ranking.maxNum, board.minRank);
    }
}
