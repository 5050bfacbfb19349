using System.Diagnostics;
using System.Text;
using System.Text.Json.Nodes;
using ValtrixKart.Activities.Prizes;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine.Content;
using ValtrixKart.Platform;
using ValtrixKart.Services;
using Xunit.Abstractions;

namespace ValtrixKart.Tests.Fuzz;

/// <summary>
/// Seeded damage to every file the game reads from the data folder and to every resource table, each copy
/// started headless to the menu and into a race in a bounded number of frames. No case may crash, hang or
/// leave a component failing; a data-folder file its reader cannot read is kept aside whole, and a data-folder
/// file never stops the game; a damaged table may stop the start only with a message that names it.
///
/// The normal run plays a fixed seed and a bounded count. A soak plays more from the command line:
///   VK_FUZZ_CASES=2000 VK_FUZZ_SEED=7 dotnet test tests/ValtrixKart.Tests --filter "FullyQualifiedName~DataFuzzTests"
/// A failing case is named with its seed and number; VK_FUZZ_FIRST=N starts the run at case N to replay it.
/// </summary>
public class DataFuzzTests(ITestOutputHelper output)
{
    private const int DefaultCases = 300;
    private const int DefaultSeed = 25;
    private const int MaxFaultsShown = 20;
    // Far above what one start to a race takes; a case still running then is a hang.
    private static readonly TimeSpan HangAfter = TimeSpan.FromSeconds(60);

    /// <summary>A file the game reads: where it lies, its undamaged bytes, and whether its reader could read some bytes.</summary>
    private sealed record Target(string Name, bool InDataFolder, byte[] Bytes, Func<byte[], bool>? Readable = null);

