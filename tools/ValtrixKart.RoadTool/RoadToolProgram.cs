/*
 * Runs one command per start, chosen by the first argument: a console report, top-view pictures of
 * roads, the item-group table or a sprite sheet. A headless host is created before the command
 * runs, over a data folder unique to this run, and that folder is deleted when the command ends or
 * throws. The exit code is 0 after a completed command and 1 when the command is missing or
 * unknown.
 */
using System.Globalization;
using ValtrixKart.Data.Tables;
using ValtrixKart.Engine.Hosting;
using ValtrixKart.Race.Road;

namespace ValtrixKart.RoadTool;

/// <summary>Road authoring tool: surveys the roads, draws them with a lap of items, writes the item-group table.</summary>
public static class RoadToolProgram
{
    public static int Main(string[] args)
    {
        if (args.Length == 0)
        {
            Console.WriteLine("usage: report | render OUTDIR [ROAD LEVEL] | groups FILE | sprites FILE [PART ...]    (--resources DIR reads another resource folder)");
            return 1;
        }
        var resources = OptionValue(args, "--resources");
        var dataDir = Path.Combine(Path.GetTempPath(), "vk-roadtool", Guid.NewGuid().ToString("N"));
        using var host = new HeadlessHost(new EngineOptions { DataDir = dataDir, ResourcesRoot = resources });
        try
        {
            switch (args[0])
            {
                case "report":
                    Console.WriteLine(RoadReportTable.Text());
                    return 0;
                case "render":
                    Directory.CreateDirectory(args[1]);
                    // Null makes RoadsWithLevels walk the whole road table; there, a road that no
                    // level uses comes with level 0.
                    foreach (var (road, level) in RoadReportTable.RoadsWithLevels(args.Length > 3 ? (int.Parse(args[2], CultureInfo.InvariantCulture), int.Parse(args[3], CultureInfo.InvariantCulture)) : null))
                    {
                        var path = RoadPath.FromRoadTable(road);
                        // Passing the path's length stops the layout after one lap. A null group
                        // list becomes an empty one, for which Lay returns no items, so the road
                        // is drawn bare.
                        var items = LapLayout.Lay(GameLevelConfig.Instance.GetGroupIDList(level) ?? Array.Empty<string>(), path.Length);
                        var file = Path.Combine(args[1], $"road{road}-level{level}.png");
                        File.WriteAllBytes(file, TopViewRenderer.Render(path, items).ToPng());
                        Console.WriteLine($"{file}: {items.Count} items");
                    }
                    return 0;
                case "groups":
                    File.WriteAllText(args[1], ItemGroupWriter.Table(ItemGroupCatalogue.All()));
                    Console.WriteLine($"{args[1]}: {ItemGroupCatalogue.All().Count} groups");
                    return 0;
                case "sprites":
                    // The option and its value are filtered out by their text, wherever they stand
                    // after the file name; an empty list selects every sprite.
                    File.WriteAllBytes(args[1], SpriteSheet.Render(args.Skip(2).Where(a => a != "--resources" && a != resources).ToList()).ToPng());
                    Console.WriteLine(args[1]);
                    return 0;
                default:
                    Console.Error.WriteLine("unknown command " + args[0]);
                    return 1;
            }
        }
        finally
        {
            // DirectoryNotFoundException is an IOException, so a folder that was never created is
            // ignored too.
            try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
        }
    }

    private static string? OptionValue(string[] args, string name)
    {
        // Gives null when the name is absent or is the last argument, with no value after it.
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}
