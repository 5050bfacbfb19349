/*
 * Exercises a writer that puts posted contents on disk behind the caller's back, keeping the
 * newest one for a path. Each test rents a buffer, fills it, posts it with a path and then calls
 * Flush, which returns whether the content reached the disk, before reading the file back. Real
 * files in the test host's folder show order, wholeness and leftovers; a write callback passed to
 * the constructor stands in for the disk where a failure has to come at a chosen moment. Failures
 * are observed through the writer's count and the shared log, so tests that read the log clear it
 * first.
 */
using System.Buffers;
using System.Diagnostics;
using System.Text;
using ValtrixKart.Engine.Content;
using ValtrixKart.Engine.Diagnostics;

namespace ValtrixKart.Engine.Tests.Content;

public class WriteBehindFileTests
{
    /// <summary>
    /// Posting gives the rented buffer back to the writer, which hands it out again, so it must not
    /// be touched after this call.
    /// </summary>
    private static void Post(WriteBehindFile writer, string path, string content)
    {
        var buffer = writer.Rent();
        buffer.Write(Encoding.ASCII.GetBytes(content));
        writer.Post(path, buffer);
    }

    /// <summary>A content the reader can tell whole from cut: its number repeated over a good many blocks.</summary>
    private static string Numbered(int n) => string.Concat(Enumerable.Repeat($"[{n:D6}]", 20_000)) + "\n";

    [Fact]
    public void TheNewestContentIsOnDiskOnceFlushedAndTheBuffersAreReused()
    {
        using var t = new TestHost();
        var path = Path.Combine(t.DataDir, "PlayerData");
        var writer = new WriteBehindFile();
        // Compared by reference, so the set counts buffer instances whatever they hold.
        var buffers = new HashSet<ArrayBufferWriter<byte>>(ReferenceEqualityComparer.Instance);
        for (var i = 0; i < 300; i++)
        {
            var buffer = writer.Rent();
            buffers.Add(buffer);
            buffer.Write(Encoding.ASCII.GetBytes(Numbered(i)));
            writer.Post(path, buffer);
        }
        Assert.True(writer.Flush());
        // Contents posted faster than they are written may be skipped; only the last of the 300,
        // number 299, has to arrive.
        Assert.Equal(Numbered(299), File.ReadAllText(path));
        // One being written, one waiting, one being filled.
        Assert.InRange(buffers.Count, 1, 3);
        // A temporary file still here would mean that a write was left without its final rename.
        Assert.Empty(Directory.GetFiles(t.DataDir, ".*.tmp"));
    }

    [Fact]
    public void TheEndOfTheProcessWritesTheNewestContentOfEveryWriter()
    {
        using var t = new TestHost();
        var paths = new[] { Path.Combine(t.DataDir, "PlayerData"), Path.Combine(t.DataDir, "Preferences") };
        foreach (var (path, n) in paths.Select((p, i) => (p, i)))
        {
            // The writer is not kept beyond this turn of the loop: FlushAll has to find it by
            // itself.
            var writer = new WriteBehindFile();
            Post(writer, path, Numbered(n));
            // The first path gets 0 and then 10, the second 1 and then 11, so a stale content
            // shows up as a number below 10.
            Post(writer, path, Numbered(n + 10));
        }
        WriteBehindFile.FlushAll();
        Assert.Equal([Numbered(10), Numbered(11)], paths.Select(File.ReadAllText));
    }

    [Fact]
    public async Task AReaderWhileWritesAreInFlightFindsThePreviousOrTheNewContentNeverAPart()
    {
        using var t = new TestHost();
        var path = Path.Combine(t.DataDir, "PlayerData");
        var writer = new WriteBehindFile();
        // One content is on disk before the reads begin, so that even the first read finds a file.
        Post(writer, path, Numbered(0));
        Assert.True(writer.Flush());
        var posting = Task.Run(() =>
        {
            for (var i = 1; i <= 200; i++) Post(writer, path, Numbered(i));
        });
        var reads = 0;
        var lastSeen = 0;
        // At least 20 reads are made even if the posting ends early.
        while (!posting.IsCompleted || reads < 20)
        {
            var text = File.ReadAllText(path);
            // The text begins like "[000042]", so the six characters after the bracket give 42;
            // the whole text is then compared with that number's content, which catches a cut or a
            // mixture.
            var n = int.Parse(text.AsSpan(1, 6));
            Assert.Equal(Numbered(n), text);
            Assert.True(n >= lastSeen, "an older content replaced a newer one");
            lastSeen = n;
            reads++;
        }
        await posting;
        // The end of the posting task only means that all was posted; the last content may still
        // be waiting.
        Assert.True(writer.Flush());
        Assert.Equal(Numbered(200), File.ReadAllText(path));
    }

