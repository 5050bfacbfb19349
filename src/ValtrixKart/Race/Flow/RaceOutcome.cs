using System.Globalization;
using System.Text;

namespace ValtrixKart.Race.Flow;

/// <summary>What a headless race reports: the race, its result, and how long it took in frames and on the wall clock.</summary>
public sealed record RaceOutcome
{
    public string Level { get; init; } = "";
    public string Mode { get; init; } = "";
    public int Laps { get; init; }
    public float RaceTime { get; init; }
    public int Place { get; init; }
    public int Coins { get; init; }
    public bool Win { get; init; }
    /// <summary>Props used in the race by every kart.</summary>
    public int PropsUsed { get; init; }
    /// <summary>Prop hits the player's kart took.</summary>
    public int HitsTaken { get; init; }
    /// <summary>Coin pick-ups the player's kart took.</summary>
    public int CoinsPickedUp { get; init; }
    /// <summary>The race reached its result screen (false: set-up failed or the time cap came first).</summary>
    public bool Finished { get; init; }
    public int Frames { get; init; }
    public double WallSeconds { get; init; }

    /// <summary>One JSON line; everything before "wallSeconds" depends only on the race and the seed.</summary>
    public string ToJson()
    {
        var c = CultureInfo.InvariantCulture;
        var b = new StringBuilder(200);
        b.Append("{\"level\":\"").Append(Level).Append("\",\"mode\":\"").Append(Mode).Append('"');
        b.Append(",\"laps\":").Append(Laps.ToString(c));
        b.Append(",\"raceTime\":").Append(RaceTime.ToString("0.00", c));
        b.Append(",\"place\":").Append(Place.ToString(c));
        b.Append(",\"coins\":").Append(Coins.ToString(c));
        b.Append(",\"win\":").Append(Win ? "true" : "false");
        b.Append(",\"propsUsed\":").Append(PropsUsed.ToString(c));
        b.Append(",\"hitsTaken\":").Append(HitsTaken.ToString(c));
        b.Append(",\"coinsPickedUp\":").Append(CoinsPickedUp.ToString(c));
        b.Append(",\"finished\":").Append(Finished ? "true" : "false");
        b.Append(",\"frames\":").Append(Frames.ToString(c));
        b.Append(",\"wallSeconds\":").Append(WallSeconds.ToString("0.000", c)).Append('}');
        return b.ToString();
    }
}
