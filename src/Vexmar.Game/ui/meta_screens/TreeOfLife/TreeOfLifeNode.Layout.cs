/*
 * Builds a tree node's widgets and dresses them for its state. Create picks the node class, lays
 * it out and attaches it; Layout sets the face and price tag that SetState changes, so a node must
 * come from Create. Layout asks the virtual Prize for the picture and caption, and SetState asks
 * the virtual OpenTone for the colour of an open slab. Celebrate plays the effects once OnClick
 * has bought the reward.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

public partial class TreeOfLifeNode
{
    /// <summary>The padlock's side, and how far it stands out of the slab's top right corner, across and up.</summary>
    const float PadlockSide = 68, PadlockOutAcross = 16, PadlockOutUp = 18, FacePadding = 18;

    readonly AmountView cost = Amount(Icons.Acorn, size: 46);
    readonly Widget tick = Icon(Icons.Tick, 96).PopsIn(), padlock = Icon(Icons.Lock, PadlockSide), glow = Highlight(Colour.White);

    /// <summary>How far the padlock reaches into the room for the prize: a prize that fills its top row leaves this much free.</summary>
    protected const float PadlockReach = PadlockSide - PadlockOutAcross - FacePadding;
    Image face = null!;
    Widget priceTag = null!;

    /// <summary>
    /// An animal colours its slab by rarity, and other rewards stay neutral. It shows while the
    /// node is neither locked nor purchased.
    /// </summary>
    protected virtual Tone OpenTone => Reward is TreeOfLifeReward_Animal { id: var id } ? Tone.Of(Unit(id).rarity) : Tone.Neutral;

    public static TreeOfLifeNode Create(Int2 coord)
    {
        // The reward at the coordinate decides the class, so the tree's data must be ready before
        // nodes are created.
        var isUpgrade = MasterManager.TreeOfLife.GetReward(coord.X, coord.Y) is TreeOfLifeReward_Upgrade;
        var node = isUpgrade ? new TreeOfLifeNodeUpgrade(coord) : new TreeOfLifeNode(coord);
        return node.Layout().Named($"Node{coord.X}_{coord.Y}").Add(node);
    }

    public void SetState(TreeOfLifeNodeState newState)
    {
        state = newState;
        // Glow and a coloured acorn need both an unlocked node and enough acorns. With a cost of 5
        // and 4 acorns the node keeps its open tone, but has no glow and a grey acorn. The price
        // tag is visible unless the tick is, so tick.Active has to be set before it is read for
        // the tag.
        var canBuy = state == TreeOfLifeNodeState.Unlocked && Acorns >= Reward.cost;
        face.Sprite = (state == TreeOfLifeNodeState.Locked ? Tone.Muted : state == TreeOfLifeNodeState.Purchased ? Tone.Go : OpenTone).Slab;
        (tick.Active, padlock.Active, glow.Active) = (state == TreeOfLifeNodeState.Purchased, state == TreeOfLifeNodeState.Locked, canBuy);
        (priceTag.Active, cost.Value, cost.Affordable) = (!tick.Active, Reward.cost, Acorns >= Reward.cost);
        cost.Icon.Sprite = canBuy ? Icons.Acorn : Icons.Acorn.Grey;
    }

    protected virtual IWidget Prize()
    {
        // Any currency other than gems gets the coin picture, and a reward that matches no case
        // gets a question mark with a blank caption. The cast to IWidget gives the arms a common
        // type, so their captions may be different kinds of label.
        var (icon, description) = Reward switch
        {
            TreeOfLifeReward_Currency money =>
                (money.type == ExplicitRewardTypes.Gems ? Icons.Gems : Icons.Coins, Heading().ShowNumbers(() => Numbers.Times(money.amount))),
            TreeOfLifeReward_Chest { chest: var chest } => (Icons.Of(chest), Heading("x1")),
            TreeOfLifeReward_Animal { id: var id } => (Unit(id).portrait, Heading(Unit(id).animalName)),
            _ => (Icons.Question, (IWidget)Heading()),
        };
        return Box(Icon(icon, 136).At(Anchor.Top, 0, 8), description.FontSize(42).OneLine().At(Anchor.Bottom.FullWidth)).Size(196, 172);
    }

    /// <summary>
    /// The id must exist in the catalogue, since callers use the result without a null check.
    /// </summary>
    static AnimalUnit Unit(int id) => MasterManager.AnimalsContainer.GetAnimalUnit(id)!;

    /// <summary>
    /// The padlock is 68 wide and stands 16 out of the slab, whose side padding is 18, so 68 - 16 -
    /// 18 = 34 of it reaches into the prize's room. That is PadlockReach. Tick and price tag share
    /// one spot below the slab, which works because SetState never shows both.
    /// </summary>
    Widget Layout() =>
        Box(
            glow,
            Pressable(face = Slab(Tone.Muted, Prize()).Padding(FacePadding, 20, FacePadding, 52), OnClick),
            Box(
                priceTag = Capsule(cost).Tinted(Palette.Ink).Padding(20, 4, 28, 4).At(Anchor.Bottom, 0, -48).Floating(),
                tick.At(Anchor.Bottom, 0, -48).Floating(),
                padlock.At(Anchor.TopRight, PadlockOutAcross, PadlockOutUp).Floating()).Fill().Floating().PassThrough());

    void Celebrate()
    {
        var (confetti, bar) = (Confetti(), MasterManager.UIManager.currencyPanel);
        // The confetti is destroyed after its delay, so repeated purchases leave no spent widgets
        // behind.
        this.With(confetti.After(3, confetti.Widget.Destroy)).Punch(0.3f);
        confetti.Throw(Reward.type == ExplicitRewardTypes.Upgrade ? 1 : 0.6f);
        // Only coins and gems have a counter here to fly to; the counter's own sprite serves as
        // the flying icon.
        if (Reward.type is ExplicitRewardTypes.Coins or ExplicitRewardTypes.Gems)
        {
            var counter = Reward.type == ExplicitRewardTypes.Coins ? bar.coinText.Icon : bar.gemsText.Icon;
            Motions.FlyIcons(counter.Sprite!, Widget.ScreenPosition, counter);
        }
    }
}
