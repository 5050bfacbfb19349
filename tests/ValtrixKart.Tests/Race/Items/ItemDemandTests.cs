using System.Numerics;
using ValtrixKart.Data.Tables;
using ValtrixKart.Race.Items;

namespace ValtrixKart.Tests.Race.Items;

public class ItemDemandTests
{
    private static PlacedItemData[] Row(string template, int count, float spacing) =>
        Enumerable.Range(1, count).Select(i => new PlacedItemData { prefabName = template, pos = new Vector3(0f, 0f, i * spacing) }).ToArray();

    private static Dictionary<int, PlacedItemData[]> Groups() => new()
    {
        [1] = Row("Coin", 10, 50f),
        [2] = Row("Coin", 10, 100f),
        [3] = Row("Car", 3, 500f),
    };

    /// <summary>What the load asks of a road, in the order it asks: what to make ahead, then what the placement holds.</summary>
    private static string Answer(string[] ids, Dictionary<int, PlacedItemData[]> groups)
    {
        IReadOnlyList<PlacedItemData> Content(int id) => groups.GetValueOrDefault(id) ?? [];
        var demand = ItemDemand.Of(ids, false, ItemPlacement.BonusGroup, Content, t => t == "Car");
        var held = ItemDemand.HeldAtOnce(ids, false, ItemPlacement.BonusGroup, Content);
        return string.Join(",", demand.OrderBy(d => d.Key, StringComparer.Ordinal)) + " held " + held;
    }

    /// <summary>The answer for a road no earlier question was about.</summary>
    private static string Fresh(string[] ids, Dictionary<int, PlacedItemData[]> groups)
    {
        Answer(["9"], new() { [9] = Row("Other", 2, 300f) });
        return Answer(ids, groups);
    }

    public static TheoryData<string, string[], string[], bool> Changes => new()
    {
        // A reloaded table hands out new contents: the same group now lays other items.
        { "a group's content", ["1", "2", "3"], ["1", "2", "3"], true },
        { "the order of the groups", ["1", "2"], ["2", "1"], false },
        { "a group left out of the list", ["1", "2", "3"], ["1", "3"], false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void ARoadAskedAboutAfterAnotherGetsItsOwnAnswer(string change, string[] before, string[] after, bool newContent)
    {
        var groups = Groups();
        var changed = Groups();
        if (newContent) changed[2] = Row("Box", 10, 100f);
        var expected = Fresh(after, changed);
        Assert.NotEqual(Fresh(before, groups), expected);

        Answer(before, groups);
        Assert.True(expected == Answer(after, changed), change);
        // Asked again about the same road, the answer stays.
        Assert.Equal(expected, Answer(after, changed));
    }

    [Fact]
    public void AGroupListedOutOfRoadOrderNeedsWhatItsItemsInOrderNeed()
    {
        // Coins close together at the end of a long group, listed first: out of order, a stretch would seem to
        // hold fewer of them at once.
        var inOrder = new Dictionary<int, PlacedItemData[]>
        {
            [1] = [.. Row("Coin", 4, 1000f), .. Row("Coin", 30, 5f).Select(c => new PlacedItemData { prefabName = c.prefabName, pos = c.pos + new Vector3(0f, 0f, 4000f) })],
            [2] = Row("Car", 3, 500f),
        };
        // The last item stays last: it gives the group's length.
        var shuffled = inOrder.ToDictionary(g => g.Key, g => g.Value[..^1].Reverse().Append(g.Value[^1]).ToArray());
        Assert.Equal(Fresh(["1", "2"], inOrder), Fresh(["1", "2"], shuffled));
    }
}
