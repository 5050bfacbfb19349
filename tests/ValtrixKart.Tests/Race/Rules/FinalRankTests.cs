/*
 * Checks how CarManager settles the player's final place when two karts finish in the same step.
 * The player is first in rankFinalList but behind in distance, so the two measures disagree and
 * the result shows which one each mode uses.
 */
using ValtrixKart.Engine.Core;
using ValtrixKart.Race.Karts;
using ValtrixKart.Race.Rules;
using ValtrixKart.Tests.Race.Karts;

namespace ValtrixKart.Tests.Race.Rules;

public class FinalRankTests
{
    [Theory]
    [InlineData(GameLevelModel.DualMeet, 1)]
    [InlineData(GameLevelModel.Rank, 1)]
    [InlineData(GameLevelModel.LimitTime, 2)]
    public void TheCrossingOrderDecidesThePlaceInRankAndDuel(GameLevelModel mode, int place)
    {
        using var host = new GameTestHost();
        var scene = new KartScene();
        var player = scene.Kart(10f, 0f, CarType.PlayerCar, player: true);
        var rival = scene.Kart(12f, 9f);
        var manager = new GameObject("Rules").AddComponent<CarManager>();
        manager.gameLevelModel = mode;
        manager.playerCarMove = player;
        manager.carMoveList.Add(player);
        manager.carMoveList.Add(rival);
        // The player crossed first; the rival crossed in the same step from further back and is now ahead.
        player.moveLen = 1000.5f;
        // One unit ahead of the player, so going by distance gives place 2, as LimitTime expects,
        // while the crossing order gives 1.
        rival.moveLen = 1001.5f;
        manager.rankFinalList.Add(player);
        manager.rankFinalList.Add(rival);
        manager.SetFinalRank();
        Assert.Equal(place, manager.finalRank);
        // The place must also reach the shared race data, not just the manager.
        Assert.Equal(place, scene.Data.rank);
    }
}
