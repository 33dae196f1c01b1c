namespace Vexmar.Game;

/// <summary>The scene the game is played in: the hub with its managers below it, the world, and the screens.</summary>
public static partial class MainScene
{
    public const string Name = "Game";

    public static SceneDefinition Definition { get; } = new(Name, Build, ReadContent);

    /// <summary>These are read once and kept, so reading them behind the splash spares the scene's first frame.</summary>
    static void ReadContent() => _ = (AnimalsContainer.Load(), EffectLibrary.All);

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

        var screens = BuildScreens();
        hub.flyoutManager = screens.FindAllBelow<FlyoutManager>().Single();
        yield return screens;
        yield return BuildPopups();
        yield return BuildDebugPanel();
    }
}
