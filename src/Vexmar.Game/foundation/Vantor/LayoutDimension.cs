namespace Vantor;

public enum LayoutDimension
{
    Horizontal,
    Vertical,
}
