namespace Vexmar.Game;

/// <summary>Colours something on its object from a palette, by the colour index that its whole category shares.</summary>
public abstract class ColorVariant : Component
{
    public ColorVariantCategories enumType;

    /// <summary>By colour index.</summary>
    public Variant[] variants = [];

    bool registered;

    /// <summary>Set once the graphic to colour has been found.</summary>
    protected bool initialized;

    public int categoryIndex => (int)enumType;

    public abstract void RefreshColor(int variant);

    public void Register()
    {
        if (!registered)
            ColorVariantManager.RegisterColorVariant(enumType, this);
        registered = true;
    }

    /// <summary>The graphic to colour, looked for on this object until it is found.</summary>
    protected T? Graphic<T>(ref T? graphic)
        where T : Component
    {
        graphic ??= Object.Find<T>();
        initialized = graphic is not null;
        return graphic;
    }

    protected override void OnEnable()
    {
        Register();
        RefreshColor(ColorVariantManager.GetColorIndex(enumType));
    }

    protected override void OnDestroy() => ColorVariantManager.UnregisterColorVariant(enumType, this);

    public readonly record struct Variant(int colorIndex, Colour myColor);
}
