namespace Vexmar.Engine;

/// <summary>The bare building blocks of a layout, for <c>using static</c>. Null children are skipped.</summary>
public static class Widgets
{
    /// <summary>Children on top of each other, the last in front, each placed by its own anchor.</summary>
    public static Widget Box(params IEnumerable<IWidget?> children) => new Widget(nameof(Box)).With(children);

    public static Widget Row(params IEnumerable<IWidget?> children) => new Widget(nameof(Row)).Having(new RowLayout()).With(children);

    public static Widget Column(params IEnumerable<IWidget?> children) =>
        new Widget(nameof(Column)).Having(new ColumnLayout()).With(children);

    /// <summary>With null columns, as many as fit. Children fill their cells unless they have an anchor.</summary>
    public static Widget Grid(int? columns, float cellWidth, float cellHeight, params IEnumerable<IWidget?> children) =>
        new Widget(nameof(Grid)).Having(new GridLayout { Columns = columns, CellSize = new Vector2(cellWidth, cellHeight) }).With(children);

    /// <summary>Takes up the spare room of a row or column.</summary>
    public static Widget Spacer() => new Widget(nameof(Spacer)).Grow();

    /// <summary>A sprite, with children in front of it. A nine-sliced one takes the size of its children.</summary>
    public static Image Picture(Sprite? sprite, params IEnumerable<IWidget?> children) =>
        new Widget(nameof(Picture)).With(children).Add(new Image { Sprite = sprite });

    public static Image Solid(Colour colour, params IEnumerable<IWidget?> children) => Picture(Sprite.White, children).Tinted(colour);

    public static Label StyledText(string text, TextStyle style) => new Widget(nameof(Label)).Add(new Label { Text = text, Style = style });

    /// <summary>A list that scrolls up and down. Give the view a size, or let it fill or grow.</summary>
    public static ScrollView VerticalScroll(IWidget content) =>
        Scroll(content.Widget, Anchor.Top.FullWidth, horizontal: false, vertical: true);

    public static ScrollView HorizontalScroll(IWidget content) =>
        Scroll(content.Widget, Anchor.Left.FullHeight, horizontal: true, vertical: false);

    /// <summary>The top of a tree: it fits the window, is drawn, and can be clicked.</summary>
    public static Canvas RootCanvas(string name, int sortOrder, params IEnumerable<IWidget?> children) =>
        new Widget(name).Having(new HitTester()).With(children).Add(new Canvas { SortOrder = sortOrder });

    /// <summary>Makes any widget a button, with no change to its looks.</summary>
    public static Button OnClick(this IWidget widget, Action action)
    {
        var button = widget.Widget.Find<Button>() ?? widget.Widget.Add(new Button());
        button.Clicked += action;
        return button;
    }

    static ScrollView Scroll(Widget content, Anchor anchor, bool horizontal, bool vertical)
    {
        content.Anchor ??= anchor;
        content.Overflows = horizontal;
        var viewport = new Widget(nameof(ScrollView)).Clipped().With(content);
        return viewport.Add(new ScrollView(content) { Horizontal = horizontal, Vertical = vertical });
    }
}
