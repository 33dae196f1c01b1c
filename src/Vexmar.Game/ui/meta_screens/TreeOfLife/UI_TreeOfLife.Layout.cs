/*
 * Builds the tree screen: a scrolling area that stacks colour bands, lines and nodes in that
 * order, a header with the tier bar, and a hidden tutorial bubble. Layout makes the containers
 * empty; Grow later fills them from the reward list, and AddNode ties each new node by lines to
 * the nodes that lead to it. Nodes and line ends both take their coordinates from PlaceOf, which
 * is why they meet.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

public sealed partial class UI_TreeOfLife
{
    const float RowHeight = 370, ColumnWidth = 320, FirstRow = 270, HeaderHeight = 370;

    static readonly Colour firstTierColour = Colour.Hex(0x35985A);

    readonly UILocLabelBase tierLoc = Heading(LocIDs.TOL_Tier, 1);
    readonly UILocLabelBase treeTierMax = Caption(LocIDs.TOL_TierCount, 1, 1).FontSize(32).OneLine();
    readonly AmountView diamondTmp = CurrencyPill(Currency.Diamonds, ShowDiamondInfo);
    readonly Widget tierParent = Box().Fill(), lines = Box().Fill().Hidden(), nodeParent = Box().Fill(), ftueHand = PointingHand().Hidden();
    /// <summary>
    /// These three are assigned while Layout runs and are null until then.
    /// </summary>
    ScrollView scroll = null!;
    Slider treeOfLifeTierProgress = null!;
    Widget ftuePanel = null!;

    protected override IWidget Behind() => Backdrop();

    protected override IWidget Layout() =>
        Box(
            scroll = VerticalScroll(
                Box(tierParent, lines.Having(new Movement((all, time) => all.Faded(time / 0.2f), 0.2f)), nodeParent, ftueHand))
                .Fill()
                .Bleed()
                .Margin(0, HeaderHeight - 50, 0, 0),
            Header(),
            BackButton(PanelManager.NavigateBack).Size(108, 114).At(Anchor.TopLeft, Space, -20),
            ftuePanel = SpeechBubble(
                    Column(
                        Text(LocIDs.Popup_TOL_Intro, Lettering.OnPaper),
                        Text(LocIDs.TOL_FTUE_Spend, Lettering.OnPaper),
                        Button(LocIDs.Lesson_GotIt, Tone.Neutral, FinishFTUE).Height(124)).Gap(20))
                .At(Anchor.Bottom, 0, FirstRow + 170)
                .PopsIn(0.3f)
                .Hidden()).Fill();

    /// <summary>
    /// X is the row and Y the column. Columns are centred on zero, so a row of three lands at -320,
    /// 0 and 320; row 2 stands at 270 + 2 * 370 = 1010.
    /// </summary>
    static Vector2 PlaceOf(Int2 node) =>
        new((node.Y - (Tree.rewardList[node.X].rewards.Count - 1) / 2f) * ColumnWidth, FirstRow + node.X * RowHeight);

    Image Header() =>
        Theme.Panel(
            Row(
                Icon(Icons.Tree, 130),
                Column(tierLoc.OneLine(), treeOfLifeTierProgress = ProgressBar(Tone.Go, treeTierMax).Height(54)).Gap(4).Grow(),
                RoundButton(Icons.Info, Tone.Neutral, ShowCurrentTierValues).Named(nameof(LocIDs.TOL_Benefits)),
                diamondTmp).Gap(22).Fill())
            .Padding(44, 30, 44, 40)
            .At(Anchor.Top.FullWidth, 0, -UI_CurrencyPanel.Height)
            .Margin(-14, 0)
            .Height(HeaderHeight - UI_CurrencyPanel.Height);

    /// <summary>
    /// Appends to the rows and containers without clearing them, so it must run only once.
    /// </summary>
    void Grow()
    {
        // Leaves FirstRow free above the last row as well as below the first: five rows give 2 *
        // 270 + 4 * 370 = 2020.
        var top = 2 * FirstRow + (Tree.rewardList.Count - 1) * RowHeight;
        scroll.Content.Height(top);
        ftueHand.At(Anchor.Bottom, 50, FirstRow - 10);
        AddTier(0, firstTierColour);
        foreach (var (x, rewards) in Tree.rewardList.Select(row => row.rewards).Index())
        {
            // The row goes in before its nodes because the loop below indexes it.
            serializedRows.Add(new TreeOfLifeRow());
            for (var y = 0; y < rewards.Count; y++)
                serializedRows[x].AddNode(AddNode(new Int2(x, y)));
            // Only the first reward is looked at, so an upgrade must stand first in its row to
            // start a new band. An empty row would throw here.
            if (rewards[0] is TreeOfLifeReward_Upgrade upgrade)
                AddTier(PlaceOf(new Int2(x, 0)).Y, upgrade.newAreaColour);
        }

        // Each covers the earlier ones from its foot to the top.
        void AddTier(float foot, Colour colour) =>
            tierParent.With(TreeOfLifeTier.Create(colour).At(Anchor.Bottom.FullWidth, 0, foot).Height(top - foot));
    }

    TreeOfLifeNode AddNode(Int2 coord)
    {
        var (node, place) = (TreeOfLifeNode.Create(coord), PlaceOf(coord));
        nodeParent.With(Box(node.Floating()).Size(0).At(Anchor.Bottom, place.X, place.Y));
        foreach (var below in Tree.NodesLeadingTo(coord.X, coord.Y))
        {
            var line = TreeOfLifeLine.Create(PlaceOf(below), place);
            lines.With(line);
            // Both ends keep the same line. The node below must already be in its row, so rows
            // have to be built in an order that puts it there first.
            serializedRows[below.X].GetNode(below.Y)!.AddOutgoingLine(line);
            node.incomingLines.Add(line);
        }

        return node;
    }
}
