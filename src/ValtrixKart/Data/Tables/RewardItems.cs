using ValtrixKart.Data.Util;

namespace ValtrixKart.Data.Tables;

/// <summary>Reward lists of the form id*count joined by '|' (gift contents, item prices).</summary>
public static class RewardItems
{
    public static (int Id, int Count)[] Parse(string text)
    {
        if (text.Length == 0) return Array.Empty<(int, int)>();
        return Array.ConvertAll(text.Split('|'), item =>
        {
            var parts = item.Split('*');
            if (parts.Length < 2) throw new FormatException($"The reward item '{item}' has no count.");
            return (TextValue.ParseInt(parts[0]), TextValue.ParseInt(parts[1]));
        });
    }
}
