using System.Globalization;
using System.Text;

namespace ValtrixKart.RoadTool;

/// <summary>
/// Writes item groups in the table's cell form: items joined by '|', each item's fields joined by '^'
/// (template, position, rotation, scale, extra information), vectors as one-decimal numbers joined by "* ".
/// </summary>
public static class ItemGroupWriter
{
    public const string IdentityRotation = "0.0* 0.0* 0.0* 1.0";
    public const string UnitScale = "1.0* 1.0* 1.0";

    public static string Vector(float x, float y, float z) => $"{Number(x)}* {Number(y)}* {Number(z)}";

    private static string Number(float v) => v.ToString("0.0", CultureInfo.InvariantCulture);

    /// <summary>The cell of one group, its items in the order given (the writer does not reorder).</summary>
    public static string Cell(IEnumerable<PlacedItem> items) =>
        string.Join("|", items.Select(i => string.Join("^", i.Template, Vector(i.X, 0f, i.Z), IdentityRotation, UnitScale, i.Info)));

    /// <summary>The whole table text: header and one row per group, CR LF line ends.</summary>
    public static string Table(IEnumerable<ItemGroup> groups)
    {
        var text = new StringBuilder("Id,Content,Note\r\n");
        foreach (var group in groups) text.Append(group.Id).Append(',').Append(Cell(group.Items)).Append(',').Append(group.Note).Append("\r\n");
        return text.ToString();
    }
}
