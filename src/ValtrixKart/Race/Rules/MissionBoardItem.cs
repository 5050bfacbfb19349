using System.Globalization;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;

namespace ValtrixKart.Race.Rules;

/// <summary>One mission on the board: its kind, target, current value and row.</summary>
public sealed class MissionBoardItem
{
    public int id;
    public MissionType type;
    public string icon = "";
    public float curNum;
    public float maxNum;
    public bool isComplete;
    public Transform? showTrans;
    public Label? countText;
    public Label? desText;
    // What the count text shows now, so the text is built only when that changes.
    private long shownCount = long.MinValue;

    /// <summary>Writes the count text when what it shows has changed since the last write.</summary>
    public void ShowCount()
    {
        if (countText == null) return;
        var shown = type == MissionType.LimitTime
            ? (long)MathF.Floor(curNum) * 100 + Hundredths(curNum)
            : ((long)(int)curNum << 32) | (uint)(int)maxNum;
        if (shown == shownCount) return;
        shownCount = shown;
        countText.Text = CountText(type, curNum, maxNum);
    }

    /// <summary>The count text: seconds and hundredths for the time mission (12.25 s as "12:25"), else
    /// current and target as whole numbers joined by "I" ("3I5").</summary>
    public static string CountText(MissionType type, float curNum, float maxNum)
    {
        if (type == MissionType.LimitTime)
        {
            var seconds = (int)MathF.Floor(curNum);
            return seconds.ToString(CultureInfo.InvariantCulture) + ":" + Hundredths(curNum).ToString("00", CultureInfo.InvariantCulture);
        }
        return Whole(curNum) + "I" + Whole(maxNum);
    }

    // Hundredths of the fraction, with a little slack so 3.05 s left (3.0499999 as a float) reads 3:05.
    private static int Hundredths(float curNum) => (int)Math.Floor(((double)curNum - MathF.Floor(curNum)) * 100.0 + 1e-3);

    private static string Whole(float value) => ((int)value).ToString(CultureInfo.InvariantCulture);
}
