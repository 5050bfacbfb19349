using System.Runtime.ExceptionServices;
using Rl = Raylib_cs.Raylib;

namespace ValtrixKart.Engine.Raylib;

/// <summary>
/// Opens the audio device on a worker while the window opens: the sound system's start (its libraries, its
/// configuration, a sound server's connection) took several milliseconds and shares nothing with the window's.
/// The window waits for it before it goes on, so raylib's audio is used by one thread at a time.
/// </summary>
internal sealed class AudioDeviceOpening
{
    private readonly Thread worker;
    private bool ready;
    private ExceptionDispatchInfo? failure;

    private AudioDeviceOpening()
    {
        // A thread of its own: queuing it would start the pool on the main thread.
        worker = new Thread(Open) { IsBackground = true, Name = "Audio device opening" };
    }

    public static AudioDeviceOpening Start()
    {
        var opening = new AudioDeviceOpening();
        opening.worker.Start();
        return opening;
    }

    /// <summary>Waits for the device; whether it opened. A failure of the worker's is thrown here.</summary>
    public bool Finish()
    {
        worker.Join();
        failure?.Throw();
        return ready;
    }

    private void Open()
    {
        try
        {
            Rl.InitAudioDevice();
            ready = Rl.IsAudioDeviceReady();
        }
        catch (Exception e)
        {
            failure = ExceptionDispatchInfo.Capture(e);
        }
    }
}
