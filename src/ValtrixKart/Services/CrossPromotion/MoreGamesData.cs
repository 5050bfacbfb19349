/*
 * Downloads the cross-promotion list and its icons through a chain of routines. StartTheCorouutine
 * asks for the update flag; an accepted answer leads to StartTheProcess, which has the list
 * fetched, split into pairs and one routine started for each kept icon. These routines share
 * storedTexturesNames and dataLength: the one whose icon brings the count up to dataLength writes
 * the index that MoreGamesController reads. Two saved preferences keep later runs from fetching
 * the list again.
 */
using System.Text;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Content;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Engine.Imaging;
using ValtrixKart.Engine.Routines;
using ValtrixKart.Platform;

namespace ValtrixKart.Services.CrossPromotion;

/// <summary>
/// Fetches the remote update flag and, once per installation, the link list and its icons, then writes the
/// index file. An entry is kept only when its icon's file name is plain and its link is a web address, so a
/// hostile list can neither write outside the cross-promotion folder nor make the game open anything else.
/// </summary>
public sealed class MoreGamesData : Component
{
    public const string downloadedData = "Downloaded_Data";
    public const string moreGamesVersion = "More_Games_Version";

    public string updateLink = "";
    public string fileLink = "";
    public bool Engine2017OrAbove;
    public string canStartGrabbingData = "yesYouCan";
    public readonly OrderedDictionary<string, string> LinkingDic = new();
    public readonly List<string> storedTexturesNames = new();
    private readonly List<(string Name, string Address)> icons = new();
    /// <summary>
    /// Holds the number of icons to wait for only once LinkImagenamesAndLinks has set it and turned
    /// anotherBool on.
    /// </summary>
    private int dataLength = 1000;
    private bool anotherBool;
    private bool finishedSaved;

    public static MoreGamesData? Instance => ComponentSingleton<MoreGamesData>.Instance;
    public int DataLength => dataLength;
    public bool AnotherBool => anotherBool;

    protected override void Awake()
    {
        ComponentSingleton<MoreGamesData>.SetFirst(this);
        updateLink = ServiceSettings.Current.MoreGamesUpdateUrl;
        fileLink = ServiceSettings.Current.MoreGamesListUrl;
    }

    public void StartTheCorouutine()
    {
        StartRoutine(GetUpdateStateOLD());
        Log.Info("INITIALIZATION : STARTED GRABING MORE GAMES DATA!");
    }

    private static WebGet Get(string address) => WebGet.Get(address, ServiceSettings.Current.RequestTimeoutSeconds);

    private IEnumerator<Wait> GetUpdateStateOLD()
    {
        Log.Info("Started Getting More Games Data!");
        var request = Get(updateLink);
        yield return request.Wait;
        var text = request.Error == null ? request.Text : "";
        if (text.Length == 0)
        {
            Log.Warning("Error! No Data has been downloaded");
            yield break;
        }
        Log.Info("Update State Info : " + LogExcerpt.Of(text));
        // The answer must look like "true;3": exactly true, then a whole number with no spaces.
        // With 3 already stored, 3 ends the routine and 4 goes on.
        var pieces = text.Split(';');
        if (pieces.Length < 2 || !int.TryParse(pieces[1], System.Globalization.NumberStyles.AllowLeadingSign,
                System.Globalization.CultureInfo.InvariantCulture, out var version)) yield break;
        if (pieces[0] != "true") yield break;
        if (Runtime.Prefs.HasKey(moreGamesVersion) && Runtime.Prefs.GetInt(moreGamesVersion) >= version) yield break;
        Runtime.Prefs.SetInt(moreGamesVersion, version);
        StartTheProcess();
    }

    public void StartTheProcess()
    {
        // This key outranks the version check: once it is set, a higher version is stored but the
        // list is not fetched again.
        if (Runtime.Prefs.HasKey(downloadedData)) return;
        Runtime.Prefs.SetInt(downloadedData, 1);
        // The count must start from zero, because SaveOnceAllStored compares it with dataLength.
        storedTexturesNames.Clear();
        if (!Engine2017OrAbove) StartRoutine(GetTextFileOLD());
    }

