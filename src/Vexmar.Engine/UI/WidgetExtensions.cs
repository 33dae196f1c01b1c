namespace Vexmar.Engine;

/// <summary>The words of a layout. Each returns what it was called on, so a component stays a component.</summary>
public static class WidgetExtensions
{
    extension<T>(T self)
        where T : IWidget
    {
        public T Named(string name) => self.Set(widget => widget.Name = name);

        public T Size(float width, float height) => self.Width(width).Height(height);

        public T Size(float side) => self.Size(side, side);

        public T Width(float width) => self.Set(widget => widget.Width = width);

        public T Height(float height) => self.Set(widget => widget.Height = height);

        public T MinSize(float width, float height) => self.Set(widget => widget.MinSize = new Vector2(width, height));

        public T MaxSize(float width = float.PositiveInfinity, float height = float.PositiveInfinity) =>
            self.Set(widget => widget.MaxSize = new Vector2(width, height));

        /// <summary>Ties it to a part of its parent and moves it right and up from there.</summary>
        public T At(Anchor anchor, float x = 0, float y = 0) => self.Set(widget => widget.Anchor = anchor).Offset(x, y);

        public T Offset(float x, float y) => self.Set(widget => widget.Offset = new Vector2(x, y));

        public T Fill() => self.Set(widget => widget.Anchor = Anchor.Fill);

        public T FillWidth() => self.Set(widget => widget.Anchor = (widget.Anchor ?? Anchor.Centre).FullWidth);

        public T FillHeight() => self.Set(widget => widget.Anchor = (widget.Anchor ?? Anchor.Centre).FullHeight);

        /// <summary>Stretches it from one side of the window to the other. Its parent must span the canvas.</summary>
        public T Bleed() => self.FillWidth().Set(widget => widget.Bleeds = true);

        /// <inheritdoc cref="Widget.Grow"/>
        public T Grow(float share = 1) => self.Set(widget => widget.Grow = share);

        /// <inheritdoc cref="Widget.Floats"/>
        public T Floating() => self.Set(widget => widget.Floats = true);

        public T Margin(float all) => self.Margin(all, all, all, all);

        public T Margin(float x, float y) => self.Margin(x, y, x, y);

        public T Margin(float left = 0, float top = 0, float right = 0, float bottom = 0) =>
            self.Set(widget => widget.Margin = new Insets(left, top, right, bottom));

        public T Padding(float all) => self.Padding(all, all, all, all);

        public T Padding(float x, float y) => self.Padding(x, y, x, y);

        public T Padding(float left = 0, float top = 0, float right = 0, float bottom = 0) =>
            self.Set(widget => widget.Padding = new Insets(left, top, right, bottom));

        /// <summary>The spacing of a row, column or grid.</summary>
        public T Gap(float spacing) => self.Set(widget => widget.Get<LayoutGroup>().Spacing = spacing);

        /// <summary>Where a row, column or grid gathers its children. <see cref="Anchor.Fill"/> stretches them across it.</summary>
        public T Align(Anchor anchor) => self.Set(widget => widget.Get<LayoutGroup>().Alignment = anchor);

        public T Pivot(float x, float y) => self.Set(widget => widget.Pivot = new Vector2(x, y));

        public T Scaled(float scale) => self.Set(widget => widget.Scale = scale);

        public T Turned(float degrees) => self.Set(widget => widget.Angle = degrees);

        public T Tinted(Colour tint) => self.Set(widget => widget.Get<Graphic>().Tint = tint);

        public T Faded(float alpha) => self.Set(widget => widget.Group().Alpha = alpha);

        public T Clipped() => self.Set(widget => widget.ClipsChildren = true);

        /// <summary>The pointer goes through it and all its children.</summary>
        public T PassThrough() => self.Set(widget => widget.Group().BlocksPointer = false);

        public T Hidden() => self.Shown(false);

        /// <summary>Switches its widget on or off.</summary>
        public T Shown(bool shown) => self.Set(widget => widget.Active = shown);

        /// <summary>Adds children; nulls are skipped.</summary>
        public T With(params IEnumerable<IWidget?> children)
        {
            foreach (var child in children)
                child?.Widget.SetParent(self.Widget);
            return self;
        }

        /// <summary>Adds a component to its widget and goes on with what it was called on.</summary>
        public T Having(Component component) => self.Set(widget => widget.Add(component));

        /// <summary>Its widget's group, added on first use.</summary>
        public CanvasGroup Group() => self.Widget.Group ?? self.Widget.Add(new CanvasGroup());

        T Set(Action<Widget> change)
        {
            change(self.Widget);
            return self;
        }
    }
}
