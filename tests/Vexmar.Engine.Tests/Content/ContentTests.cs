/*
 * Reads small YAML texts into records through Content.Parse and checks both outcomes. The first
 * test covers values of many kinds, defaults and merge keys. The second feeds in broken texts and
 * compares the start of the ContentException message, which names the file, the line and, where
 * one is known, the field.
 */
namespace Vexmar.Engine.Tests;

public sealed class ContentTests
{
    [Fact]
    public void A_file_fills_a_record_and_shares_fields_through_merge_keys()
    {
        var herd = Content.Parse<Dictionary<string, Beast>>(
            """
            boar: &boar { name: Boar, day: friday, fur: 43B649, legs: [{ at: [1, 2, 3] }], hop: [[0, 0], [1, 4]] }
            piglet: { <<: *boar, name: Piglet, health: 2 }
            """,
            "herd.yaml");

        // The boar gives no health, so this is the constructor default of Beast.
        Assert.Equal(10, herd["boar"].Health);
        var piglet = herd["piglet"];
        Assert.Equal(("Piglet", 2, DayOfWeek.Friday, Colour.Hex(0x43B649)), (piglet.Name, piglet.Health, piglet.Day, piglet.Fur));
        Assert.Equal(new Vector3(1, 2, 3), piglet.Legs[0].At);
        // The curve runs from (0, 0) to (1, 4), so halfway along it gives 2. The piglet has it
        // only through the merge.
        Assert.Equal(2, piglet.Hop!.Evaluate(0.5f), 4);
    }

    [Theory]
    [InlineData("name: Boar\nhealth: lots", "boar.yaml:2: field 'health': expected a whole number")]
    [InlineData("name: Boar\n\nhelth: 3", "boar.yaml:3: field 'helth': there is no such field")]
    [InlineData("name: Boar\nlegs:\n  - at: [1, 2]", "boar.yaml:3: field 'legs[0].at': expected 3 numbers")]
    [InlineData("name: Boar\nday: 12", "boar.yaml:2: field 'day': '12' is not a DayOfWeek")]
    [InlineData("name: Boar\nhop: [[1, 0], [0, 1]]", "boar.yaml:2: field 'hop': A curve needs")]
    [InlineData("health: 3", "boar.yaml:1: 'name' is missing")]
    [InlineData("name: Boar\nlegs: [{ at: [1, 2, 3]\nday: friday", "boar.yaml:")]
    [InlineData("name: Boar\nname: Pig", "boar.yaml:2")]
    public void A_broken_file_is_reported_by_name_line_and_field(string yaml, string report) =>
        Assert.StartsWith(report, Assert.Throws<ContentException>(() => Content.Parse<Beast>(yaml, "boar.yaml")).Message);

    sealed record Leg(Vector3 At);

    /// <summary>
    /// Name has no default, which is why a text without it is refused, while a missing Health
    /// becomes 10.
    /// </summary>
    sealed record Beast(string Name, int Health = 10)
    {
        public DayOfWeek Day { get; init; }

        public Colour Fur { get; init; }

        public List<Leg> Legs { get; init; } = [];

        public Curve? Hop { get; init; }
    }
}
