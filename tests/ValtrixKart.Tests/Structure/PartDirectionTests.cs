/*
 * Checks the layering of the built assemblies against the tables in GameParts. The two direction
 * tests take the uses found by EmittedTypeUses, keep those that cross a part or race folder, and
 * set aside the listed exceptions. Both also fail on exceptions that no use matches, so the lists
 * must shrink along with the code. The other two tests check that Order knows the folders met in
 * those uses, and that the engine assemblies do not reference the game.
 */
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace ValtrixKart.Tests.Structure;

/// <summary>
/// Reads the built game assembly (what the compiler emitted, not the using lines) and checks which part names
/// which: no part names a type of a part above it (<see cref="GameParts"/>), and no two race folders name each
/// other both ways.
/// </summary>
public class PartDirectionTests
{
    private static readonly string GameAssembly = Path.Combine(AppContext.BaseDirectory, "ValtrixKart.dll");

    [Fact]
    public void NoPartNamesATypeOfAPartAboveIt()
    {
        // Entries of both lists are later compared by equality in the stale check, so they must be
        // exact type names; a ".*" pattern would be reported as stale.
        var listed = GameParts.AllowedUpwardUses.Concat(GameParts.NotYetMended).ToList();
        // A lower index is a lower part: Data (1) naming Services (3) is kept, Services naming
        // Data is not. Types outside the parts give null and drop out.
        var upward = EmittedTypeUses.Of(GameAssembly)
            .Where(u => GameParts.PartOf(u.User) is { } from && GameParts.PartOf(u.Used) is { } to
                && Array.IndexOf(GameParts.Order, from) < Array.IndexOf(GameParts.Order, to))
            .Select(u => (User: GameParts.Short(u.User), Used: GameParts.Short(u.Used)))
            .ToList();
        var unlisted = upward.Where(u => !GameParts.Covers(listed, u.User, u.Used)).Order().ToList();
        Assert.True(unlisted.Count == 0, "Lower parts name higher ones:\n" + string.Join("\n", unlisted.Select(u => $"{u.User} names {u.Used}")));
        // A listed use that the code no longer makes leaves the list.
        var stale = listed.SelectMany(e => e.Used.Select(used => (e.User, Used: used))).Where(e => !upward.Contains(e)).ToList();
        Assert.True(stale.Count == 0, "Listed but no longer made:\n" + string.Join("\n", stale.Select(u => $"{u.User} names {u.Used}")));
    }

    [Fact]
    public void NoTwoRaceFoldersNameEachOther()
    {
        // Keeps the listed calls as well, because the stale check below needs them.
        var across = EmittedTypeUses.Of(GameAssembly)
            .Where(u => GameParts.RaceFolderOf(u.User) is { } from && GameParts.RaceFolderOf(u.Used) is { } to && from != to)
            .ToList();
        // Listed calls are removed before pairing, so a folder pair fails only if unlisted uses
        // run in both directions.
        var byPair = across.Where(u => !GameParts.Covers(GameParts.AllowedRaceCalls, GameParts.Short(u.User), GameParts.Short(u.Used)))
            .ToLookup(u => (From: GameParts.RaceFolderOf(u.User)!, To: GameParts.RaceFolderOf(u.Used)!));
        // The ordinal comparison reports a pair once: Karts and Props is kept, Props and Karts is
        // skipped.
        var both = byPair.Select(g => g.Key).Where(k => string.CompareOrdinal(k.From, k.To) < 0 && byPair.Contains((k.To, k.From))).ToList();
        Assert.True(both.Count == 0, "Race folders that name each other:\n" + string.Join("\n", both.Select(k =>
            $"{k.From} <-> {k.To}\n  {Uses(byPair[k])}\n  {Uses(byPair[(k.To, k.From)])}")));
        // A listed call that the code no longer makes leaves the list.
        var stale = GameParts.AllowedRaceCalls.SelectMany(e => e.Used.Select(used => (e.User, Used: used)))
            .Where(e => !across.Any(u => GameParts.Covers([(e.User, [e.Used], "")], GameParts.Short(u.User), GameParts.Short(u.Used))))
            .ToList();
        // Staleness is judged for each used name, not each entry; a ".*" pattern stays live while
        // at least one use between folders matches it.
        Assert.True(stale.Count == 0, "Listed but no longer made:\n" + string.Join("\n", stale.Select(u => $"{u.User} names {u.Used}")));
    }

    [Fact]
    public void EveryGameFolderHasItsPlaceInTheOrder()
    {
        // A type directly in the ValtrixKart namespace splits into two parts and has no folder to
        // check.
        var folders = EmittedTypeUses.Of(GameAssembly).SelectMany(u => new[] { u.User, u.Used })
            .Select(name => name.Split('.')).Where(p => p[0] == "ValtrixKart" && p.Length > 2).Select(p => p[1]).Distinct();
        Assert.Empty(folders.Except(GameParts.Order));
    }

    [Fact]
    public void TheEngineNamesNoGameAssembly()
    {
        foreach (var engine in new[] { "ValtrixKart.Engine.dll", "ValtrixKart.Engine.Raylib.dll" })
        {
            using var pe = new PEReader(File.OpenRead(Path.Combine(AppContext.BaseDirectory, engine)));
            var reader = pe.GetMetadataReader();
            var references = reader.AssemblyReferences.Select(r => reader.GetString(reader.GetAssemblyReference(r).Name));
            // The second prefix lets one engine assembly reference another.
            Assert.DoesNotContain(references, r => r.StartsWith("ValtrixKart", StringComparison.Ordinal) && !r.StartsWith("ValtrixKart.Engine", StringComparison.Ordinal));
        }
    }

    private static string Uses(IEnumerable<TypeUse> uses) =>
        string.Join(", ", uses.Select(u => $"{GameParts.Short(u.User)} names {GameParts.Short(u.Used)}").Order());
}
