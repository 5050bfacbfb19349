using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Util;

namespace ValtrixKart.Platform;

/// <summary>
/// The desktop's stand-in for the messages the platform side sends at start-up: the handler names and
/// arguments of "platform.json" in the data folder (written with the desktop's values on first start),
/// then those given on the command line, which win. A member's text, number or boolean is its argument.
/// </summary>
public static class PlatformMessages
{
    public const string FileName = "platform.json";

    /// <summary>The run-scoped switches of a desktop: its activities are on, it has no store pages to show.</summary>
    public static readonly IReadOnlyList<KeyValuePair<string, string>> DesktopDefaults = new KeyValuePair<string, string>[]
    {
        new("SetShowMoreGame", "false"),
        new("SetShowAboutInfo", "false"),
        new("SetOpenActivity", "true"),
        new("SetOpenExchangeActivity", "true"),
        new("SetOpenSmashEgg", "true"),
        new("SetOpenLuckyNumbersActivity", "true"),
        new("SetOpenClearanceRedPaper", "true"),
        new("SetOpenGamePlayingActivity", "true"),
        new("SetOpenCommonGiftType", "true"),
        // The month card is the carrier ZuduZodo's offer; a desktop player meets it too.
        new("SetPlatformType", "2"),
    };

    /// <summary>Delivers the file's messages in order, then the command line's.</summary>
    public static void Deliver(PlatformSetting target, IEnumerable<KeyValuePair<string, string>> commandLine)
    {
        foreach (var (name, argument) in ReadFile()) target.ReceiveMessage(name, argument);
        foreach (var (name, argument) in commandLine) target.ReceiveMessage(name, argument);
    }

    /// <summary>A member's value as the handler's text: an object or array (a gift layout update) as its JSON text.</summary>
    private static string Argument(object? value) =>
        value is JsonMap or List<object?> ? JsonCodec.Serialize(value) : TextValue.OfJson(value);

    private static List<KeyValuePair<string, string>> ReadFile()
    {
        if (FileHelper.ReadJsonObject(FileName, false) is { } map)
        {
            var messages = new List<KeyValuePair<string, string>>();
            foreach (var (name, value) in map) messages.Add(new(name, Argument(value)));
            return messages;
        }
        var defaults = new JsonMap();
        foreach (var (name, argument) in DesktopDefaults) defaults[name] = argument;
        FileHelper.createORwriteFile(FileName, JsonCodec.Serialize(defaults));
        return new List<KeyValuePair<string, string>>(DesktopDefaults);
    }
}
