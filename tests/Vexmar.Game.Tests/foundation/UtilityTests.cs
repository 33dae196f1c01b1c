/*
 * Covers small helpers used across the game, from time texts and weighted picks to object pools
 * and screen classes. The tests do not build on one another, and each sets its inputs beside the
 * results it expects. The screen test relaunches the host, since size and dpi are fixed when a
 * host is made.
 */
using System.Text.Json;
using Vantor;
using Vantor.Management;

namespace Vexmar.Game.Tests;

public sealed class UtilityTests : EngineTest
{
    /// <summary>
    /// Negative times count as zero and fractions are dropped. 360061 seconds are 100 hours, 1
    /// minute and 1 second: the clock form lets the hours run past 24, while the form with units
    /// turns them into 4 days and 4 hours and leaves out the seconds.
    /// </summary>
    [Theory]
    [InlineData(-3, "00:00:00", "00h 00m 00s")]
    [InlineData(59.5f, "00:00:59", "00h 00m 59s")]
    [InlineData(86399, "23:59:59", "23h 59m 59s")]
    [InlineData(360061, "100:01:01", "4d 04h 01m")]
    public void Durations_are_rounded_down(float seconds, string clock, string withUnits) =>
        Assert.Equal((clock, withUnits), (Global.TimeFormattedString(seconds), Global.LargeTimeFormattedString(seconds)));

    [Fact]
    public void Dates_keep_their_stored_forms()
    {
        var moment = TimeUtils.ParseDateTime("05/03/2024 07:08:09");

        // The day comes first, so 05/03 is 5 March. Text in another layout gives DateTime.MinValue
        // instead of an exception.
        Assert.Equal((new DateTime(2024, 3, 5, 7, 8, 9), DateTimeKind.Utc), (moment, moment.Kind));
        Assert.Equal(DateTime.MinValue, TimeUtils.ParseDateTime("2024-03-05"));
        Assert.Equal($$"""{"ticks":{{moment.Ticks}}}""", JsonSerializer.Serialize<SerialDateTime>(moment));
        Assert.Equal<TimeSpan>(TimeSpan.FromSeconds(1), JsonSerializer.Deserialize<SerialTimeSpan>("""{"ticks":10000000}"""));
    }

    /// <summary>
    /// The selection is a share of the total weight. With 1, 0, 3 the first item owns all below
    /// 1/4, so 0.24 picks index 0 and 0.25 picks index 2, passing over the weight of 0. A selection
    /// below 0 goes to the first item that has weight; one past the end, or a total of 0, gives
    /// false and -1.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 1, 0, 3 }, 0.24f, 0)]
    [InlineData(new float[] { 1, 0, 3 }, 0.25f, 2)]
    [InlineData(new float[] { 0, 2 }, -3, 1)]
    [InlineData(new float[] { 2, 2 }, 7, -1)]
    [InlineData(new float[] { 0, 0 }, 0, -1)]
    public void A_weighted_pick_takes_the_share_under_the_selection(float[] weights, float selection, int expected) =>
        Assert.Equal((expected >= 0, expected), (weights.GetWeightedIndex(weight => weight, selection, out var index), index));

    [Fact]
    public void The_tunables_table_reads_lists_of_numbers()
    {
        // A row is a name, a tab and a value, with room for a note after another tab, and the
        // blank row is skipped. GetInt cuts -2.9 towards zero and gives -2, where rounding down
        // would give -3.
        Variables.ReadFromString("Speed\t-2.9\tnote\r\n \r\nList\t0.5, 1e3\r\n");

        Assert.Equal(-2, Variables.GetInt("Speed"));
        Assert.Equal([0.5f, 1000], Variables.GetFloats("List"));
    }

    /// <summary>
    /// In the first case the second A also lacks a value, yet it is reported as a duplicate, so
    /// that check comes first.
    /// </summary>
    [Theory]
    [InlineData("A\t1\nA\t", "Duplicate Entry found for variable A")]
    [InlineData("A\t", "No value found for variable A")]
    [InlineData("A", "No value found for variable A")]
    public void A_faulty_tunables_table_names_the_entry(string table, string message) =>
        Assert.Equal(message, Assert.Throws<InvalidDataException>(() => Variables.ReadFromString(table)).Message);

