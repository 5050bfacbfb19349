/*
 * Gives the score and the award of each activity stage by id, with ids numbered from 1; award type
 * and count are plain integers that callers interpret.
 */
namespace ValtrixKart.Data.Tables;

/// <summary>The stages of the endless distance-score activity, in rising order.</summary>
public sealed class GamePlayingActivityConfig : ConfigTable<GamePlayingActivityConfig>
{
    public GamePlayingActivityConfig() : base("GamePlayingActivityData") { }

    protected override string? TableFault(IReadOnlyList<string> ids) => NumberedFromOne(ids);

    public int GetScore(int id) => Int("Score", id);
    public int GetAwardType(int id) => Int("AwardType", id);
    public int GetAwardCount(int id) => Int("AwardCount", id);
}
