/*
 * Runs the coins, the open or closed state and the sounds of the diorama's chest. ShowCoinFX
 * registers a coin effect, and OnUpdate ages it, moves it to the chest, triggers the gulp and
 * finally hides it. The same update brings the animator and the sounds into line with whether the
 * rewards are at capacity. OnDisable drops the coins still in flight.
 */
namespace Vexmar.Game;

public sealed partial class MenuDiorama
{
    static readonly string[] fullChestSounds = ["UI_ChestShimmer", "UI_MMChestPulse"];

    public required Animator chestAnimator;
    public FXTypes coinFX = FXTypes.MenuCoinDeath;

    /// <summary>Seconds until dropped coins jump to the chest, and until they are gone.</summary>
    public float coinWaitTime = 0.7f, coinLifeSpan = 1.1f;

    readonly List<SceneObject> activeCoinFX = [];
    /// <summary>
    /// Runs parallel to activeCoinFX: index i in both is the same coin, so add and remove in both
    /// together.
    /// </summary>
    readonly List<(float Elapsed, bool Collected)> activeCoinTimer = [];

    public static bool ChestIsFull => MasterManager.RewardsManager.IdleChestAtCapacity;

    public static bool ShouldPlayDioramaAudio() =>
        PanelManager.IsPanelEnabled(PanelID.MainMenu) && !PanelManager.IsPanelEnabled(PanelID.Settings);

    public void ShowCoinFX(Vector3 position)
    {
        // The tests come before EmitFX, so an inactive diorama or a full chest emits nothing.
        if (!isActivated || ChestIsFull || FXMaster.EmitFX(coinFX, position) is not { } coins)
            return;

        MasterManager.UIManager.mainMenuScreen.ToggleIdleAnimator();
        activeCoinFX.Add(coins);
        activeCoinTimer.Add(default);
    }

    public void CheckAudio()
    {
        if (!ChestIsFull)
            DisableAudio();
        else if (ShouldPlayDioramaAudio())
        {
            // Sounds already playing are skipped, so repeated calls don't restart them.
            foreach (var sound in fullChestSounds.Where(sound => !Audio.IsPlaying(sound)))
                Audio.Play(sound);
        }
    }

    public void DisableAudio()
    {
        foreach (var sound in fullChestSounds)
            Audio.Stop(sound);
    }

    protected override void OnUpdate()
    {
        UpdateCoins();
        // True only while the chest rests in the state that contradicts its contents. During a
        // gulp neither name matches, so the flag waits for the gulp to end.
        if (chestAnimator.CurrentState() == (ChestIsFull ? IdleChest.Closed : IdleChest.Full))
        {
            chestAnimator.SetBool(IdleChest.FullFlag, ChestIsFull);
            CheckAudio();
        }
    }

    void UpdateCoins()
    {
        // Backwards, because HideCoin removes entries and would otherwise make the loop skip the
        // next coin.
        for (var i = activeCoinFX.Count - 1; i >= 0; i--)
        {
            var elapsed = activeCoinTimer[i].Elapsed + GameTime.Delta;
            // Collected lets this happen once per coin. With the default times a coin jumps at 0.7
            // seconds and goes at 1.1; one frame long enough to pass both does both.
            if (!activeCoinTimer[i].Collected && elapsed >= coinWaitTime)
            {
                activeCoinFX[i].Position = chestAnimator.Object.Position;
                chestAnimator.SetTrigger(IdleChest.CoinTrigger);
            }

            activeCoinTimer[i] = (elapsed, elapsed >= coinWaitTime);
            if (elapsed >= coinLifeSpan)
                HideCoin(i);
        }
    }

    void HideCoins()
    {
        while (activeCoinFX.Count > 0)
            HideCoin(0);
    }

    void HideCoin(int index)
    {
        activeCoinFX[index].Active = false;
        activeCoinFX.RemoveAt(index);
        activeCoinTimer.RemoveAt(index);
    }
}
