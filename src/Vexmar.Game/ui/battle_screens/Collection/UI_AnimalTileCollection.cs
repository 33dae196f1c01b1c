/*
 * Draws one animal's card and handles its tap. Create builds the widgets once, Initialise then
 * ties the card to an animal, and UpdateInfo shows how many are owned. Initialise has to come
 * before a tap or a star update, since both read the current animal or its rank.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

/// <summary>An animal's card in the collection. It leads to its details or, while it is locked, says how it is won.</summary>
public sealed class UI_AnimalTileCollection : UIElement
{
    /// <summary>
    /// Kept apart from 0, which means unlocked with none in the army.
    /// </summary>
    public const int Locked = -1;

    CardView card = null!;
    UILocLabelBase nameText = null!;
    Label amount = null!;
    Widget lockedContainer = null!;
    int currentAnimalRank = 1;

    public AnimalUnit currentAnimal { get; private set; } = null!;

    /// <summary>How many units of it the army holds, or <see cref="Locked"/>.</summary>
    public int amountOwned { get; private set; } = Locked;

    public static UI_AnimalTileCollection Create(float width)
    {
        var tile = new UI_AnimalTileCollection();
        tile.card = Card(width, tile.nameText = Heading(LocIDs.None)).With(
            tile.amount = Caption().FontSize(40).OneLine().At(Anchor.TopRight, -16, -12),
            tile.lockedContainer = Icon(Icons.Lock, width * 0.28f).At(Anchor.TopRight, -12, -16));
        // The handler reads the tile's fields when tapped, so the same card can be initialised
        // again for another animal without rebinding it.
        return Pressable(tile.card.Background, tile.OpenDetails).Widget.Add(tile);
    }

    public void Initialise(int animalId, int owned, int rank)
    {
        (currentAnimal, currentAnimalRank) = (MasterManager.AnimalsContainer.GetAnimalUnit(animalId)!, rank);
        Widget.Name = $"{currentAnimal}Card";
        nameText.SetNewLocID(currentAnimal.animalName);
        UpdateInfo(owned);
    }

    /// <summary>
    /// Owning 3 shows the count, 0 shows neither count nor lock, and Locked shows the lock, a quiet
    /// name and the locked picture.
    /// </summary>
    public void UpdateInfo(int owned)
    {
        amountOwned = owned;
        amount.ShowNumbers(() => Numbers.Times(owned));
        (lockedContainer.Active, amount.Widget.Active) = (owned == Locked, owned > 0);
        nameText.Coloured(owned == Locked ? Palette.Quiet : Colour.White);
        if (owned == Locked)
            card.ShowLocked(currentAnimal.portrait);
        else
            card.Show(currentAnimal.portrait, currentAnimal.rarity, rank: 0);
        // Runs last because Show was given rank 0; the stars are settled here from the tile's own
        // rank.
        UpdateStars();
    }

    /// <summary>A single star on every card of the collection would say nothing.</summary>
    public void UpdateStars() => card.Stars.UpdateStars(currentAnimalRank > 1 ? currentAnimalRank : 0);

    public void OpenDetails()
    {
        if (amountOwned != Locked)
        {
            // Fill comes before enabling, as the panel plays the animal's sound once it is
            // enabled. The details open at rank 1, whatever rank the card holds.
            MasterManager.UIManager.animalInfoPanel.Fill(currentAnimal.id, animalRank: 1);
            PanelManager.EnablePanel(PanelID.CollectionDetails);
            return;
        }

        // The stored level is one below the number the player reads: 9 is named as level 10.
        PopupManager.ShowOrEnqueuePopup(
            new PopupInfo(
                PopupIDs.LockedAnimal, LocIDs.Confirm_Yes, currentAnimal.unlockDescription, [$"{currentAnimal.levelUnlockedAt + 1}"])
            {
                popupImage = currentAnimal.portrait,
            });
    }
}
