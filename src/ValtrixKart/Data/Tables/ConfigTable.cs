using ValtrixKart.Engine;
using ValtrixKart.Engine.Diagnostics;

namespace ValtrixKart.Data.Tables;

/// <summary>
/// A read-only CSV table from a text resource: rows split on carriage return only, cells on ',', no quoting;
/// a header row of column names; the first cell of a row is its id (trimmed), the other cells are kept as
/// written. A cell is found by column name and id; a miss logs and reads as the empty text.
/// </summary>
public class ConfigTable
{
    public Dictionary<string, string> DataTable { get; private set; } = new(StringComparer.Ordinal);
    public string FileName { get; private set; } = "";
    public int DataRow { get; private set; }

    private HashSet<string> rowIds = new(StringComparer.Ordinal);

    /// <summary>
    /// Loads the table and checks every row against <see cref="Rules"/>. A missing resource, a short row or a
    /// repeated id fails the load; so does a bad row of a table that cannot skip one (<see cref="TableDataException"/>).
    /// </summary>
    public void InitData(string path)
    {
        FileName = path;
        var text = Runtime.Resources.LoadText(path) ?? throw new FileNotFoundException($"The table '{path}' is missing.");
        var (table, rows, ids) = Parse(text, path);
        DataTable = table;
        DataRow = rows;
        rowIds = new HashSet<string>(ids, StringComparer.Ordinal);
        var columns = text.Split('\r')[0].Split(',');
        foreach (var column in RequiredColumns)
            if (Array.IndexOf(columns, column) < 1)
                throw new TableDataException($"{path}: the column {column} is missing; the game cannot go on without it.");
        foreach (var id in ids) CheckRow(id, columns);
        if (TableFault(ids.Where(rowIds.Contains).ToList()) is { } fault)
            throw new TableDataException($"{path}: {fault}; the game cannot go on without these rows.");
        OnLoaded();
    }

    /// <summary>
    /// What each column must hold; a table without rules takes its cells as they are, and so does a column
    /// the table does not have (its reads miss and log as always).
    /// </summary>
    protected virtual IReadOnlyList<TableRule> Rules => [];

    /// <summary>
    /// Whether a bad row is left out (logged) and the game goes on without it. A table whose rows the game
    /// cannot do without (a hero level, a race level, a road) refuses to load instead.
    /// </summary>
    protected virtual bool SkipsBadRows => false;

    /// <summary>Columns without which the game cannot use the table at all.</summary>
    protected virtual IReadOnlyList<string> RequiredColumns => [];

    /// <summary>What is wrong with the table's rows as a whole (their ids, in file order), or null.</summary>
    protected virtual string? TableFault(IReadOnlyList<string> ids) => null;

    /// <summary>For a table read by row number 1, 2, 3 ... up to its row count: the first number missing.</summary>
    protected static string? NumberedFromOne(IReadOnlyList<string> ids, int first = 1)
    {
        var set = new HashSet<string>(ids, StringComparer.Ordinal);
        for (var n = first; n < first + ids.Count; n++)
            if (!set.Contains(n.ToString(System.Globalization.CultureInfo.InvariantCulture)))
                return $"the rows are read as {first} to {first + ids.Count - 1}, and {n} is missing";
        return null;
    }

    public bool HasRow(int id) => rowIds.Contains(id.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>The ids of the rows that are whole numbers.</summary>
    protected IEnumerable<int> NumberedRowIds()
    {
        foreach (var id in rowIds)
            if (int.TryParse(id, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var n)) yield return n;
    }

    private void CheckRow(string id, string[] columns)
    {
        string CellOf(string column) => DataTable.TryGetValue(column + "_" + id, out var cell) ? cell : "";
        foreach (var rule in Rules)
        {
            if (Array.IndexOf(columns, rule.Column) < 1) continue;
            var cell = CellOf(rule.Column);
            if (rule.Fault(cell, CellOf) is not { } fault) continue;
            var line = $"{FileName} row {id}, column {rule.Column}: '{Shortened(cell)}' {fault}";
            if (!SkipsBadRows) throw new TableDataException(line + "; the game cannot go on without this row.");
            Log.Error(line + "; the row is left out.");
            DropRow(id);
            return;
        }
    }

    private void DropRow(string id)
    {
        var suffix = "_" + id;
        foreach (var key in DataTable.Keys.Where(k => k.EndsWith(suffix, StringComparison.Ordinal)).ToList())
            DataTable.Remove(key);
        rowIds.Remove(id);
        DataRow--;
    }

    private static string Shortened(string cell) => cell.Length <= 60 ? cell : cell[..60] + "...";

    /// <summary>Runs after every load; a table with typed rows forgets them here.</summary>
    protected virtual void OnLoaded() { }

    /// <summary>Parses table text; also used for a table file kept in the data folder.</summary>
    internal static (Dictionary<string, string> Table, int Rows, List<string> Ids) Parse(string text, string name)
    {
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        var order = new List<string>();
        var lines = text.Split('\r');
        var header = lines[0].Split(',');
        var rows = lines.Length - 1;
        var ids = new HashSet<string>(StringComparer.Ordinal);
        for (var l = 1; l < lines.Length; l++)
        {
            var cells = lines[l].Split(',');
            if (cells[0].Length == 0 || cells[0] == "\n")
            {
                rows--;
                continue;
            }
            var id = cells[0].Trim();
            if (cells.Length < header.Length)
                throw new InvalidDataException($"{name}: the row '{id}' has {cells.Length} cells, the header {header.Length}.");
            if (!ids.Add(id)) throw new InvalidDataException($"{name}: the id '{id}' occurs twice.");
            order.Add(id);
            for (var c = 1; c < header.Length; c++) table[header[c] + "_" + id] = cells[c];
        }
        return (table, rows, order);
    }

    public virtual string GetProperty(string name, int id) => GetProperty(name, id.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public virtual string GetProperty(string name, string id)
    {
        if (DataTable.TryGetValue(name + "_" + id, out var cell)) return cell;
        Log.Info("<color=yellow>This File : " + FileName + " key : " + id + " and " + name + " is missing! Please Check Data File.</color>");
        return "";
    }

    public int GetDataRow() => DataRow;

    /// <summary>Nothing: reaching a table's Instance to call it is what loads the table.</summary>
    public void JustInit() { }
}
