using ValtrixKart.Data.Tables;

namespace ValtrixKart.Race.Rules;

/// <summary>An endless road's lap allowances, from its row of the endless roads' table.</summary>
public readonly record struct EndlessLapTimes(int Row, float Init, float Reduce, float Min)
{
    public static EndlessLapTimes Of(int row)
    {
        var paths = WuJingScenePathConfig.Instance;
        return new EndlessLapTimes(row, paths.GetInitTime(row), paths.GetReduceTime(row), paths.GetMinTime(row));
    }

    /// <summary>The allowance of the lap after <paramref name="lapsDone"/> laps.</summary>
    public float After(int lapsDone) => FieldEvening.EndlessLapTime(Init, Reduce, Min, lapsDone);
}
