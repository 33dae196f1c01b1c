/*
 * Holds a state's optional callbacks, which StateMachine invokes; null ones are skipped.
 */
namespace Vantor;

public sealed class State
{
    public Action<StateMachine>? Enter;
    public Action<StateMachine>? Update;
    public Action<StateMachine>? Exit;
}
