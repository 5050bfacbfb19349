/*
 * Exercises FileHelper against real folders that GameTestHost provides. Named-file calls resolve
 * inside the host's data folder and refuse names that lead out of it, whereas the copy calls take
 * full paths. The host is created first in each test because its DataDir is where the files go.
 */
using ValtrixKart.Data.Util;

namespace ValtrixKart.Tests.Data.Util;

public class FileHelperTests
{
    /// <summary>
    /// "a/../../outside" starts inside the folder and climbs out only at its second "..", so a look
    /// at the first segment alone would let it pass.
    /// </summary>
    [Theory]
    [InlineData("../outside")]
    [InlineData("/etc/passwd")]
    [InlineData("a/../../outside")]
    [InlineData("")]
    public void NamesLeadingOutsideTheDataFolderAreRefused(string name)
    {
        using var host = new GameTestHost();
        Assert.Throws<ArgumentException>(() => FileHelper.DelectFile(name));
        Assert.Throws<ArgumentException>(() => FileHelper.createORwriteFile(name, "x"));
        Assert.False(File.Exists(Path.Combine(host.DataDir, "..", "outside")));
    }

    [Fact]
    public void DelectFileRemovesOnlyTheNamedFile()
    {
        using var host = new GameTestHost();
        FileHelper.createORwriteFile("One", "1");
        FileHelper.createORwriteFile("Two", "2");
        FileHelper.DelectFile("One");
        // Deleting a name that does not exist must not throw.
        FileHelper.DelectFile("Missing");
        Assert.False(FileHelper.IsFileExists("One"));
        Assert.True(FileHelper.IsFileExists("Two"));
    }

    [Fact]
    public void CopyFolderCopiesTheTreeAndReplacesFiles()
    {
        using var host = new GameTestHost();
        var from = Path.Combine(host.DataDir, "from");
        var to = Path.Combine(host.DataDir, "to");
        Directory.CreateDirectory(Path.Combine(from, "sub"));
        File.WriteAllText(Path.Combine(from, "a.txt"), "new");
        File.WriteAllText(Path.Combine(from, "sub", "b.txt"), "b");
        Directory.CreateDirectory(to);
        File.WriteAllText(Path.Combine(to, "a.txt"), "old");

        FileHelper.CopyFolder(from, to);

        Assert.Equal("new", File.ReadAllText(Path.Combine(to, "a.txt")));
        Assert.Equal("b", File.ReadAllText(Path.Combine(to, "sub", "b.txt")));
        // No temporary file may remain anywhere in the target tree once the copy is done.
        Assert.Empty(Directory.GetFiles(to, "*.tmp", SearchOption.AllDirectories));
        // The target lies inside the source, where a copy could go on meeting its own output, so
        // it is refused.
        Assert.Throws<IOException>(() => FileHelper.CopyFolder(from, Path.Combine(from, "sub", "again")));
        Assert.Throws<IOException>(() => FileHelper.CopyFile(Path.Combine(from, "a.txt"), Path.Combine(to, "a.txt"), overWrite: false));
    }
}
