/*
 * Drives the cross-promotion download and the spots that show its results against a local HTTP
 * server, a test game host and a URL opener that records links. The constructor points the service
 * settings at the server and supplies six fallback links, one per spot. Download tests script the
 * flag and list replies, then step frames until a file, request or log line appears. Spot tests
 * skip the network: they write the index by hand and let the controller read it. Settings and
 * PlatformKit are process-wide, so they are set before a test body runs, and Dispose resets
 * PlatformKit.
 */
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Platform;
using ValtrixKart.Services;
using ValtrixKart.Services.CrossPromotion;
using ValtrixKart.Tests.Platform;

namespace ValtrixKart.Tests.Services.CrossPromotion;

public sealed class MoreGamesTests : IDisposable
{
    private static readonly byte[] Png = TestIcon.Checker;
    private readonly GameTestHost host = new();
    private readonly LocalHttpServer server = new();
    private readonly RecordingUrlOpener opener = new();

    public MoreGamesTests()
    {
        // Installed before any spot can open a link, so the tests compare recorded addresses and
        // no browser is involved.
        PlatformKit.UrlOpener = opener;
        ServiceSettings.Use(new ServiceSettings
        {
            MoreGamesUpdateUrl = server.BaseUrl + "/flag.txt",
            MoreGamesListUrl = server.BaseUrl + "/list.txt",
            MoreGamesLinks = ["https://a.example/0", "https://a.example/1", "https://a.example/2", "https://a.example/3", "https://a.example/4", "https://a.example/5"],
        });
    }

    public void Dispose()
    {
        PlatformKit.Reset();
        server.Dispose();
        host.Dispose();
    }

    private string Icon(string name) => server.BaseUrl + "/icons/" + name;

    /// <summary>
    /// Scripts the server, then starts the download on a new component. It returns without stepping
    /// the host, so the caller must step frames and wait for the effect it wants to check.
    /// </summary>
    private MoreGamesData Download(string flag, string list)
    {
        server.Respond = target => target switch
        {
            "/flag.txt" => (200, flag, 0),
            "/list.txt" => (200, list, 0),
            _ => (200, "", 0),
        };
        // Icon requests share one real PNG, so the tests can compare the stored bytes with what
        // was served.
        server.Binary = t => t.StartsWith("/icons/", StringComparison.Ordinal) ? Png : null;
        var data = new GameObject("MoreGamesData").AddComponent<MoreGamesData>();
        data.StartTheCorouutine();
        return data;
    }

    /// <summary>Every file in the data folder, relative to it.</summary>
    private string[] DataFiles() => Directory.EnumerateFiles(host.DataDir, "*", SearchOption.AllDirectories)
        .Select(f => Path.GetRelativePath(host.DataDir, f)).Order().ToArray();

    [Fact]
    public void AListIsDownloadedOnceAndItsIndexPairsIconsWithLinksInOrder()
    {
        // The second icon address carries a query, which must not end up in the stored file name:
        // b.png?v=2 is saved as b.png.
        var list = $"{Icon("a.png")};https://g.example/one;{Icon("b.png?v=2")};https://g.example/two";
        // The stored version 2 is lower than the announced 3, which is what lets the download
        // begin.
        Runtime.Prefs.SetInt(MoreGamesData.moreGamesVersion, 2);
        var data = Download("true;3", list);
        var index = Path.Combine(MoreGamesFiles.Folder, MoreGamesFiles.IndexFileName);
        // The index is the signal to go on. An icon is read straight afterwards, so the icons must
        // be on disk before the index appears.
        Assert.True(host.StepUntil(() => File.Exists(index)));

        Assert.Equal("a.png;https://g.example/one;b.png;https://g.example/two;", File.ReadAllText(index));
        Assert.Equal(3, Runtime.Prefs.GetInt(MoreGamesData.moreGamesVersion));
        Assert.Equal(Png, File.ReadAllBytes(Path.Combine(MoreGamesFiles.Folder, "b.png")));

        data.StartTheProcess();
        host.Step(5);
        // Four requests are the flag, the list and two icons. Starting the process again once the
        // version is stored must add none.
        Assert.Equal(4, server.Requests.Count);
    }

    /// <summary>
    /// With version 2 stored, each flag fails for its own reason: false;9 is newer but switched
    /// off, true;1 is older, true;x has no number, true has no version part, and the last is empty.
    /// </summary>
    [Theory]
    [InlineData("false;9")]
    [InlineData("true;1")]
    [InlineData("true;x")]
    [InlineData("true")]
    [InlineData("")]
    public void OnlyANewerAnnouncedVersionStartsTheDownload(string flag)
    {
        Runtime.Prefs.SetInt(MoreGamesData.moreGamesVersion, 2);
        Download(flag, "unused");
        Assert.True(host.StepUntil(() => server.Requests.Count == 1));
        // The flag request has only just arrived here; the extra frames give an unwanted list
        // request time to show up before the count is checked.
        host.Step(10);
        Assert.Single(server.Requests);
        Assert.False(Runtime.Prefs.HasKey(MoreGamesData.downloadedData));
    }

