/*
 * Checks how MissionBoard follows the race's counters. Each test picks a level, creates the
 * GameData and then the board, and lets InitMission set up that level's missions. From there the
 * tests change counters on GameData and read the outcome from the missions, from
 * completeMissionIds or from minRank.
 */
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Tables;
using ValtrixKart.Engine.Core;
using ValtrixKart.Race;
using ValtrixKart.Race.Flow;
using ValtrixKart.Race.Rules;

namespace ValtrixKart.Tests.Race.Rules;

public class MissionBoardTests
{
    private static (GameData Data, MissionBoard Board) Board(int level)
    {
        // Mode and level come first, because InitMission reads the missions of the level selected
        // at that moment.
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
        // Going past the target must not complete the mission again: its id is listed once and the
        // star count stays at 1.
        data.curCoin = (int)coin.maxNum + 5;
        Assert.True(coin.isComplete);
        Assert.Equal(new[] { coin.id }, data.completeMissionIds);
        Assert.Equal(1, data.StarCount);
    }

    [Fact]
    public void LimitingMissionsAreJudgedOnlyAtTheWin()
    {
        using var host = new GameTestHost();
        var (data, board) = Board(37);
        var hits = board.GetMissionByType(MissionType.BeHitByItem)!;
        // Reaching the limit already fails the mission, and one hit fewer passes it, so maxNum is
        // the first count not allowed.
        data.beHitCount = (int)hits.maxNum;
        Assert.False(hits.isComplete);
        board.CheckMission();
        Assert.DoesNotContain(hits.id, data.completeMissionIds);
        data.beHitCount = (int)hits.maxNum - 1;
        board.CheckMission();
        Assert.Contains(hits.id, data.completeMissionIds);
        // Passing a limiting mission shows only in completeMissionIds; its own flag stays false
        // even after the win.
        Assert.False(hits.isComplete);
    }

    [Theory]
    [InlineData(3)] // a rank level: its own place
    [InlineData(39)]
    [InlineData(5)] // a ranking mission
    [InlineData(4)] // a rival race: neither
    public void ThePlaceToReachIsTheRankingMissionsOrElseTheLevelsOwn(int level)
    {
        using var host = new GameTestHost();
        var (_, board) = Board(level);
        var ranking = board.GetMissionByType(MissionType.Ranking);
        var own = GameLevelConfig.Instance.GetRankPlace(level);
        // A ranking mission's target comes first, then the level's own place if above zero, then
        // the default.
        var expected = ranking != null ? (int)ranking.maxNum : own > 0 ? own : MissionBoard.DefaultMinRank;
        Assert.Equal(expected, board.minRank);
    }
}
