/*
 * Records a component's lifecycle in a diary that several probes can share, which makes their
 * relative order visible. The callbacks go through Note, which also runs the action a test has
 * stored in On under the callback's name.
 */
namespace Vexmar.Engine.Tests;

/// <summary>Writes each callback it receives into a diary, as "name callback".</summary>
sealed class Probe(string name, List<string> diary) : Component
{
    public Dictionary<string, Action> On { get; } = [];

    /// <summary>
    /// Lower values start earlier: -1 comes before the default 0.
    /// </summary>
    public int Order { get; init; }

    protected internal override int StartOrder => Order;

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void OnStart() => Note("start");

    protected override void OnFixedStep() => Note("fixed");

    protected override void OnUpdate() => Note("update");

    protected override void OnLateUpdate() => Note("late");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    protected internal override void OnFocusChanged(bool hasFocus) => Note(hasFocus ? "focus" : "blur");

    protected internal override void OnQuit() => Note("quit");

    void Note(string callback)
    {
        // Written before the action runs, so the entry stands even if the action throws, and
        // whatever the action causes is listed after it.
        diary.Add($"{name} {callback}");
        On.GetValueOrDefault(callback)?.Invoke();
    }
}
