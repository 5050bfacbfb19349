using ValtrixKart.Data.Util;
using ValtrixKart.Engine.Diagnostics;

namespace ValtrixKart.Data.Player;

/// <summary>'|' lists in the save: whole lists, per-level entries (level L at position L-1) and slot entries.</summary>
public sealed partial class PlayerDataManager
{
    private const string IndexError = "Error Index !";

    internal int[]? GetIntList(string key) => Read(key, StoredForm.IntList);
    internal void SetIntList(string key, int[]? list) => SetProperty(key, StoredForm.Join(list));
    internal int[]? GetIntList(string key, string sub) => Read(key, sub, StoredForm.IntList);
    internal void SetIntList(string key, string sub, int[]? list) => SetProperty(key, sub, StoredForm.Join(list));
    internal float[]? GetFloatList(string key, string sub) => Read(key, sub, StoredForm.FloatList);
    internal void SetFloatList(string key, string sub, float[]? list)
    {
        if (list != null && Array.Exists(list, v => !float.IsFinite(v)))
        {
            RefuseOnce($"{key}/{sub}");
            return;
        }
        SetProperty(key, sub, StoredForm.Join(list));
    }

    // Per-level lists parsed once per stored text, as the race reads a gift state at every gift box it lays.
    private readonly ParsedByValue<int[]?> levelLists = new();

    /// <summary>Entry L-1 of a per-level list; 0 when the list is shorter.</summary>
    internal int GetLevelEntry(string key, int level)
    {
        if (!levelLists.TryGet(key, GetProperty(key), out var list))
        {
            list = GetIntList(key);
            // Kept with the value as the read left it (an unusable one is replaced by the default's).
            levelLists.Keep(key, GetProperty(key), list);
        }
        return list != null && level >= 1 && level <= list.Length ? list[level - 1] : 0;
    }

    /// <summary>
    /// Writes entry L-1 of a per-level list. A list that is too short is padded with zeros first, so that
    /// every entry stays at its own level's position.
    /// </summary>
    internal void SetLevelEntry(string key, int level, int value)
    {
        if (level < 1)
        {
            Log.Error($"Level {level} of '{key}' does not exist.");
            return;
        }
        SetIntList(key, WithEntry(GetIntList(key), level, value));
    }

    /// <summary>Adds to entry L-1 of a per-level list (padding as <see cref="SetLevelEntry"/>).</summary>
    internal void AddToLevelEntry(string key, int level, int amount) =>
        SetLevelEntry(key, level, GetLevelEntry(key, level) + amount);

    internal static int[] WithEntry(int[]? list, int level, int value)
    {
        var result = list ?? Array.Empty<int>();
        if (result.Length < level) Array.Resize(ref result, level);
        else result = (int[])result.Clone();
        result[level - 1] = value;
        return result;
    }

    /// <summary>Entry of a slot list; logs and yields 0 for an index outside the list.</summary>
    private static T SlotEntry<T>(T[]? list, int index, string error, Action<string> log) where T : struct
    {
        if (list != null && index >= 0 && index < list.Length) return list[index];
        log(error);
        return default;
    }

    /// <summary>The list with one slot replaced, or null (after logging) for an index outside it.</summary>
    private static T[]? WithSlot<T>(T[]? list, int index, T value, string error, Action<string> log)
    {
        if (list == null || index < 0 || index >= list.Length)
        {
            log(error);
            return null;
        }
        var copy = (T[])list.Clone();
        copy[index] = value;
        return copy;
    }
}
