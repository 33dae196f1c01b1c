using Vantor;

namespace Vexmar.Game;

/// <summary>The scene the game starts in: the splash, the loader, and the managers that live for the whole run.</summary>
public static partial class LoadingScene
{
    public const string Name = "Loading";

    public static SceneDefinition Definition { get; } = new(Name, Build);

    static readonly Lazy<LocalisedNameLibrary> nameLibrary = new(Avatars.Library);

    internal static LocalisedNameLibrary NameLibrary => nameLibrary.Value;

    /// <summary>Reads what the splash's first frame needs, on any thread, while the window is still opening.</summary>
    public static void ReadAhead() => _ = nameLibrary.Value;

    /// <summary>In the order the loader initialises them.</summary>
    static Manager[] StartUpManagers() =>
    [
        new LocManager(),
        new RemoteSettingsManager(),
        new ABTestingManager(),
        AnalyticsManager.FromContent(),
        new AdManager(),
        new PlayfabAppleAuth(),
    ];

    static IEnumerable<SceneObject> Build()
    {
        // A restart may bring another save, so it starts the managers afresh; and it may come from a paused game.
        Scene.Find<Manager>()?.Object.Parent?.Destroy();
        GameTime.Scale = 1;
        MasterManager.Paused = false;

        var loader = new MainSceneLoader { nameLibrary = NameLibrary };
        var services = new SceneObject("Start-up managers");
        services.Add(new DontDestroy());
        services.AddChildWith(new UGSManager());
        services.AddChildWith(new LocalNotificationManager());
        loader.managers.AddRange(StartUpManagers().Select(services.AddChildWith));
        loader.managers.OfType<AdManager>().Single().Object.Add(new RateMe());

        var root = new SceneObject(nameof(MainSceneLoader));
        root.Add(loader);
        return [services, root, Layout(loader), UI_MultiOptionDialog.Build().Object];
    }
}
