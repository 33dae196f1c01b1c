using static Vexmar.Engine.Widgets;

namespace Vexmar.Game;

/// <summary>The parts that screens are built from, for <c>using static</c>. Sizes are in canvas units; any part can be resized.</summary>
public static partial class Theme
{
    // A key gives a label that follows the language, with the values in place of its [0], [1]...; a string gives a plain one.
    public static UILocLabelWorldText Text(LocIDs key, TextStyle style, params object?[] values) =>
        StyledText("", style).Named(key.ToString()).Widget.Add(
            new UILocLabelWorldText { Key = key, SubstituteValues = values });

    public static UILocLabelWorldText Hero(LocIDs key, params object?[] values) => Text(key, Lettering.Hero, values).Having(new Headline());

    public static UILocLabelWorldText Title(LocIDs key, params object?[] values) => Text(key, Lettering.Title, values).Having(new Headline());

    public static UILocLabelWorldText Heading(LocIDs key, params object?[] values) => Text(key, Lettering.Heading, values);

    public static UILocLabelWorldText Body(LocIDs key, params object?[] values) => Text(key, Lettering.Body, values);

    public static UILocLabelWorldText Caption(LocIDs key, params object?[] values) => Text(key, Lettering.Caption, values);

    public static UILocLabelWorldText Note(LocIDs key, params object?[] values) => Text(key, Lettering.Note, values);

    public static Label Hero(string text = "") => StyledText(text, Lettering.Hero).Having(new Headline());

    public static Label Title(string text = "") => StyledText(text, Lettering.Title).Having(new Headline());

    public static Label Heading(string text = "") => StyledText(text, Lettering.Heading);

    public static Label Body(string text = "") => StyledText(text, Lettering.Body);

    public static Label Caption(string text = "") => StyledText(text, Lettering.Caption);

    public static Label Note(string text = "") => StyledText(text, Lettering.Note);

    extension<T>(T label)
        where T : IWidget
    {
        /// <summary>Gives a text one of the <see cref="Palette"/>'s colours.</summary>
        public T Coloured(Colour colour) => label.Restyled(style => style with { Colour = colour });

        public T FontSize(float size) => label.Restyled(style => style with { Size = size });

        /// <summary>Starts its lines at the left. In a row, let it grow.</summary>
        public T LeftAligned() => label.Restyled(style => style with { Align = TextAlign.Left });

        /// <summary>Shrinks instead of wrapping.</summary>
        public T OneLine() => label.Restyled(style => style with { Wraps = false });

        T Restyled(Func<TextStyle, TextStyle> change)
        {
            var text = label.Widget.Get<Label>();
            text.Style = change(text.Style);
            return label;
        }
    }
}
