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

    // The load's check parses every group; a race takes those items instead of parsing its groups again. The items
    // are those of the text, whichever load parsed it.
    private readonly Dictionary<string, PlacedItemData[]> checkedItems = new(StringComparer.Ordinal);

    // Items lie within a stretch of road a placement can lay ahead of the player.
    private const float MaxOffset = 100_000f;

    public ItemGroupConfig() : base("ItemGroupData") { }

    protected override IReadOnlyList<string> RequiredColumns => ["Content"];

    protected override IReadOnlyList<TableRule> Rules => [new("Content", (cell, _) => ItemsFault(cell))];

    /// <summary>A group the race cannot lay is left out: the levels that list it lay the others.</summary>
    protected override bool SkipsBadRows => true;

    private string? ItemsFault(string cell)
    {
        if (cell.Length == 0) return "is empty";
        try
        {
            var items = ParseItems(cell, "this group");
            // The group's length is its last item's z: a group of no length would be laid again and again.
            if (!(items[^1].pos.Z > 0f)) return "ends at no distance along the road";
            foreach (var item in items)
            {
                if (item.prefabName.Length == 0) return "holds an item without a template";
                if (!IsFinite(item.pos, MaxOffset) || !IsFinite(item.scale, MaxOffset)
                    || !float.IsFinite(item.rotate.X + item.rotate.Y + item.rotate.Z + item.rotate.W))
                    return $"holds the item {item.prefabName} at a place no road has";
            }
            checkedItems[cell] = items.ToArray();
            return null;
        }
        catch (Exception e) when (e is FormatException or InvalidDataException or OverflowException or IndexOutOfRangeException)
        {
            return e.Message;
        }
    }

    private static bool IsFinite(Vector3 v, float limit) => MathF.Abs(v.X) <= limit && MathF.Abs(v.Y) <= limit && MathF.Abs(v.Z) <= limit;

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
        items = content.Length == 0 ? []
            : checkedItems.TryGetValue(content, out var checkedOnes) ? checkedOnes : ParseItems(content, "group " + id).ToArray();
        parsed[id] = items;
        return items;
    }

    private static List<PlacedItemData> ParseItems(string content, string group)
    {
        var list = new List<PlacedItemData>();
        foreach (var item in content.Split('|'))
        {
            var f = item.Split('^');
            if (f.Length < 3) throw new InvalidDataException($"The item '{item}' of {group} has fewer than three fields.");
            list.Add(new PlacedItemData
            {
                prefabName = f[0],
                pos = StringUtil.StringToVector3(f[1], '*', false),
                rotate = f[2].Length == 0 || f[2] == IdentityRotation ? Quaternion.Identity : Rotation(f[2]),
                scale = f.Length == 3 || f[3].Length == 0 || f[3] == UnitScale ? Vector3.One : StringUtil.StringToVector3(f[3], '*', false),
                otherInfo = f.Length > 4 ? f[4] : "",
            });
        }
        return list;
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
