using Vexmar.Game;

namespace Vexmar.Dev;

/// <summary>
/// Reads every file of the content on its own, before the game starts, and as what it is where the kind of file says so. A file that
/// cannot be read then hides no problem of another, even though the game itself would stop at the first.
/// </summary>
static class ContentFiles
{
    const string AnimalModels = "models/animals", Sounds = "sounds/items", Instruments = "sounds/instruments.yaml", Effects = "effects";
    static readonly string[] stages = ["content/levels/campaign", "content/levels/challenges"];

    public static IEnumerable<string> Problems()
    {
        var problems = new List<string>();
        void Read(Action read)
        {
            try
            {
                read();
            }
            catch (ContentException unreadable)
            {
                problems.Add(unreadable.Message);
            }
        }

        foreach (var file in Content.List(""))
            Read(() => Content.Read<ContentNode>(file));

        var (sheets, units) = (Content.List(AnimalSheet.Folder), new List<AnimalUnit>());
        foreach (var sheet in sheets)
            Read(() => units.Add(new AnimalUnit(AnimalSheet.Read(Content.Read<ContentNode>(sheet)))));
        foreach (var model in Content.List(AnimalModels))
            Read(() => Model.Load(Path.ChangeExtension(Path.GetRelativePath("models", model), null)));
        foreach (var file in Content.List(Sounds))
        {
            Read(() => Content.Read<Dictionary<string, Dictionary<string, SoundRecipe>>>(file));
            Read(() => problems.AddRange(SoundCheck.Clicks(Content.Read<ContentNode>(file), grouped: true)));
        }

        Read(() => problems.AddRange(SoundCheck.Clicks(Content.Read<ContentNode>(Instruments), grouped: false)));
        foreach (var file in Content.List(Effects))
            Read(() => Content.Read<Dictionary<string, EffectRecipe>>(file));

        // A level's animals are looked up only once every sheet reads, so that it is not blamed for an animal whose sheet is broken.
        var catalogue = new AnimalsContainer([.. units]);
        catalogue.Initialise();
        foreach (var stage in stages.SelectMany(folder => Content.List(folder)))
        {
            Read(() =>
            {
                var file = Content.Load<StageFile>(stage);
                if (units.Count == sheets.Count)
                    file.ToContainer(catalogue);
            });
        }

        return problems.Distinct();
    }
}
