namespace Vexmar.Game;

public static partial class MainScene
{
    /// <summary>Every screen, back to front: each is drawn over, and takes the pointer before, those listed above it.</summary>
    static ScreenScript[] Screens() =>
    [
        // Signs that belong to the world.
        new FlyoutManager(),

        // Places: the title, the menus, the battle's screens and its results.
        new UI_SplashScreen(),
        new UI_CollectionScreen(),
        new UI_ChallengeScreen(),
        new UI_MissionsScreen(),
        new UI_TreeOfLife(),
        new UI_StageSelect(),
        new UI_MainMenuScreenB(),
        new UI_BattlefieldSetUp(),
        new UI_HUD(),
        new UI_PauseMenu(),
        new UI_EOR(PanelID.EOR_Win),
        new UI_EOR(PanelID.EOR_WinBoss),
        new UI_EOR(PanelID.EOR_Lose),
        new UI_EOR_PVP(PanelID.EOR_PvpWin),
        new UI_EOR_PVP(PanelID.EOR_PvpLose),
        new UI_LuckyBoost(),
        new UI_StoreScreen(),
        new UI_BattlePass(),
        new UI_PvpMain(),

        // Bars that stay while the places change beneath them.
        new UI_Nav(),
        new UI_CurrencyPanel(),

        // What covers the bars too: details, reveals, tutorials, notices.
        new UI_HistoryPanel(),
        new UI_WhileYouWereAway(),
        new UI_Leaderboard(),
        new UI_UserProfile(),
        new UI_Settings(),
        new UI_Login(),
        new Vantor.UI_SpinWheel(),
        new UI_AnimalInfoPanel(),
        new UI_Callouts(),
        new UI_IdleRewards(),
        new UI_RewardScreen(),
        new UI_OpeningPack(),
        new UI_TotalCards(),
        new UI_NewCard(),
        new UI_NewAnimalUnlock(),
        new UI_FTUEMerge(),
        new UI_FTUEFoodThrow(),
        new UI_FutureChallenges(),
        new UI_MissionNotifier(),
    ];

    /// <summary>The developers' panel takes itself away at once; the save-profile loader stays, for a tester's script to call.</summary>
    static SceneObject BuildDebugPanel()
    {
        var panel = new SceneObject(nameof(PanelID.Debug));
        panel.Add(new UI_Debug());
        panel.Add(new SerialDataLoader());
        return panel;
    }

    /// <summary>Yields the root again after every few screens, so that building ahead spreads them over frames.</summary>
    static IEnumerable<SceneObject> BuildScreens()
    {
        var root = new SceneObject(nameof(PanelManager));
        root.Add(new PanelManager { dontShowAnyInitial = true });
        foreach (var step in Screens().Index().Chunk(BuiltAStep))
        {
            foreach (var (index, screen) in step)
                root.AddChild(screen.Build(DrawOrder.Screens + index));
            yield return root;
        }
    }
}
