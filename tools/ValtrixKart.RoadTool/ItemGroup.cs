namespace ValtrixKart.RoadTool;

/// <summary>A row of the item-group table: its id, its items in road order and a note for authors.</summary>
public sealed class ItemGroup
{
    private readonly List<PlacedItem> items = new();

    public ItemGroup(int id, string note)
    {
        Id = id;
        Note = note;
    }

    public int Id { get; }
    public string Note { get; }

    /// <summary>The items sorted by distance; the last one's distance is the group's length.</summary>
    public IReadOnlyList<PlacedItem> Items => items.OrderBy(i => i.Z).ToList();

    public float Length => items.Max(i => i.Z);

    public ItemGroup Add(string template, float x, float z, string info = "")
    {
        items.Add(new PlacedItem(template, x, z, info));
        return this;
    }

    public ItemGroup Coin(float x, float z) => Add(ContentNames.Coin, x, z);

    /// <summary>Small coins in a straight line.</summary>
    public ItemGroup CoinLine(float x, float z0, int count, float gap = 18f)
    {
        for (var i = 0; i < count; i++) Coin(x, z0 + i * gap);
        return this;
    }

    /// <summary>Small coins sweeping from one offset to another along a half sine.</summary>
    public ItemGroup CoinArc(float fromX, float toX, float z0, int count, float gap = 18f)
    {
        for (var i = 0; i < count; i++)
        {
            var t = count == 1 ? 0f : (float)i / (count - 1);
            Coin(fromX + (toX - fromX) * (1f - MathF.Cos(t * MathF.PI)) / 2f, z0 + i * gap);
        }
        return this;
    }

    /// <summary>A question box; a prop id other than 0 makes it always give that prop.</summary>
    public ItemGroup Box(float x, float z, int propId = 0) => Add(ContentNames.QuestionBox, x, z, "0&" + propId);

    public ItemGroup Pad(float x, float z) => Add(ContentNames.SpeedPad, x, z);

    public ItemGroup Car(int variant, float x, float z) => Add(ContentNames.TrafficCars[variant % ContentNames.TrafficCars.Count], x, z);

    public ItemGroup Guide(int step, float z) => Add(ContentNames.GuideTrigger, 0f, z, "0&" + step);
}
