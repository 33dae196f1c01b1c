/*
 * Keeps one colour index per category and the variants that follow it. Variants register
 * themselves when enabled, and SetColorIndex recolours the whole category at once.
 */
namespace Vexmar.Game;

public static class ColorVariantManager
{
    static List<ColorVariant>[] allColorVariants = [];
    static int[] variantTypeIndices = [];

    static ColorVariantManager()
    {
        Initialize();
        App.Starting += Initialize;
    }

    /// <summary>
    /// Drops all registrations and returns each category to index 0.
    /// </summary>
    public static void Initialize()
    {
        allColorVariants = [.. Enum.GetValues<ColorVariantCategories>().Select(_ => new List<ColorVariant>())];
        variantTypeIndices = new int[allColorVariants.Length];
    }

    public static int GetColorIndex(ColorVariantCategories category) => variantTypeIndices[(int)category];

    public static void RegisterColorVariant(ColorVariantCategories category, ColorVariant variant) =>
        allColorVariants[(int)category].Add(variant);

    public static void UnregisterColorVariant(ColorVariantCategories category, ColorVariant variant) =>
        allColorVariants[(int)category].Remove(variant);

    public static void SetColorIndex(ColorVariantCategories category, int index)
    {
        if (GetColorIndex(category) == index)
            return;

        // Stored first, because RefreshAll reads the index back.
        variantTypeIndices[(int)category] = index;
        RefreshAll(category);
    }

    /// <summary>
    /// ForEach throws if the list changes meanwhile, so a RefreshColor must not register or
    /// unregister variants of this category.
    /// </summary>
    public static void RefreshAll(ColorVariantCategories category) =>
        allColorVariants[(int)category].ForEach(variant => variant.RefreshColor(GetColorIndex(variant.enumType)));
}
