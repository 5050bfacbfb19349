using System.Text;

namespace ValtrixKart.Tests.Fuzz;

/// <summary>A table resource of the game with one cell changed, as the bytes of its file.</summary>
internal static class TableText
{
    public static string PathOf(string table) => "Data/" + table + ".csv";

    public static string Original(string table) => File.ReadAllText(Path.Combine(GameTestHost.GameResources, PathOf(table)));

    /// <summary>The table with the cell of the row and column replaced.</summary>
    public static byte[] WithCell(string table, string rowId, string column, string value)
    {
        var lines = Original(table).Split('\r');
        var col = Array.IndexOf(lines[0].Split(','), column);
        Assert.True(col > 0, $"{table} has no column {column}");
        for (var l = 1; l < lines.Length; l++)
        {
            var cells = lines[l].Split(',');
            if (cells[0].Trim() != rowId) continue;
            cells[col] = value;
            lines[l] = string.Join(',', cells);
            return Encoding.UTF8.GetBytes(string.Join('\r', lines));
        }
        throw new ArgumentException($"{table} has no row {rowId}");
    }
}
