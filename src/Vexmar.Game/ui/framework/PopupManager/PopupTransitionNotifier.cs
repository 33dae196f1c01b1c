namespace Vexmar.Game;

/// <summary>Tells a popup that its closing animation has ended.</summary>
sealed class PopupTransitionNotifier(Popup popup)
{
    public void OnStateExit(string state)
    {
        if (state == TransitionStates.Off)
            popup.TransitionOffComplete();
    }
}
