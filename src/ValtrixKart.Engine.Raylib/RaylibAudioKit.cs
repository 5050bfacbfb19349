/*
 * Turns the bank's samples into raylib sounds and music streams, cached by id, and tracks what is
 * sounding. Play takes a free instance of the sound and adds a voice to a shared list, which the
 * stop, pause, volume and count methods work on. Music is held apart from the voices, one track at
 * a time. Update has to run regularly: it drops finished voices, which frees their instances, and
 * keeps the music stream fed. Dispose ends playback before it releases the native memory.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using ValtrixKart.Engine.Audio;
using ValtrixKart.Engine.Audio.Synth;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;
using Rl = Raylib_cs.Raylib;

namespace ValtrixKart.Engine.Raylib;

/// <summary>
/// Plays the sound bank's sounds through the audio device: each sound is loaded once and played through
/// aliases, so several instances of it sound at once; music streams in a loop. The music's loudness follows
/// the <see cref="AudioCategory.Music"/> volume. The window makes it only when the audio device opened.
/// </summary>
public sealed unsafe class RaylibAudioKit : IAudioKit, IDisposable
{
    /// <summary>
    /// Includes the source sound itself, so a sound has at most seven true aliases; a ninth
    /// overlapping play cuts off the oldest.
    /// </summary>
    private const int MaxInstancesPerSound = 8;

    private sealed class Voice
    {
        public required string Id;
        public required string Category;
        /// <summary>
        /// The play's own volume, kept without the category's factor so that a category change can
        /// recompute the product.
        /// </summary>
        public float Volume;
        public GameObject? Parent;
        public Sound Sound;
        /// <summary>
        /// raylib reports a paused sound as not playing, so Update needs this flag to tell a paused
        /// voice from a finished one.
        /// </summary>
        public bool Paused;
    }

    private sealed class LoadedSound
    {
        public Sound Source;
        /// <summary>
        /// The first entry is Source itself; later ones are raylib aliases that share its samples.
        /// </summary>
        public readonly List<Sound> Aliases = new();
    }

    private sealed class LoadedMusic
    {
        public Music Stream;
        public byte* Wav;
    }

    private readonly SoundBank bank;
    /// <summary>
    /// A null value records that the bank had no samples for that id.
    /// </summary>
    private readonly Dictionary<string, LoadedSound?> sounds = new(StringComparer.Ordinal);
    private readonly Dictionary<string, LoadedMusic?> music = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> volumes = new(StringComparer.Ordinal);
    private readonly HashSet<string> pausedCategories = new(StringComparer.Ordinal);
    /// <summary>
    /// Oldest first, because Play appends; FreeAlias relies on this order to find the voice to cut.
    /// </summary>
    private readonly List<Voice> voices = new();
    private LoadedMusic? currentMusic;
    private float musicVolume = 1f;
    /// <summary>
    /// Kept apart from pausedCategories, so ResumeAll leaves a category paused on its own still
    /// paused.
    /// </summary>
    private bool allPaused;

    /// <summary>The device mixes in 32-bit floats, two channels.</summary>
    private const int DeviceChannels = 2;
    /// <summary>The limiter over the device's whole mix; the mixer calls back into a static function.</summary>
    private static MixLimiter? bus;

    /// <param name="bank">Where the sounds come from: the run's sound bank.</param>
    public RaylibAudioKit(SoundBank bank)
    {
        this.bank = bank;
        bus = new MixLimiter(Synthesizer.SampleRate);
        Rl.AttachAudioMixedProcessor(&LimitMix);
    }

    /// <summary>
    /// The audio device calls this from its own thread with interleaved samples: 512 frames make a
    /// span of 1024 floats.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void LimitMix(void* buffer, uint frames) =>
        bus?.Process(new Span<float>(buffer, (int)frames * DeviceChannels), DeviceChannels);

    public string? CurrentMusic { get; private set; }
    public bool IsMusicPaused { get; private set; }

    /// <summary>Renders and loads every registered sound now, so the first play does not wait.</summary>
    public void Preload()
    {
        bank.RenderAll();
        foreach (var name in bank.Names) Load(name);
    }

    public void Play(string id, string category, float volume = 1f, GameObject? parent = null)
    {
        var loaded = Load(id);
        if (loaded == null) return;
        var voice = new Voice { Id = id, Category = category, Volume = volume, Parent = parent, Sound = FreeAlias(id, loaded) };
        voices.Add(voice);
        Rl.SetSoundVolume(voice.Sound, volume * GetCategoryVolume(category));
        Rl.PlaySound(voice.Sound);
        // A sound started in a paused category is paused at once but keeps its voice, so a later
        // resume lets it be heard.
        if (IsPaused(category)) Pause(voice, true);
    }

    public void Stop(string id)
    {
        // Runs backwards because StopAt removes the entry, which shifts only indexes already
        // visited.
        for (var i = voices.Count - 1; i >= 0; i--)
            if (voices[i].Id == id) StopAt(i);
    }

    public void StopAll()
    {
        for (var i = voices.Count - 1; i >= 0; i--) StopAt(i);
    }

    public void PlayMusic(string id, float volume = 1f)
    {
        musicVolume = volume;
        IsMusicPaused = false;
        // Asking for the current track again takes the new volume and continues from where it was
        // instead of restarting.
        if (CurrentMusic == id && currentMusic != null)
        {
            ApplyMusicVolume();
            Rl.ResumeMusicStream(currentMusic.Stream);
            return;
        }
        StopMusic();
        // Set before loading, so the id is reported even when the track has no samples and nothing
        // plays.
        CurrentMusic = id;
        currentMusic = LoadMusic(id);
        if (currentMusic == null) return;
        ApplyMusicVolume();
        Rl.PlayMusicStream(currentMusic.Stream);
    }

    public void StopMusic()
    {
        // The stream is only stopped; it stays loaded in the cache for the next PlayMusic.
        if (currentMusic != null) Rl.StopMusicStream(currentMusic.Stream);
        currentMusic = null;
        CurrentMusic = null;
        IsMusicPaused = false;
    }

    public void PauseMusic()
    {
        IsMusicPaused = true;
        if (currentMusic != null) Rl.PauseMusicStream(currentMusic.Stream);
    }

    public void ResumeMusic()
    {
        IsMusicPaused = false;
        if (currentMusic != null) Rl.ResumeMusicStream(currentMusic.Stream);
    }

    public void PauseCategory(string category)
    {
        pausedCategories.Add(category);
        RefreshPauses();
    }

    public void ResumeCategory(string category)
    {
        pausedCategories.Remove(category);
        RefreshPauses();
    }

    /// <summary>
    /// Reaches the voices only; music has its own pause methods.
    /// </summary>
    public void PauseAll()
    {
        allPaused = true;
        RefreshPauses();
    }

    public void ResumeAll()
    {
        allPaused = false;
        RefreshPauses();
    }

    public void SetCategoryVolume(string category, float volume)
    {
        // Math.Clamp lets NaN through, so it is rejected first.
        if (float.IsNaN(volume)) return;
        volume = Math.Clamp(volume, 0f, 1f);
        volumes[category] = volume;
        // A voice played at 0.5 goes to 0.2 when its category is set to 0.4.
        foreach (var v in voices)
            if (v.Category == category) Rl.SetSoundVolume(v.Sound, v.Volume * volume);
        if (category == AudioCategory.Music) ApplyMusicVolume();
    }

    public float GetCategoryVolume(string category) => volumes.TryGetValue(category, out var v) ? v : 1f;

    /// <summary>
    /// Counts voices, so paused ones are included, as are ones that ended since the last Update.
    /// </summary>
    public int CountPlaying(string id)
    {
        var n = 0;
        foreach (var v in voices) if (v.Id == id) n++;
        return n;
    }

    public void Update(float deltaTime)
    {
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            // The parent is checked first, so a paused voice also ends with its object.
            if (v.Parent != null && !v.Parent.IsAlive()) StopAt(i);
            else if (!v.Paused && !Rl.IsSoundPlaying(v.Sound)) voices.RemoveAt(i);
        }
        if (currentMusic != null) Rl.UpdateMusicStream(currentMusic.Stream);
    }

    public void Dispose()
    {
        Rl.DetachAudioMixedProcessor(&LimitMix);
        bus = null;
        StopAll();
        StopMusic();
        foreach (var s in sounds.Values)
        {
            if (s == null) continue;
            // The first instance plays the sound itself, whose buffer goes with it below: unloaded as an alias too,
            // that buffer would be freed twice.
            foreach (var alias in s.Aliases)
                if (alias.Stream.Buffer != s.Source.Stream.Buffer) Rl.UnloadSoundAlias(alias);
            Rl.UnloadSound(s.Source);
        }
        foreach (var m in music.Values)
        {
            if (m == null) continue;
            // The stream goes before its WAV bytes, since it decodes from them.
            Rl.UnloadMusicStream(m.Stream);
            NativeMemory.Free(m.Wav);
        }
        sounds.Clear();
        music.Clear();
    }

    private bool IsPaused(string category) => allPaused || pausedCategories.Contains(category);

    private void RefreshPauses()
    {
        foreach (var v in voices) Pause(v, IsPaused(v.Category));
    }

    private static void Pause(Voice v, bool paused)
    {
        // Only a real change reaches the device, so refreshing every voice leaves unaffected ones
        // alone.
        if (v.Paused == paused) return;
        v.Paused = paused;
        if (paused) Rl.PauseSound(v.Sound);
        else Rl.ResumeSound(v.Sound);
    }

    private void StopAt(int index)
    {
        Rl.StopSound(voices[index].Sound);
        voices.RemoveAt(index);
    }

    private void ApplyMusicVolume()
    {
        if (currentMusic != null) Rl.SetMusicVolume(currentMusic.Stream, musicVolume * GetCategoryVolume(AudioCategory.Music));
    }

    /// <summary>An alias of the sound that is not playing; past the limit, the oldest instance gives up its alias.</summary>
    private Sound FreeAlias(string id, LoadedSound loaded)
    {
        // An instance is free when no voice of this id holds its buffer; the buffer pointer serves
        // as its identity. One that has finished playing is reused only after its voice is
        // removed.
        foreach (var alias in loaded.Aliases)
            if (!voices.Exists(v => v.Id == id && v.Sound.Stream.Buffer == alias.Stream.Buffer)) return alias;
        if (loaded.Aliases.Count < MaxInstancesPerSound)
        {
            var alias = loaded.Aliases.Count == 0 ? loaded.Source : Rl.LoadSoundAlias(loaded.Source);
            loaded.Aliases.Add(alias);
            return alias;
        }
        // Here each of the eight instances is held by a voice of this id, so the search finds one.
        // Removing that voice leaves the buffer to the new one alone.
        var oldest = voices.FindIndex(v => v.Id == id);
        var sound = voices[oldest].Sound;
        StopAt(oldest);
        return sound;
    }

    private LoadedSound? Load(string id) => Cached(sounds, id, static pcm =>
    {
        // Pinning for the call is enough, as raylib copies the samples into its own buffer. With
        // one channel, the array length is also the frame count.
        fixed (short* data = pcm)
        {
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = Synthesizer.SampleRate, SampleSize = 16, Channels = 1, Data = data };
            return new LoadedSound { Source = Rl.LoadSoundFromWave(wave) };
        }
    });

    private LoadedMusic? LoadMusic(string id) => Cached(music, id, static pcm =>
    {
        // The stream decodes from this memory while it plays, so it lives as long as the music.
        var wav = WaveFile.Encode(pcm);
        // Native memory stays at one address, whereas the collector could move a managed array
        // under the stream.
        var copy = (byte*)NativeMemory.Alloc((nuint)wav.Length);
        wav.CopyTo(new Span<byte>(copy, wav.Length));
        using var type = new NativeText(".wav");
        var stream = Rl.LoadMusicStreamFromMemory(type.Pointer, copy, wav.Length);
        stream.Looping = true;
        return new LoadedMusic { Stream = stream, Wav = copy };
    });

    /// <summary>The loaded form of a sound, made once from its samples; null (kept) when it has none.</summary>
    private T? Cached<T>(Dictionary<string, T?> cache, string id, Func<short[], T> load) where T : class
    {
        // A cached null returns here too, so a sound without samples is not asked of the bank
        // again.
        if (cache.TryGetValue(id, out var loaded)) return loaded;
        var pcm = bank.Samples(id);
        loaded = pcm is { Length: > 0 } ? load(pcm) : null;
        cache[id] = loaded;
        return loaded;
    }
}
