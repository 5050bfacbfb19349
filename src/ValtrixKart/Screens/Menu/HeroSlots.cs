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

    public int ModelCount;
    public int[] ModelAllStateIds = Array.Empty<int>();
    public int[] PlayerModelStateIds = Array.Empty<int>();
    public int ModelIndex;

    /// <summary>Slots from the saved "ModelState" for the heroes on offer.</summary>
    public static HeroSlots FromPlayerData()
    {
        var slots = new HeroSlots
        {
            ModelCount = ModelConfig.Instance.GetUseModelDataCount(),
            PlayerModelStateIds = PlayerDataManager.Instance.GetModelState() ?? Array.Empty<int>(),
        };
        slots.ModelAllStateIds = new int[slots.ModelCount];
        for (var i = 0; i < slots.ModelCount; i++)
        {
            var type = i + 1;
            var owned = Array.FindIndex(slots.PlayerModelStateIds, id => ModelIdHelper.GetModelType(id) == type);
            slots.ModelAllStateIds[i] = owned >= 0 ? slots.PlayerModelStateIds[owned] : type * 100;
        }
        return slots;
    }

    public int CurrentId => ModelCount == 0 ? 0 : ModelAllStateIds[ModelIndex];
    public int ModelType => ModelIdHelper.GetModelType(CurrentId);
    public int ModelLevel => ModelIdHelper.GetModelLevel(CurrentId);
    public bool IsOwned(int index) => ModelIdHelper.GetModelLevel(ModelAllStateIds[index]) > 0;

    /// <summary>The id whose model is shown: a hero not owned shows its level-1 model.</summary>
    public int DisplayId(int index) =>
        ModelAllStateIds[index] + (ModelIdHelper.GetModelLevel(ModelAllStateIds[index]) == 0 ? 1 : 0);

    /// <summary>Indexes of the heroes not owned.</summary>
    public List<int> DisabledIndexes()
    {
        var list = new List<int>();
        for (var i = 0; i < ModelCount; i++) if (!IsOwned(i)) list.Add(i);
        return list;
    }

    public void Select(int index)
    {
        if (ModelCount == 0) return;
        ModelIndex = ((index % ModelCount) + ModelCount) % ModelCount;
    }

    public void TurnRight() => Select(ModelIndex + 1);

    public void TurnLeft() => Select(ModelIndex - 1);

    /// <summary>Puts a changed hero into its type's slot; false when its type has no slot.</summary>
    public bool Replace(int modelId)
    {
        var index = ModelIdHelper.GetModelType(modelId) - 1;
        if (index < 0 || index >= ModelCount) return false;
        ModelAllStateIds[index] = modelId;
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
