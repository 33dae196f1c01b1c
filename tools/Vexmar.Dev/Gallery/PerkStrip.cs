using Vexmar.Game;
using static Vexmar.Engine.Widgets;

namespace Vexmar.Dev;

/// <summary>A few moments of a real fight in which a species uses its perk, side by side.</summary>
/// <param name="Species">Fights for the player.</param>
/// <param name="Cue">What the moments are counted from: the animator state of that name, or else the sound.</param>
/// <param name="Moments">Seconds after the cue, rising.</param>
sealed record PerkStrip(Animals Species, string Cue, params float[] Moments)
{
    const int StripsAPage = 4, AboveEveryScreen = 800;
    const float Patience = 90, Pitch = 40, Yaw = -65, HeroZ = -3;

    /// <summary>Enough for either side to outlast any wait for a lucky draw.</summary>
    const float Toughness = 50;

    /// <summary>Where the enemies stand, seen from the hero. They fight back, but do not walk.</summary>
    public Vector2[] Foes { get; init; } = [new(0, 1.4f)];

    public Animals Foe { get; init; } = Animals.Boar;

    /// <summary>Where a friend stands, to be helped or to keep the battle going.</summary>
    public Vector2? Ally { get; init; }

    /// <summary>Tiles across a picture.</summary>
    public float Width { get; init; } = 2.9f;

    /// <summary>Done to the hero and its first enemy before every frame up to the cue.</summary>
    public Action<Animal, Animal>? Meddle { get; init; }

    public static IEnumerable<GalleryPage> Pages(string name, params PerkStrip[] strips) =>
        strips.Chunk(StripsAPage).Select((page, index) =>
            new GalleryPage($"{name}-{index + 1}", player => Show(page, player.Game.Host)) { Level = Global.PostFTUELevelId });

    static void Show(PerkStrip[] strips, HeadlessHost host)
    {
        MasterManager.AreaManager.SwitchArea(MenuAreas.Menu, MenuAreas.GameArea);
        var camera = new Camera { Order = int.MaxValue, Background = Colour.Black, LayerMask = Camera.Main!.LayerMask };
        Scene.Add("Perk camera", camera);
        camera.Object.Rotation = Rotations.Euler(Pitch, Yaw, 0);
        host.Run(2);
        foreach (var canvas in Scene.FindAll<Canvas>())
            canvas.Enabled = false;

        var rows = strips.Select(strip => strip.Film(host, camera)).ToList();
        Scene.Add(RootCanvas("Perks", AboveEveryScreen, Theme.Backdrop(), Column(rows).Fill()).Widget);
    }

    static Animal Send(AnimalSheet sheet, bool isPlayer, Vector2 place)
    {
        var tough = sheet with { Health = sheet.Health with { First = sheet.Health.First * Toughness } };
        var unit = new UnitTemplate(tough, () => AnimalModels.Of(sheet.Species)).Create();
        unit.Initialise((int)sheet.Species);
        unit.Object.Rotation = Rotations.Yaw(isPlayer ? 0 : 180);
        Scene.Add(unit.Object);
        unit.Reset(isPlayer, rank: 1, armyID: -1, isMenuAnimal: false);
        unit.PlaceAnimalOffGrid(new Vector3(place.X, 0, HeroZ + place.Y), isPlayer);
        return unit.Animals[0];
    }

    static AnimalSheet SheetOf(Animals species) => MasterManager.AnimalsContainer.GetAnimalUnit((int)species)!.Sheet;

    static Sprite Middle(PixelTexture screen, Vector2 size) =>
        Sprite.FromPixels(size, (width, height) =>
        {
            var (pixels, share) = (new byte[width * height * 4], size.X / Canvas.DesignSize.X * screen.Width / width);
            for (var i = 0; i < width * height; i++)
            {
                var x = Math.Clamp((int)(screen.Width / 2f + (i % width - width / 2f) * share), 0, screen.Width - 1);
                var y = Math.Clamp((int)(screen.Height / 2f + (i / width - height / 2f) * share), 0, screen.Height - 1);
                screen.Pixels.AsSpan((y * screen.Width + x) * 4, 3).CopyTo(pixels.AsSpan(i * 4));
                pixels[i * 4 + 3] = byte.MaxValue;
            }

            return pixels;
        });

    Widget Film(HeadlessHost host, Camera camera)
    {
        Sparring.ClearField();

        // Lets the clouds and sparks of the last fight settle.
        host.Run(1);
        MasterManager.BattleManager.EraseArmies();
        var hero = Send(SheetOf(Species), isPlayer: true, Vector2.Zero);
        var rooted = SheetOf(Foe) with { MoveSpeed = SheetOf(Foe).MoveSpeed with { First = 0 } };
        var foes = Foes.Select(place => Send(rooted, isPlayer: false, place)).ToList();
        if (Ally is { } beside)
            Send(SheetOf(Animals.Turtle), isPlayer: true, beside);
        AwaitCue(host, hero, foes[0]);

        var size = Canvas.DesignSize / new Vector2(Moments.Length, StripsAPage);
        camera.OrthographicSize = Width * Moments.Length / Camera.DesignAspect / 2;
        var (frames, clock) = (new List<IWidget>(), 0f);
        foreach (var moment in Moments)
        {
            host.Run(moment - clock - App.FrameSeconds);
            var between = Vector3.Lerp(hero.designContainer.Position, foes[0].Position, 0.35f).Flat();
            camera.Object.Position = between + Vector3.UnitY * 0.6f - camera.Object.Forward * 12;
            host.Step();
            frames.Add(Picture(Middle(host.CaptureScreen(), size - new Vector2(6))).Margin(3));
            clock = moment;
        }

        return Row(frames).With(Theme.Heading($"{Species}").Floating().At(Anchor.Top, 0, -16));
    }

    void AwaitCue(HeadlessHost host, Animal hero, Animal foe)
    {
        var heard = new List<string>();
        Audio.Played += heard.Add;
        MasterManager.BattleManager.StartBattle();
        var came = host.RunUntil(
            () =>
            {
                Meddle?.Invoke(hero, foe);
                return heard.Contains(Cue) || hero.animalAnimator.CurrentState(AnimalAnimations.BodyLayer) == Cue;
            },
            Patience);
        Audio.Played -= heard.Add;
        if (!came)
            throw new DevFailure($"{Species} never got to '{Cue}'");
    }
}
