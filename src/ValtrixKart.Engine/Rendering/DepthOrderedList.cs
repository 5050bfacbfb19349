namespace ValtrixKart.Engine.Rendering;

/// <summary>
/// Cameras kept in drawing order: lowest depth first, equal depths in the order they were added. Sorting waits
/// until the list is read after a change.
/// </summary>
internal sealed class DepthOrderedList<T> where T : class
{
    private readonly List<(T Item, long Order)> entries = new();
    private readonly List<T> items = new();
    private readonly Comparison<(T Item, long Order)> order;
    private long sequence;
    private bool sorted = true;

    public DepthOrderedList(Func<T, float> depthOf) => order = (a, b) =>
    {
        var d = depthOf(a.Item).CompareTo(depthOf(b.Item));
        return d != 0 ? d : a.Order.CompareTo(b.Order);
    };

    public IReadOnlyList<T> Items
    {
        get
        {
            if (sorted) return items;
            entries.Sort(order);
            items.Clear();
            foreach (var e in entries) items.Add(e.Item);
            sorted = true;
            return items;
        }
    }

    public void Add(T item)
    {
        entries.Add((item, ++sequence));
        items.Add(item);
        sorted = false;
    }

    public void Remove(T item)
    {
        var i = entries.FindIndex(e => ReferenceEquals(e.Item, item));
        if (i < 0) return;
        entries.RemoveAt(i);
        items.Remove(item);
    }

    public void MarkUnsorted() => sorted = false;
}
