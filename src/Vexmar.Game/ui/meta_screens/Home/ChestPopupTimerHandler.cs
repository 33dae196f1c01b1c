using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

/// <summary>The popup of a chest that is not ready: its countdown, and the two ways to hurry it.</summary>
public sealed class ChestPopupTimerHandler() : PopupScript(PopupIDs.ChestOpen)
{
    readonly UILocLabelBase adWatchButton = Heading(LocIDs.Open_Now), price = Heading(LocIDs.Generic_Replacement, 0);
    readonly Label text = Title();
    UILocLabelBase headerLabel = null!;
    ChestTypes type;
    int lastSecond;

    public static ChestPopupTimerHandler? instance { get => field.Alive(); private set; }

    /// <summary>The other languages' texts abbreviate the hour or have no plural.</summary>
    static bool PluralEndsInS =>
        LocManager.Instance.currentLanguage
            is LocLanguages.English or LocLanguages.French or LocLanguages.Spanish or LocLanguages.Brazilian_Portuguese;

    /// <summary>The gems that open the chest now. The price falls with the countdown, and with every ad.</summary>
    public ClockPrice Price { get; private set; } = new(() => 0);

    public void UpdateTimer()
    {
        text.Text = Global.TimeFormattedString(lastSecond = MasterManager.RewardsManager.GetTimeRemaining(type));
        price.SetSubstituteStrings(Price.Show());
    }

    protected override IWidget Layout()
    {
        var countdown = Row(Icon(Icons.Clock, 84), text.OneLine()).Gap(16);
        var offer = Column(Heading(LocIDs.Open_Now).FontSize(44).OneLine().Grow(), Row(Icon(Icons.Gem), price).Gap(10));
        return DialogFrame(headerLabel = RequestTitle(), Close,
            Box(Rays(640), RequestImage(360).Wiggling()),
            Inset(Column(Body(LocIDs.Popup_ChestTimer).Coloured(Palette.Quiet), countdown)).FillWidth(),
            Row(
                // The ad's outcome decides: the popup stays through an ad that does not pay, and shows the shorter wait after one that does.
                Choice(AdButton(adWatchButton), adWatchButton, staysOpen: true).Height(184).Grow(),
                Choice(Button(offer, Tone.Go), price).Height(184).Grow().Named("OpenWithGems")).Gap(Space).FillWidth());
    }

    protected override void OnCreate() => instance = SoleInstance.Claim(instance, this);

    protected override void OnOpening()
    {
        var chest = type = headerLabel.Key == LocIDs.Epic_Chest ? ChestTypes.EpicChest : ChestTypes.BasicChest;
        Price = new(() => MasterManager.RewardsManager.GetSkipCost(chest));
        UpdateTimer();
        if (type == ChestTypes.EpicChest && MasterManager.RewardsManager.adWatchHoursValue is var hours)
            adWatchButton.SetSubstituteStrings(-hours, hours > 1 && PluralEndsInS ? "s" : "");
    }

    // Both choices cost something.
    protected override void OnBack() => Close();

    protected override void OnUpdate()
    {
        if (!Popup.IsActive || MasterManager.RewardsManager.GetTimeRemaining(type) == lastSecond)
            return;

        UpdateTimer();

        // There is no wait left to sell.
        if (lastSecond == 0)
            Close();
    }
}
