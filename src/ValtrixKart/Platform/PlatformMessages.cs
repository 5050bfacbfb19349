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

    /// <summary>
    /// Delivers the file's messages in order, then the command line's. A file with a message its handler
    /// refuses is kept aside like an unreadable one, and the desktop's values are delivered and written instead.
    /// </summary>
    public static void Deliver(PlatformSetting target, IEnumerable<KeyValuePair<string, string>> commandLine)
    {
        var file = ReadFile();
        if (file != null && !DeliverAll(target, file))
        {
            FileHelper.KeepAside(FileName, "a message its handler refused");
            file = null;
        }
        if (file == null)
        {
            WriteDefaults();
            DeliverAll(target, DesktopDefaults);
        }
        DeliverAll(target, commandLine);
    }

    // Every message is delivered, whether or not one before it was refused.
    private static bool DeliverAll(PlatformSetting target, IEnumerable<KeyValuePair<string, string>> messages)
    {
        var all = true;
        foreach (var (name, argument) in messages) all &= target.ReceiveMessage(name, argument);
        return all;
    }

    /// <summary>A member's value as the handler's text: an object or array (a gift layout update) as its JSON text.</summary>
    private static string Argument(object? value) =>
        value is JsonMap or List<object?> ? JsonCodec.Serialize(value) : TextValue.OfJson(value);

    /// <summary>The file's messages; null when there is no file or it cannot be read (then kept aside).</summary>
    private static List<KeyValuePair<string, string>>? ReadFile()
    {
        if (FileHelper.ReadJsonObject(FileName, false) is not { } map) return null;
        var messages = new List<KeyValuePair<string, string>>();
        foreach (var (name, value) in map) messages.Add(new(name, Argument(value)));
        return messages;
    }

    private static void WriteDefaults()
    {
        var defaults = new JsonMap();
        foreach (var (name, argument) in DesktopDefaults) defaults[name] = argument;
        FileHelper.createORwriteFile(FileName, JsonCodec.Serialize(defaults));
    }
}
