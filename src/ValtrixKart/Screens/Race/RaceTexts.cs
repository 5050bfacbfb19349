using System.Globalization;

namespace ValtrixKart.Screens.Race;

/// <summary>The texts the race screens write from numbers: times, speed, place suffixes and distances.</summary>
public static class RaceTexts
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;
    /// <summary>The whole numbers the HUD shows every frame (speed, the gap to the kart behind) are made once, so a
    /// race frame makes no text for them.</summary>
    private const int MadeNumbers = 1000;
    private static readonly string[] Numbers = Enumerable.Range(0, MadeNumbers).Select(n => n.ToString(Invariant)).ToArray();
    private static readonly string[] Distances = Numbers.Select(n => n + " m").ToArray();

    /// <summary>
    /// Minutes:seconds:hundredths, seconds and hundredths with a leading "0" below 10, hundredths truncated
    /// (75.5 gives "1:15:50"). A time below zero (a clock that ran past its end) reads as zero.
    /// </summary>
    public static string SecondsToTimeStr(float sec)
    {
        Span<char> written = stackalloc char[TimeLength];
        return new string(written[..WriteTime(sec, written)]);
    }

    /// <summary>The longest time text (<see cref="SecondsToTimeStr"/>).</summary>
    public const int TimeLength = 16;

    /// <summary>Writes <see cref="SecondsToTimeStr"/>'s text into <paramref name="into"/> (at least
    /// <see cref="TimeLength"/> long), for a clock that makes no string a frame; returns its length.</summary>
    public static int WriteTime(float sec, Span<char> into)
    {
        if (!(sec > 0f)) sec = 0f;
        var s = (int)Math.Min(sec, int.MaxValue / 2);
        var centis = (int)((sec - s) * 100f);
        (s / 60).TryFormat(into, out var n, default, Invariant);
        into[n++] = ':';
        n = WriteTwoDigits(s % 60, into, n);
        into[n++] = ':';
        return WriteTwoDigits(centis, into, n);
    }

    private static int WriteTwoDigits(int value, Span<char> into, int at)
    {
        if (value < 10) into[at++] = '0';
        value.TryFormat(into[at..], out var n, default, Invariant);
        return at + n;
    }

    /// <summary>The speedometer: the kart's speed times two, truncated.</summary>
    public static string SpeedText(float speed) => NumberText((int)(speed * 2f));

    /// <summary>A whole number as text; the small ones are made only once.</summary>
    public static string NumberText(int value) => value >= 0 && value < MadeNumbers ? Numbers[value] : value.ToString(Invariant);

    /// <summary>"st", "nd", "rd" for places 1 to 3, "th" for any other.</summary>
    public static string PlaceSuffix(int place) => place switch
    {
        1 => "st",
        2 => "nd",
        3 => "rd",
        _ => "th",
    };

    /// <summary>A distance truncated to whole metres, followed by " m".</summary>
    public static string DistanceText(float metres) =>
        (int)metres is var m && m >= 0 && m < MadeNumbers ? Distances[m] : m.ToString(Invariant) + " m";

    /// <summary>"X" followed by a count, as the item buttons and the tutorial copies show it.</summary>
    public static string CountText(int count) => "X" + count.ToString(Invariant);

    /// <summary>
    /// The level face's score: whole seconds with "(s)" in a time race (won) or a weed-out (lost), otherwise
    /// "排名" with the final place.
    /// </summary>
    public static string LevelScoreText(bool won, bool timeRace, bool weedout, int finalRank, float playerUseTime) =>
        (won ? timeRace : weedout)
            ? ((int)playerUseTime).ToString(Invariant) + "(s)"
            : "排名" + finalRank.ToString(Invariant);
}
