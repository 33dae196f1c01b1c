namespace Vexmar.Game;

/// <summary>Keeps a button usable exactly while there is an ad to watch.</summary>
public sealed class RewardedAdHandler(Button button) : WidgetComponent
{
    public Animator? buttonAnim;
    public SceneObject? buttonActiveText;

    /// <summary>Seconds between looks.</summary>
    public float testFrequency = 0.5f;

    float testTimer;

    protected override void OnEnable() => Test();

    protected override void OnUpdate()
    {
        if ((testTimer += GameTime.Delta) >= testFrequency)
            Test();
    }

    void Test()
    {
        var available = button.Interactable = AdManager.IsAnyRewardedAdAvailable();
        buttonActiveText?.Active = available;
        buttonAnim?.SetBool("Inactive", !available);
        testTimer = 0;
    }
}
