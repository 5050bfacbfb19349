namespace ValtrixKart.Screens.Race;

/// <summary>The HUD writes the place once in nine frames: the ninth call of each run of nine answers true.</summary>
public sealed class RankCheckCounter
{
    public const int Frames = 9;

    public int CheckRankCount { get; private set; }

    public bool Tick()
    {
        CheckRankCount++;
        if (CheckRankCount < Frames) return false;
        CheckRankCount = 0;
        return true;
    }
}
