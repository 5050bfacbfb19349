using ValtrixKart.Engine.Core;

namespace ValtrixKart.Engine.Audio;

/// <summary>
/// The headless audio kit: plays nothing, but keeps instances alive for their sound's length so that
/// counts, pauses and volumes behave as on the desktop.
/// </summary>
public sealed class SimulatedAudioKit : IAudioKit
{
    private sealed class Instance
    {
        public string Id = "";
        public string Category = "";
        public float Remaining;
        public GameObject? Parent;
    }

    private const int SoundsAtOnce = 32;
    private readonly List<Instance> instances = new(SoundsAtOnce);
    // Ended instances wait here for the next Play, so a race's sounds allocate nothing; a busy race's worth are made
    // with the kit.
    private readonly Stack<Instance> spare = new(Enumerable.Range(0, SoundsAtOnce).Select(_ => new Instance()));
    private readonly Dictionary<string, float> volumes = new(StringComparer.Ordinal);
    private readonly HashSet<string> pausedCategories = new(StringComparer.Ordinal);
    private bool allPaused;

    /// <summary>Length of a sound in seconds; by default every sound lasts one second.</summary>
    public Func<string, float> Length { get; set; } = static _ => 1f;

    /// <summary>How many of the latest Play calls <see cref="Played"/> keeps.</summary>
    public const int PlayedKept = 1024;

    /// <summary>The latest Play calls, in order (tests read it): at least the last <see cref="PlayedKept"/>, never twice as
    /// many, in room made with the kit.</summary>
    public List<string> Played { get; } = new(2 * PlayedKept);

    public string? CurrentMusic { get; private set; }
    public bool IsMusicPaused { get; private set; }
    public float MusicVolume { get; private set; }

    public void Play(string id, string category, float volume = 1f, GameObject? parent = null)
    {
        // A long run plays thousands of sounds; only the latest are of interest.
        if (Played.Count >= 2 * PlayedKept) Played.RemoveRange(0, Played.Count - PlayedKept);
        Played.Add(id);
        var instance = spare.Count > 0 ? spare.Pop() : new Instance();
        instance.Id = id;
        instance.Category = category;
        instance.Remaining = Length(id);
        instance.Parent = parent;
        instances.Add(instance);
    }

    public void Stop(string id)
    {
        for (var k = instances.Count - 1; k >= 0; k--)
            if (instances[k].Id == id) End(k);
    }

    public void StopAll()
    {
        for (var k = instances.Count - 1; k >= 0; k--) End(k);
    }

    public void PlayMusic(string id, float volume = 1f)
    {
        CurrentMusic = id;
        MusicVolume = volume;
        IsMusicPaused = false;
    }

    public void StopMusic() => CurrentMusic = null;
    public void PauseMusic() => IsMusicPaused = true;
    public void ResumeMusic() => IsMusicPaused = false;
    public void PauseCategory(string category) => pausedCategories.Add(category);
    public void ResumeCategory(string category) => pausedCategories.Remove(category);
    public void PauseAll() => allPaused = true;
    public void ResumeAll() => allPaused = false;
    public bool IsCategoryPaused(string category) => allPaused || pausedCategories.Contains(category);
    public void SetCategoryVolume(string category, float volume)
    {
        if (!float.IsNaN(volume)) volumes[category] = Math.Clamp(volume, 0f, 1f);
    }
    public float GetCategoryVolume(string category) => volumes.TryGetValue(category, out var v) ? v : 1f;

    public int CountPlaying(string id)
    {
        var n = 0;
        foreach (var i in instances) if (i.Id == id) n++;
        return n;
    }

    public void Update(float deltaTime)
    {
        for (var k = instances.Count - 1; k >= 0; k--)
        {
            var i = instances[k];
            if (i.Parent != null && !i.Parent.IsAlive()) { End(k); continue; }
            if (IsCategoryPaused(i.Category)) continue;
            i.Remaining -= deltaTime;
            if (i.Remaining <= 0f) End(k);
        }
    }

    private void End(int index)
    {
        var instance = instances[index];
        instances.RemoveAt(index);
        instance.Parent = null;
        spare.Push(instance);
    }
}
