/*
 * Checks what becomes of the temporary files behind SafeFile's writes: a failed write removes its
 * own, and creating a DataFolder sweeps those left by processes that have ended.
 */
using ValtrixKart.Engine.Content;

namespace ValtrixKart.Engine.Tests.Content;

public class TemporaryFileTests
{
    [Fact]
    public void AFailedWriteRemovesItsTemporaryFile()
    {
        using var t = new TestHost();
        // A folder where the file should go: the rename over it fails after the temporary file is written.
        var target = Path.Combine(t.DataDir, "PlayerData");
        Directory.CreateDirectory(target);
        Assert.ThrowsAny<IOException>(() => SafeFile.WriteAllText(target, "{}"));
        // The failure comes after the temporary file exists, so an empty result means it was
        // deleted.
        Assert.Empty(Directory.GetFiles(t.DataDir, ".*.tmp"));
    }

    [Fact]
    public void AStartSweepsTheTemporaryFilesOfEndedRunsOnly()
    {
        using var t = new TestHost();
        // The number before ".tmp" is the writer's process id; this one is just below the int
        // maximum, so no running process is expected to have it.
        var dead = Path.Combine(t.DataDir, ".PlayerData.2147483646.tmp");
        // Lies in a subfolder, so the sweep must descend.
        var deeper = Path.Combine(t.DataDir, "MoreGames", ".icon.png.2147483645.tmp");
        var live = Path.Combine(t.DataDir, $".prefs.json.{Environment.ProcessId}.tmp");
        var other = Path.Combine(t.DataDir, ".notes.tmp");
        Directory.CreateDirectory(Path.GetDirectoryName(deeper)!);
        foreach (var file in new[] { dead, deeper, live, other }) File.WriteAllText(file, "x");
        _ = new DataFolder(t.DataDir);
        Assert.False(File.Exists(dead));
        Assert.False(File.Exists(deeper));
        Assert.True(File.Exists(live), "a running writer's file stays");
        Assert.True(File.Exists(other), "a file not named by the writer stays");
    }
}
