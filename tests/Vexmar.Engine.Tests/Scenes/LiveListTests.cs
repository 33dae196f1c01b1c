/*
 * Checks that a LiveList stays small and keeps its order while items join and leave through their
 * slots, both between visits and in the middle of one.
 */
namespace Vexmar.Engine.Tests;

public sealed class LiveListTests
{
    [Fact]
    public void Items_that_come_and_go_without_a_visit_leave_no_trail()
    {
        var list = new LiveList<string>();
        var (kept, coming) = (new LiveSlot<string>("kept"), new LiveSlot<string>("coming"));
        list.Set(kept, true);
        for (var i = 0; i < 1000; i++)
        {
            list.Set(coming, true);
            list.Set(coming, false);
        }

        // A thousand joins and leaves must reuse room rather than add to it, even though no visit
        // came by to tidy up.
        Assert.InRange(list.Capacity, 1, 4);
        Assert.Equal(["kept"], Visited(list));
    }

    [Fact]
    public void Leaving_during_a_visit_skips_the_item_and_keeps_the_others_in_order()
    {
        var list = new LiveList<string>();
        LiveSlot<string>[] slots = [.. "abcdef".Select(name => new LiveSlot<string>(name.ToString()))];
        foreach (var slot in slots)
            list.Set(slot, true);

        List<string> seen = [];
        list.Visit(item =>
        {
            seen.Add(item);
            if (item == "a")
            {
                // The range 1..5 covers b to e, so the visit standing at a has to skip four items
                // in a row and still reach f.
                foreach (var slot in slots[1..5])
                    list.Set(slot, false);
            }
        });

        Assert.Equal(["a", "f"], seen);
        Assert.Equal(["a", "f"], Visited(list));
    }

    static List<string> Visited(LiveList<string> list)
    {
        List<string> seen = [];
        list.Visit(seen.Add);
        return seen;
    }
}
