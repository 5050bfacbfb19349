/*
 * Declares the command line's options, checks them and turns a valid line into a LaunchOptions for
 * the run delegate given to Build. Custom parsers convert single values, validators on the options
 * check their form, and CheckCombinations looks at options that depend on each other. Each refusal
 * is added as an error to the parse result, and with an error there the action, and so the run, is
 * not invoked. The mapping in the action can therefore rely on what the validators let through.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Util;
using ValtrixKart.Race.Flow;

namespace ValtrixKart.Desktop;

/// <summary>The options the program understands; each maps onto one member of <see cref="LaunchOptions"/>.</summary>
public static class CommandLineDefinition
{
    private static readonly Option<bool> Headless = new("--headless") { Description = "Run without a window on a simulated clock." };
    private static readonly Option<string?> DataDir = new("--data-dir") { Description = "Folder for the save and every other file the game writes." };
    /// <summary>
    /// The whole int range is allowed, negative seeds too, so only text that is no int is refused.
    /// Without the option the value stays null, which is distinct from a seed of 0.
    /// </summary>
    private static readonly Option<int?> Seed = new("--seed")
    {
        Description = "Seed of the game's random source.",
        CustomParser = r => WholeNumber(r, "--seed takes a whole number", int.MinValue),
    };
    private static readonly Option<bool> Dev = new("--dev") { Description = "Development mode: the log is written to standard error." };
    private static readonly Option<int?> Frames = new("--frames")
    {
        Description = "Headless: exit after this many frames (a race prints its line then).",
        CustomParser = r => WholeNumber(r, "--frames takes a number of frames, 0 or more", 0),
    };
    private static readonly Option<DeviceQualityLevel?> Quality = new("--quality")
    {
        Description = "Force the device quality class: High, Middle or Low.",
        CustomParser = StrictQuality,
    };
    private static readonly Option<string[]> PlatformOption = new("--platform")
    {
        Description = "A message to the platform settings, NAME=VALUE (repeatable), e.g. SetPayVersionType=3.",
        AllowMultipleArgumentsPerToken = false,
    };
    /// <summary>
    /// The arity of exactly two makes the parser take the seconds and the file name together, as in
    /// "--screenshot-after 5 shot.png", and values[0] and values[1] are then those two in that
    /// order.
    /// </summary>
    private static readonly Option<string[]> ScreenshotAfter = new("--screenshot-after")
    {
        Description = "Window: save a PNG of the window to FILE after SECONDS of game time, then exit.",
        HelpName = "SECONDS FILE",
        Arity = new ArgumentArity(2, 2),
        AllowMultipleArgumentsPerToken = true,
    };

    private static readonly Option<string?> Race = new("--race")
    {
        Description = "Go straight into a race: a level from 1 to 40, or endless.",
        HelpName = "LEVEL",
    };
    private static readonly Option<bool> Autoplay = new("--autoplay") { Description = "The computer drives the player's kart (with --race)." };

    public static RootCommand Build(Func<LaunchOptions, int> run)
    {
        var root = new RootCommand("Valtrix Kart, a kart racer.") { Headless, DataDir, Seed, Dev, Frames, Quality, PlatformOption, ScreenshotAfter, Race, Autoplay };
        Race.Validators.Add(r =>
        {
            if (RaceChoice.Parse(r.GetValueOrDefault<string?>()) == null) r.AddError("--race takes a level from 1 to 40 or endless.");
        });
        PlatformOption.Validators.Add(r =>
        {
            // An index of 0 is refused along with -1, so the name cannot be empty: "=3" and "abc"
            // fail, while "abc=" passes with an empty value.
            foreach (var m in r.GetValueOrDefault<string[]>() ?? Array.Empty<string>())
                if (m.IndexOf('=') <= 0) r.AddError($"--platform takes NAME=VALUE, not '{m}'.");
        });
        ScreenshotAfter.Validators.Add(r =>
        {
            var values = r.GetValueOrDefault<string[]>();
            // Only the seconds are checked here; a wrong number of values is left to the option's
            // arity.
            if (values is { Length: 2 } && ParseSeconds(values[0]) == null) r.AddError("--screenshot-after needs a number of seconds (0 or more) before the file name.");
        });
        root.Validators.Add(CheckCombinations);
        // The validators have already refused bad text by now, so a null race or null seconds here
        // means that the option was not given.
        root.SetAction(parse => run(new LaunchOptions
        {
            Headless = parse.GetValue(Headless),
            DataDir = parse.GetValue(DataDir),
            Seed = parse.GetValue(Seed),
            Dev = parse.GetValue(Dev),
            Frames = parse.GetValue(Frames),
            Quality = parse.GetValue(Quality),
            PlatformMessages = SplitMessages(parse.GetValue(PlatformOption)),
            ScreenshotAfter = parse.GetValue(ScreenshotAfter) is { Length: 2 } shot ? ParseSeconds(shot[0]) : null,
            ScreenshotFile = parse.GetValue(ScreenshotAfter) is { Length: 2 } file ? file[1] : null,
            Race = RaceChoice.Parse(parse.GetValue(Race)),
            Autoplay = parse.GetValue(Autoplay),
        }));
        return root;
    }

    // Options that only mean something with another one are refused without it, rather than left to do nothing.
    private static void CheckCombinations(CommandResult result)
    {
        // The options with values are tested with GetResult, which tells whether they were on the
        // line, not what they hold. So "--frames 0" still counts as given, and "--race 99
        // --autoplay" is refused for its level without a second complaint about a missing race.
        var headless = result.GetValue(Headless);
        if (result.GetValue(Autoplay) && result.GetResult(Race) == null)
            result.AddError("--autoplay drives the player's kart in a race: give --race LEVEL with it.");
        if (result.GetResult(Frames) != null && !headless)
            result.AddError("--frames counts the frames of a headless run: give --headless with it.");
        if (result.GetResult(ScreenshotAfter) != null && headless)
            result.AddError("--screenshot-after takes a picture of the window: leave out --headless.");
    }

    // A whole number in the invariant form, with a message a player can read (not the parser's type name).
    private static int? WholeNumber(ArgumentResult result, string expected, int least)
    {
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        // Only a leading sign is allowed, so "1,000", "2.0" and text with spaces around it fail,
        // as does a number too large for an int.
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) && n >= least) return n;
        result.AddError($"{expected}, not '{text}'.");
        // The null only fills the return value; the error added above is what stops the run.
        return null;
    }

    // A class by its exact name or number only: "high", "5" or "High, Low" would slip through a lenient parse.
    private static DeviceQualityLevel? StrictQuality(ArgumentResult result)
    {
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        try
        {
            // EnumText signals a bad name by throwing; its message becomes a parse error here, so
            // the player sees it as a mistake on the command line and no crash report is written.
            return EnumText.Parse<DeviceQualityLevel>(text);
        }
        catch (FormatException e)
        {
            result.AddError(e.Message);
            return null;
        }
    }

    private static KeyValuePair<string, string>[] SplitMessages(string[]? messages) =>
        Array.ConvertAll(messages ?? Array.Empty<string>(), m =>
        {
            // Splits at the first equals sign, so later ones stay in the value: "A=b=c" gives "A"
            // and "b=c". The validator on --platform guarantees that there is one; without it the
            // slice up to -1 would throw.
            var at = m.IndexOf('=');
            return new KeyValuePair<string, string>(m[..at], m[(at + 1)..]);
        });

    /// <summary>
    /// Used by the validator and again by the mapping, so both accept the same text. The point is
    /// the decimal sign whatever the system's language: "2.5" and "1e2" pass, "2,5" does not. NaN
    /// fails the comparison with 0, and infinity needs the separate finite test.
    /// </summary>
    private static float? ParseSeconds(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s >= 0f && float.IsFinite(s) ? s : null;
}
