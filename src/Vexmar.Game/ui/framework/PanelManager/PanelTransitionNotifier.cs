namespace Vexmar.Game;

/// <summary>Tells a panel that its opening or closing animation has ended.</summary>
sealed class PanelTransitionNotifier(Panel panel, Animator animator)
{
    public void OnStateExit(string state)
    {
        // Exits are reported late: by now the same state may be playing again, for a newer transition.
        if (state == animator.CurrentState())
            return;

        if (state == TransitionStates.Off)
            panel.TransitionOffComplete();
        else if (state == TransitionStates.On)
            panel.TransitionOnComplete();
    }
}
