using System.Diagnostics;
using System.Text;

namespace ValtrixKart.Tests.Desktop;

/// <summary>The program run as a child process over a data folder of its own, which goes with it.</summary>
internal sealed class GameProcess : IDisposable
{
    private readonly TempFolder data = new("vk-process");
    private readonly StringBuilder errors = new();
    private readonly StringBuilder output = new();
    private readonly Process process;

    private GameProcess(IEnumerable<string> arguments, IReadOnlyDictionary<string, string?> environment)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "ValtrixKart.Desktop.dll"));
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(data.Path);
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        foreach (var (name, value) in environment)
            if (value == null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        process = new Process { StartInfo = start };
        process.ErrorDataReceived += (_, e) =>
        {
            lock (errors) errors.AppendLine(e.Data);
        };
        process.OutputDataReceived += (_, e) =>
        {
            lock (output) output.AppendLine(e.Data);
        };
        process.Start();
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
    }

    public static GameProcess Start(IEnumerable<string> arguments, IReadOnlyDictionary<string, string?>? environment = null) =>
        new(arguments, environment ?? new Dictionary<string, string?>());

    public string DataDir => data.Path;
    public string SaveFile => Path.Combine(data.Path, "PlayerData");

    public string Errors
    {
        get { lock (errors) return errors.ToString(); }
    }

    /// <summary>What the program wrote to standard output; whole once it has exited.</summary>
    public string Output
    {
        get { lock (output) return output.ToString(); }
    }

    public bool HasExited => process.HasExited;

    /// <summary>Sends a signal by its number (15 SIGTERM, 2 SIGINT, 1 SIGHUP).</summary>
    public void Signal(int number) => PosixKill.Send(process.Id, number);

    /// <summary>The save's text once it holds the fragment, within the time; fails the test otherwise.</summary>
    public string WaitForSave(string fragment, int milliseconds = 60_000)
    {
        var clock = Stopwatch.StartNew();
        while (clock.ElapsedMilliseconds < milliseconds && !process.HasExited)
        {
            if (File.Exists(SaveFile) && File.ReadAllText(SaveFile) is var text && text.Contains(fragment, StringComparison.Ordinal)) return text;
            Thread.Sleep(50);
        }
        Assert.Fail($"The save never held {fragment}; the program said: {Errors}");
        return "";
    }

    /// <summary>The exit code; fails the test when the program is still running after the time.</summary>
    public int WaitForExit(int milliseconds = 60_000)
    {
        Assert.True(process.WaitForExit(milliseconds), $"The program did not end; it said: {Errors}");
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
        process.Dispose();
        data.Dispose();
    }
}
