using System.Collections.Concurrent;

namespace Vexmar.Game;

/// <summary>
/// The animator graph that every body shares. A species gets a state for its ability by giving its model a clip with the name of
/// one of the ability triggers or flags.
/// </summary>
public static class AnimalAnimations
{
    public const string Blend = "Blend", MovementType = "MovementType";
    public const string Active = "Active", Walking = "Walking", Holding = "Holding", Stunned = "Stunned";
    public const string Attack = "Attack", Celebrate = "Celebrate";

    /// <summary>Ability triggers. Their clips interrupt anything, and only the end of the battle interrupts them.</summary>
    public const string BigAttack = "BigAttack", Slam = "Slam", Shout = "Shout", Kick = "Kick";

    /// <summary>Ability flags. Their clips play for as long as the flag is on.</summary>
    public const string Charging = "Charging", Slide = "Slide", Running = "Running", Leaping = "Leaping", Shelled = "Shelled";

    public const string IdleState = "CH_Idle_CLP", WalkState = "CH_Walk_CLP";

    /// <summary>Layer 0 only breathes.</summary>
    public const int BodyLayer = 1;

    static readonly string[] abilityTriggers = [BigAttack, Slam, Shout, Kick];
    static readonly string[] abilityFlags = [Charging, Slide, Running, Leaping, Shelled];
    static readonly ConcurrentDictionary<Model, AnimationGraph[]> graphs = new();

    public static Animator For(Model model) =>
        new(graphs.GetOrAdd(model, static model =>
            [new AnimationGraph(new AnimationState("Breathe", model.Clips["breathe"])), Body(model)]));

    static AnimationGraph Body(Model model)
    {
        var clips = model.Clips.ToDictionary(clip => clip.Key.Replace("-", ""), clip => clip.Value, StringComparer.OrdinalIgnoreCase);
        var (moves, stances) = (abilityTriggers.Where(clips.ContainsKey).ToList(), abilityFlags.Where(clips.ContainsKey).ToList());
        var attack = new Transition(Attack) { Trigger = Attack, Fade = 0.05f };
        var finish = new Transition(IdleState) { AtEnd = true };
        Transition[] leaveRest = [attack, new(Stunned) { If = Stunned }, .. stances.Select(flag => new Transition(flag) { If = flag })];

        return new AnimationGraph(
        [
            new(IdleState, clips["idle"], [.. leaveRest, new(WalkState) { If = Walking, Unless = Holding }]),
            new(WalkState, clips["walk"], [.. leaveRest, new(IdleState) { Unless = Walking }, new(IdleState) { If = Holding }]),
            new(Attack, clips[Attack], attack, finish),
            new(Stunned, clips[Stunned], new Transition(IdleState) { Unless = Stunned }),
            new(Celebrate, clips[Celebrate]),
            .. moves.Select(move => new AnimationState(move, clips[move], finish)),
            .. stances.Select(flag => new AnimationState(flag, clips[flag], attack, new Transition(IdleState) { Unless = flag })),
        ])
        {
            FromAnyState = [.. moves.Prepend(Celebrate).Select(trigger => new Transition(trigger) { Trigger = trigger })],
        };
    }
}
