using System.Globalization;

namespace ValtrixKart.Screens.Menu;

/// <summary>The text of a count badge: none (badge hidden) below 1, else the count; capped ones show "99+" above 99.</summary>
public static class BadgeText
{
    public static string? Of(int count, bool capped = false)
    {
        if (count < 1) return null;
        if (capped && count > 99) return "99+";
        return count.ToString(CultureInfo.InvariantCulture);
    }
}
