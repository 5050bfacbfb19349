using ValtrixKart.Data.Util;
using ValtrixKart.Engine.Diagnostics;

namespace ValtrixKart.Data.Player;

/// <summary>
/// Non-finite numbers kept out of the save: JSON cannot hold a NaN or an infinity, and one of them would stop the
/// whole document from being written. Every float setter refuses one (the stored value stays, the first refusal
/// of each key is logged); one that reaches the document by another way is replaced by its default when saving.
/// </summary>
public sealed partial class PlayerDataManager
{
    private readonly HashSet<string> refusedKeys = [];
    private readonly List<string> outerKeys = new(JsonCodec.MaxDepth);

    private void SetFloat(string key, float value)
    {
        if (!IsRefused(key, value)) SetProperty(key, value);
    }

    private bool IsRefused(string key, float value)
    {
        if (float.IsFinite(value)) return false;
        RefuseOnce(key);
        return true;
    }

    private void RefuseOnce(string key)
    {
        if (refusedKeys.Add(key)) Log.Warning($"Save key '{key}': a number that is not finite was refused; the stored value stays.");
    }

    /// <summary>
    /// Replaces each member of the live document that holds a non-finite number with the defaults' value (or
    /// takes it out, so that the default applies when it is next read), so the rest of the document is written.
    /// </summary>
    private void ReplaceNonFinite(JsonMap live, JsonMap? defaults)
    {
        List<string>? bad = null;
        foreach (var (key, value) in live)
        {
            if (value is JsonMap inner)
            {
                // The keys down to the map, for the log line; kept in one list, so a save of a sound document makes nothing.
                outerKeys.Add(key);
                ReplaceNonFinite(inner, defaults?.GetValueOrDefault(key) as JsonMap);
                outerKeys.RemoveAt(outerKeys.Count - 1);
            }
            else if (HoldsNonFinite(value)) (bad ??= []).Add(key);
        }
        if (bad == null) return;
        foreach (var key in bad)
        {
            Log.Error($"Save key '{string.Concat(outerKeys.Select(k => k + "/"))}{key}' held a number that is not finite; its default is saved.");
            if (defaults != null && defaults.TryGetValue(key, out var fallback)) live[key] = Copy(fallback);
            else live.Remove(key);
        }
    }

    private static bool HoldsNonFinite(object? value) => value switch
    {
        float f => !float.IsFinite(f),
        double d => !double.IsFinite(d),
        List<object?> list => list.Exists(HoldsNonFinite),
        JsonMap map => map.Values.Any(HoldsNonFinite),
        _ => false,
    };
}
