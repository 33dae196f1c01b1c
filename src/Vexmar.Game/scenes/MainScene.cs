namespace Vexmar.Game;

/// <summary>The scene the game is played in: the hub with its managers below it, the world, and the screens.</summary>
public static partial class MainScene
{
    public const string Name = "Game";

    public static SceneDefinition Definition { get; } = new(Name, Build, ReadContent);

    /// <summary>Screens or popups built in one step ahead of the scene: each step should fit in a frame or two.</summary>
    const int BuiltAStep = 4;

    /// <summary>
    /// What the scene's build and first frame would otherwise read and mesh: all of it is kept once made, so doing it behind the
    /// splash spares the title its wait.
    /// </summary>
    static void ReadContent()
    {
        _ = (AnimalsContainer.Load(), EffectLibrary.All, SoundLibrary.Shared, LevelList.Shipped, TreeRecipe.Shipped);
        _ = (Content.Load<StageRecipe>(WorldBuilder.StagePath), ChallengeRecipe.Obstacles);
        var pool = new BufferPool();
        Parallel.ForEach(Enum.GetValues<Areas>(), AnimalModels.WarmUpThreads, area => StageArt.WarmUp(EnvironmentRecipe.Of(area), pool));
        foreach (var challenge in Enum.GetValues<ChallengeLevel>().Except([ChallengeLevel.None]))
            ChallengeRecipe.Of(challenge);

        foreach (var stage in Content.List(LevelList.Shipped.CampaignFolder))
            Content.Load<StageFile>(stage);

        // The hub reads and writes these on its first frames.
        RecordJson.Prepare(typeof(PvpPlayerSet), typeof(BattlePass.SerialPass), typeof(BattlePassManager.PassSaveData));
        RewardBase.PrepareReading();
        TreeOfLifeContainer.PrepareReading();

        // The level generator measures one loose unit of every species, which wears the crown of the player's army.
        Parallel.ForEach(AnimalsContainer.Load().AllAnimals, AnimalModels.WarmUpThreads, unit =>
        {
            var model = unit.template();
            _ = (model.BattleMesh, model.Accessory(AnimalModels.CrownRecipe, AnimalModels.CrownTriangles));
            unit.animal.GetAnimalScript();
        });
    }

    static IEnumerable<SceneObject> Build()
    {
        // The hub comes first, so that on leaving it saves the game while everything else still stands.
        var managers = new SceneObject(nameof(MasterManager));
        var hub = managers.Add(new MasterManager());
        hub.localisedNameLibrary = LoadingScene.NameLibrary;
        hub.saveManager = managers.AddChildWith(new SaveManager());
        managers.AddChildWith(new SaveWatch());
        managers.AddChildWith(new FontWatch());
        hub.menuManager = managers.AddChildWith(new MenuManager());
        hub.ftueManager = managers.AddChildWith(new FTUEManager());
        hub.uiManager = managers.AddChildWith(new UIManager());
        hub.spriteLibrary = SpriteLibrary.Shipped;
        hub.battlePassManager = managers.AddChildWith(new BattlePassManager());
        hub.pvpManager = managers.AddChildWith(new PvpManager());
        hub.storeInfo = StoreInfo.Load();
        hub.treeOfLife = TreeOfLifeContainer.Load();
        managers.AddChildWith(new CloudSaveChoice());
        AddBattleManagers(hub);
        managers.AddChildWith(new PushNotificationsManager());
        managers.AddChildWith(new ShareScreenSet());
        yield return managers;
        yield return Pools(hub);
        yield return World(hub);

        foreach (var screens in BuildScreens())
        {
            hub.flyoutManager ??= screens.FindAllBelow<FlyoutManager>().Single();
            yield return screens;
        }

        foreach (var popups in BuildPopups())
            yield return popups;
        yield return BuildDebugPanel();
    }
}
