using System.Runtime.InteropServices;

namespace ValtrixKart.Tests.Desktop;

/// <summary>Sends a signal to a process by the system's numbers (15 SIGTERM, 2 SIGINT, 1 SIGHUP).</summary>
internal static partial class PosixKill
{
    [LibraryImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static partial int SendSignal(int pid, int signal);

    public static void Send(int pid, int signal) => Assert.Equal(0, SendSignal(pid, signal));
}
