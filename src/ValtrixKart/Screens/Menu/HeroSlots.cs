using System.Numerics;
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Tables;

namespace ValtrixKart.Screens.Menu;

/// <summary>
/// The carousel's slots, one per hero type: slot i holds the owned model id of type i + 1, or (i + 1) × 100 when
/// that hero is not owned; and the selected slot, which turns with wrapping.
/// </summary>
public sealed class HeroSlots
{
    /// <summary>A swipe turns the carousel only past this distance.</summary>
    public const float SwipeThreshold = 30f;

    public int modelCount;
    public int[] modelAllStateIds = Array.Empty<int>();
    public int[] playerModelStateIds = Array.Empty<int>();
    public int modelIndex;

    /// <summary>Slots from the saved "ModelState" for the heroes on offer.</summary>
    public static HeroSlots FromPlayerData()
    {
        var slots = new HeroSlots
        {
            modelCount = ModelConfig.Instance.GetUseModelDataCount(),
            playerModelStateIds = PlayerDataManager.Instance.GetModelState() ?? Array.Empty<int>(),
        };
        slots.modelAllStateIds = new int[slots.modelCount];
        for (var i = 0; i < slots.modelCount; i++)
        {
            var type = i + 1;
            var owned = Array.FindIndex(slots.playerModelStateIds, id => ModelIdHelper.GetModelType(id) == type);
            slots.modelAllStateIds[i] = owned >= 0 ? slots.playerModelStateIds[owned] : type * 100;
        }
        return slots;
    }

    public int CurrentId => modelCount == 0 ? 0 : modelAllStateIds[modelIndex];
    public int modelType => ModelIdHelper.GetModelType(CurrentId);
    public int modelLevel => ModelIdHelper.GetModelLevel(CurrentId);
    public bool IsOwned(int index) => ModelIdHelper.GetModelLevel(modelAllStateIds[index]) > 0;

    /// <summary>The id whose model is shown: a hero not owned shows its level-1 model.</summary>
    public int DisplayId(int index) =>
        modelAllStateIds[index] + (ModelIdHelper.GetModelLevel(modelAllStateIds[index]) == 0 ? 1 : 0);

    /// <summary>Indexes of the heroes not owned.</summary>
    public List<int> DisabledIndexes()
    {
        var list = new List<int>();
        for (var i = 0; i < modelCount; i++) if (!IsOwned(i)) list.Add(i);
        return list;
    }

    public void Select(int index)
    {
        if (modelCount == 0) return;
        modelIndex = ((index % modelCount) + modelCount) % modelCount;
    }

    public void TurnRight() => Select(modelIndex + 1);

    public void TurnLeft() => Select(modelIndex - 1);

    /// <summary>Puts a changed hero into its type's slot; false when its type has no slot.</summary>
    public bool Replace(int modelId)
    {
        var index = ModelIdHelper.GetModelType(modelId) - 1;
        if (index < 0 || index >= modelCount) return false;
        modelAllStateIds[index] = modelId;
        return true;
    }

    /// <summary>-1 for a swipe to the right (the previous hero), +1 to the left (the next), 0 within the threshold.</summary>
    public static int SwipeTurn(Vector2 down, Vector2 up)
    {
        var dx = up.X - down.X;
        if (dx > SwipeThreshold) return -1;
        if (dx < -SwipeThreshold) return 1;
        return 0;
    }
}
