using System.Globalization;
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Tables;
using ValtrixKart.Engine.Diagnostics;

namespace ValtrixKart.Race.Results;

/// <summary>The awards of a level's stars: read from the level table and granted once per newly reached star.</summary>
public static class StarAwards
{
    /// <summary>The items of star <paramref name="star"/> on <paramref name="level"/>; items that cannot be read are left out.</summary>
    public static List<StarAward> Of(int star, int level)
    {
        var list = new List<StarAward>();
        var text = LevelConfig.Instance.GetLevelAwardStarStr(star, level);
        if (text.Length == 0) return list;
        foreach (var item in text.Split('|'))
        {
            var f = item.Split('=');
            if (f.Length < 4 || !Enum.TryParse<ItemType>(f[1], false, out var kind)
                || !int.TryParse(f[3], NumberStyles.Integer, CultureInfo.InvariantCulture, out var count))
            {
                Log.Warning($"Level {level} star {star}: the award item '{item}' cannot be read.");
                continue;
            }
            list.Add(new StarAward(f[0], kind, f[2], count));
        }
        return list;
    }

    /// <summary>Stores the stars when they beat the stored ones and grants the awards of each new star; answers the old count.</summary>
    public static int Grant(int level, int stars)
    {
        var data = PlayerDataManager.Instance;
        var old = data.GetLevelStarState(level);
        if (stars <= old) return old;
        data.SetLevelStarState(level, stars);
        for (var s = old + 1; s <= stars; s++)
            foreach (var award in Of(s, level))
                data.AddItemNum(award.Kind, award.Count);
        return old;
    }
}
