/*
 * Checks how text is broken into lines, shrunk, parsed for tags, ordered by direction and drawn.
 * Most layout tests work through Caret, which gives the place in front of a character, instead of
 * comparing pixels. Carets at growing indices show where lines begin and which way a script runs,
 * and IndexAt and LinkAt are checked as the way back from a point.
 */
namespace Vexmar.Engine.Tests;

public sealed class TextBlockTests
{
    /// <summary>
    /// Wide enough to keep the short samples on one line, so that only x matters.
    /// </summary>
    static readonly Rect wide = new(0, 0, 2000, 100);

    [Theory]
    [InlineData("merge two boars", "merge two b", "merge two |boars")]
    [InlineData("one\ntwo", "one and more", "one\n|two")]
    [InlineData("合并两只动物吧", "合并两只", "合并两只|动物吧")]
    [InlineData("合并两只动物", "合并两只", "合并两|只动物")]
    [InlineData("どうぶつ。です", "どうぶつ", "どうぶ|つ。です")]
    [InlineData("สัตว์เลี้ยง", "สัตว์เลี้", "สัตว์|เลี้ยง")]
    [InlineData("Bonjour « toi »", "Bonjour « toi", "Bonjour |« toi »")]
    [InlineData("合并两只“动物”", "合并两只“动物", "合并两只|“动物”")]
    [InlineData("合并两只（动物）", "合并两只（动物", "合并两只|（动物）")]
    [InlineData("どうぶつがすきです。", "どうぶつがすきで", "どうぶつがすき|です。")]
    [InlineData("どうぶつがすきです。\nはい", "どうぶつがすきで", "どうぶつがすき|です。\n|はい")]
    [InlineData("どうぶつ\nです。", "どうぶつ", "どうぶつ\n|です。")]
    public void Lines_break_where_the_script_allows(string text, string roomFor, string expected)
    {
        // A MinScale of 1 forbids shrinking, so a text that is too wide has to wrap.
        var block = new TextBlock { Text = text, Style = new() { MinScale = 1, Align = TextAlign.Left } };
        // The box is as wide as roomFor plus one unit of slack. Six characters with room for four
        // break into 3 and 3, not 4 and 2, and ten with room for eight into 7 and 3. A full stop
        // or closing quote does not begin a line, and an opening quote does not end one.
        var box = new Rect(0, 0, new TextBlock { Text = roomFor }.Measure().X + 1, 500);

        // A lower caret than the previous character's marks a new line, as y grows upwards.
        bool StartsLine(int i) => i > 0 && block.Caret(box, i).Min.Y < block.Caret(box, i - 1).Min.Y;

        Assert.Equal(expected, string.Concat(text.Select((letter, i) => StartsLine(i) ? $"|{letter}" : $"{letter}")));
    }

    [Fact]
    public void A_centred_text_evens_out_its_lines()
    {
        var block = new TextBlock { Text = "boar boar boar boar" };
        var box = new Rect(0, 0, block.Measure().X - 10, 500);

        // The box is just too narrow for four words. Filling the first line would put three on it
        // and one below; here the third word must already sit lower than the second.
        Assert.True(block.Caret(box, "boar boar ".Length).Min.Y < block.Caret(box, "boar ".Length).Min.Y);
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(0.5f, false)]
    [InlineData(0.2f, true)]
    public void A_text_shrinks_into_its_box_and_says_when_it_cannot(float shareOfItsWidth, bool clipped)
    {
        var block = new TextBlock { Text = "Hippopotamus", Style = new() { Wraps = false } };
        // Half the width can still be met by shrinking, a fifth cannot, so the smallest scale lies
        // between the two.
        var box = new Rect(Vector2.Zero, block.Measure() * new Vector2(shareOfItsWidth, 1));

        Assert.Equal(clipped, block.IsClipped(box.Size));
        Assert.Equal(clipped, block.Caret(box, block.Text.Length).Min.X > box.Width + 1);
    }

    [Theory]
    [InlineData("<b>Big</b> <color=#FF0000><size=150%>win</size></color><br>!", "Big win\n!")]
    [InlineData("1 < 2 > 0 <unknown> <size=x>", "1 < 2 > 0 <unknown> <size=x>")]
    [InlineData("<sprite=../secret> <i>open", "<sprite=../secret> open")]
    public void Known_tags_vanish_and_the_rest_is_text(string text, string plain) =>
        Assert.Equal(plain, new TextBlock { Text = text }.PlainText);

    [Fact]
    public void A_point_finds_its_link_and_its_caret()
    {
        var block = new TextBlock { Text = "Read the <link=terms>rules</link> first" };
        // Two units to the right of the caret lands on the near half of the letter, so the nearest
        // caret is still the same one.
        Vector2 Beside(int index) => block.Caret(wide, index).Centre + new Vector2(2, 0);

        // Indices count the plain text without its tags: "rules" covers 9 to 13, so 10 lies in the
        // link while 2 and 17 lie outside.
        Assert.Equal([null, "terms", null], new[] { 2, 10, 17 }.Select(index => block.LinkAt(wide, Beside(index))));
        Assert.All(Enumerable.Range(0, block.PlainText.Length + 1), index => Assert.Equal(index, block.IndexAt(wide, Beside(index))));
    }

    [Fact]
    public void Arabic_runs_leftwards_while_its_numbers_run_rightwards()
    {
        var block = new TextBlock { Text = "مستوى 125", RightToLeft = true };
        float X(int index) => block.Caret(wide, index).Min.X;

        // Indices 0 to 4 are the letters and 6 to 8 the digits. The number stands to the left of
        // the word but reads rightwards within itself.
        Assert.True(X(0) > X(2) && X(2) > X(4));
        Assert.True(X(6) < X(7) && X(7) < X(8) && X(8) < X(4));
    }

    [Theory]
    [InlineData("Boar Кабан 野猪 イノシシ 멧돼지 หมูป่า خنزير", 0)]
    [InlineData("a\U0010FFFDb\n", 1)]
    public void Only_characters_that_no_font_has_are_missing(string text, int missing) =>
        Assert.Equal(missing, new TextBlock { Text = text }.MissingGlyphs);

    /// <summary>
    /// The first draw paints the ten digits, and TakePatches empties the list of pending changes.
    /// "90210" needs only digits painted already, so no patch may follow.
    /// </summary>
    [Fact]
    public void Counting_paints_no_new_glyphs_and_redrawing_allocates_nothing()
    {
        var block = new TextBlock { Text = "0123456789", Style = new() { OutlineWidth = 0.1f } };
        var quads = new QuadList();
        void Draw()
        {
            quads.Clear();
            block.Draw(quads, wide, Matrix3x2.Identity, Colour.White, 1);
        }

        Draw();
        var texture = Assert.IsType<PatchedTexture>(quads.Batches[0].Texture);
        Assert.NotEmpty(texture.TakePatches());
        block.Text = "90210";
        // Lays out the new text before measuring, so that the next draw repeats known work.
        Draw();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Draw();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // Two quads of four vertices for each of five digits, as the style has an outline.
        Assert.Equal(2 * 5 * 4, quads.Vertices.Length);
        Assert.Empty(texture.TakePatches());
    }
}
