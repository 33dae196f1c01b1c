/*
 * Drives the settings screen as a player would, by clicking switches and buttons, typing and
 * pressing Escape, and checks what is shown and what is kept. A second call of BootToSettings
 * stands for the next start of the game. For bug reports the test class is itself the mail
 * service: it collects the bodies sent, or throws while mailFails is set. Services must be
 * replaced before the boot that is to use them.
 */
using Vantor;
using static Vexmar.Game.LocIDs;

namespace Vexmar.Game.Tests;

public sealed class SettingsScreenTests : OnlineTest, IMailSender
{
    readonly List<string> mails = [];
    bool mailFails;

    [Fact]
    public void The_switches_and_the_language_are_still_set_at_the_next_start()
    {
        // A vibration service, even one that does nothing, brings up the third switch. Without it
        // the screen has two, and the comparison below would fail.
        Services = new() { Vibrate = _ => { } };
        BootToSettings();
        // Index 1 is the music switch, between sound and vibration.
        Host.Click(UIInput.Visible<Toggle>().ElementAt(1));
        Tap(Current_Language_Name);
        BootToSettings();

        Assert.Equal([true, false, true], UIInput.Visible<Toggle>().Select(toggle => toggle.IsOn));
        Assert.Equal((false, LocLanguages.French), (MasterManager.CanPlayMusic, LocManager.Instance.currentLanguage));
    }

    [Fact]
    public void Without_a_motor_the_vibration_switch_is_hidden_and_its_setting_kept()
    {
        Services = new() { Vibrate = _ => { } };
        BootToSettings();
        Host.Click(UIInput.Visible<Toggle>().Single(toggle => toggle.Widget.Name == "HapticsSwitch"));

        Services = new();
        BootToSettings();
        // The stored setting is still off although its switch is gone, so it was not reset by a
        // start without a motor.
        Assert.Equal(["SoundSwitch", "MusicSwitch"], UIInput.Visible<Toggle>().Select(toggle => toggle.Widget.Name));
        Assert.False(Shows(LocIDs.Haptics));
        Assert.False(MasterManager.CanPlayHaptics);
    }

    [Fact]
    public void The_language_button_goes_round_every_language_on_offer()
    {
        BootToSettings();
        var offered = LocLanguagesInfo.SystemLangToLocLang.Values.Order().ToList();
        List<LocLanguages> seen = [];
        // Taps exactly as often as there are languages. One that came up twice would push another
        // out, and the sorted lists would differ.
        while (seen.Count < offered.Count)
        {
            Tap(Current_Language_Name);
            seen.Add(LocManager.Instance.currentLanguage);
        }

        Assert.Equal(offered, seen.Order());
    }

    [Fact]
    public void Only_a_report_that_was_sent_is_thanked_for_and_starts_the_cooldown()
    {
        Services = new() { Mail = this };
        BootToSettings();
        // An empty report must not be sent, so this press of the button leaves the list empty.
        Tap(BugReport_Btn, MissingAnimals_Send);
        Assert.Empty(mails);

        mailFails = true;
        FillIn("My boar is gone");
        Tap(MissingAnimals_Send);
        ExpectError("Failed to send mail");
        Assert.Equal((true, false), (Shows(BugReport_Failed), Shows(BugReport_End)));

        mailFails = false;
        // The text is not typed again: a failed attempt has to leave it in the field.
        Tap(MissingAnimals_Send);
        Assert.StartsWith("My boar is gone", Assert.Single(mails));
        Assert.True(Shows(BugReport_End));

        // The button returns ten minutes after the report: 580 seconds are too few, 580 + 20 are
        // enough. The gap also leaves room for the seconds that pass while the game boots and
        // settles.
        Host.Skip(TimeSpan.FromSeconds(580));
        BootToSettings();
        Assert.False(Shows(BugReport_Btn));
        Host.Skip(TimeSpan.FromSeconds(20));
        BootToSettings();
        Assert.True(Shows(BugReport_Btn));
    }

    [Fact]
    public void Without_mail_a_report_is_kept_where_the_player_is_told_and_goes_with_the_first_mail_that_works()
    {
        BootToSettings();
        Tap(BugReport_Btn);
        FillIn("My boar is gone");
        Tap(MissingAnimals_Send);
        var folder = KeptReports.Folder;
        Assert.True(Shows(BugReport_Kept));
        Assert.Contains(UIInput.Visible<Label>(), label => label.PlainText.Contains(folder, StringComparison.Ordinal));
        Assert.Single(Directory.GetFiles(folder));

        // The game goes down before it saves anything, and comes back with mail that does not work yet.
        Services = new() { Mail = this };
        mailFails = true;
        // Longer than the ten-minute cooldown, so the report button is there whether or not the
        // kept report started one.
        Host.Skip(TimeSpan.FromMinutes(11));
        BootToSettings();
        // The mail fails at this start, and a report may leave the folder only after it has been
        // sent.
        Assert.Single(Directory.GetFiles(folder));

        mailFails = false;
        Tap(BugReport_Btn);
        FillIn("My lion is gone too");
        Tap(MissingAnimals_Send);
        // Compares the first line of each mail. Sorting and reversing puts the lion before the
        // boar, whichever was sent first.
        Assert.Equal(["My lion is gone too", "My boar is gone"], mails.Select(mail => mail[..mail.IndexOf('\n')]).Order().Reverse());
        Assert.Empty(Directory.GetFiles(folder));
    }

    [Theory]
    [InlineData(Credits)]
    [InlineData(Privacy_Policy)]
    [InlineData(BugReport_Btn)]
    [InlineData(Settings_SignIn)]
    public void Escape_leads_back_to_the_list(LocIDs opened)
    {
        BootToSettings();
        Tap(opened);
        Host.Strike(Key.Escape);
        Host.Run(1);

        Assert.Equal((true, false), (Shows(Language), PopupManager.IsBusy));
    }

    /// <summary>
    /// The throw happens while the argument is worked out, so a failed mail adds nothing to the
    /// list.
    /// </summary>
    void IMailSender.Send(string subject, string body) => mails.Add(mailFails ? throw new IOException("the line is down") : body);
}
