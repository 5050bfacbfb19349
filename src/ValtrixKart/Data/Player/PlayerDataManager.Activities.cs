/*
 * Gives typed access to named entries of the player data. Getters go through Read with a
 * StoredForm that selects the conversion, and setters through SetProperty or SetFloat, so the key
 * and form of a pair must be changed together. Dates are written as round-trip text from the game
 * clock and returned as plain text, leaving the parsing to the caller.
 */
using System.Globalization;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine;

namespace ValtrixKart.Data.Player;

/// <summary>Stamina recovery and the counters, dates and amounts of the prize activities.</summary>
public sealed partial class PlayerDataManager
{
    /// <summary>The one date-time text form of the save: round-trip local time, read back by <see cref="ParseDateTime"/>.</summary>
    public static string FormatDateTime(DateTime time) => time.ToString("O", CultureInfo.InvariantCulture);

    /// <summary>
    /// The strict reader: a text that is no date throws FormatException. RoundtripKind keeps the
    /// local or UTC kind that the "O" form carries.
    /// </summary>
    public static DateTime ParseDateTime(string text) =>
        DateTime.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);

    /// <summary>
    /// Reads a stored date leniently: the round-trip form, else any invariant form, else the machine's own
    /// (older saves); false for an empty or unreadable text, which callers treat as "never".
    /// </summary>
    public static bool TryParseDateTime(string? text, out DateTime time)
    {
        time = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        // The order settles ambiguous texts: "03/04/2026" is read as March 4 even on a day-first
        // machine. "25/12/2026" fails the invariant try, having no month 25, and succeeds only if
        // the machine's culture puts the day first.
        return DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out time)
            || DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out time);
    }

    public long GetStrengthRecoverLT() => Read("StrengthRecoverLT", StoredForm.TicksText);
    /// <summary>
    /// Tick values are stored as text and counters as numbers, matching TicksText and IntText in
    /// the getters.
    /// </summary>
    public void SetStrengthRecoverLT(long time) => SetProperty("StrengthRecoverLT", TextValue.Of(time));

    public int GetUseTurnplateTime() => Read("UseTurnplateTime", StoredForm.IntText);
    public void SetUseTurnplateTime(int useTimes) => SetProperty("UseTurnplateTime", useTimes);
    public string GetLastTurnplateDate() => Read("LastTurnplateDate", StoredForm.Text);
    public void SetLastTurnplateDate() => SetProperty("LastTurnplateDate", FormatDateTime(Runtime.Clock.Now));
    /// <summary>
    /// The key differs from the method name; changing it would leave existing saved values unread.
    /// The smash pair below does likewise.
    /// </summary>
    public long GetLastTurnplateRecoverLT() => Read("TurnplateRecoverTick", StoredForm.TicksText);
    public void SetLastTurnplateRecoverLT(long ticks) => SetProperty("TurnplateRecoverTick", TextValue.Of(ticks));

    public int GetUseSmashTime() => Read("UseSmashTime", StoredForm.IntText);
    public void SetUseSmashTime(int useTimes) => SetProperty("UseSmashTime", useTimes);
    public string GetLastSmashDate() => Read("LastSmashDate", StoredForm.Text);
    public void SetLastSmashDate() => SetProperty("LastSmashDate", FormatDateTime(Runtime.Clock.Now));
    public long GetLastSmashRecoverLT() => Read("SmashRecoverTick", StoredForm.TicksText);
    public void SetLastSmashRecoverLT(long ticks) => SetProperty("SmashRecoverTick", TextValue.Of(ticks));

    public float GetHuaFeiAmount() => Read("HuaFeiAmount", StoredForm.FloatText);
    public void SetHuaFeiAmount(float huaFei) => SetFloat("HuaFeiAmount", huaFei);
    public float GetHistoricHuaFeiAmount() => Read("HistoricHuaFeiAmount", StoredForm.FloatText);
    public void SetHistoricHuaFeiAmount(float huaFei) => SetFloat("HistoricHuaFeiAmount", huaFei);

    public string GetPhoneNumber() => Read("PhoneNumber", StoredForm.Text);
    public void SetPhoneNumber(string num) => SetProperty("PhoneNumber", num);
    /// <summary>
    /// Can return null, unlike the other date getters, and the setter accepts null too.
    /// </summary>
    public string? GetLastActivityNoticeDate() => Read("LastActivityNoticeDate", StoredForm.TextOrNull);
    public void SetLastActivityNoticeDate(string? date) => SetProperty("LastActivityNoticeDate", date);
}
