namespace LittleWorlds.Engine.Tests;

public class TextLayoutTests
{
    [Theory]
    // (line, runs from left to right as text:direction)
    [InlineData("Hello world", "Hello world:L")]
    [InlineData("سلام دنیا", "سلام دنیا:R")]
    // Punctuation at the end of a Persian line goes to its left; numbers inside it read left to right.
    [InlineData("آفرین!", "!:R|آفرین:R")]
    [InlineData("سه تا ۱۲ سیب", " سیب:R|۱۲:L|سه تا :R")]
    [InlineData("برای بزرگ‌ترها: بزنید", "بزنید:R| :R|برای بزرگ‌ترها::R")]
    // A Latin word inside Persian keeps its letters' order; Persian inside English sits in place.
    [InlineData("بازی Little Worlds است", " است:R|Little Worlds:L|بازی :R")]
    [InlineData("Play سیب now", "Play :L|سیب:R| now:L")]
    [InlineData("Level 3", "Level 3:L")]
    public void Runs_are_ordered_from_left_to_right_with_Persian_right_to_left(string line, string expected)
    {
        var runs = TextLayout.VisualRuns(line);
        // Each run's text is in reading order. Adjacent right-to-left pieces may come as one run or several; compare the letters in visual order.
        string Visual(IEnumerable<TextRun> rs) => string.Concat(rs.Select(r => r.RightToLeft ? new string(r.Text.Reverse().ToArray()) : r.Text));
        var want = expected.Split('|').Select(p => { int c = p.LastIndexOf(':'); return new TextRun(p[..c], p[(c + 1)..] == "R"); }).ToList();
        Assert.Equal(Visual(want), Visual(runs));
        Assert.Equal(want.Where(r => !r.RightToLeft).Select(r => r.Text), runs.Where(r => !r.RightToLeft).Select(r => r.Text));
    }

    static float Chars(string s) => s.Length;

    [Theory]
    // (text, width, max lines, the lines joined by |)
    [InlineData("one two three four", 0f, 0, "one two three four")]
    [InlineData("one two three four", 9f, 0, "one two|three|four")]
    [InlineData("one two three four", 9f, 2, "one two|three…")]
    [InlineData("one two three four five six", 30f, 1, "one two three four five six")]
    [InlineData("a\nb\nc", 0f, 2, "a|b…")]
    [InlineData("abcdefghijkl", 5f, 0, "abcde|fghij|kl")]
    [InlineData("abcdefghijkl", 5f, 1, "abcd…")]
    [InlineData("", 5f, 1, "")]
    public void A_text_is_wrapped_to_its_box_and_cut_with_an_ellipsis(string text, float width, int maxLines, string expected)
    {
        var lines = TextLayout.Fit(text, width, maxLines, Chars);
        Assert.Equal(expected, string.Join("|", lines));
        if (width > 0) Assert.All(lines, l => Assert.True(Chars(l) <= width, $"'{l}' is wider than {width}"));
    }

    [Fact]
    public void A_text_component_with_a_box_keeps_to_the_lines_its_height_holds()
    {
        var previous = TextLayout.Measure;
        try
        {
            TextLayout.Measure = s => s.Length * 0.5f;
            var t = new Text { Content = "the server sent a very long title that would run off the card", FontSize = 0.5f, Box = new(4f, 1.2f) };
            // 4 units at letter height 0.5 hold 16 letters at half a letter height each; 1.2 units hold two lines.
            Assert.Equal(2, t.LineLimit);
            var lines = t.Lines();
            Assert.Equal(2, lines.Count);
            Assert.EndsWith(TextLayout.Ellipsis, lines[1]);
            Assert.All(lines, l => Assert.True(l.Length * 0.5f * 0.5f <= 4f + 1e-4f));
            t.MaxLines = 1;
            Assert.Single(t.Lines());
            t.Box = null;
            t.MaxLines = 0;
            Assert.Equal(new[] { t.Content }, t.Lines());
        }
        finally { TextLayout.Measure = previous; }
    }
}
