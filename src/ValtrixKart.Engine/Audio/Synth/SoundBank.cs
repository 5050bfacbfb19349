using ValtrixKart.Engine.Diagnostics;

namespace ValtrixKart.Engine.Audio.Synth;

/// <summary>
/// The game's sounds by name. Presets are registered at start-up; each renders once, on first use or when the
/// backend asks for all of them, and its samples are kept. Once <see cref="RenderOnRegister"/> is set, a preset
/// registered later starts rendering on a worker at once, so its first play need not wait for the synthesiser.
/// </summary>
public sealed class SoundBank
{
    private readonly Dictionary<string, SoundPreset> presets = new(StringComparer.Ordinal);
    private readonly Dictionary<string, short[]> rendered = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Task<short[]>> rendering = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> Names => presets.Keys;
    public bool Contains(string name) => presets.ContainsKey(name);
    /// <summary>Whether presets registered from now on render on a worker right away (the window backend sets it
    /// after start-up; headless runs never play their samples).</summary>
    public bool RenderOnRegister { get; set; }

    public void Register(string name, SoundPreset preset)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        presets[name] = preset;
        rendered.Remove(name);
        // A render of the replaced preset still running is simply dropped.
        rendering.Remove(name);
        if (RenderOnRegister) rendering[name] = Task.Run(() => Synthesizer.Render(preset));
    }

    public SoundPreset? Find(string name) => presets.GetValueOrDefault(name);

    /// <summary>Whether the sound's samples are made or being made (nothing is synthesised for a run that plays nothing).</summary>
    public bool IsRendered(string name) => rendered.ContainsKey(name) || rendering.ContainsKey(name);

    /// <summary>The sound's samples, or null (and a warning) when no preset has that name.</summary>
    public short[]? Samples(string name)
    {
        if (rendered.TryGetValue(name, out var pcm)) return pcm;
        if (rendering.Remove(name, out var task))
        {
            // Waits only when the worker has not finished yet.
            pcm = task.GetAwaiter().GetResult();
            rendered[name] = pcm;
            return pcm;
        }
        if (!presets.TryGetValue(name, out var preset))
        {
            Log.Warning($"No sound named '{name}'.");
            return null;
        }
        pcm = Synthesizer.Render(preset);
        rendered[name] = pcm;
        return pcm;
    }

    /// <summary>Renders every registered sound that is not rendered yet, in parallel.</summary>
    public void RenderAll()
    {
        var pending = presets.Where(p => !rendered.ContainsKey(p.Key) && !rendering.ContainsKey(p.Key)).ToArray();
        var results = new short[pending.Length][];
        Parallel.For(0, pending.Length, i => results[i] = Synthesizer.Render(pending[i].Value));
        for (var i = 0; i < pending.Length; i++) rendered[pending[i].Key] = results[i];
        foreach (var name in rendering.Keys.ToArray()) Samples(name);
    }
}
