using ValtrixKart.Engine.Diagnostics;

namespace ValtrixKart.Data.Util;

/// <summary>Grows and shrinks an array held in the caller's variable, which receives the new array.</summary>
public static class ArrayUtil
{
    /// <summary>Appends the element (a null array becomes a one-element array) and returns it.</summary>
    public static T AddArrayElement<T>(ref T[]? array, T elToAdd)
    {
        array = StringUtil.AnyTypeArrayAddItem(array, elToAdd);
        return elToAdd;
    }

    /// <summary>Appends a newly made default element and returns it.</summary>
    public static T AddArrayElement<T>(ref T[]? array) where T : new() => AddArrayElement(ref array, new T());

    /// <summary>Removes the element at the index; an index outside the array is logged and changes nothing.</summary>
    public static void DeleteArrayElement<T>(ref T[]? array, int index)
    {
        if (array == null || index < 0 || index >= array.Length)
        {
            Log.Warning("invalid index in DeleteArrayElement: " + index);
            return;
        }
        array = StringUtil.AnyTypeArrayRemoveItemByIndex(array, index);
    }
}
