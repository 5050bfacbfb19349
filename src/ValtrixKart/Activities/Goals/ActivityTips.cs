namespace ValtrixKart.Activities.Goals;

/// <summary>
/// The waiting-prize count of one activity dialog, kept in step with the activity list's total and shown on
/// the activity's row of the list. An activity that is switched off counts nothing.
/// </summary>
public sealed class ActivityTips
{
    private readonly int row;
    private readonly Func<bool> isOpen;
    private int count;

    public ActivityTips(int row, Func<bool> isOpen)
    {
        this.row = row;
        this.isOpen = isOpen;
    }

    public int Count
    {
        get => count;
        set
        {
            count = isOpen() ? value : 0;
            ActivityControllor.Instance?.SetRowTips(row, count > 0);
        }
    }

    /// <summary>Starts the dialog's build at 0.</summary>
    public void Reset() => Count = 0;

    /// <summary>A prize more (or less) waiting, here and in the list's total.</summary>
    public void Add(int delta)
    {
        Count += delta;
        if (ActivityControllor.Instance is { } list) list.TipCount += delta;
    }
}
