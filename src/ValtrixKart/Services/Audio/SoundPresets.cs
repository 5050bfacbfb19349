/*
 * Builds a table from audio id to synthesiser preset, once, when the class is first used, and
 * copies it into a sound bank on request. Build fills the table from literal entries first, then
 * from loops for the hero, skill, pick-up and voice families. The helpers work in layers: Sweep
 * and Melody make tones, while Blip, Arpeggio, Noise, Voice and the others wrap tones into presets
 * that single entries adjust with "with". The ids must match the texts that AudioManger plays: the
 * SoundName and MusicName member names, and the numbered or voiced variants it forms itself.
 */
using System.Globalization;
using ValtrixKart.Engine.Audio.Synth;

namespace ValtrixKart.Services.Audio;

/// <summary>
/// Every sound and music track of the game as synthesiser data: what each audio id sounds like. Coins blip
/// higher along the pick-up series, explosions rumble, the shield hums, wins cheer, losses sigh.
/// </summary>
public static class SoundPresets
{
    /// <summary>Every audio id the sound player can play, with its preset.</summary>
    public static IReadOnlyDictionary<string, SoundPreset> All { get; } = Build();

    /// <summary>Registers every preset the bank lacks; one it has already is kept with its rendered samples, so a
    /// sound player made again in the same run does not send them all back to the synthesiser.</summary>
    public static void RegisterAll(SoundBank bank)
    {
        // A second call on the same bank adds nothing, and an id registered beforehand by other
        // code wins over this table's preset.
        foreach (var (id, preset) in All)
            if (!bank.Contains(id)) bank.Register(id, preset);
    }

