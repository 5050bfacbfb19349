/*
 * Checks the bank that renders named sound presets to samples on demand, and the encoder that
 * wraps samples as a WAV file. A preset is registered under a name, and asking for its samples
 * renders it or returns the array made earlier. The tests compare the bank's output with a direct
 * call to the synthesizer, whether sounds are rendered singly, all together or on registration.
 */
using System.Buffers.Binary;
using ValtrixKart.Engine.Audio.Synth;
using ValtrixKart.Engine.Diagnostics;

namespace ValtrixKart.Engine.Tests.Synth;

public class SoundBankTests
{
    private static readonly SoundPreset Blip = new() { Tones = [new Tone { Duration = 0.05f }] };

    [Fact]
    public void RendersASoundOnceAndAgainAfterItsPresetIsReplaced()
    {
        var bank = new SoundBank();
        bank.Register("blip", Blip);
        var first = bank.Samples("blip");
        // The same array must come back, not an equal one: this shows that the sound was not
        // rendered twice.
        Assert.Same(first, bank.Samples("blip"));
        bank.Register("blip", Blip with { Tones = [new Tone { Duration = 0.5f }] });
        Assert.True(bank.Samples("blip")!.Length > first!.Length);
    }

    [Fact]
    public void RenderAllMatchesRenderingOneByOne()
    {
        var bank = new SoundBank();
        // Different frequencies and noise seeds make the eight sounds differ, so results stored
        // under the wrong name would be noticed.
        for (var i = 0; i < 8; i++)
            bank.Register($"s{i}", new SoundPreset { Tones = [new Tone { Frequency = 200 + i * 50, Wave = Waveform.Noise }], Seed = i });
        bank.RenderAll();
        for (var i = 0; i < 8; i++) Assert.Equal(Synthesizer.Render(bank.Find($"s{i}")!), bank.Samples($"s{i}"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SoundsRegisteredForRenderingOnAWorkerGiveTheSameSamplesAndTheLatestPreset(bool renderAll)
    {
        var bank = new SoundBank { RenderOnRegister = true };
        var slow = new SoundPreset { Tones = [new Tone { Duration = 3f, Wave = Waveform.Noise }], Seed = 3 };
        bank.Register("swap", slow);
        // Replaces a three-second sound right after registering it, when its rendering may still
        // be under way. The older result must not win, whichever finishes last.
        bank.Register("swap", Blip);
        bank.Register("noise", slow);
        if (renderAll) bank.RenderAll();
        Assert.Equal(Synthesizer.Render(Blip), bank.Samples("swap"));
        Assert.Equal(Synthesizer.Render(slow), bank.Samples("noise"));
        Assert.Same(bank.Samples("noise"), bank.Samples("noise"));
    }

    [Fact]
    public void UnknownSoundIsNullWithAWarning()
    {
        Log.ClearRecent();
        Assert.Null(new SoundBank().Samples("missing"));
        Assert.True(Log.Contains("missing", LogLevel.Warning));
    }

    [Fact]
    public void WaveFileHasAValidHeaderAndTheSamples()
    {
        short[] samples = [0, 1000, -1000, short.MaxValue];
        var bytes = WaveFile.Encode(samples);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(bytes, 8, 4));
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
        // Four 16-bit samples make 8 bytes of data. They begin after the 44-byte header, so the
        // third sample, -1000, lies at 44 + 2 x 2 = 48.
        Assert.Equal(8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
        Assert.Equal(-1000, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(48)));
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
    }
}