    [Fact]
    public void DamagedDataFilesAndTablesNeverCrashHangOrFailAComponent()
    {
        var cases = Setting("VK_FUZZ_CASES", DefaultCases);
        var seed = Setting("VK_FUZZ_SEED", DefaultSeed);
        var first = Setting("VK_FUZZ_FIRST", 0);
        var targets = Targets();
        var tally = new Tally();
        var faults = tally.Faults;
        var wall = Stopwatch.StartNew();
        var cpu = Process.GetCurrentProcess().TotalProcessorTime;
        for (var i = first; i < first + cases && faults.Count < MaxFaultsShown; i++)
        {
            var random = new Random(HashCode.Combine(seed, i));
            var target = targets[random.Next(targets.Count)];
            var (kind, apply) = Mutator.Kinds[random.Next(Mutator.Kinds.Count)];
            var bytes = apply(random, target.Bytes);
            var name = $"case {i} (seed {seed}): {kind} in {target.Name}";
            if (!RunBounded(() => Check(target, bytes, name, tally), out var thrown))
            {
                tally.Hangs++;
                faults.Add($"{name}: hung (still running after {HangAfter.TotalSeconds} s)");
                break;
            }
            if (thrown != null) faults.Add($"{name}: the check threw {thrown}");
        }
        var spent = Process.GetCurrentProcess().TotalProcessorTime - cpu;
        output.WriteLine($"{cases} cases from {first}, seed {seed}: {tally.Crashes} crashes, {tally.Hangs} hangs, " +
                         $"{tally.Failures} component failures, {faults.Count} faults in all; {tally.Refusals} starts stopped by a table, " +
                         $"{tally.KeptAside} files kept aside; {wall.Elapsed.TotalSeconds:F0} s wall, {spent.TotalSeconds:F0} s CPU");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static void Check(Target target, byte[] bytes, string name, Tally tally)
    {
        var faults = tally.Faults;
        var resources = target.InDataFolder ? new Dictionary<string, byte[]>() : new Dictionary<string, byte[]> { [target.Name] = bytes };
        var data = target.InDataFolder ? new Dictionary<string, byte[]> { [target.Name] = bytes } : null;
        var keptAside = false;
        var outcome = StartProbe.MenuThenRace(() => new GameTestHost(drawsNothing: true, resources, data), host =>
        {
            if (!target.InDataFolder) return;
            // The exchange document is read on first use; ask for it as its dialog would.
            if (target.Name == ExchangeActivityData.DataFileName) _ = ExchangeActivityData.Instance.GetItemList();
            var aside = Directory.GetFiles(host.DataDir, target.Name + ".broken-*");
            keptAside = aside.Length == 1 && File.ReadAllBytes(aside[0]).AsSpan().SequenceEqual(bytes);
        });
        foreach (var failure in outcome.Failures)
        {
            if (failure.StartsWith(StartProbe.FrameThrew, StringComparison.Ordinal)) tally.Crashes++;
            else tally.Failures++;
            faults.Add($"{name}: {failure}");
        }
        if (keptAside) tally.KeptAside++;
        if (outcome.Refusal != null)
        {
            // A table refused names itself, or the table whose rows name what the damaged one lost.
            if (target.InDataFolder || !outcome.Refusal.StartsWith("Data/", StringComparison.Ordinal))
            {
                tally.Crashes++;
                faults.Add($"{name}: the start stopped: {outcome.Refusal}");
            }
            else
            {
                tally.Refusals++;
            }
            return;
        }
        if (!outcome.ReachedMenu || !outcome.ReachedRace)
            faults.Add($"{name}: reached {(outcome.ReachedMenu ? "the menu but no race" : "no menu")} in the frames allowed");
        if (target.Readable != null && !target.Readable(bytes) && !keptAside)
            faults.Add($"{name}: unreadable, and not kept aside whole");
    }

    /// <summary>What the cases did, by kind, and every fault found.</summary>
    private sealed class Tally
    {
        public List<string> Faults { get; } = [];
        public int Crashes { get; set; }
        public int Hangs { get; set; }
        public int Failures { get; set; }
        public int Refusals { get; set; }
        public int KeptAside { get; set; }
    }

    // The case runs on a thread of its own, so that one stuck in a loop is reported instead of stalling the run.
    private static bool RunBounded(Action check, out Exception? thrown)
    {
        Exception? caught = null;
        var thread = new Thread(() =>
        {
            try { check(); }
            catch (Exception e) { caught = e; }
        }, 16 * 1024 * 1024) { IsBackground = true };
        thread.Start();
        var finished = thread.Join(HangAfter);
        thrown = caught;
        return finished;
    }

    private static List<Target> Targets()
    {
        var targets = new List<Target>
        {
            Game("PlayerData", Resource("Data/PlayerData.json"), firstLine: true),
            Game("LiBaoBai", Resource("Data/PayVersionData/LiBaoBai.json"), firstLine: true),
            Game(ExchangeActivityData.DataFileName, Resource("Data/ExchangeActivityData.json"), firstLine: true),
            Game(PlatformMessages.FileName, Encoding.UTF8.GetBytes(JsonCodec.Serialize(DesktopMessages())), firstLine: false),
            new(PreferenceStore.FileName, true, Encoding.UTF8.GetBytes("{\"DataPath\":\"/tmp/x\",\"CHECKED_STs\":1,\"Volume\":0.5}"),
                bytes => Parses(() => JsonNode.Parse(Encoding.UTF8.GetString(bytes)) is JsonObject)),
            new(ServiceSettings.FileName, true,
                Encoding.UTF8.GetBytes("{\"LeaderboardUrl\":\"\",\"MoreGamesLinks\":[\"\",\"\"],\"RequestTimeoutSeconds\":10}"),
                bytes => Parses(() => System.Text.Json.JsonDocument.Parse(Encoding.UTF8.GetString(bytes)) != null)),
        };
        foreach (var file in Directory.GetFiles(Path.Combine(GameTestHost.GameResources, "Data"), "*.csv", SearchOption.AllDirectories))
        {
            var path = Path.GetRelativePath(GameTestHost.GameResources, file).Replace('\\', '/');
            targets.Add(new Target(path, false, File.ReadAllBytes(file)));
        }
        return targets;
    }

    private static Target Game(string name, byte[] bytes, bool firstLine) => new(name, true, bytes, b =>
    {
        var text = Encoding.UTF8.GetString(b);
        if (firstLine) text = new StringReader(text).ReadLine() ?? "";
        return Parses(() => JsonCodec.Deserialize(text) is JsonMap);
    });

    private static JsonMap DesktopMessages()
    {
        var map = new JsonMap();
        foreach (var (key, value) in PlatformMessages.DesktopDefaults) map[key] = value;
        return map;
    }

    private static bool Parses(Func<bool> parse)
    {
        try { return parse(); }
        catch (Exception) { return false; }
    }

    private static byte[] Resource(string path) => File.ReadAllBytes(Path.Combine(GameTestHost.GameResources, path));

    private static int Setting(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), out var value) && value >= 0 ? value : fallback;
}
