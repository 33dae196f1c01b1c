/*
 * Builds a challenge tile's widget tree and keeps the parts that change in fields, which the rest
 * of the class writes to later. Create makes the tile, runs Layout, adds the tile to the root
 * picture and then calls SetUp, while Layout calls Tries for the battle button and the tries
 * counter. The fields stay null until Layout has run, so that step has to come before anything
 * that writes to them.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

public sealed partial class ChallengeTile
{
    UILocLabelBase title = null!, energyCounterLoc = null!, unlocksAt = null!, levelCounterAd = null!;
    Label levelCounter = null!, refreshIn = null!;
    AmountView coinReward = null!, gemReward = null!, diamondReward = null!;
    Image backgroundImage = null!, champion = null!;
    Widget lockedContainer = null!, energyIcon = null!, energyContainer = null!, buttonEnergy = null!, buttonAd = null!;
    Widget timerObject = null!, backgroundDarken = null!;
    Button buttonComponent = null!;
    RewardedAdHandler adHandler = null!;

    /// <summary>
    /// SetUp writes to the title, the picture and the button, which exist once Layout has run. It
    /// fills in what stays fixed for the challenge; the level, rewards and timer wait for Refresh.
    /// </summary>
    public static ChallengeTile Create(ChallengeInfo info)
    {
        var tile = new ChallengeTile();
        tile.Layout().Widget.Add(tile).SetUp(info);
        return tile;
    }

    static AmountView Prize(Sprite icon) => Amount(icon, size: 42, write: Numbers.Times);

    Image Layout() =>
        backgroundImage = Picture(
            null,
            champion = Icon(null, 250).At(Anchor.Bottom, -20, 92).Bobbing(5, 2.3f),
            backgroundDarken = Picture(Shapes.Well).Faded(0.6f).Fill().Margin(5),
            title = Title(LocIDs.None).FontSize(68).LeftAligned().OneLine().Size(600, 90).At(Anchor.TopLeft, 40, -24),
            Capsule(Row(Icon(Icons.Flag, 48), levelCounter = Caption().FontSize(42).OneLine()).Gap(10))
                .Padding(18, 8, 26, 8)
                .At(Anchor.TopLeft, 36, -120),
            timerObject = Countdown(refreshIn = Caption().Width(170)).At(Anchor.TopRight, -32, -34),
            Capsule(Row(coinReward = Prize(Icons.Coin), gemReward = Prize(Icons.Gem), diamondReward = Prize(Icons.Acorn)).Gap(18))
                .Padding(20, 10, 28, 10)
                .At(Anchor.BottomLeft, 32, 34),
            Tries().At(Anchor.BottomRight, -30, 28),
            lockedContainer = Column(Icon(Icons.Lock, 150), unlocksAt = Heading(LocIDs.UnlocksAt, 0).FontSize(44).Size(330, 110))
                .At(Anchor.BottomRight, -36, 50)).Size(ChallengeArt.Size.X, ChallengeArt.Size.Y);

    /// <summary>
    /// One button carries two faces in the same box, battle and ad. UpdateEnergy activates one of
    /// them by OutOfEnergy, and AttackButton branches on the same flag, so face and action agree.
    /// </summary>
    Widget Tries()
    {
        buttonEnergy = Heading(LocIDs.Battle).FontSize(62).OneLine().Fill();
        buttonAd = Row(Icon(Icons.Video, 68), levelCounterAd = Heading(LocIDs.None).FontSize(44).Grow().FillHeight()).Gap(8).Fill();
        buttonComponent = Button(Box(buttonEnergy, buttonAd), Tone.Go, AttackButton)
            .Width(350)
            .With(Notifier.Dot(NotifierConditions.SpecificChallengeAvailable));
        // The handler is given the button it sits on, and Refresh enables it while the tries are
        // used up.
        adHandler = buttonComponent.Widget.Add(new RewardedAdHandler(buttonComponent));
        var tries = Row(energyIcon = Icon(Icons.Bolt, 48), energyCounterLoc = Caption(LocIDs.None).OneLine()).Gap(6).Height(48);
        return energyContainer = Column(Capsule(tries).Padding(20, 6, 26, 6).MaxSize(350), buttonComponent).Gap(8);
    }
}
