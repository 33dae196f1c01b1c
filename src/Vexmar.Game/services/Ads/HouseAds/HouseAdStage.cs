/*
 * Holds the house ad now playing and the banner, and draws the animals for both from one shuffled
 * queue. References are read through Alive, so a destroyed widget counts as absent and needs no
 * clearing. Escape is consumed only while an ad plays, and then only asks it to close.
 */
namespace Vexmar.Game;

/// <summary>Puts house ads on the screen, each animal in its turn. Older than every screen, it hears the keys before them.</summary>
public sealed class HouseAdStage : Component
{
    readonly Queue<AnimalUnit> comingUp = [];
    HouseAd? playing;
    Widget? banner;

    public bool IsPlaying => playing.Alive() is not null;

    public bool HasBanner
    {
        get => banner.Alive() is not null;
        set
        {
            if (value == HasBanner)
                return;

            banner.Alive()?.Destroy();
            banner = value ? HouseBanner.Build(NextAnimal()) : null;
            if (banner is not null)
                Scene.Add(banner);
        }
    }

    /// <summary>
    /// Check IsPlaying first: a second call would replace the reference while the earlier ad stayed
    /// in the scene.
    /// </summary>
    public void Play(bool isRewarded, Action finished)
    {
        playing = new HouseAd(NextAnimal(), isRewarded, finished);
        Scene.Add(playing.Build());
    }

    protected override void OnUpdate()
    {
        if (playing.Alive() is { } ad && Keyboard.Consume(Key.Escape))
            ad.TryToClose();
    }

    /// <summary>
    /// Refills only when empty, so no animal returns before the others of its round have appeared.
    /// The container must hold at least one animal, or Dequeue throws.
    /// </summary>
    AnimalUnit NextAnimal()
    {
        if (comingUp.Count == 0)
        {
            foreach (var unit in MasterManager.AnimalsContainer.AllAnimals.OrderBy(_ => Rng.Cosmetic.Next()))
                comingUp.Enqueue(unit);
        }

        return comingUp.Dequeue();
    }
}
