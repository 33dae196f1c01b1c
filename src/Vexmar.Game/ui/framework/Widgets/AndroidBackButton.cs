namespace Vexmar.Game;

/// <summary>Lets Escape click a button, while its screen or popup is the one the player is looking at.</summary>
public sealed class AndroidBackButton(Button superButton) : Component
{
    protected override void OnUpdate()
    {
        if (Keyboard.WasPressed(Key.Escape) && (Object.FindAbove<UIEntity>()?.BackPressed() ?? Keyboard.Consume(Key.Escape)))
            superButton.OnPointerClick();
    }
}
