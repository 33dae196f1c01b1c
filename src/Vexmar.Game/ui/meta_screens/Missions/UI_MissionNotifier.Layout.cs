/*
 * Lays out two sliding toasts, one for progress and one for completion, and a slab that counts
 * acorns. All three start hidden, and the display routine fills and activates them. A toast
 * switches itself off when its movement ends, while the slab stays until the routine hides it.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

public sealed partial class UI_MissionNotifier
{
    const float ToastSeconds = 2, SlideSeconds = 0.25f, SlideDistance = 90, ToastWidth = 800;

    readonly UILocLabelBase progressDescription = Body(LocIDs.None), completeDescription = Body(LocIDs.None);
    readonly Label progressAmount = Caption().FontSize(30).OneLine(), diamondsCountdown = Heading().Coloured(Palette.Good).OneLine();
    readonly AmountView diamondsTotal = Amount(Icons.Acorn, size: 60);
    readonly Image progressIcon = Icon(null, 104);
    Widget progressGO = null!, completeGO = null!, diamondsGO = null!, mergeTextParent = null!;
    Slider progressFill = null!;

    protected override IWidget Layout() =>
        Box(
            progressGO = Toast(
                Tone.Muted, progressIcon, progressDescription, (progressFill = ProgressBar(Tone.Go, progressAmount)).Height(48)),
            completeGO = Toast(
                Tone.Go, Icon(Icons.Missions, 104).Wiggling(1),
                Heading(LocIDs.Popup_QuestComplete).Coloured(Palette.Gold), completeDescription),
            diamondsGO = Slab(
                Tone.Muted,
                Column(Row(diamondsTotal, diamondsCountdown).Gap(Space), mergeTextParent = Caption(LocIDs.Acorn_Merge_Text).Widget))
                .MinSize(340, 0)
                .At(Anchor.TopLeft, Space, -UI_CurrencyPanel.Height)
                .PopsIn()
                .Having(new KeepsClearOfHeadlines())
                .Hidden()).Fill().PassThrough();

    /// <summary>Drops in just below the balances, which it leaves in sight, or under the screen's headlines, and hides by itself.</summary>
    static Widget Toast(Tone tone, IWidget icon, IWidget first, IWidget second)
    {
        // Only text lines are styled here; the progress toast passes a slider as its second line,
        // which keeps its own height.
        foreach (var line in new[] { first, second }.Where(line => line is UILocLabelBase))
            line.FontSize(line == first ? 42 : 36).OneLine().FillWidth();
        Widget toast = Slab(tone, Row(icon, Column(first, second).Gap(6).Grow()).Gap(20).Fill())
            .Width(ToastWidth)
            .At(Anchor.Top, 0, -UI_CurrencyPanel.Height);
        // Switching the toast off at the end does more than hide it: the display routine waits for
        // both toasts to be inactive before it shows the next mission.
        return toast.Hidden()
            .Having(new KeepsClearOfHeadlines())
            .Having(new Movement(Slide, ToastSeconds) { Finished = () => toast.Active = false });

        // It fades as it slides, so that it never passes over the balances in full.
        static void Slide(Widget widget, float time)
        {
            // The smaller of the time since the start and the time left drives both ends: 0 at 0
            // s, 0.5 at 0.125 s, 1 from 0.25 s to 1.75 s, and back to 0 at 2 s.
            var shown = Maths.Clamp01(MathF.Min(time, ToastSeconds - time) / SlideSeconds);
            // The shift shrinks from 90 to 0 as the toast arrives. OutBack runs a little past 1 on
            // the way, so the toast overshoots its place slightly and settles back.
            widget.Shift = new Vector2(0, SlideDistance * (1 - Ease.OutBack(shown)));
            widget.Group().Alpha = shown;
        }
    }
}
