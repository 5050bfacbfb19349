using ValtrixKart.Data.Util;
using ValtrixKart.Engine.Diagnostics;

namespace ValtrixKart.Race.Items;

/// <summary>
/// Chooses the item group to lay next from a level's or the endless run's list. Both orders are 0, 1, ..., n - 1,
/// 1, ..., n - 1, 1, ...: the first group is laid once, at the start, and the rest repeat. A list of one id
/// repeats that id (there is no second entry to come back to).
/// </summary>
public sealed class ItemGroupSequence
{
    private readonly IReadOnlyList<string> ids;
    private readonly bool isWuJingModel;
    private readonly bool logsChoices;
    private bool started;

    /// <param name="logsChoices">Whether each endless choice is logged (in development mode); a sequence only read
    /// ahead (to count what a race can hold) lays nothing and keeps the log to the placement's own choices.</param>
    public ItemGroupSequence(IReadOnlyList<string> ids, bool isWuJingModel, bool logsChoices = true)
    {
        this.ids = ids;
        this.isWuJingModel = isWuJingModel;
        this.logsChoices = logsChoices;
    }

    /// <summary>Position in the list of the group chosen last (level races: of the next one).</summary>
    public int idListIndex { get; private set; }

    public int Count => ids.Count;

    /// <summary>The next group id; 0 for an empty list (nothing to lay).</summary>
    public int Next()
    {
        var n = ids.Count;
        if (n == 0) return 0;
        int index;
        if (!isWuJingModel)
        {
            index = idListIndex < n ? idListIndex : (n > 1 ? 1 : 0);
            idListIndex = index + 1;
        }
        else
        {
            if (!started) idListIndex = 0;
            else idListIndex = n > 1 ? Math.Max(1, (idListIndex + 1) % n) : 0;
            index = idListIndex;
            // For the development log only: the line is a text made at every choice.
            if (logsChoices && Log.DevelopmentMode) Log.Info("wujin index " + idListIndex + " id " + ids[index]);
        }
        started = true;
        return TextValue.ParseInt(ids[index]);
    }
}
