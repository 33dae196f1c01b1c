/*
 * Lays out a fixed dialog on how acorns are earned: an introduction beside a wiggling acorn, four
 * facts with icons, and a button to confirm. Nothing in it depends on the player's progress, so
 * opening it refreshes no values.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

/// <summary>Where acorns come from.</summary>
public sealed class UI_PopupAcornSources() : PopupScript(PopupIDs.AcornSources)
{
    protected override IWidget Layout() =>
        DialogFrame(Title(LocIDs.TOL_HowToEarnAcorns), Close,
            Row(Icon(Icons.Acorn, 190).Wiggling(), Body(LocIDs.TOL_FTUE_Acorn).LeftAligned().Grow()).Gap(Space).FillWidth(),
            Column(
                Fact(Icons.Flag, Body(LocIDs.TOL_FTUE_Activity02)),
                Fact(Icons.Trophy, Body(LocIDs.TOL_FTUE_Activity03)),
                Fact(Icons.Merge, Body(LocIDs.TOL_FTUE_Activity01)),
                Fact(Icons.Star, Body(LocIDs.TOL_FTUE_Activity05))).Gap(10).FillWidth(),
            Choice(LocIDs.Confirm_Ok, Tone.Go).Width(400));
}