    [Fact]
    public void AHostileListWritesNothingOutsideItsFolderAndOpensNothing()
    {
        // Each pair has one unacceptable half: backslashes in the name, a leading dot, encoded
        // slashes, a file link, an icon that is not on the web, and a script link. One bad half
        // must drop the whole pair.
        var list = string.Join(";",
            Icon("..\\..\\evil.png"), "https://g.example/1",
            Icon(".hidden.png"), "https://g.example/2",
            server.BaseUrl + "/icons/x/..%2F..%2Fup.png", "https://g.example/3",
            Icon("fine.png"), "file:///etc/passwd",
            "file:///tmp/local.png", "https://g.example/5",
            Icon("js.png"), "javascript:alert(1)");
        var before = DataFiles();
        Download("true;1", list);
        Assert.True(host.StepUntil(() => Log.Contains("Downloaded Text: ")));
        host.Step(30);
        // File and network work may run in real time outside the frames, so the test waits on the
        // clock as well and then steps again to let late results land.
        Thread.Sleep(200);
        host.Step(30);
        Assert.True(Runtime.Prefs.Flush());

        // Flushing writes prefs.json, so that file is expected on top of the earlier listing.
        // Distinct covers the case where it was there already, and PlayerData is left out of the
        // comparison.
        Assert.Equal(before.Append("prefs.json").Distinct().Order(), DataFiles().Where(f => f != "PlayerData"));
        Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(host.DataDir)!, "evil.png")));
        // Only the flag and the list were fetched. Even fine.png is not requested, because its
        // link is refused before the icon is downloaded.
        Assert.Equal(2, server.Requests.Count);

        // With nothing usable downloaded, spot i falls back to configured link i, so opening the
        // six spots in turn gives addresses 0 to 5.
        var controller = Spots(6);
        controller.StartTheProcess();
        foreach (var spot in controller.moreGamesSpots) spot.Open();
        Assert.Equal(Enumerable.Range(0, 6).Select(i => $"https://a.example/{i}"), opener.Opened);
    }

    /// <summary>
    /// A plain name has no separator of either kind, no leading dot and no space, and is not empty.
    /// Upper case, digits, underscore and hyphen are accepted.
    /// </summary>
    [Theory]
    [InlineData("a.png", true)]
    [InlineData("Icon_2-b.PNG", true)]
    [InlineData("../a.png", false)]
    [InlineData("a/b.png", false)]
    [InlineData("a\\b.png", false)]
    [InlineData(".a.png", false)]
    [InlineData("..", false)]
    [InlineData("a b.png", false)]
    [InlineData("", false)]
    public void OnlyPlainFileNamesAreUsed(string name, bool plain) => Assert.Equal(plain, MoreGamesFiles.IsPlainName(name));

    /// <summary>
    /// Builds the controller on an inactive object and activates it only after the spot array is
    /// assigned, so it does not become active without its spots.
    /// </summary>
    private static MoreGamesController Spots(int count)
    {
        var go = new GameObject("MoreGames");
        go.SetActive(false);
        var controller = go.AddComponent<MoreGamesController>();
        controller.moreGamesSpots = Enumerable.Range(0, count)
            .Select(i => new GameObject("Spot" + i, go.Transform).AddComponent<MoreGamesSpot>()).ToArray();
        go.SetActive(true);
        return controller;
    }

    /// <summary>
    /// Stands in for a finished download: the pref marks that data exists, and the index holds
    /// icon;link; pairs, with a semicolon after the last one too.
    /// </summary>
    private static void WriteIndex(string text)
    {
        Runtime.Prefs.SetInt(MoreGamesData.downloadedData, 1);
        Directory.CreateDirectory(MoreGamesFiles.Folder);
        File.WriteAllText(Path.Combine(MoreGamesFiles.Folder, MoreGamesFiles.IndexFileName), text);
    }

    [Fact]
    public void MoreEntriesThanSpotsFillEverySpotWithADifferentOne()
    {
        // Eight entries compete for six spots, so two are left over. The choice of entries is not
        // fixed, so the checks below look at distinctness and pairing, not at order.
        WriteIndex(string.Concat(Enumerable.Range(0, 8).Select(i => $"i{i}.png;https://g.example/{i};")));
        var controller = Spots(6);
        controller.StartTheProcess();
        var links = controller.moreGamesSpots.Select(s => s.Link).ToArray();
        Assert.Equal(6, links.Distinct().Count());
        Assert.All(links, l => Assert.StartsWith("https://g.example/", l));
        // The last character of the link is the entry number, which works because the numbers have
        // one digit: a link ending in /3 must sit with i3.png.
        Assert.All(controller.moreGamesSpots, s => Assert.Equal("i" + s.Link![^1] + ".png", s.IconFile));
    }

    [Fact]
    public void FewerEntriesFillTheFirstSpotsAndATamperedIndexOpensNothingButWebLinks()
    {
        // Four entries for six spots. Entry 1 has a file link, so its spot opens nothing. Entry 2
        // has an icon name that is not plain, so it keeps its web link but gets no icon. Spots 4
        // and 5 have no entry and use fallback links 4 and 5, giving five opened links in total.
        WriteIndex("i0.png;https://g.example/0;x.png;file:///etc/passwd;../up.png;https://g.example/2;i3.png;https://g.example/3;");
        var controller = Spots(6);
        controller.StartTheProcess();
        foreach (var spot in controller.moreGamesSpots) spot.Open();
        Assert.Equal(["https://g.example/0", "https://g.example/2", "https://g.example/3", "https://a.example/4", "https://a.example/5"], opener.Opened);
        Assert.Null(controller.moreGamesSpots[2].IconFile);
    }
}
