using System.Text;
using ValtrixKart.Activities.Prizes;
using ValtrixKart.Data.Platform;
using ValtrixKart.Tests.Fuzz;

namespace ValtrixKart.Tests.Data.Files;

/// <summary>
/// Damage inside one member of the gift-layout copy or of the exchange document, which the reader once took
/// as a null member: the main menu's set-up and the hero-family dialog then failed on every start.
/// </summary>
public class DamagedMemberTests
{
    public static TheoryData<string, string, string, string> Damage => new()
    {
        // One flipped bit: the comma after the gift's id turned into a letter (0x2C to 0x6C).
        { "LiBaoBai", "\"CharactersGift\":{\"GiftID\":11,", "\"CharactersGift\":{\"GiftID\":11,", "\"CharactersGift\":{\"GiftID\":11l" },
        { "LiBaoBai", "\"CharactersGift\":{", "\"Hint1FontSize\":24", "\"Hint1FontSize\":\"24\"" },
        { "LiBaoBai", "\"NewPlayerGift\":{", "\"Content\":\"1*1000|", "\"Content\":\"1*1000||" },
        { "LiBaoBai", "\"Shop\":{", "\"Active\":", "\"Active\":\"yes\",\"x\":" },
        { "ExchangeActivityData", "\"Item1\":{", "\"IsGet\":false}", "\"IsGet\":false)" },
        { "ExchangeActivityData", "\"Item2\":{", "\"Price\":10", "\"Price\":-10" },
        { "ExchangeActivityData", "\"Item3\":{", "\"Award\":\"5*5\"", "\"Award\":\"5\"" },
        { "ExchangeActivityData", "\"Item4\":{", "\"AwardId\":4", "\"AwardId\":1" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void ACopyDamagedInOneMemberIsKeptAsideAndTheMenuAndARaceStart(string file, string member, string from, string to)
    {
        var damaged = Damaged(file, member, from, to);
        var outcome = StartProbe.MenuThenRace(() =>
        {
            var host = new GameTestHost(drawsNothing: true, new Dictionary<string, byte[]>());
            File.WriteAllBytes(host.DataFile(file), damaged);
            return host;
        }, host =>
        {
            // The exchange document is read when the exchange is first asked for.
            Assert.NotEmpty(PayVersionDataManager.Instance.GetGiftTitle(nameof(PayType.CharactersGift)));
            Assert.Equal(4, ExchangeActivityData.Instance.GetItemList().Count);
            Assert.Equal(damaged, File.ReadAllBytes(Assert.Single(Directory.GetFiles(host.DataDir, file + ".broken-*"))));
        });
        Assert.Empty(outcome.Failures);
        Assert.True(outcome.ReachedMenu && outcome.ReachedRace);
    }

    /// <summary>The shipped document as the game writes its copy, with the text after the member's start replaced once.</summary>
    private static byte[] Damaged(string file, string member, string from, string to)
    {
        var folder = file == ExchangeActivityData.DataFileName ? "Data/" : PayVersionDataManager.ResourceFolder;
        var text = File.ReadAllText(Path.Combine(GameTestHost.GameResources, folder + file + ".json")).TrimEnd('\r', '\n');
        var at = text.IndexOf(from, text.IndexOf(member, StringComparison.Ordinal), StringComparison.Ordinal);
        Assert.True(at >= 0, $"{file} has no {from} after {member}");
        return Encoding.UTF8.GetBytes(text[..at] + to + text[(at + from.Length)..] + "\n");
    }
}
