/*
 * Moves between State objects, calling their callbacks and timing the current one. The constructor
 * enters the first state at once, and the owner must call Update each frame for time to advance. A
 * null state is allowed and does nothing.
 */
namespace Vantor;

public sealed class StateMachine
{
    public StateMachine(State? _initialState) => ChangeState(_initialState);

    public State? CurrentState { get; private set; }

    public State? PreviousState { get; private set; }

    public float TimeSpentInCurrentState { get; private set; }

    public bool CanTransitionToState(State? _state, bool _canTransitionToSelf = true) => _canTransitionToSelf || _state != CurrentState;

    public void ChangeState(State? _state, bool _canTransitionToSelf = true)
    {
        if (!CanTransitionToState(_state, _canTransitionToSelf))
            return;

        // Exit still sees the old state and its time; Enter sees the new one with the time at 0.
        // Re-entering the same state runs both.
        PreviousState = CurrentState;
        CurrentState?.Exit?.Invoke(this);
        CurrentState = _state;
        TimeSpentInCurrentState = 0;
        CurrentState?.Enter?.Invoke(this);
    }

    public void Update()
    {
        TimeSpentInCurrentState += GameTime.Delta;
        CurrentState?.Update?.Invoke(this);
    }
}
