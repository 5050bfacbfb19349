using System.Runtime.InteropServices;
using Raylib_cs;
using ValtrixKart.Engine.Audio;
using ValtrixKart.Engine.Audio.Synth;
using ValtrixKart.Engine.Raylib;

namespace ValtrixKart.Tests.Window;

/// <summary>The audio kit on a real device: ALSA's null device, which plays into nothing, so any Linux machine has one.</summary>
public partial class AudioKitTests
{
    private const string AlsaConfig = "ALSA_CONFIG_PATH";

    // The sound library reads the C environment, which the runtime's own does not change.
    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetNative(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int UnsetNative(string name);

    [Fact]
    public void AKitWhoseSoundPlayedAsSeveralInstancesLetsEachGoOnce()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var folder = new TempFolder("vk-audio");
        var config = Path.Combine(folder.Path, "asound.conf");
        File.WriteAllText(config, "pcm.!default { type null }\n");
        SetNative(AlsaConfig, config, 1);
        try
        {
            Raylib.InitAudioDevice();
            Assert.True(Raylib.IsAudioDeviceReady(), "the null device opens");
            var bank = new SoundBank();
            bank.Register("blip", new SoundPreset { Tones = [new Tone { Duration = 0.5f }] });
            var kit = new RaylibAudioKit(bank);
            // The first instance is the sound itself, the others its aliases.
            for (var i = 0; i < 3; i++) kit.Play("blip", AudioCategory.Sound);
            // A buffer freed twice ends the process here.
            kit.Dispose();
        }
        finally
        {
            Raylib.CloseAudioDevice();
            UnsetNative(AlsaConfig);
        }
    }
}
