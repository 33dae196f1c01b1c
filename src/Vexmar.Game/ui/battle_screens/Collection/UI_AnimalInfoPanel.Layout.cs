/*
 * Lays out the dialog for one animal: a stage with the portrait, the description, a row of rank
 * stars between two buttons, four stats and the perk. Layout calls Stage, RankButton, Stat and
 * Perk, which leave the changing widgets in fields or hand them back through out parameters. Most
 * texts start out empty; Fill and UpdateInfo write the real ones, so the layout must exist before
 * either is called.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

public sealed partial class UI_AnimalInfoPanel
{
    UILocLabelBase uiName = null!, description = null!, levelLeftText = null!, levelRightText = null!, rarityText = null!;
    UILocLabelBase perkDescription = null!, perkName = null!, getInText = null!;
    Label health = null!, attack = null!, attackSpeed = null!, moveSpeed = null!;
    Widget levelLeftButton = null!, levelRightButton = null!, perkLockIcon = null!;
    Image portrait = null!, background = null!, rarityBacking = null!, typeIcon = null!, perkIcon = null!;
    StarsContainer rankStars = null!, unlockAtStars = null!;

    protected override IWidget Behind() => Dimmer();

    /// <summary>
    /// The closing note starts with an empty substitute, which Fill replaces with the name of the
    /// card pack.
    /// </summary>
    protected override IWidget Layout() =>
        DialogFrame(uiName = Title(LocIDs.None), ReturnToCollection,
            Stage(),
            description = Body(LocIDs.None).FontSize(40).Height(110).FillWidth(),
            Box(
                levelLeftButton = RankButton(-1, out levelLeftText).At(Anchor.Left).Named(nameof(levelLeftButton)),
                rankStars = RankStars(76),
                levelRightButton = RankButton(+1, out levelRightText).At(Anchor.Right).Named(nameof(levelRightButton)))
                .Height(116).FillWidth(),
            Grid(2, 431, 124,
                Stat(Icons.Heart, LocIDs.Health, out health),
                Stat(Icons.Sword, LocIDs.Attack, out attack),
                Stat(Icons.Clock, LocIDs.Attack_Speed, out attackSpeed),
                Stat(Icons.Speed, LocIDs.Stat_Movement, out moveSpeed)).Gap(14),
            Perk(),
            getInText = Note(LocIDs.Get_In_Replace, "")).Width(980).Offset(0, -20);

    /// <summary>
    /// Being static, it cannot set a field, so it returns the value label through the out parameter
    /// and Layout stores it under the right stat.
    /// </summary>
    static Image Stat(Sprite icon, LocIDs name, out Label value) =>
        Inset(Row(
            Icon(icon, 80),
            Column(Note(name).FontSize(32).LeftAligned().OneLine().FillWidth(),
                value = Heading().FontSize(46).LeftAligned().OneLine().FillWidth())
                .Grow()).Gap(18).Fill()).Padding(24, 8);

    Image Stage()
    {
        portrait = Icon(null, 460).Named(nameof(portrait));
        portrait.OnClick(Greet);
        // The pulse belongs to the box around the portrait, while Greet shifts and tilts the
        // portrait itself. Keeping them on separate widgets lets both movements run together.
        return background = Picture(
            Tone.Neutral.Card,
            Box(Rays(1100, Palette.Paper).Faded(0.5f)).Fill().Margin(14, 14, 14, 26).Clipped(),
            GroundShadow(380).At(Anchor.Bottom, 0, 40),
            Box(portrait).At(Anchor.Bottom, 0, 46).Pivot(0.5f, 0).Pulsing(0.025f, period: 2.2f),
            rarityBacking = Sticker(rarityText = Caption(LocIDs.None), Tone.Neutral).At(Anchor.TopLeft, 24, -26),
            typeIcon = Icon(null, 92).At(Anchor.TopRight, -26, -26),
            RoundButton(Icons.Sound, Tone.Muted, Greet).At(Anchor.BottomRight, -24, 34).Named("callButton")).Height(540).FillWidth();
    }

    /// <summary>
    /// The sign of dir sets both the look and the effect: -1 puts the arrow before the label and
    /// steps a rank down, +1 puts it after and steps a rank up.
    /// </summary>
    Button RankButton(int dir, out UILocLabelBase label)
    {
        var arrow = Icon(dir < 0 ? Icons.Previous : Icons.Next, 48);
        // The 1 is a placeholder until UpdateInfo writes the neighbouring rank.
        label = Caption(LocIDs.Collection_Rank, 1).OneLine().Grow().FillHeight();
        return Button(dir < 0 ? Row(arrow, label) : Row(label, arrow), Tone.Neutral, () => ChangeRank(dir)).MinSize(0, 0).Size(250, 116);
    }

    /// <summary>
    /// The lock and the small stars belong together: UpdateInfo shows both while the viewed rank is
    /// below the one that opens the perk, and hides both otherwise.
    /// </summary>
    Image Perk() =>
        Inset(Row(
            Box(perkIcon = Icon(null, 140), perkLockIcon = Icon(Icons.Lock, 64).At(Anchor.BottomRight, 12, -8)),
            Column(
                Row(
                    perkName = Heading(LocIDs.None).FontSize(46).Coloured(Palette.Gold).LeftAligned().OneLine().Grow(),
                    unlockAtStars = RankStars(44)).FillWidth(),
                perkDescription = Body(LocIDs.None).FontSize(36).LeftAligned().Grow().FillWidth()).Grow().FillHeight()).Gap(Space).Fill())
            .Height(230)
            .Padding(28, 18)
            .FillWidth();
}
