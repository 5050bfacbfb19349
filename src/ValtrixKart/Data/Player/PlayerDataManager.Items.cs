using ValtrixKart.Activities.Goals;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Diagnostics;

namespace ValtrixKart.Data.Player;

/// <summary>The nineteen item counters and the owned heroes.</summary>
public sealed partial class PlayerDataManager
{
    private const string ItemKey = "Item";
    private const int EditionTopUpLimit = 9999;
    private const int EditionTopUp = 9999999;

    public int GetItemNum(ItemType itemType)
    {
        if (!EnumText.IsMember(itemType))
        {
            Log.Error("Error Type : " + (int)itemType);
            return 0;
        }
        return Read(ItemKey, EnumText.NameOf(itemType), StoredForm.Int);
    }

    /// <summary>Stores the count and raises the kind's event with it; one edition keeps coins and jewels topped up.</summary>
    public void SetItemNum(ItemType itemType, int num)
    {
        if (!EnumText.IsMember(itemType))
        {
            Log.Error("Error Type : " + (int)itemType);
            return;
        }
        var stored = num;
        if (itemType is ItemType.Coin or ItemType.Jewel && num <= EditionTopUpLimit
            && PlatformSetting.CurrentPayVersionType == PayVersionType.DezozOzav)
            stored = EditionTopUp;
        SetProperty(ItemKey, EnumText.NameOf(itemType), stored);
        var playing = Runtime.IsRunning;
        switch (itemType)
        {
            case ItemType.Coin when playing: CoinChangeEvent?.Invoke(num); break;
            case ItemType.Jewel when playing: JewelChangeEvent?.Invoke(num); break;
            case ItemType.ColorEgg when playing: EggChangeEvent?.Invoke(num); break;
            case ItemType.Strength: StrengthChangeEvent?.Invoke(num); break;
            case ItemType.FlyBomb: FlyBombChangeEvent?.Invoke(num); break;
            case ItemType.ProtectShield: ShieldChangeEvent?.Invoke(num); break;
            case ItemType.SpeedUp: SpeedUpChangeEvent?.Invoke(num); break;
            case ItemType.Magnet: MagnetChangeEvent?.Invoke(num); break;
        }
    }

    /// <summary>Adds to the counter, stopping at the integer limits; coin and jewel grants are then reported to the achievements.</summary>
    public void AddItemNum(ItemType itemType, int num)
    {
        SetItemNum(itemType, Saturated((long)GetItemNum(itemType) + num));
        if (itemType == ItemType.Coin) AchievementCheckManager.Instance.Check(AchievementCheckType.CollectCoin_Total, num);
        else if (itemType == ItemType.Jewel) AchievementCheckManager.Instance.Check(AchievementCheckType.CollectJewel_Total, num);
    }

    /// <summary>Takes from the counter without a lower bound (callers check that the player can pay), stopping at the integer limits.</summary>
    public void ReduceItemNum(ItemType itemType, int num) => SetItemNum(itemType, Saturated((long)GetItemNum(itemType) - num));

    // A count never wraps round: the maximum plus one coin stays the maximum.
    private static int Saturated(long count) => (int)Math.Clamp(count, int.MinValue, int.MaxValue);

    public int GetItemNum(string itemTypeStr) => GetItemNum(EnumText.Parse<ItemType>(itemTypeStr));

    public void SetItemNum(string itemTypeStr, int num) => SetItemNum(EnumText.Parse<ItemType>(itemTypeStr), num);

    public void AddItemNum(string itemTypeStr, int num) => AddItemNum(EnumText.Parse<ItemType>(itemTypeStr), num);

    public void ReduceItemNum(string itemTypeStr, int num) => ReduceItemNum(EnumText.Parse<ItemType>(itemTypeStr), num);

    /// <summary>The owned model ids in the order first added; null when none.</summary>
    public int[]? GetModelState() => Read("ModelState", StoredForm.IntList);

    /// <summary>Records a hero bought, summoned or upgraded: replaces the id of the same hero type, else appends.</summary>
    public void UpdateModelState(int modelId)
    {
        var list = new List<int>(GetModelState() ?? Array.Empty<int>());
        var type = ModelIdHelper.GetModelType(modelId);
        var index = list.FindIndex(id => ModelIdHelper.GetModelType(id) == type);
        if (index >= 0) list[index] = modelId;
        else list.Add(modelId);
        SetModelState(list.ToArray());
        UpdateModelChangeEvent?.Invoke(modelId);
        AchievementCheckManager.Instance.Check(AchievementCheckType.AnyRole_Level, ModelIdHelper.GetModelLevel(modelId));
    }

    public void SetModelState(int[]? modelState)
    {
        SetProperty("ModelState", StoredForm.Join(modelState));
        if (modelState != null) AchievementCheckManager.Instance.Check(AchievementCheckType.Role_Count_Total, modelState.Length);
    }

    public int GetSelectedModel() => Read("SelectedModel", StoredForm.Int);
    public void SetSelectedModel(int modelId) => SetProperty("SelectedModel", modelId);

    public bool GetSelectModelIsTestDrive() => Read("SelectModelIsTestDrive", StoredForm.Bool);
    public void SetSelectModelIsTestDrive(bool flag) => SetProperty("SelectModelIsTestDrive", flag);

    /// <summary>A per-hero percentage under "ManJiPercent", keyed by the hero id's decimal text.</summary>
    public int GetManJiPercent(int heroId) => Read("ManJiPercent", TextValue.Of(heroId), StoredForm.IntText);
    public void SetManJiPercent(int heroId, int percent) => SetProperty("ManJiPercent", TextValue.Of(heroId), percent);
}
