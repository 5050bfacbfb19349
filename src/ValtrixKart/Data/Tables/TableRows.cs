namespace ValtrixKart.Data.Tables;

/// <summary>
/// The typed rows of a table read during a race: each row is read from its text cells once, on its first use,
/// and kept until the table reloads, so a race's per-step questions neither parse nor allocate.
/// </summary>
public sealed class TableRows<TRow>
{
    private readonly Func<int, TRow> read;
    private readonly Dictionary<int, TRow> rows = new();

    public TableRows(Func<int, TRow> read) => this.read = read;

    public TRow this[int id]
    {
        get
        {
            if (!rows.TryGetValue(id, out var row))
            {
                row = read(id);
                rows[id] = row;
            }
            return row;
        }
    }

    /// <summary>Forgets every row (the table was loaded again).</summary>
    public void Clear() => rows.Clear();
}
