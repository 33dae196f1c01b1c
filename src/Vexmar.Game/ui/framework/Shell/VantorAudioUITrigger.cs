/*
 * Turns a control's sound type into the name of an audio item and plays it, with Off taking the
 * place of the type while the control is disabled: a disabled Purchase plays UI_Off.
 */
namespace Vexmar.Game;

/// <summary>One of the standard interface sounds, for a control to call.</summary>
public sealed class VantorAudioUITrigger : Component
{
    public UIAudioTriggerTypes type;
    public bool ignore;

    /// <summary>Its control cannot be used, and sounds like it.</summary>
    public bool disabled;

    public void PlayAudio()
    {
        if (!ignore)
            Audio.Play(ItemOf(disabled ? UIAudioTriggerTypes.Off : type));
    }

    /// <summary>
    /// Takes the item's name as Audio knows it, such as UI_In, and does not consult the type.
    /// </summary>
    public void StopAudio(string name)
    {
        if (!ignore)
            Audio.Stop(name);
    }

    public void OnSetButtonInteractable(bool interactable) => disabled = !interactable;

    /// <summary>
    /// NotSure passes null on to Audio.Play, while a type without an arm throws when played.
    /// </summary>
    static string? ItemOf(UIAudioTriggerTypes type) =>
        type switch
        {
            UIAudioTriggerTypes.In => "UI_In",
            UIAudioTriggerTypes.Out => "UI_Out",
            UIAudioTriggerTypes.Tick => "UI_Tick",
            UIAudioTriggerTypes.Off => "UI_Off",
            UIAudioTriggerTypes.Purchase => "UI_Purchase",
            UIAudioTriggerTypes.Start => "UI_Start",
            UIAudioTriggerTypes.Custom => "UI_Custom",
            UIAudioTriggerTypes.NotSure => null,
            _ => throw new InvalidOperationException("Unhandled audio type!"),
        };
}
