using System.Globalization;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;

namespace ValtrixKart.Race.Rules;

/// <summary>One mission on the board: its kind, target, current value and row.</summary>
public sealed class MissionBoardItem
{
    public int id;
    public MissionType type;
    /// <summary>The kind's name, logged when the mission completes.</summary>
    public string typeName = "";
    public string icon = "";
    public float curNum;
    public float maxNum;
    public bool isComplete;
    public Transform? showTrans;
    public Label? countText;
    public Label? desText;
    // What the count text shows now, so the text is built only when that changes.
    private long shownCount = long.MinValue;
    // The time mission's count changes every frame: its text is written here, not made anew.
    private readonly char[] countChars = new char[CountLength];
    private const int CountLength = 32;

    /// <summary>Writes the count text when what it shows has changed since the last write.</summary>
    public void ShowCount()
    {
        if (countText == null) return;
        var shown = type == MissionType.LimitTime
            ? (long)MathF.Floor(curNum) * 100 + Hundredths(curNum)
            : ((long)(int)curNum << 32) | (uint)(int)maxNum;
        if (shown == shownCount) return;
        shownCount = shown;
        countText.SetText(countChars.AsSpan(0, WriteCountText(type, curNum, maxNum, countChars)));
    }

    /// <summary>The count text: seconds and hundredths for the time mission (12.25 s as "12:25"), else
    /// current and target as whole numbers joined by "I" ("3I5").</summary>
    public static string CountText(MissionType type, float curNum, float maxNum)
    {
        Span<char> written = stackalloc char[CountLength];
        return new string(written[..WriteCountText(type, curNum, maxNum, written)]);
    }

    /// <summary>Writes <see cref="CountText"/>'s text into <paramref name="into"/>; returns its length.</summary>
    private static int WriteCountText(MissionType type, float curNum, float maxNum, Span<char> into)
    {
        var invariant = CultureInfo.InvariantCulture;
        if (type == MissionType.LimitTime)
        {
            ((int)MathF.Floor(curNum)).TryFormat(into, out var n, default, invariant);
            into[n++] = ':';
            Hundredths(curNum).TryFormat(into[n..], out var h, "00", invariant);
            return n + h;
        }
        ((int)curNum).TryFormat(into, out var c, default, invariant);
        into[c++] = 'I';
        ((int)maxNum).TryFormat(into[c..], out var m, default, invariant);
        return c + m;
    }

    // Hundredths of the fraction, with a little slack so 3.05 s left (3.0499999 as a float) reads 3:05.
    private static int Hundredths(float curNum) => (int)Math.Floor(((double)curNum - MathF.Floor(curNum)) * 100.0 + 1e-3);
}
