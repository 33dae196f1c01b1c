/*
 * Covers asking for a rating, looking up the store's app ID and sharing a screenshot. Each test
 * sets its services before Boot, drives the feature, then looks at what reached the outside:
 * opened links, stored preferences, picture files, the clipboard and the popup text. Time passes
 * only through the host, so pauses between tries can be checked exactly.
 */
using SkiaSharp;

namespace Vexmar.Game.Tests;

public sealed class RatingAndSharingTests : GameTest
{
    static readonly Uri storePage = new("https://games.example/vexmar");

    static string PopupText => PopupManager.CurrentActivePopup!.bodyText!.Widget.Get<Label>().PlainText;

    [Fact]
    public void The_rating_is_asked_for_once_ever_and_leads_to_the_store_page_that_was_set()
    {
        Services = new() { StoreAddress = storePage };
        Boot();
        AdManager.ShowRateMe();
        Host.Run(0.5);
        Host.Click(PopupManager.CurrentActivePopup!.popupButtonInfo[0].button);
        Assert.Equal([storePage], Host.OpenedLinks);

        // The second boot works on the same save, so it must remember that the question has been
        // asked and show no popup.
        Boot();
        AdManager.ShowRateMe();
        Assert.False(PopupManager.PopupActive());
    }

    [Fact]
    public void A_store_lookup_pauses_between_tries_and_takes_an_empty_answer_for_a_failure()
    {
        // One answer is taken per try: an exception, a valid reply without results, then the ID
        // 77. After 5 seconds two must be left, which proves a pause after the first failure. The
        // following 60 seconds have to cover both remaining tries.
        Queue<Task<string>> answers = new(
        [
            Task.FromException<string>(new HttpRequestException("no route")),
            Task.FromResult("""{"resultCount":0,"results":[]}"""),
            Task.FromResult("""{"resultCount":1,"results":[{"trackId":77}]}"""),
        ]);
        Relaunch(new HeadlessHost { Device = Host.Device with { Platform = PlatformKind.IOS } });
        Services = new() { StoreLookup = _ => answers.Dequeue() };
        Boot();
        var rateMe = Scene.Add("Rating", new RateMe { urlType = RateMe.URLType.AppleSearchAPI });
        rateMe.InitRateMe();
        Host.Run(5);
        Assert.Equal((2, false), (answers.Count, rateMe.ShowRateMe()));

        Host.Run(60);
        Assert.Equal(("77", true), (ExtendedPrefs.GetString("Rate_AppID"), rateMe.ShowRateMe()));
        ExpectError("Failed to pull the Apple ID");
    }

    [Fact]
    public void Sharing_saves_a_square_picture_copies_the_words_and_says_where_the_file_went()
    {
        var pictures = Path.Combine(Host.DataFolder, "Pictures");
        Services = new() { PicturesFolder = pictures, StoreAddress = storePage };
        // A wide screen shows the cropping: the shorter side, 600, sets both sides of the picture.
        Host.ScreenSize = new Vector2(800, 600);
        Boot();
        ShareScreenButton.Create().ShareScreenshot();
        Host.Step();

        var file = Assert.Single(Directory.GetFiles(pictures));
        Assert.Equal(new SKSizeI(600, 600), SKBitmap.DecodeBounds(file).Size);
        Assert.EndsWith($"! {storePage}", Host.Clipboard);
        Assert.Contains(file, PopupText);
    }

    [Fact]
    public void A_picture_that_cannot_be_saved_is_not_passed_off_as_shared()
    {
        // This folder would lie beneath screenshot.png, a file, so it cannot be created and the
        // save fails.
        Services = new() { PicturesFolder = Path.Combine(Host.DataFolder, "screenshot.png", "below a file") };
        Boot();
        ShareScreenButton.Create().ShareScreenshot();
        Host.Step();
        Assert.Equal((LocManager.Instance.Get(LocIDs.Share_Failed), ""), (PopupText, Host.Clipboard));
    }
}
