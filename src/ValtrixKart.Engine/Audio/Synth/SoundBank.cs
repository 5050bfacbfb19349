using ValtrixKart.Engine.Diagnostics;

namespace ValtrixKart.Engine.Audio.Synth;

/// <summary>
/// The game's sounds by name. Presets are registered at start-up; each renders once, on first use or when the
/// backend asks for all of them, and its samples are kept.
/// </summary>
public sealed class SoundBank
{
    private readonly Dictionary<string, SoundPreset> presets = new(StringComparer.Ordinal);
    private readonly Dictionary<string, short[]> rendered = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> Names => presets.Keys;
    public bool Contains(string name) => presets.ContainsKey(name);

    public void Register(string name, SoundPreset preset)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        presets[name] = preset;
        rendered.Remove(name);
    }

    public SoundPreset? Find(string name) => presets.GetValueOrDefault(name);

    /// <summary>The sound's samples, or null (and a warning) when no preset has that name.</summary>
    public short[]? Samples(string name)
    {
        if (rendered.TryGetValue(name, out var pcm)) return pcm;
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
        var pending = presets.Where(p => !rendered.ContainsKey(p.Key)).ToArray();
        var results = new short[pending.Length][];
        Parallel.For(0, pending.Length, i => results[i] = Synthesizer.Render(pending[i].Value));
        for (var i = 0; i < pending.Length; i++) rendered[pending[i].Key] = results[i];
    }
}