    /// <summary>
    /// Runs inside the static initialiser of All, so an exception here surfaces as a
    /// TypeInitializationException at the first use of the class, not when the sound is played. A
    /// static field declared below All would still hold its default value while this runs.
    /// </summary>
    private static Dictionary<string, SoundPreset> Build()
    {
        // Ids match by exact case. Entries are set through the indexer, so a duplicate id, here or
        // in the loops below, silently replaces the earlier preset instead of throwing. Get,
        // GetPower, Fly, SecondJump and Exert have no entry under their bare names, since only
        // their variants are played.
        var p = new Dictionary<string, SoundPreset>(StringComparer.Ordinal)
        {
            ["ButtonClick"] = Blip(Waveform.Square, 880f, 1100f, 0.04f, 0.5f),
            ["CloseBtClick"] = Blip(Waveform.Square, 700f, 450f, 0.05f, 0.5f),
            ["UpgredeUi"] = Arpeggio(Waveform.Triangle, 0.07f, "C5", "E5", "G5"),
            ["UpgradeJijia"] = Arpeggio(Waveform.Square, 0.08f, "G4", "C5", "E5", "G5"),
            ["UpgredeMidLevel"] = Arpeggio(Waveform.Triangle, 0.08f, "D5", "F#5", "A5", "D6"),
            ["UpgredeMaxLevel"] = Arpeggio(Waveform.Square, 0.09f, "C5", "E5", "G5", "C6", "E6", "G6"),
            ["CashMachine"] = Arpeggio(Waveform.Square, 0.05f, "E6", "C7") with { Echo = new Echo { Delay = 0.07f, Feedback = 0.3f } },
            ["CoinCollision"] = Blip(Waveform.Square, 1320f, 1760f, 0.06f, 0.4f),
            ["Lose"] = new SoundPreset { Tones = Sad(Melody(Waveform.Triangle, 0.32f, "G4", "F4", "D#4", "C4")) },
            ["Star"] = Blip(Waveform.Sine, 1568f, 2093f, 0.18f, 0.6f) with { Echo = new Echo { Delay = 0.09f, Feedback = 0.4f } },
            ["WinCheer"] = Cheer(),
            ["Win"] = Jingle(),
            ["CompleteLevel"] = Jingle() with { Volume = 0.9f },
            ["GetCoin"] = Blip(Waveform.Square, 988f, 1319f, 0.07f, 0.45f),
            ["GetScore"] = Arpeggio(Waveform.Triangle, 0.05f, "A5", "E6"),
            ["GetExp"] = Blip(Waveform.Sine, 660f, 1320f, 0.2f, 0.5f),
            ["Bang"] = Explosion(0.5f, 220f),
            ["Explosion"] = Explosion(1.1f, 160f),
            ["MissileExplode"] = Explosion(1f, 180f),
            ["Bomb"] = Explosion(0.9f, 140f),
            ["HitBomb"] = Explosion(0.6f, 260f),
            ["Magnet"] = Hum(220f, 0.6f, 12f),
            ["Shield"] = Hum(110f, 1.2f, 6f),
            ["ShieldBroken"] = Noise(0.35f, 3000f, 800f) with { Tones = [.. Noise(0.35f, 3000f, 800f).Tones, Sweep(Waveform.Square, 900f, 200f, 0.3f, 0.3f)] },
            ["Jump"] = Sweep(Waveform.Square, 300f, 700f, 0.15f, 0.45f).AsPreset(),
            ["Transmit"] = Sweep(Waveform.Sine, 400f, 1600f, 0.5f, 0.5f, vibrato: 1f).AsPreset(),
            ["CountDown"] = Blip(Waveform.Square, 880f, 0f, 0.15f, 0.55f),
            ["StartGo"] = Blip(Waveform.Square, 1760f, 0f, 0.45f, 0.6f),
            ["ChangeRobot"] = Mechanical(),
            ["ShapeShift"] = Mechanical() with { Volume = 0.9f },
            ["Engine_Middle"] = Engine(70f),
            ["Engine_High"] = Engine(95f),
            ["Engine_Limiter"] = Engine(115f) with { Tones = [Engine(115f).Tones[0] with { TremoloRate = 18f, TremoloDepth = 0.8f }] },
            ["Null"] = new SoundPreset { Length = 0.05f },
            ["Fuelout"] = Sweep(Waveform.Saw, 300f, 60f, 0.8f, 0.4f).AsPreset() with { LowPass = 1200f },
            ["IndoorDoctor"] = Arpeggio(Waveform.Sine, 0.12f, "E5", "C5", "E5"),
            ["Warming"] = Blip(Waveform.Square, 990f, 0f, 0.12f, 0.4f) with { Echo = new Echo { Delay = 0.2f, Feedback = 0.6f } },
            ["Shooting"] = Sweep(Waveform.Saw, 1400f, 300f, 0.12f, 0.4f).AsPreset(),
            ["LeftFoot"] = Noise(0.06f, 160f, 400f),
            ["RightFoot"] = Noise(0.06f, 190f, 450f),
            ["FlyBoost"] = Noise(0.7f, 900f, 2500f),
            ["SpeedUp"] = Noise(0.8f, 600f, 3000f) with { Tones = [.. Noise(0.8f, 600f, 3000f).Tones, Sweep(Waveform.Saw, 200f, 800f, 0.6f, 0.25f)] },
            ["CuttleFish"] = Sweep(Waveform.Sine, 500f, 120f, 0.4f, 0.6f, vibrato: 3f).AsPreset(),
            ["FireBall"] = Noise(0.6f, 400f, 1500f) with { Tones = [.. Noise(0.6f, 400f, 1500f).Tones, Sweep(Waveform.Saw, 180f, 90f, 0.5f, 0.3f)] },
            ["Mushroom"] = Arpeggio(Waveform.Square, 0.06f, "C5", "G5", "C6"),
            ["BananaSlip"] = Sweep(Waveform.Triangle, 900f, 200f, 0.45f, 0.55f, vibrato: 2f).AsPreset(),
            ["ShellShoot"] = Sweep(Waveform.Square, 500f, 1000f, 0.12f, 0.4f).AsPreset(),
            ["ShellHit"] = Explosion(0.35f, 400f),
            ["CarCrash"] = Explosion(0.45f, 600f) with { Tones = [.. Explosion(0.45f, 600f).Tones, Sweep(Waveform.Square, 180f, 80f, 0.2f, 0.3f)] },
            ["CarCrashFly"] = Explosion(0.5f, 500f) with { Tones = [.. Explosion(0.5f, 500f).Tones, Sweep(Waveform.Sine, 300f, 900f, 0.6f, 0.3f, start: 0.2f)] },
            ["Lighting"] = Noise(0.5f, 6000f, 6000f) with { Tones = [.. Noise(0.5f, 6000f, 6000f).Tones, Sweep(Waveform.Saw, 90f, 40f, 0.8f, 0.6f)] },
            ["Drifting"] = Noise(1.5f, 2500f, 1800f) with { Volume = 0.5f },
            ["Stun"] = Arpeggio(Waveform.Sine, 0.1f, "C6", "A5", "C6", "A5"),
            ["LastLap"] = Arpeggio(Waveform.Square, 0.12f, "G5", "G5", "G5", "C6"),
            ["CommonGift"] = Jingle() with { Volume = 0.7f },
            ["UIBackground"] = MenuLoop(),
            ["GameBackground"] = RaceLoop(),
        };
        // The order matters: the position sets each hero's pitch, and only the first five get a
        // "Show" sound, as in SoundName.
        string[] heroes = ["Bemo", "Ulvar", "Pilner", "Morlisk", "Mother", "Raspo", "Xiongdi", "Pelvro"];
        for (var i = 0; i < heroes.Length; i++)
        {
            // Each hero speaks 25 higher than the one before: Bemo at 180, Ulvar at 205, up to
            // Pelvro at 355.
            p["Valtrix" + heroes[i]] = Voice(180f + 25f * i, 0.35f);
            // A major chord with its octave (steps 0, 4, 7 and 12), moved up two semitones per
            // hero: Bemo gets C4 E4 G4 C5, Mother (i = 4) gets G#4 C5 D#5 G#5.
            if (i < 5) p["Valtrix" + heroes[i] + "Show"] = Arpeggio(Waveform.Triangle, 0.09f, Note(60 + 2 * i), Note(64 + 2 * i), Note(67 + 2 * i), Note(72 + 2 * i));
        }
        // Sad bends each of the three falling notes down by a further 6 percent, so E4 droops
        // before C4 begins.
        p["ValtrixDeath"] = new SoundPreset { Tones = Sad(Melody(Waveform.Saw, 0.25f, "E4", "C4", "A3")), LowPass = 2000f };
        // The position sets the sweep and the seed, so reordering these names changes how each
        // skill sounds.
        string[] skills = ["Prenn", "Sorvek", "Dalm", "Nuvet", "Tevlu"];
        for (var i = 0; i < skills.Length; i++)
        {
            // Both ends of the sweep rise with the index: Prenn runs from 200 to 1200, Tevlu (i =
            // 4) from 440 to 1800.
            p["Skill" + skills[i]] = Sweep(Waveform.Saw, 200f + 60f * i, 1200f + 150f * i, 0.4f, 0.4f).AsPreset() with { LowPass = 3000f };
            // The five change sounds share the same tones and differ only in Seed, 10 to 14.
            p["Change" + skills[i]] = Mechanical() with { Seed = 10 + i };
        }
        // The pick-up series: each next coin a semitone higher, so a quick run climbs.
        for (var i = 0; i <= 14; i++)
            p["Get" + i.ToString(CultureInfo.InvariantCulture)] = Blip(Waveform.Square, Pitch.FromMidi(76 + i), Pitch.FromMidi(83 + i), 0.07f, 0.4f);
        // Makes GetPower0 to GetPower5, the six ids AudioManger reaches with its
        // powerSoundQuantity of 6; raising that number needs more presets here. Each step lifts
        // the three notes by two semitones, from E4 B4 E5 to D5 A5 D6.
        for (var i = 0; i <= 5; i++)
            p["GetPower" + i.ToString(CultureInfo.InvariantCulture)] = Arpeggio(Waveform.Triangle, 0.05f, Note(64 + 2 * i), Note(71 + 2 * i), Note(76 + 2 * i));
        // The suffixes must stay equal to those written out in AudioManger.VoicedName. The factor
        // scales the base pitch only, so a female Fly starts at 360 against 200 for the male one,
        // with the same duration.
        foreach (var (voice, pitch) in new[] { ("Male", 1f), ("Female", 1.8f) })
        {
            p["Fly" + voice] = Voice(200f * pitch, 0.3f, rising: true);
            p["SecondJump" + voice] = Voice(240f * pitch, 0.25f, rising: true);
            // The only one of the three that falls: the male voice goes from 170 to 136.
            p["Exert" + voice] = Voice(170f * pitch, 0.3f);
        }
        return p;
    }