    [Fact]
    public void AFailedWriteIsReportedKeptAndTriedAgainUntilItSucceeds()
    {
        using var t = new TestHost();
        var path = Path.Combine(t.DataDir, "PlayerData");
        var writer = new WriteBehindFile();
        Post(writer, path, "first\n");
        Assert.True(writer.Flush());
        // A folder in the file's place: the rename over it fails.
        File.Delete(path);
        Directory.CreateDirectory(path);
        Log.ClearRecent();
        Post(writer, path, "second\n");
        Assert.False(writer.Flush());
        Assert.True(writer.Failures >= 1);
        Assert.True(Log.Contains("'PlayerData' not written", LogLevel.Error));
        // With the folder gone the name is free, and the next try can succeed.
        Directory.Delete(path);
        // The writer tries again by itself, without a new content or a flush.
        var clock = Stopwatch.StartNew();
        while (!File.Exists(path) && clock.Elapsed < WriteBehindFile.FirstRetry * 8) Thread.Sleep(20);
        // Seeing the file does not show that the writer is done with it, so the flush comes before
        // the count and the log are checked.
        Assert.True(writer.Flush());
        Assert.Equal("second\n", File.ReadAllText(path));
        Assert.Equal(0, writer.Failures);
        Assert.True(Log.Contains("'PlayerData' written after"));
    }

    public static TheoryData<Exception> WriteFailures => new()
    {
        new IOException("disk full"),
        new InvalidOperationException("a bug in the write"),
        new ArgumentException("a path it cannot take"),
        new OutOfMemoryException(),
    };

    [Theory]
    [MemberData(nameof(WriteFailures))]
    public void AWriteThatThrowsAnythingLeavesTheWriterWritingTheContentAndLaterOnes(Exception failure)
    {
        using var t = new TestHost();
        var path = Path.Combine(t.DataDir, "PlayerData");
        var writes = 0;
        var writer = new WriteBehindFile((p, bytes) =>
        {
            // Only the call that brings the count to 1 throws; every later one writes for real.
            if (Interlocked.Increment(ref writes) == 1) throw failure;
            File.WriteAllBytes(p, bytes.ToArray());
        });
        Log.ClearRecent();
        Post(writer, path, "first\n");
        // The writer may fail the first write before the flush begins, and then the flush's own try succeeds;
        // otherwise the flush sees the failure and the next one writes.
        Assert.True(writer.Flush() || writer.Flush());
        Assert.True(Log.Contains("'PlayerData' not written", LogLevel.Error));
        Assert.Equal("first\n", File.ReadAllText(path));
        // A second content shows that the writer outlived the failure and did not merely finish
        // the first one.
        Post(writer, path, "second\n");
        Assert.True(writer.Flush());
        Assert.Equal("second\n", File.ReadAllText(path));
    }

    [Fact]
    public void ANewerContentPostedWhileAWriteFailsIsTriedAtOnceAndWaitsOnlyTheFirstDelayAfterItsOwnFailure()
    {
        using var t = new TestHost();
        var path = Path.Combine(t.DataDir, "PlayerData");
        // Every write fails; the first is held open until the newer content has been posted.
        using var started = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var writes = 0;
        var writer = new WriteBehindFile((_, _) =>
        {
            if (Interlocked.Increment(ref writes) == 1)
            {
                started.Set();
                // Holds the older write open until the test has posted the newer content, so that
                // its failure is certain to find one waiting.
                release.Wait();
            }
            throw new IOException("disk full");
        });
        Log.ClearRecent();
        Post(writer, path, "older\n");
        // The time limit turns a write that never starts into a failed test instead of a hang.
        Assert.True(started.Wait(TimeSpan.FromSeconds(30)), "the older content is being written");
        Post(writer, path, "newer\n");
        release.Set();
        Assert.False(writer.Flush());
        var failures = Log.Recent.Where(l => l.Text.StartsWith("'PlayerData' not written", StringComparison.Ordinal)).Select(l => l.Text).ToList();
        // The newer content's own first failure waits the first delay (the flush may have tried it once more).
        Assert.InRange(failures.Count, 2, 3);
        Assert.EndsWith("the newer content is written instead.", failures[0]);
        // Still 1 s: the older content's failure did not lengthen the newer one's delay.
        Assert.EndsWith("tried again in 1 s.", failures[1]);
    }
}
