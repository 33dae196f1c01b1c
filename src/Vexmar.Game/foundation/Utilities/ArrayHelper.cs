/*
 * Copies the elements into a new array and stores it through the ref parameter, so other
 * references to the old array keep its old contents.
 */
namespace Vexmar.Game;

/// <summary>Grows and shrinks arrays by replacing them.</summary>
public static class ArrayHelper
{
    public static T AddArrayElement<T>(ref T[]? array, T elToAdd)
    {
        array = [.. array ?? [], elToAdd];
        return elToAdd;
    }

    public static T AddArrayElement<T>(ref T[]? array)
        where T : new() =>
        AddArrayElement(ref array, new T());

    public static void DeleteArrayElement<T>(ref T[] array, int index)
    {
        // Index 1 of [a, b, c] joins [a] and [c]; an invalid index leaves the array as it was.
        if (index >= 0 && index < array.Length)
            array = [.. array[..index], .. array[(index + 1)..]];
        else
            Log.Warning($"invalid index in DeleteArrayElement: {index}");
    }
}
