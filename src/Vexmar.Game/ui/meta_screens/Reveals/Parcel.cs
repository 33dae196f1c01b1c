using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

/// <summary>A chest or a pack that drops in, rattles for attention, and shakes until it bursts.</summary>
public sealed class Parcel : IWidget
{
    /// <summary>The progress of an opening at which it bursts.</summary>
    public const float BurstsAt = 0.45f;

    /// <summary>The progress of a drop at which it touches down.</summary>
    public const float LandsAt = 0.55f;

    readonly Image picture;
    readonly Image halo = Icon(Shapes.Glow, 1200).Tinted(Palette.Gold).Floating().PassThrough();
    readonly Image flash = Icon(Shapes.Glow, 2600).Floating().PassThrough();
    readonly ConfettiBurst confetti = Confetti();
    Sprite? closed, open;

    public Parcel(float side)
    {
        picture = Icon(null, side).Pivot(0.5f, 0.1f).Named(nameof(Parcel));
        Widget = Box(halo, picture, confetti, flash);
    }

    public Widget Widget { get; }

    /// <summary>How far it sinks once it is open, to make room for what came out.</summary>
    public float Sinks { get; init; }

    /// <summary>With no <paramref name="opened"/> look, nothing is left of it after the burst.</summary>
    public void Show(Sprite shut, Sprite? opened) => (closed, open) = (shut, opened);

    public void Burst() => confetti.Throw(0.6f);

    public void PoseDrop(float progress)
    {
        var (fallen, landed) = (Ease.In(progress.Between(0, LandsAt)), progress.Between(LandsAt, 1));
        var squash = 0.22f * Ease.Hump(landed);
        Pose(closed, 1 + squash, 1 - squash, lift: 1300 * (1 - fallen), glow: landed / 2);
    }

    public void PoseWaiting(float progress)
    {
        var rattle = progress.Between(0.5f, 0.9f);
        var angle = 6 * MathF.Sin(3 * MathF.Tau * rattle);
        Pose(closed, 1, 1, lift: 34 * Ease.Hump(rattle), glow: 0.5f + 0.2f * Ease.Hump(progress), angle);
    }

    public void PoseOpening(float progress)
    {
        if (progress < BurstsAt)
        {
            var strain = progress / BurstsAt;
            var crouch = 0.2f * Ease.In(strain.Between(0.6f, 1));
            Pose(closed, 1 + crouch, 1 - crouch, lift: 0, glow: 0.5f + strain / 2, angle: 11 * strain * MathF.Sin(7 * MathF.Tau * strain));
            picture.Brightness = 0.6f * Ease.In(strain);
            return;
        }

        var (spring, settled) = (progress.Between(BurstsAt, 0.6f), Ease.InOut(progress.Between(0.55f, 0.85f)));
        var (stretch, size) = (0.25f * Ease.Hump(spring), 1 - 0.42f * settled);
        Pose(open, size * (1 - stretch / 2), size * (1 + stretch), lift: -Sinks * settled, glow: 1 - settled);
        flash.Shown(spring < 1).Tint = Colour.White.Fade(1 - spring);
    }

    void Pose(Sprite? look, float width, float height, float lift, float glow, float angle = 0)
    {
        (picture.Sprite, picture.Brightness) = (look, 0);
        picture.Widget.LocalScale = new Vector3(width, height, 1);
        (picture.Widget.Shift, picture.Widget.Angle) = (new Vector2(0, lift), angle);
        halo.Tint = Palette.Gold.Fade(glow);
        flash.Hidden();
    }
}
