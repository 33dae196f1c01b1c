/*
 * Builds the button that opens the battle pass, as a wide header or a small tile, from the same
 * set of widgets. The constructor makes the disc, bar and reward picture and subscribes their
 * reactions to the component's own events; Create and CreateShortcut then arrange them through
 * Header or Tile, and OnButton makes the face pressable. Excuse replaces the progress with a
 * reason when there is no connection or no season.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

public sealed partial class UI_BattlePassButton
{
    readonly Label tierProgressText = Heading("0"), upcomingRewardQuantityText = Caption();
    readonly UILocLabelBase nextTierText = Caption(LocIDs.None);
    readonly Image upcomingRewardImage = Picture(Icons.Trophy);
    readonly Slider nextTierSlider;
    readonly Image tierDisc;

    UI_BattlePassButton()
    {
        nextTierSlider = ProgressBar(Tone.Buy, nextTierText.OneLine()).PassThrough();
        tierDisc = Picture(Tone.Buy.Disc, tierProgressText.OneLine().Fill().Margin(8, 0, 8, 6));
        upcomingRewardImage.With(upcomingRewardQuantityText.FontSize(32).OneLine().At(Anchor.Bottom, 0, -12).Floating());
        // Refresh raises this event first and stops there when the connection is gone, so the
        // notice for no season cannot overwrite this one.
        forPlayFabConnectionStatus += isConnected => Excuse(!isConnected, LocIDs.ConnectionFailed_Header);
        onNoBattlePass += hasNone => Excuse(hasNone, LocIDs.BattlePass_NoSeason);
        // Replay raises this once for each tier that it fills, so a jump of three tiers plays the
        // sound and the punches three times.
        onProgressFull += () =>
        {
            Audio.Play("UI_TripleReward");
            tierDisc.Punch(0.35f);
            upcomingRewardImage.Punch(0.35f);
        };
    }

    /// <summary>A header, as wide as its parent.</summary>
    public static UI_BattlePassButton Create() => new UI_BattlePassButton().Header();

    /// <summary>Small enough for the edge of a scene.</summary>
    public static UI_BattlePassButton CreateShortcut() => new UI_BattlePassButton().Tile();

    UI_BattlePassButton Header() =>
        OnButton(
            Slab(Tone.Special,
                Row(
                    tierDisc.Size(100),
                    Column(
                        Row(Icon(Icons.Ticket, 52), Caption(LocIDs.PVP_VexmarPass).OneLine().LeftAligned().FillHeight().Grow())
                            .Gap(10)
                            .Height(48)
                            .FillWidth(),
                        nextTierSlider.Height(54)).Gap(2).Grow(),
                    upcomingRewardImage.Size(104)).Gap(22).Fill()).Padding(24, 12, 34, 26))
            .Height(150)
            .FillWidth();

    /// <summary>
    /// The name hangs 62 below the face, and the bottom margin of 62 reserves that room so that a
    /// neighbour does not cover it.
    /// </summary>
    UI_BattlePassButton Tile()
    {
        nextTierText.FontSize(30);
        return OnButton(
            Slab(Tone.Special,
                Column(
                    Row(tierDisc.Size(70), upcomingRewardImage.Size(76)).Gap(6),
                    nextTierSlider.Height(48).MinSize(0, 0)).Gap(10).Fill(),
                Caption(LocIDs.PVP_VexmarPass).OneLine().Size(200, 76).At(Anchor.Bottom, 0, -62).Floating()).Padding(14, 12, 14, 24))
            .Size(180, 176)
            .Margin(10, 0, 10, 62);
    }

    /// <summary>
    /// Adds the component to the pressable's widget and returns the component, not the widget,
    /// which is why both factories can return this result directly.
    /// </summary>
    UI_BattlePassButton OnButton(Image face) =>
        Pressable(new NetworkButtonHandler(), face, OpenBattlePass)
            .With(Notifier.Dot(NotifierConditions.BattlePassRewardAvailable))
            .Named(nameof(PanelID.BattlePass))
            .Widget.Add(this);

    /// <summary>An empty bar says why it is empty.</summary>
    void Excuse(bool applies, LocIDs reason)
    {
        // When the reason no longer applies, only the disc is restored here. Bar and text keep the
        // old excuse until Replay writes them through SetProgressDisplayValues.
        tierDisc.Shown(!applies);
        if (!applies)
            return;

        nextTierSlider.Fraction = 0;
        nextTierText.SetNewLocID(reason);
    }
}
