/*
 * Crosses a table of readers with a table of damaged byte sequences in one theory, so a new reader
 * or a new kind of damage needs only one entry. Cases hands out pairs of keys, and the test looks
 * both entries up again. It writes the bytes into a fresh host's data folder, lets the reader meet
 * them, and then checks the folder, the log and the reader's answers, in that order.
 */
using System.Text;
using ValtrixKart.Activities.Prizes;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Engine.Content;
using ValtrixKart.Platform;
using ValtrixKart.Services;

namespace ValtrixKart.Tests.Data.Files;

/// <summary>
/// Every reader of a file in the data folder meets the same damaged texts: each is kept aside whole, logged,
/// and the reader goes on with its defaults.
/// </summary>
public class DataFileReaderTests
{
    /// <summary>A reader: the file it reads, how the game reads it, and a look at what it answers afterwards.</summary>
    private sealed record Reader(string FileName, Action<GameTestHost> Read, Action<GameTestHost> AnswersDefaults);

    /// <summary>
    /// Read has to be the step that first loads the file, because the test damages it just before.
    /// Two entries make their check inside Read and leave the second step empty. The prefs entry
    /// asks for the very key that the "a key twice" text holds, so a reader that let the last
    /// duplicate win would fail here.
    /// </summary>
    private static readonly Dictionary<string, Reader> Readers = new()
    {
        ["save"] = new("PlayerData", _ => Assert.NotNull(PlayerDataManager.Instance),
            _ => Assert.Equal(1000, PlayerDataManager.Instance.GetItemNum(ItemType.Coin))),
        ["prefs"] = new(PreferenceStore.FileName, host => Assert.False(new PreferenceStore(host.DataDir).HasKey("CHECKED_STs")), _ => { }),
        ["platform"] = new(PlatformMessages.FileName, _ => PlatformMessages.Deliver(PlatformSetting.Create(), []),
            host => Assert.Contains("SetOpenActivity", File.ReadAllText(host.DataFile(PlatformMessages.FileName)))),
        ["services"] = new(ServiceSettings.FileName,
            host => Assert.Equal("", ServiceSettings.Load(host.DataFile(ServiceSettings.FileName)).LeaderboardUrl), _ => { }),
        ["gift layout copy"] = new("LiBaoBai", _ => Assert.NotNull(PayVersionDataManager.Instance),
            _ => Assert.NotEmpty(PayVersionDataManager.Instance.GetGiftTitle(nameof(PayType.CharactersGift)))),
        ["exchange"] = new(ExchangeActivityData.DataFileName, _ => Assert.NotNull(ExchangeActivityData.Instance),
            _ => Assert.Equal(4, ExchangeActivityData.Instance.GetItemList().Count)),
    };

    /// <summary>
    /// The texts borrow member names from several of the files, such as Item1, CharactersGift and
    /// LeaderboardUrl, so that the damage can fall inside a member a reader looks at. A text whose
    /// names mean nothing to a reader must still be refused as a whole.
    /// </summary>
    private static readonly Dictionary<string, byte[]> DamagedTexts = new()
    {
        ["a key twice"] = Utf8("{\"CHECKED_STs\":1,\"CHECKED_STs\":1}"),
        ["a comma turned into a letter inside a member"] = Utf8("{\"CharactersGift\":{\"GiftID\":11x\"Active\":true},\"Item1\":{}}"),
        ["a word that is no value inside a member"] = Utf8("{\"Item1\":{\"IsGet\":trve},\"LeaderboardUrl\":\"\"}"),
        ["cut short"] = Utf8("{\"Item1\":{\"Price\":5,\"Na"),
        ["a list"] = Utf8("[1,2,3]"),
        ["null"] = Utf8("null"),
        ["empty"] = [],
        ["no UTF-8"] = [0xFF, 0xFE, 0x7B, 0x22, 0xC3, 0x28, 0x22, 0x3A, 0x31, 0x7D],
        ["nesting without end"] = Utf8("{\"a\":" + string.Concat(Enumerable.Repeat("[", 5000))),
        ["a number no float holds"] = Utf8("{\"Item1\":{\"Price\":1e999},\"RequestTimeoutSeconds\":1e999}"),
    };

    /// <summary>
    /// Six readers times ten texts give 60 cases. Only strings are passed, since Reader is private
    /// and cannot appear in the signature of a public member.
    /// </summary>
    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (var reader in Readers.Keys)
            foreach (var text in DamagedTexts.Keys)
                cases.Add(reader, text);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void ADamagedFileIsKeptAsideWholeAndTheDefaultsAreUsed(string reader, string text)
    {
        using var host = new GameTestHost();
        var (fileName, read, answersDefaults) = Readers[reader];
        File.WriteAllBytes(host.DataFile(fileName), DamagedTexts[text]);
        read(host);
        // Single fails when no copy was kept and also when one read left two.
        var aside = Assert.Single(Directory.GetFiles(host.DataDir, fileName + ".broken-*"));
        Assert.Equal(DamagedTexts[text], File.ReadAllBytes(aside));
        Assert.True(Engine.Diagnostics.Log.Contains("could not be used"));
        answersDefaults(host);
    }

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);
}
