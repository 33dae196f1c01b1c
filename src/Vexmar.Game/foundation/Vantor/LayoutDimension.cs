namespace Vantor;

/// <summary>Which way a list or a grid runs, for the layout helpers that take an axis.</summary>
public enum LayoutDimension
{
    Horizontal,
    Vertical,
}
