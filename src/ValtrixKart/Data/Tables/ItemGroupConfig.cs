using System.Numerics;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine.Diagnostics;

namespace ValtrixKart.Data.Tables;

/// <summary>
/// Groups of road items: items joined by '|', each template ^ position ^ rotation [^ scale [^ extra]],
/// vectors '*'-joined (the item tool writes a space after each '*').
/// </summary>
public sealed class ItemGroupConfig : ConfigTable<ItemGroupConfig>
{
    private const string IdentityRotation = "0.0* 0.0* 0.0* 1.0";
    private const string UnitScale = "1.0* 1.0* 1.0";

    private readonly Dictionary<int, PlacedItemData[]> parsed = new();

    public ItemGroupConfig() : base("ItemGroupData") { }

    public string GetContent(int id) => Text("Content", id);
    public string GetNode(int id) => Text("Note", id);

    /// <summary>New records for the group's items, in order; an empty group logs "no content".</summary>
    public List<PlacedItemData> GetContentList(int id)
    {
        var items = Items(id);
        var list = new List<PlacedItemData>(items.Length);
        if (items.Length == 0)
        {
            Log.Error("no content");
            return list;
        }
        foreach (var item in items) list.Add(item.Copy());
        return list;
    }

    /// <summary>
    /// A group's items as the table lists them, read once per load (the placement lays groups while racing, and
    /// a step parses no cells). They are the table's own: read them, copy them, never write them.
    /// </summary>
    public IReadOnlyList<PlacedItemData> GetItems(int id) => Items(id);

    private PlacedItemData[] Items(int id)
    {
        if (parsed.TryGetValue(id, out var items)) return items;
        var content = GetContent(id);
        var list = new List<PlacedItemData>();
        if (content.Length > 0)
        {
            foreach (var item in content.Split('|'))
            {
                var f = item.Split('^');
                if (f.Length < 3) throw new InvalidDataException($"The item '{item}' of group {id} has fewer than three fields.");
                list.Add(new PlacedItemData
                {
                    prefabName = f[0],
                    pos = StringUtil.StringToVector3(f[1], '*', false),
                    rotate = f[2].Length == 0 || f[2] == IdentityRotation ? Quaternion.Identity : Rotation(f[2]),
                    scale = f.Length == 3 || f[3].Length == 0 || f[3] == UnitScale ? Vector3.One : StringUtil.StringToVector3(f[3], '*', false),
                    otherInfo = f.Length > 4 ? f[4] : "",
                });
            }
        }
        items = list.ToArray();
        parsed[id] = items;
        return items;
    }

    protected override void OnLoaded() => parsed.Clear();

    /// <summary>The group's length: the z of its last listed item.</summary>
    public float GetGroupLen(List<PlacedItemData> list) => list[^1].pos.Z;

    public float GetGroupLen(int id) => GetGroupLen(GetContentList(id));

    private static Quaternion Rotation(string text)
    {
        var p = text.Split('*');
        if (p.Length < 4) throw new FormatException($"'{text}' is no rotation.");
        return new Quaternion(TextValue.ParseFloat(p[0]), TextValue.ParseFloat(p[1]), TextValue.ParseFloat(p[2]), TextValue.ParseFloat(p[3]));
    }
}
