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

    /// <summary>Loads the table. A missing resource, a short row or a repeated id fails the load.</summary>
    public void InitData(string path)
    {
        FileName = path;
        var text = Runtime.Resources.LoadText(path) ?? throw new FileNotFoundException($"The table '{path}' is missing.");
        var (table, rows) = Parse(text, path);
        DataTable = table;
        DataRow = rows;
        OnLoaded();
    }

    /// <summary>Runs after every load; a table with typed rows forgets them here.</summary>
    protected virtual void OnLoaded() { }

    /// <summary>Parses table text; also used for a table file kept in the data folder.</summary>
    internal static (Dictionary<string, string> Table, int Rows) Parse(string text, string name)
    {
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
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
            for (var c = 1; c < header.Length; c++) table[header[c] + "_" + id] = cells[c];
        }
        return (table, rows);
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
