using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

public static partial class LoadingScene
{
    /// <summary>Behind the dialogs that may ask about the save.</summary>
    const int SplashOrder = -10;

    /// <summary>Seconds: by then the splash is complete.</summary>
    const float WarmUpDelay = 1;

    static Widget Layout(MainSceneLoader loader)
    {
        var splash = Box(Backdrop(Tone.Neutral), Rays(1900, Palette.Paper).Faded(0.6f).Offset(0, 230), Crest().Offset(0, 60)).Fill();
        var symbol = Column(Spinner(), Heading(LocIDs.Loading)).Gap(Space).At(Anchor.Bottom, 0, 150);
        var fade = Dimmer().Tinted(Palette.Ink).PassThrough().Faded(0);
        (loader.splashCanvasGroup, loader.fadeCanvasGroup, loader.saveLoadingSymbol) = (splash.Group(), fade.Group(), symbol);
        return RootCanvas("Splash", SplashOrder, Backdrop(), splash, symbol, fade).After(WarmUpDelay, WarmUpIcons);
    }

    static void WarmUpIcons()
    {
        if (App.Host.Draws)
            App.Host.RunInBackground(() => Sprite.ReadAhead(Content.List("icons", "*.svg")));
    }

    /// <summary>The logo with animals peeking over it.</summary>
    internal static Widget Crest() =>
        Box(
            Peeking(Animals.Elephant, side: 450, after: 0.45f).Offset(-285, 255).Turned(5),
            Peeking(Animals.Fox, side: 420, after: 0.6f, mirrored: true).Offset(275, 245).Turned(-5),
            Peeking(Animals.Lion, side: 500, after: 0.3f).Offset(30, 280),
            Picture(Logo.Sprite).Width(1020).Pulsing(0.02f, period: 2.4f));

    // The animals arrive one by one, so that the first frame waits for none of their portraits.
    static Widget Peeking(Animals species, float side, float after, bool mirrored = false)
    {
        var portrait = Icon(null, side);
        portrait.Widget.LocalScale = new Vector3(mirrored ? -1 : 1, 1, 1);
        portrait.After(after, () => portrait.Sprite = AnimalModels.Of(species).Portrait);
        return Box(portrait).Pivot(0.5f, 0.1f).Floating().PopsIn(after).Bobbing(8, period: 1.5f + after);
    }
}
