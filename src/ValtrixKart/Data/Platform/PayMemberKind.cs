using System.Numerics;
using ValtrixKart.Data.Tables;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Data.Platform;

/// <summary>
/// How each member of the gift layout document converts to the kind its getter returns. Updates are checked
/// with the same conversions, so a value the getters could not read is refused before it is stored.
/// </summary>
internal static class PayMemberKind
{
    private static readonly Dictionary<string, Func<object?, object>> Conversions = new(StringComparer.Ordinal)
    {
        ["Version"] = Text,
        ["FreeRebornTimes"] = v => InRange(StrictInt(v), 0, 1000),
        ["JsonCtrlBt"] = v => Bool(v),
        ["HintTextDependOnBt"] = v => Bool(v),
        ["BtNeedShowCost"] = v => Bool(v),
        ["GiftID"] = v => Int(v),
        ["Active"] = v => Bool(v),
        ["ShowTimes"] = v => InRange(Int(v), 0, int.MaxValue),
        ["Title"] = Text,
        ["Content"] = v => RewardList(v),
        ["ButtonText"] = Text,
        ["HintText1"] = Text,
        ["HintText2"] = Text,
        ["HintText1Active"] = v => Bool(v),
        ["HintText2Active"] = v => Bool(v),
        ["DesctText1"] = Text,
        ["DesctText2"] = Text,
        ["DescText1Active"] = v => Bool(v),
        ["DescText2Active"] = v => Bool(v),
        ["Hint1FontSize"] = v => InRange(StrictInt(v), 1, MaxFontSize),
        ["Hint2FontSize"] = v => InRange(StrictInt(v), 1, MaxFontSize),
        ["Hint1Color"] = v => Colour(v),
        ["Hint2Color"] = v => Colour(v),
        ["Hint1ShadowColor"] = v => Colour(v),
        ["Hint2ShadowColor"] = v => Colour(v),
        ["Hint1OutlineColor"] = v => Colour(v),
        ["Hint2OutlineColor"] = v => Colour(v),
        ["CloseBtSprite"] = Text,
        ["CloseBtScale"] = v => Scale(v),
        ["NowBuyOnClickArea"] = v => Area(v),
        ["ShowCancelBt"] = v => Bool(v),
        ["UseProps"] = v => Bool(v),
        ["PropsCost"] = v => FirstReward(v),
        ["LevelLimitActive"] = v => Bool(v),
        ["DateLimitActive"] = v => Bool(v),
        ["LevelToShow"] = v => Levels(v),
        ["MinLevelToShow"] = v => Int(v),
        ["MaxRoleLevelToShow"] = v => Int(v),
        ["SignInDaysToShow"] = v => IntList(v) ?? Array.Empty<int>(),
        ["ParameterA"] = v => Int(v),
        ["AsReplenishGift"] = v => Bool(v),
    };

    // Far above any line a dialog shows; a larger size would only lay out glyphs nobody can read.
    private const int MaxFontSize = 200;

    private static int InRange(int value, int min, int max) =>
        value >= min && value <= max ? value : throw new OverflowException($"{value} is outside {min} to {max}");

    /// <summary>Whether the value converts to the member's kind; members of no known kind pass.</summary>
    public static bool Converts(string member, object? value)
    {
        if (!Conversions.TryGetValue(member, out var convert)) return value != null;
        try
        {
            convert(value);
            return true;
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException or IndexOutOfRangeException)
        {
            return false;
        }
    }

    public static string Text(object? v) =>
        v is JsonMap or List<object?> ? throw new InvalidCastException("a list or object is no text") : TextValue.OfJson(v);

    public static int Int(object? v) => TextValue.ParseInt(Text(v));

    public static bool Bool(object? v) => TextValue.ParseBool(Text(v));

    /// <summary>Members that must be a JSON number without '.'.</summary>
    public static int StrictInt(object? v) => v is int i ? i : throw new InvalidCastException("expected a whole JSON number");

    public static Vector3 Scale(object? v)
    {
        var s = TextValue.ParseFloat(Text(v));
        return new Vector3(s, s, s);
    }

    /// <summary>Two numbers x*y give (x, y, 1).</summary>
    public static Vector3 Area(object? v)
    {
        var p = (Text(v) + "*1").Split('*');
        return new Vector3(TextValue.ParseFloat(p[0]), TextValue.ParseFloat(p[1]), TextValue.ParseFloat(p[2]));
    }

    /// <summary>Red, green, blue and alpha on a 0 to 255 scale, joined by '|'.</summary>
    public static Color Colour(object? v)
    {
        var p = Text(v).Split('|');
        if (p.Length < 4) throw new FormatException($"'{Text(v)}' is no colour.");
        return new Color(TextValue.ParseFloat(p[0]) / 255f, TextValue.ParseFloat(p[1]) / 255f,
            TextValue.ParseFloat(p[2]) / 255f, TextValue.ParseFloat(p[3]) / 255f);
    }

    public static int[]? IntList(object? v) => StringUtil.StringToAnyTypeArray<int>(Text(v), '|');

    /// <summary>Reward items id*count joined by '|' (a gift's content).</summary>
    public static (int Id, int Count)[] RewardList(object? v) => RewardItems.Parse(Text(v));

    /// <summary>The first reward item of the list (a price in props); an empty list has none and throws.</summary>
    public static (int Id, int Count) FirstReward(object? v) => RewardList(v)[0];

    /// <summary>Level numbers joined by '|', each optionally followed by '*' and more.</summary>
    public static int[] Levels(object? v) => Array.ConvertAll(Text(v).Split('|'), e => TextValue.ParseInt(e.Split('*')[0]));
}
