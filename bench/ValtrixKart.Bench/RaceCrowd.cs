using System.Globalization;
using ValtrixKart.Data.Tables;
using ValtrixKart.Race.Items;
using ValtrixKart.Race.Karts;
using ValtrixKart.Race.Models;
using ValtrixKart.Race.Rules;

namespace ValtrixKart.Bench;

/// <summary>
/// What a benchmark adds to a race once it runs, to measure what each kart, traffic car and item costs:
/// <c>--karts N</c> extra computer karts (driving, outside the field), <c>--traffic N</c> traffic cars and
/// <c>--items N</c> coins, laid out ahead of the player's kart, staggered over the lanes.
/// </summary>
internal sealed record RaceCrowd(int Karts, int Traffic, int Items)
{
    private const float Spacing = 6f;
    private static readonly float[] Lanes = [-3f, 0f, 3f];

    public bool IsEmpty => Karts == 0 && Traffic == 0 && Items == 0;

    /// <summary>Reads the crowd options and returns the other arguments.</summary>
    public static RaceCrowd Parse(string[] args, out string[] rest)
    {
        int karts = 0, traffic = 0, items = 0;
        var others = new List<string>();
        for (var i = 0; i < args.Length; i++)
        {
            var known = args[i] is "--karts" or "--traffic" or "--items";
            if (!known || i + 1 >= args.Length)
            {
                others.Add(args[i]);
                continue;
            }
            var count = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            if (args[i] == "--karts") karts = count;
            else if (args[i] == "--traffic") traffic = count;
            else items = count;
            i++;
        }
        rest = others.ToArray();
        return new RaceCrowd(karts, traffic, items);
    }

    /// <summary>Adds the crowd to the race now running.</summary>
    public void AddTo()
    {
        var start = CarManager.Instance?.playerCarMove?.moveLen ?? 0f;
        var karts = CreateOpponetCarManager.Instance;
        for (var i = 0; i < Karts && karts != null; i++)
            karts.Place(Record(OpponentKartTemplates.Name(HeroLooks.All[i % HeroLooks.All.Count]), start + 10f + i * Spacing, i));
        var props = CreatePropManager.Instance;
        if (props == null) return;
        var container = props.CreateContainer(-1);
        for (var i = 0; i < Traffic; i++)
            props.Spawn(Record(ItemTemplates.CarName(i % ItemTemplates.CarCount + 1), start + 30f + i * Spacing, i, container));
        for (var i = 0; i < Items; i++)
            props.Spawn(Record("CoinProp", start + 20f + i * Spacing / 2f, i, container));
    }

    private static PlacedItemData Record(string template, float distance, int index, Engine.Core.Transform? parent = null) => new()
    {
        prefabName = template,
        pos = new System.Numerics.Vector3(Lanes[index % Lanes.Length], 0f, distance),
        pathZ = distance,
        parent = parent,
    };
}
