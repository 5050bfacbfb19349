/*
 * Update polls a one-shot flag and passes control to Rebuild, which replaces the block's children
 * with fresh template copies and records them in carList. The two Put methods then work from that
 * list, switching the cars' parent while keeping their world places, so they affect only cars from
 * the latest rebuild.
 */
using System.Numerics;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;

namespace ValtrixKart.Race.Items;

/// <summary>An editing aid: lays out a random block of traffic cars from the item pool's templates when
/// <see cref="isExecute"/> is set. Nothing in a race sets it.</summary>
public sealed class GroupCar : Component
{
    /// <summary>
    /// An upper limit, not a target: cells are filled by chance, so a rebuild may place fewer.
    /// </summary>
    public int carCount = 2;
    public float preDistance = 10f;
    public bool isExecute;
    /// <summary>
    /// Counts rows along Z; the lanes across are fixed at five.
    /// </summary>
    public int colCount = 3;
    public float lenZ = 10f;
    public float lenX = 7f;
    public string[] carNames =
    {
        "NormalCar1", "NormalCar2", "NormalCar3", "NormalCar4", "NormalCar5",
        "NormalNPCCar1", "NormalNPCCar2", "NormalNPCCar3", "NormalNPCCar4",
    };
    public readonly List<Transform> carList = new();

    protected override void Update()
    {
        if (!isExecute) return;
        // Cleared before the work, so one request gives one attempt even when Rebuild returns
        // early.
        isExecute = false;
        Rebuild();
    }

    public void Rebuild()
    {
        var collection = GameObject.Find(ItemTemplates.PoolName)?.GetComponent<ItemPrefabsCollection>();
        if (collection == null)
        {
            Log.Error("no PrefabsCollection here, please new one ");
            return;
        }
        while (Transform.ChildCount > 0) GameObject.Destroy(Transform.GetChild(Transform.ChildCount - 1).GameObject);
        carList.Clear();
        var random = Runtime.Random;
        for (var row = 0; row < colCount; row++)
        {
            var inRow = 0;
            for (var lane = -2; lane <= 2; lane++)
            {
                // At most three cars per row leaves at least two of the five lanes open.
                if (random.Value <= 0.7f || inRow >= 3 || carList.Count >= carCount) continue;
                var car = collection.getItemTransformByName(carNames[random.Range(0, carNames.Length)]);
                if (car == null) continue;
                car.SetParent(Transform, keepWorld: false);
                // With the default spacing, lane -2 in row 1 lands at (-14, 0, 10) relative to the
                // block.
                car.LocalPosition = new Vector3(lane * lenX, 0f, row * lenZ);
                carList.Add(car);
                inRow++;
            }
        }
    }

    /// <summary>Moves the listed cars under the block.</summary>
    public void PutItemInGroup()
    {
        foreach (var car in carList) car.SetParent(Transform, keepWorld: true);
    }

    /// <summary>Moves the listed cars out to the block's parent.</summary>
    public void PutItemOutGroup()
    {
        foreach (var car in carList) car.SetParent(Transform.Parent, keepWorld: true);
    }
}
