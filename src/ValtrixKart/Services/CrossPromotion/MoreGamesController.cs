/*
 * Gives the spots of the cross-promotion screen their links in two passes. Start runs
 * StartTheProcess, which first writes the built-in links taken in Awake; then ReadIndex loads the
 * saved index into two parallel lists and HandleData overwrites spots from them. An unreadable or
 * uneven index leaves the built-in links standing. The remaining methods switch between this
 * screen and the main interface, load the menu or open a link.
 */
using ValtrixKart.Data.Util;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Platform;

namespace ValtrixKart.Services.CrossPromotion;

/// <summary>
/// Fills the cross-promotion spots: the built-in links first, then the downloaded entries of the index file
/// once it exists (drawn at random when there are more entries than spots). It lives on the screen it fills
/// and fills it when the screen is first shown.
/// </summary>
public sealed class MoreGamesController : Component
{
    public MoreGamesSpot[] moreGamesSpots = [];
    public IReadOnlyList<string> initialLinks = [];
    public readonly List<string> gameLinks = new();
    public readonly List<string> storedTexturesNames = new();
    public GameObject? moreGamesCanvas;
    private GameObject? actorCameraToShow;
    private GameObject? mainInterface;

    public static MoreGamesController? Instance => ComponentSingleton<MoreGamesController>.Instance;

    protected override void Awake()
    {
        if (!ComponentSingleton<MoreGamesController>.Claim(this, keepAcrossScenes: false)) return;
        initialLinks = ServiceSettings.Current.MoreGamesLinks;
        // Both references are kept because BackButtonClicked must switch on again what
        // moreGamesButtonClicked2 switched off; a null one is skipped there.
        actorCameraToShow = GameObject.Find("ActorCamera1");
        mainInterface = GameObject.Find("UICanvas");
    }

    protected override void Start() => StartTheProcess();

    /// <summary>
    /// An index past the end gives null, not an exception: with four built-in links, spots 4 and 5
    /// get none.
    /// </summary>
    public string? GetTheInitialLink(int index) => index >= 0 && index < initialLinks.Count ? initialLinks[index] : null;
    public string? GetTheLoadedLink(int index) => index >= 0 && index < gameLinks.Count ? gameLinks[index] : null;

    public void StartTheProcess()
    {
        for (var i = 0; i < moreGamesSpots.Length; i++) moreGamesSpots[i].Link = GetTheInitialLink(i);
        // MoreGamesData sets this key before its download starts, so the key alone does not prove
        // that an index exists.
        if (!Runtime.Prefs.HasKey(MoreGamesData.downloadedData) || !ReadIndex()) return;
        HandleData();
    }

    private bool ReadIndex()
    {
        gameLinks.Clear();
        storedTexturesNames.Clear();
        string text;
        try { text = File.ReadAllText(MoreGamesFiles.PathOf(MoreGamesFiles.IndexFileName)!); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
        var pieces = text.Split(';');
        for (var i = 0; i < pieces.Length; i++)
        {
            // Even positions are names, odd ones links: "a.png;L1;b.png;L2;" gives two of each,
            // and the empty piece after the closing ';' is skipped.
            if (pieces[i].Length == 0) continue;
            (i % 2 == 0 ? storedTexturesNames : gameLinks).Add(pieces[i]);
        }
        return true;
    }

    private void HandleData()
    {
        if (gameLinks.Count != storedTexturesNames.Count)
        {
            Log.Warning("Error! GameLinks Length != Saved Textures Names");
            return;
        }
        var order = Enumerable.Range(0, gameLinks.Count).ToList();
        if (gameLinks.Count > moreGamesSpots.Length)
        {
            // A different entry for every spot, drawn without repeats.
            for (var i = 0; i < moreGamesSpots.Length; i++)
            {
                // Drawing from position i onward leaves earlier picks untouched; with ten entries
                // and six spots, only the first six places are drawn.
                var pick = Runtime.Random.Range(i, order.Count);
                (order[i], order[pick]) = (order[pick], order[i]);
            }
        }
        for (var i = 0; i < moreGamesSpots.Length && i < order.Count; i++)
        {
            var spot = moreGamesSpots[i];
            var name = storedTexturesNames[order[i]];
            spot.Link = gameLinks[order[i]];
            // A name that is not plain has no path in the folder, so the spot shows the built-in
            // look but keeps the link.
            spot.IconFile = MoreGamesFiles.IsPlainName(name) ? name : null;
        }
        Log.Info("Handling Data Done!");
    }

    public void moreGamesButtonClicked2()
    {
        actorCameraToShow?.SetActive(false);
        mainInterface?.SetActive(false);
        moreGamesCanvas?.SetActive(true);
    }

    public void BackButtonClicked()
    {
        actorCameraToShow?.SetActive(true);
        mainInterface?.SetActive(true);
        moreGamesCanvas?.SetActive(false);
    }

    public void GoBack() => Runtime.Scenes.LoadAsync(GameApp.MenuScene);

    public void OpenLink(string url) => PlatformKit.OpenUrl(url);
}
