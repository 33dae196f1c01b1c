/*
 * Builds the animated cloud cover that hides a change of scenery. Create makes a hidden curtain
 * and an Animator that rests in Clear until the Transition trigger arrives, plays one covering
 * clip and returns to Clear. On the way the clip names AreaManager.ChangeArea halfway and
 * EnablePostTransitionPanel at its end, so the panel opens only after the scenery has changed.
 */
using static Vexmar.Engine.Widgets;

namespace Vexmar.Game;

/// <summary>Banks of cloud that close over the whole window and part again, hiding a change of environment.</summary>
static class CloudCurtain
{
    const int SortOrder = 900, Banks = 6;
    const float Seconds = 1.5f, CloudWidth = 1500;

    /// <summary>The share of the clip that closing takes, and parting too.</summary>
    const float Sweep = 0.42f;

    static readonly Colour mist = Colour.Hex(0xDCEEFF);

    static readonly Sprite cloud = Sprite.Painted(new Vector2(500, 260), canvas =>
    {
        using var shape = Painting.Shape(
            "M70 210a58 58 0 0 1 0-116a66 66 0 0 1 92-42a84 84 0 0 1 150-2a68 68 0 0 1 108 46a58 58 0 0 1 6 114"
                + "a76 76 0 0 1-116 14a96 96 0 0 1-124 2a78 78 0 0 1-116-16Z");
        canvas.Fill(shape, Colour.White, Colour.Hex(0xC4DFFA));
    });

    /// <param name="name">Of its object.</param>
    /// <param name="side">1 when the top bank comes in from the right, -1 from the left.</param>
    public static Animator Create(string name, int side)
    {
        Widget veil = Solid(mist).Fill().Bleed();
        Widget[] banks = [.. Enumerable.Range(0, Banks).Select(_ => Picture(cloud).Width(CloudWidth).At(Anchor.Centre).Widget)];
        Widget curtain = Box([veil, .. banks]).Fill().Hidden();
        // The change at 0.5 must fall while the clouds are shut. With a Sweep of 0.42 that holds
        // from 0.42 to 0.58 of the clip; a Sweep above 0.5 would never close them fully.
        var covering = new AnimationClip(Seconds)
        {
            Events = [new(0.5f, nameof(AreaManager.ChangeArea)), new(1, nameof(AreaManager.EnablePostTransitionPanel))],
            Pose = Show,
        };
        var clear = new AnimationClip(1) { Pose = _ => curtain.Active = false };
        // The trigger must be spelt as AreaManager.TransitionTrigger is, or the curtain never
        // starts.
        var graph = new AnimationGraph(
            new AnimationState("Clear", clear, new Transition("Transition") { Trigger = "Transition" }),
            new AnimationState("Transition", covering, new Transition("Clear") { AtEnd = true }));
        return RootCanvas(name, SortOrder, curtain).Widget.Add(new Animator(graph) { UsesRealTime = true });

        void Show(float progress)
        {
            // Progress counts up to the middle and down again, so parting mirrors closing: 0.21
            // and 0.79 both give half a sweep.
            var closed = Ease.InOut(MathF.Min(progress, 1 - progress) / Sweep);
            var window = App.ScreenSize / Canvas.PixelsPerUnit;
            // Clouds grow only for windows wider than 2250 units; at 4500 the scale is 2.
            var scale = MathF.Max(1, window.X / CloudWidth / 1.5f);
            curtain.Active = true;
            veil.Group().Alpha = Maths.SmoothStep(0.45f, 1, closed);
            for (var i = 0; i < Banks; i++)
            {
                // Open, a bank's centre lies half a window plus half a cloud out, just past the
                // edge. Closed, it stops a fifth of the window from the middle, so opposite banks
                // overlap: in a window of 2000 they go from 1750 to 400.
                var outward = float.Lerp((window.X + CloudWidth * scale) / 2, window.X / 5, closed);
                banks[i].Scale = scale;
                banks[i].Shift = new Vector2(outward * side * (i % 2 == 0 ? 1 : -1), window.Y * (0.5f - (i + 0.5f) / Banks));
            }
        }
    }
}
