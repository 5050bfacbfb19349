using ValtrixKart.Data.Player;
using ValtrixKart.Engine.Diagnostics;

namespace ValtrixKart.Screens.Menu;

/// <summary>
/// Paying for a hero level in whatever item the table names: the balance is checked first and nothing is taken
/// or granted on a shortage. Coins and jewels short open their gift (which repeats the purchase after a grant).
/// </summary>
public static class HeroPurchase
{
    /// <summary>Takes the price when the player has it; otherwise reports which item is short.</summary>
    public static HeroPayment TryPay(HeroPrice price)
    {
        if (price.Kind is not { } kind)
        {
            Log.Error("Unknown hero cost type: " + price.CostType);
            return HeroPayment.Refused(null);
        }
        var data = PlayerDataManager.Instance;
        if (data.GetItemNum(kind) < price.Cost) return HeroPayment.Refused(kind);
        if (price.Cost > 0) data.ReduceItemNum(kind, price.Cost);
        return HeroPayment.Paid;
    }

    /// <summary>Pays for the level after <paramref name="modelId"/> and stores the hero one level up.</summary>
    public static HeroPayment LevelUp(int modelId, out int newId)
    {
        newId = modelId;
        var payment = TryPay(HeroPrice.Next(modelId));
        if (!payment.IsPaid) return payment;
        newId = modelId + 1;
        PlayerDataManager.Instance.UpdateModelState(newId);
        return payment;
    }
}
