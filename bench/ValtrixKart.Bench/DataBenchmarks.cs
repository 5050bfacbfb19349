/*
 * Measures the game's data layer: reading tables and documents from a cold cache, typed table
 * reads, a save, and JSON in both directions. Setup starts a headless host on a temporary data
 * folder and prepares the JSON inputs once, so building them is not timed. The benchmarks return
 * their sums and results so that the work cannot be optimised away.
 */
using JsonMap = System.Collections.Generic.OrderedDictionary<string, object?>;
using BenchmarkDotNet.Attributes;
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Tables;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Hosting;

namespace ValtrixKart.Bench;

/// <summary>Loading every table and document, a race step's table reads, one save, and the JSON codec on a 100 kB document.</summary>
[MemoryDiagnoser]
public class DataBenchmarks
{
    private HeadlessHost? host;
    private string dataDir = "";
    private string document = "";
    private object? parsed;

    [GlobalSetup]
    public void Setup()
    {
        dataDir = Directory.CreateTempSubdirectory("vk-bench").FullName;
        host = new HeadlessHost(new EngineOptions { Seed = 1, DataDir = dataDir });
        var map = new JsonMap();
        // Entries are added until the serialised text reaches 100,000 characters; the length is in
        // characters, not bytes.
        for (var i = 0; map.Count == 0 || JsonCodec.Serialize(map).Length < 100_000; i++)
            map["key" + i] = new JsonMap { ["n"] = i, ["f"] = i / 3f, ["t"] = "值" + i, ["l"] = new List<object?> { true, null, i } };
        document = JsonCodec.Serialize(map);
        // Parsed back from the text, so the serialising benchmark works on the value types the
        // codec itself produces.
        parsed = JsonCodec.Deserialize(document);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host?.Dispose();
        Directory.Delete(dataDir, true);
    }

    /// <summary>Every table and document present in the resources, from a cold cache.</summary>
    [Benchmark]
    public int LoadAllTablesAndDocuments()
    {
        // Both resets belong to the measured work: without them, later calls would find singletons
        // and resources left by the one before.
        SingletonRegistry.ResetAll();
        Runtime.Resources.ClearCache();
        // The total mixes a level number with row and key counts; it is only a result to return,
        // not a meaningful count.
        var rows = PlayerDataManager.Instance.GetSelectedLevel();
        foreach (var path in Runtime.Resources.List("Data"))
        {
            var text = Runtime.Resources.LoadText(path)!;
            // The skip comes after the load, so this text's reading is timed but its parsing here
            // is not.
            if (path.EndsWith("PlayerData", StringComparison.Ordinal)) continue;
            // A leading brace marks a JSON document; any other text is read as a table.
            if (text.TrimStart().StartsWith('{')) rows += JsonCodec.Deserialize(text) is JsonMap m ? m.Count : 0;
            else
            {
                var table = new ConfigTable();
                table.InitData(path);
                rows += table.GetDataRow();
            }
        }
        return rows;
    }

    /// <summary>What a race step asks the tables: typed rows, read once, so no parsing and no allocation.</summary>
    [Benchmark]
    public float RaceStepTableReads()
    {
        var sum = 0f;
        for (var level = 1; level <= 10; level++)
        {
            // Only this line depends on the level; the next two repeat the same ids, giving 60
            // reads per call.
            sum += GameLevelConfig.Instance.GetCircleCount(level) + GameLevelConfig.Instance.GetUseTime(level);
            sum += ModelConfig.Instance.GetRunSpeed(101) + ModelConfig.Instance.Row(201).Acceleration;
            sum += PropConfig.Instance.GetAddCoin(1) + PropConfig.Instance.Row(14).SkillTime;
        }
        return sum;
    }

    [Benchmark]
    public void SaveData() => PlayerDataManager.Instance.SaveData();

    [Benchmark]
    public object? Deserialize100kB() => JsonCodec.Deserialize(document);

    [Benchmark]
    public string Serialize100kB() => JsonCodec.Serialize(parsed);
}
