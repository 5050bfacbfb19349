/*
 * Checks the table of sound presets against the ids the player can request, then renders the
 * presets to test their quality. PlayableIds rebuilds the expected ids from the enums and the
 * numbered or voiced variants. The other tests look at loudness, length, offset, peak and high
 * frequencies, or compare tones between presets.
 */
using ValtrixKart.Engine.Audio.Synth;
using ValtrixKart.Services.Audio;

namespace ValtrixKart.Tests.Services.Audio;

public sealed class SoundPresetsTests
{
    /// <summary>Every id the sound player can ask the kit for.</summary>
    private static IEnumerable<string> PlayableIds()
    {
        // These members are never requested under their bare names, only with a number or a voice
        // added, so they are left out here and come back below as variants.
        SoundName[] variants = [SoundName.Get, SoundName.GetPower, SoundName.Fly, SoundName.SecondJump, SoundName.Exert];
        foreach (var s in Enum.GetValues<SoundName>().Except(variants)) yield return s.ToString();
        for (var i = 0; i <= 14; i++) yield return "Get" + i;
        for (var i = 0; i <= 5; i++) yield return "GetPower" + i;
        foreach (var v in new[] { "Fly", "SecondJump", "Exert" })
        {
            yield return v + "Male";
            yield return v + "Female";
        }
        foreach (var m in Enum.GetValues<MusicName>()) yield return m.ToString();
    }

    [Fact]
    public void EveryPlayableIdHasAPresetAndNothingElseDoes()
    {
        Assert.Equal(PlayableIds().Order(), SoundPresets.All.Keys.Order());
        // Comes to 108: 84 sound names less the 5 bare variants, plus 15 coin, 6 power and 6 voice
        // ids and 2 pieces of music. A new enum member changes this sum.
        Assert.Equal(84 - 5 + 15 + 6 + 6 + 2, SoundPresets.All.Count);
    }

    [Fact]
    public void EverySoundButTheSilentOneMakesItselfHeard()
    {
        foreach (var (id, preset) in SoundPresets.All)
        {
            var pcm = Synthesizer.Render(preset);
            // Widened to int first, because Math.Abs throws for the lowest short, -32768.
            var peak = pcm.Length == 0 ? 0 : pcm.Max(s => Math.Abs((int)s));
            if (id == "Null") Assert.Equal(0, peak);
            else Assert.True(peak > 1000, $"'{id}' is (nearly) silent");
            Assert.True(pcm.Length < Synthesizer.SampleRate * 6, $"'{id}' is too long");
        }
    }

    [Fact]
    public void EverySoundAndLoopIsCentredUnclippedAndBandLimited()
    {
        // Faults are gathered and reported together, so one run names all the presets that need
        // work.
        var faults = new List<string>();
        foreach (var (id, preset) in SoundPresets.All)
        {
            var x = AudioMeasures.ToFloat(Synthesizer.Render(preset));
            if (x.Length == 0) continue;
            var mean = AudioMeasures.Mean(x);
            var peak = AudioMeasures.Peak(x);
            var high = AudioMeasures.ShareAbove(x, 12000f, Synthesizer.SampleRate);
            if (MathF.Abs(mean) > 0.005f) faults.Add($"{id} is off centre by {mean:P2}");
            // 0.8913 of full scale is about -1 dBFS, which leaves some headroom.
            if (peak > 0.8913f) faults.Add($"{id} peaks at {20 * Math.Log10(peak):F2} dBFS");
            // A share of 1e-4 is -40 dB.
            if (high > 1e-4) faults.Add($"{id} has {10 * Math.Log10(high):F1} dB of its energy above 12 kHz");
        }
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }

    [Fact]
    public void TheCoinSeriesRisesAndTheGoBeepIsHigherAndLongerThanTheCountdown()
    {
        var coins = Enumerable.Range(0, 15).Select(i => SoundPresets.All["Get" + i].Tones[0].Frequency).ToArray();
        Assert.Equal(coins.Order(), coins);
        // Together with the sorted order above, fifteen distinct values mean that each coin is
        // strictly higher than the one before.
        Assert.Equal(15, coins.Distinct().Count());
        var beep = SoundPresets.All["CountDown"];
        var go = SoundPresets.All["StartGo"];
        Assert.True(go.Tones[0].Frequency > beep.Tones[0].Frequency);
        Assert.True(Synthesizer.LengthOf(go) > Synthesizer.LengthOf(beep));
        Assert.True(SoundPresets.All["UIBackground"].Loop && SoundPresets.All["GameBackground"].Loop);
        Assert.True(SoundPresets.All["Engine_Middle"].Loop);
    }
}
