/*
 * Checks preferences, whole-file writes and resource lookup against real files in temporary
 * folders. A restart is imitated by building a second PreferenceStore or ResourceLoader over the
 * same folder and reading through it. TestHost supplies the data folder and the running store,
 * Runtime.Prefs; tests that need further folders create and delete them themselves.
 */
using System.Text.Json.Nodes;
using ValtrixKart.Engine.Content;

namespace ValtrixKart.Engine.Tests.Content;

public class ContentTests
{
    [Fact]
    public void PreferencesSurviveARestartAndAreOwnerOnly()
    {
        using var t = new TestHost();
        Runtime.Prefs.SetString("token", "abc");
        Runtime.Prefs.SetInt("score", 12);
        // No Flush comes before this, so a new store over the folder must see what the running one
        // was just given.
        var again = new PreferenceStore(t.DataDir);
        Assert.Equal("abc", again.GetString("token"));
        Assert.Equal(12, again.GetInt("score"));
        Assert.Equal(7, again.GetInt("missing", 7));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(t.DataDir, PreferenceStore.FileName)));
    }

    [Fact]
    public void SettingAPreferenceToWhatItHoldsWritesNothingAndAChangeIsWritten()
    {
        using var t = new TestHost();
        var path = Path.Combine(t.DataDir, PreferenceStore.FileName);
        Runtime.Prefs.SetString("token", "abc");
        Runtime.Prefs.SetInt("score", 12);
        Runtime.Prefs.SetFloat("volume", 0.5f);
        Assert.True(Runtime.Prefs.Flush());
        // The file's time is moved back an hour as a marker: any write would bring it to the
        // present, so an unchanged time proves that nothing was written.
        var setBack = DateTime.UtcNow.AddHours(-1);
        File.SetLastWriteTimeUtc(path, setBack);
        Runtime.Prefs.SetString("token", "abc");
        Runtime.Prefs.SetInt("score", 12);
        Runtime.Prefs.SetFloat("volume", 0.5f);
        Assert.True(Runtime.Prefs.Flush());
        Assert.Equal(setBack, File.GetLastWriteTimeUtc(path));
        // The same number as another type is a change, as its reader would not find it.
        Runtime.Prefs.SetFloat("score", 12f);
        Assert.True(Runtime.Prefs.Flush());
        Assert.NotEqual(setBack, File.GetLastWriteTimeUtc(path));
        Assert.Equal(12f, new PreferenceStore(t.DataDir).GetFloat("score"));
        // The marker is set again, now to watch a store that got its values from the file and not
        // from its own setters.
        File.SetLastWriteTimeUtc(path, setBack);
        // Read back from the file, the held values count as held too.
        var again = new PreferenceStore(t.DataDir);
        again.SetString("token", "abc");
        Assert.True(again.Flush());
        Assert.Equal(setBack, File.GetLastWriteTimeUtc(path));
        again.SetString("token", "abd");
        Assert.Equal("abd", new PreferenceStore(t.DataDir).GetString("token"));
    }

    [Fact]
    public void AValueSetIsReadOnlyAsItsTypeUntilReadBackFromTheFile()
    {
        using var t = new TestHost();
        Runtime.Prefs.SetInt("count", 12);
        Runtime.Prefs.SetFloat("volume", 0.5f);
        Runtime.Prefs.SetString("name", "12");
        (int Int, float Float, string Text) Read(PreferenceStore store, string key) =>
            (store.GetInt(key, -1), store.GetFloat(key, -1f), store.GetString(key, "none"));
        Assert.Equal((12, -1f, "none"), Read(Runtime.Prefs, "count"));
        Assert.Equal((-1, 0.5f, "none"), Read(Runtime.Prefs, "volume"));
        Assert.Equal((-1, -1f, "12"), Read(Runtime.Prefs, "name"));
        Assert.True(Runtime.Prefs.Flush());
        // The exact text fixes the order of first setting, the absence of spaces and the quotes
        // that keep the text "12" apart from the number 12.
        Assert.Equal("{\"count\":12,\"volume\":0.5,\"name\":\"12\"}", File.ReadAllText(Path.Combine(t.DataDir, PreferenceStore.FileName)));
        // From the file a number reads as either kind of number.
        var again = new PreferenceStore(t.DataDir);
        // JSON has one number type, so 12 now reads as an int and as a float. 0.5 still does not
        // read as an int, and the quoted "12" is still no number.
        Assert.Equal((12, 12f, "none"), Read(again, "count"));
        Assert.Equal((-1, 0.5f, "none"), Read(again, "volume"));
        Assert.Equal((-1, -1f, "12"), Read(again, "name"));
    }

    [Theory]
    [InlineData("plain")]
    [InlineData("quote \" and \\ backslash")]
    [InlineData("line\nbreak\ttab\u0001\u007f")]
    [InlineData("中文 and é")]
    [InlineData("a pair 😀 of halves")]
    [InlineData("<&'>+`")]
    public void AnyTextReadsBackAsItWasSet(string text)
    {
        // The rows cover characters JSON must escape, control characters, text outside ASCII, a
        // surrogate pair that must not be split, and signs that the default .NET JSON encoder
        // escapes.
        using var t = new TestHost();
        Runtime.Prefs.SetString("text", text);
        Assert.True(Runtime.Prefs.Flush());
        Assert.Equal(text, new PreferenceStore(t.DataDir).GetString("text"));
    }

    [Fact]
    public void ValuesReadFromTheFileAreWrittenBackAsTheyStoodWhenAnotherChanges()
    {
        using var t = new TestHost();
        var path = Path.Combine(t.DataDir, PreferenceStore.FileName);
        // Holds an exponent number, a bool, a null, a nested object and an escaped letter, none of
        // them touched below; adding two other keys must not lose or alter them.
        const string stored = "{\"n\":1.5e3,\"b\":true,\"none\":null,\"o\":{\"x\":[1,2]},\"s\":\"\\u00e9\"}";
        File.WriteAllText(path, stored);
        var store = new PreferenceStore(t.DataDir);
        store.SetInt("k", 1);
        store.SetFloat("f", 0.1f);
        Assert.True(store.Flush());
        var written = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        var expected = JsonNode.Parse(stored)!.AsObject();
        expected["k"] = 1;
        expected["f"] = 0.1f;
        // Compared as parsed trees, so key order and the way a letter is escaped do not matter.
        // The written text is the failure message.
        Assert.True(JsonNode.DeepEquals(expected, written), written.ToJsonString());
        Assert.Equal(0.1f, new PreferenceStore(t.DataDir).GetFloat("f"));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void AFloatThatIsNotFiniteKeepsTheStoredValueAndLaterChangesAreWritten(float refused)
    {
        using var t = new TestHost();
        Runtime.Prefs.SetFloat("volume", 0.5f);
        // JSON has no notation for NaN or the infinities, so the set is ignored: an existing key
        // keeps 0.5 and a new key is not created.
        Runtime.Prefs.SetFloat("volume", refused);
        Runtime.Prefs.SetFloat("fresh", refused);
        Assert.Equal(0.5f, Runtime.Prefs.GetFloat("volume"));
        Assert.False(Runtime.Prefs.HasKey("fresh"));
        // An ordinary change afterwards shows that a refused value does not stop the file from
        // being written.
        Runtime.Prefs.SetInt("later", 3);
        Assert.True(Runtime.Prefs.Flush());
        var again = new PreferenceStore(t.DataDir);
        Assert.Equal(0.5f, again.GetFloat("volume"));
        Assert.Equal(3, again.GetInt("later"));
        Assert.False(again.HasKey("fresh"));
    }

    [Fact]
    public void ChangesOfStoresInTwoFoldersMadeInTurnAreAllWritten()
    {
        using var t = new TestHost();
        var other = Directory.CreateTempSubdirectory("vk-prefs").FullName;
        try
        {
            var second = new PreferenceStore(other);
            Runtime.Prefs.SetInt("first", 1);
            second.SetInt("second", 2);
            Runtime.Prefs.SetInt("first", 3);
            second.SetString("token", "abc");
            // Only the second store is flushed, yet the first folder must also hold its last
            // value, 3 and not 1: alternating between stores may not drop either one's pending
            // changes.
            Assert.True(second.Flush());
            Assert.Equal(3, new PreferenceStore(t.DataDir).GetInt("first"));
            var again = new PreferenceStore(other);
            Assert.Equal(2, again.GetInt("second"));
            Assert.Equal("abc", again.GetString("token"));
        }
        finally
        {
            Directory.Delete(other, recursive: true);
        }
    }

    [Fact]
    public void BrokenPreferenceFileIsKeptAside()
    {
        using var t = new TestHost();
        var path = Path.Combine(t.DataDir, PreferenceStore.FileName);
        File.WriteAllText(path, "{not json");
        var store = new PreferenceStore(t.DataDir);
        // The constructor must survive unreadable text and start empty, while the file's content
        // is kept under a new name beside it.
        Assert.False(store.HasKey("x"));
        Assert.Single(Directory.GetFiles(t.DataDir, "prefs.json.broken-*"));
    }

    [Fact]
    public void SafeWriteReplacesWholeFileAndLeavesNoTemporary()
    {
        var dir = Directory.CreateTempSubdirectory("vk-safe").FullName;
        var path = Path.Combine(dir, "PlayerData");
        SafeFile.WriteAllText(path, "one");
        SafeFile.WriteAllText(path, "two");
        Assert.Equal("two", File.ReadAllText(path));
        // A single file after two writes shows that neither left its temporary file behind.
        Assert.Single(Directory.GetFiles(dir));
        Directory.Delete(dir, true);
    }

    [Fact]
    public void ResourcesAreFoundByPathWithoutExtension()
    {
        var root = Directory.CreateTempSubdirectory("vk-res").FullName;
        Directory.CreateDirectory(Path.Combine(root, "Data"));
        File.WriteAllText(Path.Combine(root, "Data", "LevelData.csv"), "a,b");
        File.WriteAllText(Path.Combine(root, "Data", "Doc.json"), "{}");
        var loader = new ResourceLoader(root);
        Assert.Equal("a,b", loader.LoadText("Data/LevelData"));
        Assert.Equal("{}", loader.LoadText("Data/Doc"));
        Assert.Null(loader.LoadText("Data/Missing"));
        Assert.Null(loader.LoadText("../etc/passwd"));
        // Names come back with the folder, without extension and in sorted order, although
        // LevelData was created first.
        Assert.Equal(new[] { "Data/Doc", "Data/LevelData" }, loader.List("Data"));
        Directory.Delete(root, true);
    }

    [Fact]
    public void ATextKeptForTheProcessIsReadOncePerRootUntilThatRootsCacheIsCleared()
    {
        var root = Directory.CreateTempSubdirectory("vk-res").FullName;
        var other = Directory.CreateTempSubdirectory("vk-res").FullName;
        File.WriteAllText(Path.Combine(root, "Doc.txt"), "first");
        File.WriteAllText(Path.Combine(other, "Doc.txt"), "other");
        var read = new ResourceLoader(root, keptForProcess: true).LoadText("Doc");
        // The miss is asked for on purpose: a kept loader remembers that a text was absent as
        // well, so the file created below stays unseen until the cache is cleared.
        Assert.Null(new ResourceLoader(root, keptForProcess: true).LoadText("Missing"));
        File.WriteAllText(Path.Combine(root, "Doc.txt"), "second");
        File.WriteAllText(Path.Combine(root, "Missing.txt"), "made");
        var next = new ResourceLoader(root, keptForProcess: true);
        // A later host of the same root shares the first one's read, the very text; a loader of a folder given
        // by its caller reads the file as it is now.
        Assert.Same(read, next.LoadText("Doc"));
        Assert.Null(next.LoadText("Missing"));
        Assert.Equal("second", new ResourceLoader(root).LoadText("Doc"));
        // Both roots have a "Doc", so the cache must be keyed by root as well as by path.
        Assert.Equal("other", new ResourceLoader(other, keptForProcess: true).LoadText("Doc"));
        // Clearing through one loader affects the whole root: a newly built loader rereads "Doc",
        // and the remembered miss is forgotten too.
        next.ClearCache();
        Assert.Equal("second", new ResourceLoader(root, keptForProcess: true).LoadText("Doc"));
        Assert.Equal("made", next.LoadText("Missing"));
        Assert.Equal("other", new ResourceLoader(other, keptForProcess: true).LoadText("Doc"));
        Directory.Delete(root, true);
        Directory.Delete(other, true);
    }
}
