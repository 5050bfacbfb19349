using System.Numerics;
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Tables;

namespace ValtrixKart.Screens.Menu;

/// <summary>The upgrade badges' count, and a point on a circle for dropped items.</summary>
public static class UpgradeTipTool
{
    /// <summary>
    /// How many next levels in a row the player can pay for (each level in its own currency, taken from what is
    /// left after the levels before); for a hero not owned, 1 when the summon is affordable, else 0.
    /// </summary>
    public static int GetTipCounnt(int modelId)
    {
        var data = PlayerDataManager.Instance;
        if (ModelIdHelper.GetModelLevel(modelId) == 0)
        {
            var summon = HeroPrice.Next(modelId);
            return summon.Kind is { } kind && data.GetItemNum(kind) >= summon.Cost ? 1 : 0;
        }
        var left = new Dictionary<ItemType, int>();
        var top = ModelIdHelper.GetModelType(modelId) * 100 + ModelConfig.Instance.GetMaxLevel(modelId);
        var count = 0;
        for (var id = modelId + 1; id <= top; id++)
        {
            var price = HeroPrice.OfLevel(id);
            if (price.Kind is not { } kind) continue;
            if (!left.TryGetValue(kind, out var have)) have = data.GetItemNum(kind);
            if (have < price.Cost) break;
            left[kind] = have - price.Cost;
            count++;
        }
        return count;
    }

    public static Vector3 GetDropPosition(Vector3 origin, float radius, float angle)
    {
        var a = angle * 0.017453292f;
        return origin + new Vector3(MathF.Cos(a), MathF.Sin(a), 0f) * radius;
    }
}
