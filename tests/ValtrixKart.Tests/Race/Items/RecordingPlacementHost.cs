using ValtrixKart.Data.Tables;
using ValtrixKart.Engine.Core;
using ValtrixKart.Race.Items;

namespace ValtrixKart.Tests.Race.Items;

/// <summary>A placement host that makes plain objects and remembers what it laid and spawned.</summary>
internal sealed class RecordingPlacementHost : IItemPlacementHost
{
    public readonly List<int> Containers = new();
    public readonly List<PlacedItemData> Spawned = new();
    /// <summary>What each spawn laid, as it stood then (the placement reuses its records once they are back).</summary>
    public readonly List<(string Template, string OtherInfo, float PathZ)> Laid = new();
    public readonly List<PlacedItemData> Despawned = new();
    public readonly Dictionary<PlacedItemData, float> CarLens = new();

    /// <summary>Whether given-back containers are handed out again, as the race scene's host does.</summary>
    public bool ReusesContainers;
    private readonly Stack<Transform> spareContainers = new();

    public Transform CreateContainer(int groupId)
    {
        Containers.Add(groupId);
        if (spareContainers.TryPop(out var spare)) return spare;
        return new GameObject(groupId.ToString(System.Globalization.CultureInfo.InvariantCulture)).Transform;
    }

    public void DestroyContainer(Transform container)
    {
        if (ReusesContainers) spareContainers.Push(container);
        else GameObject.Destroy(container.GameObject);
    }

    public bool Spawn(PlacedItemData record)
    {
        record.selfTrans = new GameObject(record.prefabName, record.parent).Transform;
        record.isCar = record.prefabName.StartsWith("NormalCar", StringComparison.Ordinal);
        Spawned.Add(record);
        Laid.Add((record.prefabName, record.otherInfo, record.pathZ));
        return true;
    }

    public void Despawn(PlacedItemData record)
    {
        Despawned.Add(record);
        GameObject.Destroy(record.selfTrans!.GameObject);
    }

    public bool TryGetCarLen(PlacedItemData record, out float moveLen) => CarLens.TryGetValue(record, out moveLen);

    /// <summary>Groups made of items every <paramref name="step"/> units up to <paramref name="length"/>.</summary>
    public static Func<int, List<PlacedItemData>> Groups(float length, float step = 50f, string template = "CoinProp",
        params int[] emptyIds) => id =>
    {
        var list = new List<PlacedItemData>();
        if (emptyIds.Contains(id)) return list;
        for (var z = step; z <= length + 0.001f; z += step)
            list.Add(new PlacedItemData { prefabName = template, pos = new(0f, 0f, z), otherInfo = id.ToString(System.Globalization.CultureInfo.InvariantCulture) });
        return list;
    };
}
