using Vantor;

namespace Vexmar.Game;

/// <summary>Takes the game from a cold start to the main scene: managers, backend, splash, and a look at the save.</summary>
public sealed partial class MainSceneLoader : Component
{
    const float FirstWait = 0.3f;
    const float PollInterval = 0.1f;

    /// <summary>Seconds that any one manager, or the backend, may hold up the start.</summary>
    const float Patience = 5;

    /// <summary>In the order they are initialised.</summary>
    public List<Manager?> managers = [];

    public required LocalisedNameLibrary nameLibrary;
    public CanvasGroup? splashCanvasGroup;

    /// <summary>Covers the screen while the splash is taken away.</summary>
    public CanvasGroup? fadeCanvasGroup;

    /// <summary>Opacity a second.</summary>
    public float fadeSpeed = 10;

    public SceneObject? saveLoadingSymbol;
    public int mainSceneIndex = 1;

    SceneLoad? mainScene;

    /// <summary>The least seconds that the splash stays up.</summary>
    public float splashWaitTime = 3;

    protected override void OnStart() => StartRoutine(MainLoadSequence());

    IEnumerator MainLoadSequence()
    {
        yield return Wait.Seconds(FirstWait);
        LoadMainScene();

        yield return InitManagers();
        shouldLoadGame = true;
        yield return ValidateSaveData();

        // What was built ahead belongs to the save that was there before.
        if (storeReplaced)
            LoadMainScene();

        // The main scene takes this one's place, and the loader and its loading symbol go with it.
        mainScene!.AllowActivation = shouldLoadGame;
        if (!shouldLoadGame)
            App.Quit();
    }

    void LoadMainScene()
    {
        mainScene = Scene.Load(mainSceneIndex);
        mainScene.AllowActivation = false;
    }

    IEnumerator InitManagers()
    {
        Logger.DebugLog(this, "Started InitManagers.");
        var splashEnd = GameTime.RealNow + splashWaitTime;
        if (!nameLibrary.HasEntries)
            nameLibrary.Init();

        foreach (var (index, manager) in managers.Index())
        {
            if (manager is null)
                Log.Error($"Manager at index: {index} is null, please assign or remove the manager reference");
            else if (TryInitialise(manager))
                yield return WaitFor(manager);
        }

        yield return WaitFor(StartBackend(), splashEnd);
        yield return FadeTo(1);
        splashCanvasGroup?.Alpha = 0;
        yield return FadeTo(0);
        Logger.DebugLog(this, "Finished InitManagers.");
    }

    bool TryInitialise(Manager manager)
    {
        Logger.DebugLog(this, $"Initialising {manager.Name}.");
        try
        {
            manager.Initialise();
            return true;
        }
        catch (Exception failure)
        {
            Logger.DebugLogError(this, $"Error initialising {manager.Name}: {failure}");
            return false;
        }
    }

    IEnumerator WaitFor(Manager manager)
    {
        var awaited = $"{manager.Name} to be initialised.";
        Logger.DebugLog(this, $"Waiting for {awaited}");
        var countdown = Patience;
        for (; countdown > 0 && !manager.HasInitialised; countdown -= PollInterval)
            yield return Wait.Seconds(PollInterval);

        if (countdown <= 0)
            Logger.DebugLogError(this, $"Timed-out waiting for {awaited}");
        Logger.DebugLog(this, $"Finished waiting for {awaited}");
    }

    AsyncResult<bool> StartBackend() =>
        !PlayFabManager.Instance.Initialised ? PlayFabManager.Instance.Init(nameLibrary)
        : PlayFabManager.IsConnected ? AsyncResult<bool>.AlreadyCompleted(true)
        : PlayFabManager.Instance.Login();

    /// <summary>
    /// The backend has the splash's time for free. How its login went does not matter: the game plays offline too. Once it has
    /// answered, what is left of the splash builds the main scene ahead, a step a frame.
    /// </summary>
    IEnumerator WaitFor(AsyncResult<bool> login, double splashEnd)
    {
        var deadline = Math.Max(splashEnd, GameTime.RealNow) + Patience;
        do
            yield return login.IsCompleted && !mainScene!.BuildAhead() ? null : Wait.Seconds(PollInterval);
        while (GameTime.RealNow < (login.IsCompleted ? splashEnd : deadline));

        if (!login.IsCompleted)
            Logger.DebugLogError(this, "Timed-out waiting for playFabInitOp to complete.");
    }

    IEnumerator FadeTo(float alpha)
    {
        while (fadeCanvasGroup is not null && fadeCanvasGroup.Alpha != alpha)
        {
            fadeCanvasGroup.Alpha = Maths.MoveTowards(fadeCanvasGroup.Alpha, alpha, fadeSpeed * GameTime.Delta);
            yield return null;
        }
    }
}
