using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game.Tests;

public sealed class ThemeTests : EngineTest
{
    [Fact]
    public void Every_icon_has_a_name_and_every_name_a_picture()
    {
        var named = typeof(Icons).GetProperties()
            .Select(icon => (Sprite)icon.GetValue(null)!)
            .Concat(Enum.GetValues<ChestTypes>().SelectMany(chest => new[] { Icons.Of(chest), Icons.Of(chest, open: true) }))
            .ToHashSet();

        named.UnionWith(AnimalsContainer.Load().AllAnimals.Select(animal => animal.perkIcon));
        Assert.True(named.SetEquals(Content.List("icons", "*.svg").Select(Sprite.FromSvg)));
        Assert.All(named, icon => icon.Resolve(0.25f));
    }

    [Fact]
    public void A_button_brightens_sinks_and_acts_and_an_unusable_one_is_grey_and_dead()
    {
        var clicks = 0;
        var button = Show(Button("Fight", Tone.Go, () => clicks++));
        var face = button.Widget.Get<ButtonLook>().Face;

        Do(() => Pointer.MoveTo(button.Widget.ScreenPosition));
        Assert.True(face.Brightness > 0);
        Do(Pointer.Press);
        Assert.True(face.Widget.Shift.Y < 0);
        Do(Pointer.Release);
        Assert.Equal((1, Vector2.Zero, false), (clicks, face.Widget.Shift, face.Group().Grey));

        button.Interactable = false;
        Do(Pointer.Press);
        Do(Pointer.Release);
        Assert.Equal((1, true), (clicks, face.Group().Grey));
    }

    [Theory]
    [InlineData(0, 0, null)]
    [InlineData(3, 3, null)]
    [InlineData(5, 5, null)]
    [InlineData(6, 0, "6")]
    public void A_rank_is_stars_until_they_run_out_and_then_a_shield(int rank, int stars, string? shield)
    {
        var shown = Show(RankStars(rank: 10));
        shown.UpdateStars(rank);

        Assert.Equal(stars, shown.Object.FindAllBelow<Image>().Count(image => image.Sprite == Icons.Star));
        Assert.Equal(shield, shown.Object.FindAllBelow<Label>().SingleOrDefault()?.Text);
    }

    [Theory]
    [InlineData("Your troops are ready!", false, 1)]
    [InlineData("Edit your arena army?", false, 1)]
    [InlineData("Bearbeite deine Arena-Armee jetzt, bevor die nächste Runde beginnt", false, 2)]
    [InlineData("Bearbeite deine Arena-Armee jetzt, bevor die nächste Runde beginnt", true, 2)]
    public void A_dialog_ribbon_widens_for_its_title_but_never_past_the_dialog_or_under_its_close_button(
        string title, bool closes, int lines)
    {
        var frame = Show(DialogFrame(Title(title), closes ? () => { } : null, Body("Choose the animals that fight for you.")));
        var shown = frame.Object.FindAllBelow<Label>().Single(label => label.Text == title);
        var ribbon = (Widget)shown.Widget.Parent!;

        Assert.Equal((lines, false), (shown.Lines, shown.IsClipped));
        Assert.InRange(ribbon.Size.X, 0, frame.Widget.Size.X);
        if (frame.Object.FindAllBelow<Button>().SingleOrDefault() is { } close)
            Assert.True(ribbon.ScreenRect.Intersect(close.Widget.ScreenRect).IsEmpty);
    }

    [Fact]
    public void An_ad_button_beside_a_price_button_keeps_its_words_on_one_line()
    {
        Scene.Add("Texts", new LocManager());
        var words = Heading(LocIDs.Open_Now);
        Show(Row(AdButton(words).Height(184).Grow(), Button(LocIDs.Open_Now, Tone.Go).Height(184).Grow()).Gap(Space).Width(836));
        Assert.Equal((1, false), (words.Widget.Get<Label>().Lines, words.Widget.Get<Label>().IsClipped));
    }

    [Fact]
    public void A_balance_counts_up_in_a_paused_game_and_is_right_when_hidden_halfway()
    {
        var pill = Show(CurrencyPill(Currency.Coins));
        GameTime.Scale = 0;

        pill.CountTo(2000, seconds: 1);
        Host.Run(0.3);
        Assert.InRange(int.Parse(pill.Label.Text.Replace(",", "")), 1, 1999);

        pill.Hidden();
        Assert.Equal("2,000", pill.Label.Text);
    }

    [Fact]
    public void Flying_icons_all_arrive_and_leave_nothing_behind()
    {
        var pill = Show(CurrencyPill(Currency.Coins));
        var (roots, components, arrived) = (Scene.Roots.Count, pill.Object.Components.Count, 0);

        Motions.FlyIcons(Icons.Coin, Vector2.Zero, pill, count: 5, () => arrived++);
        Host.Run(2);

        Assert.Equal((5, roots, components), (arrived, Scene.Roots.Count, pill.Object.Components.Count));
        Assert.Equal(1, pill.Widget.Scale, 0.001f);
    }

    [Fact]
    public void A_balance_waits_for_its_flying_coins_to_land_before_counting()
    {
        var pill = Show(CurrencyPill(Currency.Coins));
        pill.Value = 100;

        Motions.FlyIcons(Icons.Coin, Vector2.Zero, pill.Icon, count: 5);
        pill.CountTo(600);
        Host.Run(0.5);
        Assert.Equal("100", pill.Label.Text);

        Host.Run(2);
        Assert.Equal("600", pill.Label.Text);
    }

    [Fact]
    public void Flying_icons_pass_beneath_a_layer_over_their_target()
    {
        var pill = CurrencyPill(Currency.Coins);
        Scene.Add(RootCanvas("Bar", 120, pill).Widget);
        Scene.Add(RootCanvas("Reveal", 130).Widget);

        Motions.FlyIcons(Icons.Coin, Vector2.Zero, pill.Icon, count: 3);

        var flights = Scene.Roots.Single(root => root.Name == "Flying icons").Find<Canvas>()!;
        Assert.InRange(flights.SortOrder!.Value, 120, 129);
        Host.Run(2);
    }

    [Fact]
    public void A_shake_that_is_cut_short_comes_to_rest_and_is_not_replayed()
    {
        var icon = Show(Icon(Icons.Lock));
        icon.Shake();
        Host.Step(2);
        Assert.NotEqual(Vector2.Zero, icon.Widget.Shift);

        icon.Hidden().Shown(true);
        Host.Step(2);
        Assert.Equal(Vector2.Zero, icon.Widget.Shift);
    }

    T Show<T>(T part)
        where T : IWidget
    {
        Do(() => Scene.Add(RootCanvas("Test", 0, part).Widget));
        return part;
    }

    void Do(Action action)
    {
        action();
        Host.Step();
    }
}
