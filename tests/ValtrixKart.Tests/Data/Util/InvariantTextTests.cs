/*
 * Runs the number and date code under a culture whose separators and minus sign differ from the
 * invariant ones, so a parse or format that forgets to name a culture fails here.
 * UnderCommaCulture wraps each test body and puts the former cultures back. The first test checks
 * the codec and text helpers directly, and the second sends values through the player's save file
 * and a fresh PlayerDataManager.
 */
using System.Globalization;
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine;

namespace ValtrixKart.Tests.Data.Util;

/// <summary>Numbers and dates keep one text form whatever the machine's language settings.</summary>
public class InvariantTextTests
{
    // A culture that differs from the invariant one in everything a careless parse or format would pick up.
    private static CultureInfo CommaCulture()
    {
        // InvariantCulture itself is read-only, so the changes go to a clone.
        var c = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        c.NumberFormat.NumberDecimalSeparator = ",";
        c.NumberFormat.NumberGroupSeparator = ".";
        c.NumberFormat.NegativeSign = "\u2212";
        c.DateTimeFormat.DateSeparator = ".";
        c.DateTimeFormat.ShortDatePattern = "dd.MM.yyyy";
        c.DateTimeFormat.TimeSeparator = "-";
        return c;
    }

    private static void UnderCommaCulture(Action body)
    {
        var (culture, ui) = (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture);
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = CommaCulture();
        try
        {
            body();
        }
        finally
        {
            // Restored even when an assertion throws; otherwise later tests on this thread would
            // run with the comma culture.
            CultureInfo.CurrentCulture = culture;
            CultureInfo.CurrentUICulture = ui;
        }
    }

    [Fact]
    public void TheCodecAndTheTextFormsUseThePoint() => UnderCommaCulture(() =>
    {
        Assert.Equal("[0.5,-3,1E+07,-2.25]", JsonCodec.Serialize(new List<object?> { 0.5f, -3, 10_000_000f, -2.25 }));
        Assert.Equal(new List<object?> { -1.5f, -7 }, JsonCodec.Deserialize("[-1.5,-7]"));
        Assert.Equal("0.25|-1.5|100", StringUtil.AnyTypeArrayToString(new[] { 0.25f, -1.5f, 100f }, "|"));
        Assert.Equal(new[] { 0.25f, -4f }, StringUtil.StringToAnyTypeArray<float>("0.25|-4", '|'));
        Assert.Equal(-12, TextValue.ParseInt(" -12 "));
        // "0,5" is a proper decimal in the current culture and "1.000" could pass there for a
        // grouped thousand, so both must fail to show that the culture is ignored.
        Assert.Throws<FormatException>(() => TextValue.ParseFloat("0,5"));
        Assert.Throws<FormatException>(() => TextValue.ParseInt("1.000"));
    });

    [Fact]
    public void SavedNumbersAndDatesReadBackAfterAReload() => UnderCommaCulture(() =>
    {
        using var host = new GameTestHost();
        var data = PlayerDataManager.Instance;
        // The 125 milliseconds make the date comparison below catch a text form that stops at
        // whole seconds.
        var now = new DateTime(2026, 11, 30, 23, 59, 58, 125, DateTimeKind.Local);
        Runtime.Clock.Set(now);
        data.SetSoundVolume(0.35f);
        data.SetHuaFeiAmount(-2.5f);
        data.SetAchievementCurrentNum(new[] { 1.5f, 0.125f });
        data.SetLastSmashDate();
        // Negated so that a long with a minus sign also goes through the file.
        data.SetLastSmashRecoverLT(-now.Ticks);
        data.SaveData();
        var text = File.ReadAllText(host.DataFile("PlayerData"));
        Assert.Contains("\"SoundVolume\":0.35", text);
        Assert.Contains("\"CurrentNum\":\"1.5|0.125\"", text);
        // Drops the live manager, so the next Instance has to read the file instead of answering
        // from memory.
        SingletonRegistry.ResetAll();
        data = PlayerDataManager.Instance;
        Assert.Equal(0.35f, data.GetSoundVolume());
        Assert.Equal(-2.5f, data.GetHuaFeiAmount());
        Assert.Equal(new[] { 1.5f, 0.125f }, data.GetAchievementCurrentNum());
        Assert.Equal(now, PlayerDataManager.ParseDateTime(data.GetLastSmashDate()));
        Assert.Equal(-now.Ticks, data.GetLastSmashRecoverLT());
    });
}
