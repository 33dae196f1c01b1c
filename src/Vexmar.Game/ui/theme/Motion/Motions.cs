namespace Vexmar.Game;

/// <summary>Small movements for any widget. They run on real time, so a paused game's screens still move.</summary>
public static class Motions
{
    const float PopSeconds = 0.24f, FlightSeconds = 0.75f, FlightStagger = 0.05f;

    /// <summary>Above every screen.</summary>
    const int FlightOrder = 900;

    extension<T>(T self)
        where T : IWidget
    {
        /// <summary>Grows into place whenever it appears.</summary>
        public T PopsIn(float delay = 0, float from = 0) =>
            self.Having(new Movement(
                (widget, time) => widget.Scale = float.Lerp(from, 1, Ease.OutBack(Maths.Clamp01((time - delay) / PopSeconds))),
                delay + PopSeconds));

        /// <summary>Swells and shrinks to catch the eye.</summary>
        public T Pulsing(float amount = 0.05f, float period = 1.1f) =>
            self.Having(new Movement((widget, time) => widget.Scale = 1 + amount * (1 - MathF.Cos(MathF.Tau * time / period)) / 2));

        public T Bobbing(float height = 14, float period = 1.6f) =>
            self.Having(new Movement((widget, time) => widget.Shift = new Vector2(0, height * MathF.Sin(MathF.Tau * time / period))));

        /// <summary>Turns clockwise.</summary>
        public T Spinning(float degreesPerSecond) => self.Having(new Movement((widget, time) => widget.Angle = -degreesPerSecond * time));

        /// <summary>Rattles now and then, like a chest that wants opening.</summary>
        public T Wiggling(float period = 2) =>
            self.Having(new Movement((widget, time) => widget.Angle = 7 * Rattle(Maths.Clamp01(time % period / 0.6f))));

        /// <summary>Acts some seconds after each time it appears.</summary>
        public T After(float seconds, Action action) => self.Having(new Movement((_, _) => { }, seconds) { Finished = action });

        /// <summary>Swells once: something arrived.</summary>
        public void Punch(float amount = 0.2f) => self.Animate(0.22f, (widget, t) => widget.Scale = 1 + amount * Ease.Hump(t));

        /// <summary>Shakes its head once: that cannot be done.</summary>
        public void Shake(float distance = 18) => self.Animate(0.4f, (widget, t) => widget.Shift = new Vector2(distance * Rattle(t), 0));

        /// <summary>Poses it from 0 to 1, once. Hidden before the end, it jumps there and <paramref name="then"/> is not called.</summary>
        public void Animate(float seconds, Action<Widget, float> pose, Action? then = null)
        {
            if (self.Widget.IsActive)
                self.Having(new Movement((widget, time) => pose(widget, time / seconds), seconds) { PlaysOnce = true, Finished = then });
            else
                pose(self.Widget, 1);
        }
    }

    /// <summary>
    /// Bursts icons out of a point of the screen and sends them into <paramref name="target"/>, which jumps at each;
    /// a number there counts once they land.
    /// </summary>
    public static void FlyIcons(Sprite icon, Vector2 from, IWidget target, int count = 8, Action? eachArrived = null)
    {
        if (count <= 0)
            return;

        var layer = Widgets.RootCanvas("Flying icons", PopupManager.PopupActive() ? FlightOrder : LayerOf(target.Widget)).PassThrough();
        Scene.Add(layer.Widget);
        var to = target.Widget.ScreenPosition;
        target.Widget.FindAbove<AmountView>()?.Hold(FlightSeconds);
        for (var i = 0; i < count; i++)
        {
            var flier = Theme.Icon(icon, 88);
            var delay = i * FlightStagger;
            var burst = new Vector2(Rng.Cosmetic.Range(-220, 220), Rng.Cosmetic.Range(-200, 120)) * Canvas.PixelsPerUnit;
            layer.With(flier);
            flier.Animate(delay + FlightSeconds, (widget, progress) =>
            {
                var t = Maths.Clamp01((progress * (delay + FlightSeconds) - delay) / FlightSeconds);
                widget.Scale = Ease.OutBack(Maths.Clamp01(t * 5)) * (1 - 0.25f * t);
                widget.Position = new Vector3(Vector2.Lerp(from + burst * Ease.Out(Maths.Clamp01(t * 2)), to, t * t * t), 0);
            }, () => Arrive(flier));
        }

        void Arrive(Widget flier)
        {
            (layer.Widget.Children.Count > 1 ? flier : layer.Widget).Destroy();
            target.Widget.Alive()?.Punch();
            eachArrived?.Invoke();
        }
    }

    // Just over the target's own layer, so that a screen opening over the target, such as a reveal, hides its icons too.
    static int LayerOf(Widget widget)
    {
        for (SceneObject? part = widget; part is not null; part = part.Parent)
        {
            if (part.Find<Canvas>() is { SortOrder: { } order })
                return order;
        }

        return FlightOrder;
    }

    static float Rattle(float t) => MathF.Sin(3 * MathF.Tau * t) * (1 - t);
}
