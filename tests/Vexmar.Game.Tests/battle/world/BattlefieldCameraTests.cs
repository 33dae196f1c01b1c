/*
 * Checks the battlefield camera in its phases: framing both grids during set-up, following the
 * armies in battle, giving way to the player's panning and zooming, and focusing on a point.
 * Battle tests go through Watch, which spawns one body a side, starts the battle and lets tracking
 * settle before anything is measured.
 */
namespace Vexmar.Game.Tests;

public sealed class BattlefieldCameraTests : BattleTest
{
    static BattlefieldCamera Rig => BattlefieldCamera.instance!;

    [Theory]
    [InlineData(0, 5, 4, false)]
    [InlineData(5, 5, 4, true)]
    [InlineData(5, 7, 4, false)]
    [InlineData(5, 7, 7, false)]
    [InlineData(5, 7, 7, true)]
    public void Both_grids_just_fill_the_free_part_of_the_set_up_screen(int level, int width, int depth, bool fromTop)
    {
        BootAtLevel(level);
        Rig.SetToStartPos();
        Rig.ResetZoom();
        Rig.LerpToPreroundPosition(1, fromTop);
        Field.SetUpFightArea(new Level { levelGridSize = new Int2(width, depth) }, BattleType.GeneratorTest);
        Host.Run(1);

        var field = FieldBounds.Current.Whole;
        var corners = (
            from x in new[] { field.Min.X, field.Max.X }
            from z in new[] { field.Min.Y, field.Max.Y }
            select Rig.cam.WorldToViewport(new Vector3(x, 0, z))).ToList();
        // The lower 28 and upper 14 percent of the screen count as covered, so every corner of the
        // field has to lie between them.
        Assert.All(corners, corner => Assert.True(corner is { X: > 0 and < 1, Y: > 0.28f and < 0.86f }, $"{corner} is hidden."));
        // Being visible is not enough: the field must also fill over 0.9 of the width or reach
        // down almost to the lower limit, or the camera is too far away.
        Assert.True(corners.Max(each => each.X) - corners.Min(each => each.X) > 0.9f || corners.Min(each => each.Y) < 0.3f);
    }

    [Fact]
    public void Dragging_stops_at_the_top_view_and_does_nothing_while_locked()
    {
        BootToEmptyField();
        Rig.SetToStartPos();
        // A drag of 3 overshoots and must end at the top view; the drag back comes after locking
        // and must change nothing.
        Rig.ChangePreroundPosition(3);
        Rig.lockPosition = true;
        Rig.ChangePreroundPosition(-1);

        Assert.Equal(Rig.topViewPosition, Rig.fightCameraContainer.LocalPosition);
    }

    [Fact]
    public void Tracking_follows_the_armies_and_yields_to_the_player_for_a_while()
    {
        Watch(level: 5);
        var (tracked, view) = (Rig.Object.Position, Rig.cam.FieldOfView);
        // The bodies stand at x 2 and x 4, so the camera settles midway.
        Assert.Equal(3, tracked.X, 0.1f);

        Rig.Pan(new Vector2(-200, 0));
        Rig.Zoom(-1);
        var (panned, zoomed) = (Rig.Object.Position, Rig.cam.FieldOfView);
        // The player's view must hold unchanged for 2.5 seconds; by 6.5 seconds tracking has taken
        // over again.
        Host.Run(2.5);
        Assert.True(panned.X < tracked.X - 1);
        Assert.InRange(zoomed - view, 1, 5);
        Assert.Equal((panned, zoomed), (Rig.Object.Position, Rig.cam.FieldOfView));

        Host.Run(4);
        Assert.Equal(tracked.X, Rig.Object.Position.X, 0.1f);
        Assert.Equal(view, Rig.cam.FieldOfView, 0.1f);
    }

    [Fact]
    public void A_new_player_cannot_zoom()
    {
        Watch(level: 0);
        var view = Rig.cam.FieldOfView;
        Rig.Zoom(-5);
        Assert.Equal(view, Rig.cam.FieldOfView);
    }

    [Fact]
    public void The_round_ends_over_the_winners()
    {
        var (winner, loser) = Watch(level: 5);
        loser.DieImmedietly();
        Host.Run(3);
        // The camera must leave the midpoint at 3 for the survivor, who was placed at 2.
        Assert.Equal(winner.Object.Position.X, Rig.Object.Position.X, 0.2f);
    }

    [Fact]
    public void A_focus_centres_its_point_and_is_released_to_where_it_began()
    {
        BootToEmptyField();
        var (before, point) = (Rig.cam.Object.Position, new Vector3(2, 0, -3));
        Rig.FocusOnPoint(point, 20, 1, 0.05f);
        Host.Run(1.1);
        // Half and half is the middle of the viewport, and the third value is the depth, equal to
        // the distance of 20 asked for.
        Assert.True(Vector3.Distance(new Vector3(0.5f, 0.5f, 20), Rig.cam.WorldToViewport(point)) < 0.01f);

        Rig.ReleaseFocus(1);
        Host.Run(1.1);
        Assert.True(Vector3.Distance(before, Rig.cam.Object.Position) < 0.01f);
    }

    (Animal Player, Animal Enemy) Watch(int level)
    {
        BootToEmptyField(level: level);
        var bodies = (Spawn(Plain(), isPlayer: true, x: 2, z: -1), Spawn(Plain(), isPlayer: false, x: 4, z: 1));
        Battle.StartBattle();
        Rig.LerpToBattlefieldPosition();
        Rig.StartAutoTracking();
        // Six seconds let the camera come to rest, so later differences stem from the test's own
        // actions.
        Host.Run(6);
        return bodies;
    }
}