    private IEnumerator<Wait> GetTextFileOLD()
    {
        var request = Get(fileLink);
        yield return request.Wait;
        var text = request.Error == null ? request.Text : "";
        Log.Info("Downloaded Text: " + LogExcerpt.Of(text));
        if (text.Length == 0)
        {
            Log.Warning("Error! no text has been downloaded!");
            yield break;
        }
        LinkImagenamesAndLinks(text);
        TakeCareOfTheRest();
    }

    private void LinkImagenamesAndLinks(string text)
    {
        // Pairing goes by order within each kind, not by place in the text: "a.png;b.png;L1;L2"
        // pairs a.png with L1 just as "a.png;L1;b.png;L2" does. A piece with ".png" anywhere in it
        // counts as an icon.
        var pieces = text.Split(';');
        var iconPieces = pieces.Where(p => p.Contains(".png", StringComparison.Ordinal)).ToList();
        var links = pieces.Where(p => !p.Contains(".png", StringComparison.Ordinal)).ToList();
        var dropped = 0;
        for (var i = 0; i < iconPieces.Count && i < links.Count; i++)
        {
            var name = MoreGamesFiles.IconFileName(iconPieces[i]);
            if (!MoreGamesFiles.IsPlainName(name) || !PlatformKit.IsWebAddress(links[i], out _) || !PlatformKit.IsWebAddress(iconPieces[i], out _))
            {
                Log.Warning($"Cross-promotion entry {i} skipped: its icon name or an address is not acceptable.");
                dropped++;
                continue;
            }
            // A repeated name keeps one dictionary entry with the later link, but icons takes
            // both, so both downloads count towards dataLength.
            LinkingDic[name] = links[i];
            icons.Add((name, iconPieces[i]));
        }
        // Skipped entries must not be waited for: three pairs with one dropped give 2.
        dataLength = links.Count - dropped;
        anotherBool = true;
    }

    private void TakeCareOfTheRest()
    {
        if (Engine2017OrAbove) return;
        foreach (var (name, address) in icons) StartRoutine(GetTextureOLD(name, address));
    }

    private IEnumerator<Wait> GetTextureOLD(string name, string address)
    {
        var request = Get(address);
        yield return request.Wait;
        // Only a picture that decodes is kept, so the screen never meets a broken icon file.
        var error = request.Error;
        // Decoding is only a test here; the downloaded bytes themselves are what gets written.
        if (error == null && !PngDecoder.TryDecode(request.Bytes, out _, out var decodeError)) error = decodeError;
        if (error != null)
        {
            Log.Warning($"Cross-promotion icon '{name}' not saved: {error}");
            yield break;
        }
        try
        {
            // The name passed IsPlainName before it entered icons, so PathOf does not return null.
            SafeFile.WriteAllBytes(MoreGamesFiles.PathOf(name)!, request.Bytes);
        }
        catch (Exception e) when (SafeFile.IsFileError(e))
        {
            Log.Warning($"Cross-promotion icon '{name}' not saved: {e.Message}");
            yield break;
        }
        // Added only after the write has succeeded, so the count stands for icons that were really
        // saved.
        storedTexturesNames.Add(name);
        Log.Info("Got The Textures!");
        SaveOnceAllStored();
    }

    // Asked as each icon is stored, not at every physics step: the object lives through every race.
    private void SaveOnceAllStored()
    {
        if (!anotherBool || finishedSaved || dataLength == 0 || storedTexturesNames.Count != dataLength) return;
        SaveTheLinkingTextFile();
    }

    private void SaveTheLinkingTextFile()
    {
        var index = new StringBuilder();
        // Neither part can hold a ';': plain names exclude it and links were cut at it. ReadIndex
        // tells names from links by this strict alternation.
        foreach (var (name, link) in LinkingDic) index.Append(name).Append(';').Append(link).Append(';');
        var path = MoreGamesFiles.PathOf(MoreGamesFiles.IndexFileName)!;
        // Set before the write, so a write that fails is not tried again by this component.
        finishedSaved = true;
        try
        {
            SafeFile.WriteAllText(path, index.ToString());
        }
        catch (Exception e) when (SafeFile.IsFileError(e))
        {
            Log.Warning($"Cross-promotion index not saved: {e.Message}");
            return;
        }
        Log.Info("Text File Saved to : " + path);
    }
}
