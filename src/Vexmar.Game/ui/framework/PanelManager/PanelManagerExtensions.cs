namespace Vexmar.Game;

public static class PanelManagerExtensions
{
    public static List<T> ConvertToList<T>(this T[] array) => [.. array];

    /// <summary>Removes without shifting: the last element takes the place.</summary>
    public static void QuickRemove<T>(this List<T> list, int index)
    {
        list[index] = list[^1];
        list.RemoveAt(list.Count - 1);
    }

    public static void QuickRemove<T>(this List<T> list, T item) => list.QuickRemove(list.IndexOf(item));
}