    [Fact]
    public void A_toggle_shows_an_object_that_the_chosen_key_shares_with_another()
    {
        SceneObject shared = new(), own = new();
        ToggleMapping<char>[] toggles = [new('A', shared), new('B', shared, own)];

        // B is not chosen but lists shared too, so hiding B's objects after showing A's would
        // wrongly switch it off. A key that no entry has returns false and hides them all.
        Assert.Equal((true, true, false), (toggles.SetActiveToggle('A'), shared.Active, own.Active));
        Assert.Equal((false, false, false), (toggles.SetActiveToggle('C'), shared.Active, own.Active));
    }

    [Fact]
    public void A_pool_reuses_returned_items_and_replaces_destroyed_ones_within_its_limit()
    {
        var pool = ObjectPool.CreateMonoPool(() => Scene.Add("Item", new MenuManager()), poolLimit: 3);
        var (a, b, c) = (Take(), Take(), Take());
        Assert.False(pool.GetNextItem(out _));
        ExpectError("maximum size of 3");

        // The second return of the same item is refused; accepted twice, it could later be handed
        // to two owners.
        Assert.Equal((true, false, false), (pool.ReturnItem(a), pool.ReturnItem(a), a.Object.Active));
        // Indexes cover the items that are out. With b and c left, 2 is past the end.
        Assert.Throws<IndexOutOfRangeException>(() => pool[2]);
        Assert.Equal((a, true), (Take(), a.Object.Active));

        // Destroyed without being returned, b must still give up its place, or the next Take would
        // run into the limit of 3.
        b.Object.Destroy();
        var d = Take();
        Assert.Equal([c, a, d], Enumerable.Range(0, pool.AliveObjects).Select(index => pool[index]));

        pool.ResetPool(destroyItems: true);
        // The reset reaches items that were never returned as well.
        Assert.All([a, c, d], item => Assert.True(item.IsDestroyed));

        MenuManager Take() => pool.GetNextItem(out var item) ? item : throw new InvalidOperationException("The pool gave nothing.");
    }

    /// <summary>
    /// A width and height of 1080 by 2400 is 9:20, which matches none of the known ratios and is
    /// Undefined, while a square screen is classed as Portrait_4_3.
    /// </summary>
    [Theory]
    [InlineData(2048, 1536, 264, DeviceAspect.DeviceAspectType.Tablet, AspectRatio.Ratios.Landscape_4_3)]
    [InlineData(1080, 2400, 400, DeviceAspect.DeviceAspectType.Phone, AspectRatio.Ratios.Undefined)]
    [InlineData(1080, 1920, 400, DeviceAspect.DeviceAspectType.Phone, AspectRatio.Ratios.Portrait_16_9)]
    [InlineData(1000, 1000, 96, DeviceAspect.DeviceAspectType.Tablet, AspectRatio.Ratios.Portrait_4_3)]
    public void Screens_are_classed_by_size_and_shape(
        int width, int height, int dpi, DeviceAspect.DeviceAspectType type, AspectRatio.Ratios ratio)
    {
        Relaunch(new HeadlessHost { ScreenSize = new(width, height), Device = Host.Device with { Dpi = dpi } });

        Assert.Equal((type, ratio), (DeviceAspect.GetDeviceType(), AspectRatio.Ratio));
    }

    [Fact]
    public void Platform_flags_name_their_members()
    {
        var flags = new PlatformFlags(PlatformKind.MacOS, PlatformKind.Windows);

        // MacOS was passed first but Windows is printed first, so the text does not follow the
        // order of the arguments. No bits and all bits have words of their own, and ~0 also sets
        // bits that belong to no platform.
        Assert.Equal(
            ["Windows | MacOS", "MacOS", "Empty", "Everything"],
            [$"{flags}", $"{flags ^ PlatformKind.Windows}", $"{flags & 0}", $"{flags | ~0}"]);
    }
}
