namespace Vexmar.Dev;

/// <summary>A hand on the mouse and the keys. It does only what a player can, and waits a moment for things to appear.</summary>
public sealed class Player(GameSession game)
{
    /// <summary>Seconds that a target or an expected text is given to slide in.</summary>
    const double Patience = 3;

    /// <summary>Seconds that a screen is waited for: longer than any battle.</summary>
    const double ScreenPatience = 300;

    const int DragFrames = 12, HoldFrames = 3;

    /// <summary>Frames from one press of a double click to the next: three clicks take about a tenth of a second.</summary>
    const int QuickClickFrames = 3;

    public GameSession Game => game;

    public void Tap(string target) => Click(Find(target, toPress: true));

    public void Tap(Widget widget) => Click(ScrollTo(widget));

    /// <summary>A double or triple click: every press lands where the first found the target, whatever opens meanwhile.</summary>
    public void ClickQuickly(string target, int times)
    {
        MoveTo(Find(target, toPress: true));
        for (var click = 0; click < times; click++)
        {
            Pointer.Press();
            game.Host.Step();
            Pointer.Release();
            game.Host.Step(QuickClickFrames - 1);
        }
    }

    /// <summary>Wheels a widget of a list into view, and gives the point where it comes to rest.</summary>
    public Vector2 ScrollTo(Widget widget)
    {
        if (widget.FindAbove<ScrollView>() is { } list && !list.Viewport.ScreenRect.Contains(widget.ScreenRect.Centre))
        {
            var middle = list.Viewport.ScreenRect.Centre;
            MoveTo(middle);
            Pointer.Scroll((widget.ScreenRect.Centre.Y - middle.Y) / (list.WheelStep * Canvas.PixelsPerUnit));
            game.Host.Step();
        }

        return Find(widget.Name, () => Targets.Locate(widget));
    }

    public void Click(Vector2 point)
    {
        MoveTo(point);
        Pointer.Press();
        game.Host.Step(HoldFrames);
        Pointer.Release();
        game.Host.Step(HoldFrames);
    }

    public void Drag(string from, string to)
    {
        Carry(from, to);
        Pointer.Release();
        game.Host.Step(HoldFrames);
    }

    /// <summary>A drag that does not let go. Its end is looked for with the button held, since some places appear only then.</summary>
    public void Carry(string from, string to)
    {
        var start = Find(from, toPress: true);
        MoveTo(start);
        Pointer.Press();
        game.Host.Step(HoldFrames);
        if (Targets.Locate(to, toPress: false).Point is null)
            Glide(start + new Vector2(0, 2 * UIInput.DragThreshold * Canvas.PixelsPerUnit));

        Glide(Find(to, toPress: false));
        game.Host.Step(HoldFrames);
    }

    /// <summary>Positive notches are away from the player.</summary>
    public void Wheel(string target, float notches)
    {
        MoveTo(Find(target, toPress: false));
        Pointer.Scroll(notches);
        game.Host.Step();
    }

    public void Press(params Key[] keys)
    {
        Array.ForEach(keys, Keyboard.Press);
        game.Host.Step();
        Array.ForEach(keys, Keyboard.Release);
        game.Host.Step();
    }

    public void Type(string text)
    {
        Keyboard.Type(text);
        game.Host.Step();
    }

    public void Wait(double seconds) => game.Host.Run(seconds);

    public void Focus(bool hasFocus)
    {
        App.SetFocus(hasFocus);
        game.Host.Step();
    }

    /// <summary>Waits until a panel, a popup or a scene of that name is open.</summary>
    public void Until(string screen) => game.WaitFor(screen, () => Sight.OpenScreens().Contains(screen), ScreenPatience);

    /// <summary>Some label in sight must contain the text, or show the text of that key.</summary>
    public void Expect(string text) =>
        game.WaitFor(
            $"the text '{text}'", () => Sight.Labels().Any(label => label.PlainText.Contains(text) || Sight.Shows(label, text)), Patience);

    /// <summary>Saves a picture once what is opening or closing has come to rest.</summary>
    public void Shoot(string file)
    {
        if (!game.Host.RunUntil(Stillness.IsStill, Patience))
            throw new DevFailure("the screen never comes to rest");
        game.SavePicture(file);
    }

    Vector2 Find(string target, bool toPress) => Find(target, () => Targets.Locate(target, toPress));

    Vector2 Find(string target, Func<Targets.Sighting> locate)
    {
        var found = default(Targets.Sighting);
        var reached = game.Host.RunUntil(
            () =>
            {
                var before = found.Point;
                found = locate();
                return found.Point is { } point && before is { } last && Vector2.Distance(point, last) < Canvas.PixelsPerUnit * 4;
            },
            Patience);
        return reached ? found.Point!.Value : throw new DevFailure($"'{target}' {found.Problem ?? "never comes to rest"}");
    }

    void Glide(Vector2 to)
    {
        var from = Pointer.Position;
        for (var frame = 1; frame <= DragFrames; frame++)
            MoveTo(Vector2.Lerp(from, to, (float)frame / DragFrames));
    }

    void MoveTo(Vector2 point)
    {
        Pointer.MoveTo(point);
        game.Host.Step();
    }
}