    /// <summary>
    /// Turns a MIDI number into the note text that Pitch.Of takes, with sharps only: 60 gives C4
    /// and 75 gives D#5 (75 % 12 = 3, 75 / 12 - 1 = 5). A negative number that is not a multiple of
    /// 12 throws, as its remainder is a negative index.
    /// </summary>
    private static string Note(int midi) => new[] { "C", "C#", "D", "D#", "E", "F", "F#", "G", "G#", "A", "A#", "B" }[midi % 12]
        + (midi / 12 - 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Lifts a single tone to a preset so that it can stand in the table or take preset settings
    /// such as LowPass through "with".
    /// </summary>
    private static SoundPreset AsPreset(this Tone tone) => new() { Tones = [tone] };

    /// <summary>
    /// The vibrato argument is the depth; the rate is fixed at 7, and is 0 when no positive depth
    /// is given.
    /// </summary>
    private static Tone Sweep(Waveform wave, float from, float to, float duration, float volume, float vibrato = 0f, float start = 0f) =>
        new() { Wave = wave, Frequency = from, EndFrequency = to, Duration = duration, Volume = volume, Start = start,
                VibratoRate = vibrato > 0f ? 7f : 0f, VibratoDepth = vibrato };

    /// <summary>
    /// The pluck envelope replaces the tone's default one, which is what sets a blip apart from a
    /// bare Sweep.
    /// </summary>
    private static SoundPreset Blip(Waveform wave, float from, float to, float duration, float volume) =>
        new() { Tones = [Sweep(wave, from, to, duration, volume) with { Envelope = Envelope.Pluck }] };

    /// <summary>
    /// Notes follow each other at equal steps and last nine tenths of one, which leaves a gap that
    /// keeps repeated notes apart. With a step of 0.32, the fourth note starts at 0.96 and lasts
    /// 0.288.
    /// </summary>
    private static Tone[] Melody(Waveform wave, float step, params string[] notes) =>
        notes.Select((n, i) => new Tone { Wave = wave, Frequency = Pitch.Of(n), Start = i * step, Duration = step * 0.9f, Volume = 0.45f }).ToArray();

    /// <summary>
    /// Same timing as Melody, but every note is plucked.
    /// </summary>
    private static SoundPreset Arpeggio(Waveform wave, float step, params string[] notes) =>
        new() { Tones = Melody(wave, step, notes).Select(t => t with { Envelope = Envelope.Pluck }).ToArray() };

    /// <summary>A sigh: the notes droop and wobble.</summary>
    private static Tone[] Sad(Tone[] notes) =>
        notes.Select(t => t with { EndFrequency = t.Frequency * 0.94f, VibratoRate = 5f, VibratoDepth = 0.3f }).ToArray();

    /// <summary>
    /// The closing C6 and E6 start at 0.48, which is four notes times the step of 0.12; a change to
    /// the step or the number of notes must move them too.
    /// </summary>
    private static SoundPreset Jingle() => new()
    {
        Tones = [.. Melody(Waveform.Square, 0.12f, "C5", "E5", "G5", "C6").Select(t => t with { Duty = 0.25f }),
                 new Tone { Wave = Waveform.Triangle, Frequency = Pitch.Of("C6"), Start = 0.48f, Duration = 0.5f, Volume = 0.5f },
                 new Tone { Wave = Waveform.Triangle, Frequency = Pitch.Of("E6"), Start = 0.48f, Duration = 0.5f, Volume = 0.35f }],
        Echo = new Echo { Delay = 0.15f, Feedback = 0.25f },
    };

    /// <summary>
    /// Setting Tones replaces the whole list, so the jingle's own tones are spread in again before
    /// the noise is added; its echo carries over untouched.
    /// </summary>
    private static SoundPreset Cheer() => Jingle() with
    {
        Tones = [.. Jingle().Tones, new Tone { Wave = Waveform.Noise, Frequency = 3500f, Duration = 1.2f, Volume = 0.25f,
                 TremoloRate = 9f, TremoloDepth = 0.7f, Envelope = new Envelope { Attack = 0.1f, Decay = 0.4f, Sustain = 0.5f, Release = 0.4f } }],
    };

    /// <summary>
    /// Decay and release scale with the duration while the attack stays fixed: a footstep of 0.06
    /// decays over 0.03, the drift of 1.5 over 0.75. LowPass belongs to the preset, not the tone,
    /// so entries that add a sweep put it under the same setting. Those entries repeat the call's
    /// arguments to get the tones back, and both calls must be changed together.
    /// </summary>
    private static SoundPreset Noise(float duration, float frequency, float lowPass) => new()
    {
        Tones = [new Tone { Wave = Waveform.Noise, Frequency = frequency, Duration = duration, Volume = 0.6f,
                 Envelope = new Envelope { Attack = 0.005f, Decay = duration * 0.5f, Sustain = 0.4f, Release = duration * 0.4f } }],
        LowPass = lowPass,
    };

    /// <summary>A heavy blast: a low noise rumble with a falling thump under it.</summary>
    private static SoundPreset Explosion(float duration, float thump) => new()
    {
        Tones = [new Tone { Wave = Waveform.Noise, Frequency = 1800f, Duration = duration * 0.3f, Volume = 1f,
                     Envelope = new Envelope { Attack = 0.002f, Decay = duration * 0.3f, Sustain = 0.5f, Release = duration * 0.7f } },
                 Sweep(Waveform.Sine, thump, 40f, duration * 0.6f, 0.8f)],
        LowPass = 900f,
    };

    /// <summary>
    /// The second tone lies an octave above the first (Magnet: 220 and 440). The wobble argument
    /// drives only the lower tone's tremolo; the upper one has a fixed vibrato.
    /// </summary>
    private static SoundPreset Hum(float frequency, float duration, float wobble) => new()
    {
        Tones = [new Tone { Wave = Waveform.Sine, Frequency = frequency, Duration = duration, Volume = 0.5f, TremoloRate = wobble, TremoloDepth = 0.4f },
                 new Tone { Wave = Waveform.Triangle, Frequency = frequency * 2f, Duration = duration, Volume = 0.2f, VibratoRate = 3f, VibratoDepth = 0.2f }],
    };

    /// <summary>
    /// Duration equals Length and the envelope is flat, so the loop has no gap or fade where it
    /// repeats. The tremolo follows the pitch (70 gives 17.5), except in Engine_Limiter, which
    /// overrides it. That entry rebuilds the list from Tones[0] alone, so a second tone added here
    /// would be missing there.
    /// </summary>
    private static SoundPreset Engine(float frequency) => new()
    {
        Tones = [new Tone { Wave = Waveform.Saw, Frequency = frequency, Duration = 1f, Volume = 0.5f, TremoloRate = frequency / 4f,
                 TremoloDepth = 0.5f, Envelope = Envelope.Flat }],
        LowPass = 800f,
        Length = 1f,
        Loop = true,
        // Under the music and the effects: the loops together leave room for a blast before the mix limiter acts.
        Volume = 0.6f,
    };

    /// <summary>
    /// The five notes start between 0 and 0.32, and the sweep runs beneath them to 0.5, outlasting
    /// the last note.
    /// </summary>
    private static SoundPreset Mechanical() => new()
    {
        Tones = [.. Melody(Waveform.Square, 0.08f, "C3", "G3", "C3", "G3", "C4").Select(t => t with { Duty = 0.2f }),
                 Sweep(Waveform.Saw, 120f, 600f, 0.5f, 0.3f)],
        LowPass = 2500f,
    };

    /// <summary>
    /// The second tone stays an octave above the first throughout, because its end factors are
    /// double the first's (3 and 1.5, 1.6 and 0.8); change them in pairs. A rising voice at 200
    /// ends at 300, with its overtone going from 400 to 600.
    /// </summary>
    private static SoundPreset Voice(float frequency, float duration, bool rising = false) => new()
    {
        Tones = [Sweep(Waveform.Saw, frequency, frequency * (rising ? 1.5f : 0.8f), duration, 0.45f, vibrato: 0.5f),
                 Sweep(Waveform.Sine, frequency * 2f, frequency * (rising ? 3f : 1.6f), duration, 0.25f)],
        LowPass = 1600f,
    };

    /// <summary>
    /// Sixteen lead notes need four bass notes, one per four steps; with any other ratio the bass
    /// would stop early or run past Length. At a step of 0.25 the loop lasts 4.
    /// </summary>
    private static SoundPreset MenuLoop() => Loop(0.25f,
        ["C5", "E5", "G5", "E5", "F5", "A5", "C6", "A5", "G5", "B5", "D6", "B5", "C6", "G5", "E5", "G5"], ["C3", "F3", "G3", "C3"]);

    /// <summary>
    /// At a step of 0.15 the sixteen notes give a Length of 2.4; the last bass note starts at 1.8
    /// and lasts 0.57, ending just before the repeat.
    /// </summary>
    private static SoundPreset RaceLoop() => Loop(0.15f,
        ["E5", "E5", "G5", "A5", "E5", "D5", "C5", "D5", "E5", "G5", "A5", "B5", "A5", "G5", "E5", "D5"], ["A2", "A2", "F2", "G2"]);

    /// <summary>A seamless loop: a lead line over a bass note per bar of four steps.</summary>
    private static SoundPreset Loop(float step, string[] lead, string[] bass) => new()
    {
        Tones = [.. Melody(Waveform.Square, step, lead).Select(t => t with { Duty = 0.3f, Volume = 0.3f }),
                 .. bass.Select((n, i) => new Tone { Wave = Waveform.Triangle, Frequency = Pitch.Of(n), Start = i * step * 4f,
                     Duration = step * 3.8f, Volume = 0.45f })],
        Length = step * lead.Length,
        Loop = true,
        Volume = 0.35f,
    };
}
