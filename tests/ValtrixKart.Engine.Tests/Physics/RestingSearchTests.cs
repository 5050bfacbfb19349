/*
 * Builds a RestingColliders order from boxes placed at random along x, copies its edges into plain
 * arrays, and compares StartingBy and both FirstReaching overloads with First, a linear walk that
 * serves as the reference.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Physics;

namespace ValtrixKart.Engine.Tests.Physics;

/// <summary>The resting order's searches against a plain scan of its edges: empty, short and long orders, searched
/// from every place up to every bound, with long colliders whose reach covers many after them, and edges that are
/// no number or infinite.</summary>
public class RestingSearchTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(16)]
    [InlineData(17)]
    [InlineData(61)]
    public void SearchesFindWhatAScanOfTheEdgesFinds(int count)
    {
        using var t = new TestHost();
        var order = new RestingColliders();
        var random = new Random(count);
        for (var i = 0; i < count; i++)
        {
            var go = new GameObject($"b{i}");
            go.Transform.Position = new Vector3(random.NextSingle() * 40f, 0f, 0f);
            var box = go.AddComponent<BoxCollider>();
            // With i % 6 == 0 a box is 12 wide, otherwise 0.5 to 1.5, so a long box can end beyond
            // several that start after it.
            box.Size = new Vector3(i % 6 == 0 ? 12f : 0.5f + random.NextSingle(), 1f, 1f);
            _ = box.CurrentShape();
            order.Add(box, new HashSet<ulong>());
        }
        var mins = order.Boxes.ToArray().Select(b => b.Min).ToArray();
        var maxs = order.Boxes.ToArray().Select(b => b.Max).ToArray();
        var reaches = new float[count];
        // A running maximum: ends of 12, 3 and 14 give reaches of 12, 12 and 14, which never fall.
        for (var k = 0; k < count; k++) reaches[k] = MathF.Max(k > 0 ? reaches[k - 1] : float.MinValue, maxs[k]);

        float[] edges = [.. mins, .. maxs, -5f, 20.5f, 60f, float.NaN, float.NegativeInfinity, float.PositiveInfinity];
        foreach (var edge in edges)
        {
            Assert.Equal(First(0, count, k => mins[k] > edge), order.StartingBy(edge));
            // Written as a negated "less than" so that a NaN edge matches at once and gives the
            // range's start.
            Assert.Equal(First(0, count, k => !(reaches[k] < edge)), order.FirstReaching(edge));
            for (var from = 0; from <= count; from++)
                for (var to = from; to <= count; to++)
                    Assert.True(First(from, to, k => !(reaches[k] < edge)) == order.FirstReaching(from, to, edge),
                        $"edge {edge} from {from} to {to}");
        }
    }

    /// <summary>
    /// Returns the range's end when nothing holds, so an empty range gives its own start.
    /// </summary>
    private static int First(int from, int to, Func<int, bool> holds)
    {
        while (from < to && !holds(from)) from++;
        return from;
    }
}
