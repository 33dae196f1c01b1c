/*
 * Builds a small column of name and stars and attaches the component that refills both through
 * UpdateInfo, so one preview can serve one animal after another.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

/// <summary>The name and rank over an animal that is being carried.</summary>
public sealed class AnimalInfoPreviewOnScreen(UILocLabelBase uiName, StarsContainer stars) : UIElement
{
    public static AnimalInfoPreviewOnScreen Build()
    {
        var (name, stars) = (Heading(LocIDs.None).FontSize(46).OneLine(), RankStars(54));
        // The column lets the pointer through, so it does not block what lies beneath the carried
        // animal.
        return Column(name, stars).Gap(4).PassThrough().PopsIn(from: 0.4f).Add(new AnimalInfoPreviewOnScreen(name, stars));
    }

    public void UpdateInfo(int animalID, int rank)
    {
        uiName.SetNewLocID(MasterManager.AnimalsContainer.GetAnimalName(animalID));
        stars.UpdateStars(rank);
    }
}
