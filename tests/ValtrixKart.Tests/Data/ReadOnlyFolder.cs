using System.Diagnostics;

namespace ValtrixKart.Tests.Data;

/// <summary>
/// Makes a folder refuse every change, even to the root user (the immutable attribute), until disposed.
/// <see cref="TryMake"/> gives none where the machine cannot do that, and the test then has nothing to show.
/// </summary>
internal sealed class ReadOnlyFolder : IDisposable
{
    private readonly string path;

    private ReadOnlyFolder(string path) => this.path = path;

    public static ReadOnlyFolder? TryMake(string path)
    {
        if (!OperatingSystem.IsLinux() || !Chattr("+i", path)) return null;
        try
        {
            File.WriteAllText(Path.Combine(path, ".probe"), "");
        }
        catch (UnauthorizedAccessException)
        {
            return new ReadOnlyFolder(path);
        }
        catch (IOException)
        {
            return new ReadOnlyFolder(path);
        }
        Chattr("-i", path);
        File.Delete(Path.Combine(path, ".probe"));
        return null;
    }

    public void Dispose() => Chattr("-i", path);

    private static bool Chattr(string change, string path)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo("chattr", [change, path]) { RedirectStandardError = true })!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
