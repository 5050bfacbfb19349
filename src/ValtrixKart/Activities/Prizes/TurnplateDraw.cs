using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Engine.Randomness;

namespace ValtrixKart.Activities.Prizes;

/// <summary>
/// The lucky wheel's weighted draw over its eight sectors. A weight list is usable only as exactly eight
/// non-negative weights with a positive sum: anything else could never stop on a sector.
/// </summary>
public static class TurnplateDraw
{
    public const int SectorCount = 8;

    /// <summary>The length of the draw's running sums.</summary>
    public const int SlotCount = 12;

    public static bool IsUsable(int[]? weights)
    {
        if (weights == null || weights.Length != SectorCount) return false;
        var sum = 0L;
        foreach (var w in weights)
        {
            if (w < 0) return false;
            sum += w;
        }
        return sum > 0;
    }

    /// <summary>The server's weights for an eligible player when usable, else the configured ones (or none).</summary>
    public static int[]? ChooseWeights(int userState, int[] server, int[] configured)
    {
        if (userState == -1 && Array.Exists(server, w => w != 0))
        {
            if (IsUsable(server)) return server;
            Log.Warning("Invalid background return probability");
        }
        if (IsUsable(configured)) return configured;
        Log.Error("The wheel's configured weights are not eight non-negative weights with a positive sum");
        return null;
    }

    /// <summary>
    /// Fills the running sums of the weights and draws r in [1, total]: the first sector whose running sum
    /// reaches r wins, so a zero weight is never drawn.
    /// </summary>
    public static int Draw(int[] weights, int[] runningSums, GameRandom random, out int r)
    {
        var sum = 0;
        for (var i = 0; i < runningSums.Length; i++)
        {
            sum += i < weights.Length ? weights[i] : 0;
            runningSums[i] = sum;
        }
        r = random.Range(1, sum + 1);
        for (var i = 0; i < runningSums.Length; i++)
            if (runningSums[i] >= r) return i;
        return SectorCount - 1;
    }
}
