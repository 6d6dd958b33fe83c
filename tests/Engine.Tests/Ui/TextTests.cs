/*
 * Checks the path of text from string to glyphs: shaping, line breaking, visual order, caret
 * places, fonts and finally labels on a canvas. ShapedText.Shape turns a string into glyphs and
 * BreakLines then fills Lines for a width in ems; Broken does both in that order. A glyph's
 * Cluster leads back to the character it came from, which lets the tests compare glyphs with
 * readable strings. A ShapedText can be shaped again, and its earlier glyphs are then replaced.
 */
namespace Townwatch.Engine.Tests;

public class TextTests : UiTest
{
    [Theory]
    [InlineData("one two three", 4.5f, "one two|three")]
    [InlineData("one\n\ntwo", 99, "one||two")]
    [InlineData("<color=#7EFF75>one two</color> a<b", 4.5f, "one two|a<b")]
    [InlineData("long-range", 3.5f, "long-|range")]
    [InlineData("00000", 2, "000|00")]
    [InlineData("日本語。次", 3.2f, "日本|語。次")]
    [InlineData("敵のダメージを受けます。毎秒", 6.5f, "敵の|ダメージを|受けます。|毎秒")]
    [InlineData("다음 스테이지", 4.2f, "다음|스테이지")]
    [InlineData("วาง\u200bทุ่นระเบิด", 4.5f, "วาง|ทุ่นระเบิด")]
    public void Lines_break_where_the_script_allows(string text, float ems, string expected)
    {
        var (shaped, plain) = (Broken(text, ems, readTags: true), new RichText());
        plain.Parse(text, readTags: true);

        // Clusters count characters without the tags, so they index the parsed text and not the
        // raw string. The end of the last line is one past the last glyph, and stands for the end
        // of the text.
        int Start(int glyph) => glyph < shaped.Glyphs.Length ? shaped.Glyphs[glyph].Cluster : plain.Characters.Count;
        // Spaces and line breaks at a break lie between one line's End and the next one's Start,
        // which is why they are missing from the expected strings.
        var lines = shaped.Lines.ToArray().Select(line => string.Concat(plain.Characters[Start(line.Start)..Start(line.End)]));
        Assert.Equal(expected, string.Join('|', lines));
    }

    [Theory]
    [InlineData("שלום12", 99, "12םולש")]
    [InlineData("Ann שלום!", 99, "Ann םולש!")]
    [InlineData("שלום Ann!", 99, "!Ann םולש")]
    [InlineData("مرحبا 2026", 99, "2026 ابحرم")]
    [InlineData("שלום עולם", 3, "םולש|םלוע")]
    [InlineData("one two", 99, "one two")]
    public void Right_to_left_words_are_shown_from_the_right_line_by_line(string text, float ems, string expected)
    {
        var shaped = Broken(text, ems, readTags: false);

        // VisualOrder lists glyph indices from left to right. A character may have several glyphs,
        // so Distinct keeps one entry for each cluster before the characters are read back.
        var lines = shaped.Lines.ToArray().Select(line => string.Concat(
            shaped.VisualOrder[line.Start..line.End].ToArray().Select(index => shaped.Glyphs[index].Cluster).Distinct().Select(at => text[at])));
        Assert.Equal(expected, string.Join('|', lines));
        // Glyph 0 is the one a font shows for a character it lacks.
        Assert.DoesNotContain(shaped.Glyphs.ToArray(), glyph => glyph.Id == 0);
    }

    static ShapedText Broken(string text, float ems, bool readTags)
    {
        var shaped = new ShapedText();
        shaped.Shape(text, Font.Latin, readTags);
        shaped.BreakLines(ems);
        return shaped;
    }

    [Fact]
    public void The_caret_and_the_selection_stand_by_the_characters_they_mean_in_mixed_text()
    {
        var shaped = Broken("ab שלום", 99, readTags: false);
        // Glyphs are stored in reading order, so x[3] is the first Hebrew letter although it is
        // drawn at the far right.
        var x = shaped.Glyphs.ToArray().Select(glyph => glyph.Advance).ToArray();
        var (ab, space, whole) = (x[0] + x[1], x[0] + x[1] + x[2], x.Sum());

        // Before "a", after "b", after the space, after "ש" (shown rightmost), and after "ם" (shown left of the others).
        Assert.Equal([0, ab, space, whole - x[3], space], new[] { 0, 2, 3, 4, 7 }.Select(shaped.CaretOffset), new Close());
        // "b ש" lies in two pieces: one on the left, and one on the far right.
        Assert.Equal([(x[0], space), (whole - x[3], whole)], shaped.Spans(1, 4), new CloseSpans());

        // A space typed last moves the caret on: to the right of a text that reads from left to right, and to the left of one
        // that reads from right to left, where the next word will go.
        shaped = Broken("ab ", 99, readTags: false);
        Assert.Equal(shaped.Glyphs.ToArray().Sum(glyph => glyph.Advance), shaped.CaretOffset(3), new Close());
        shaped = Broken("שלום ", 99, readTags: false);
        Assert.Equal([0, shaped.Lines[0].Width], new[] { 5, 0 }.Select(shaped.CaretOffset), new Close());
    }

    sealed class Close : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => Math.Abs(a - b) < 1e-4f;
        /// <summary>
        /// Values that count as equal must have equal hashes, and no rounding ensures that for two
        /// floats just within the tolerance, so the hash is constant.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }

    sealed class CloseSpans : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => new Close().Equals(a.Item1, b.Item1) && new Close().Equals(a.Item2, b.Item2);
        public int GetHashCode((float, float) value) => 0;
    }

    [Fact]
    public void Every_script_of_the_game_and_of_players_names_is_drawn_from_our_own_fonts_and_Hindi_is_shaped()
    {
        const string Sample = "한국어 日本語 Français Español Tiếng Việt 中文（简体）（繁體）Русский Türkçe हिन्दी Português ไทย";
        var shaped = new ShapedText();
        shaped.Shape(Sample, Font.Latin, readTags: false);
        Assert.DoesNotContain(shaped.Glyphs.ToArray(), glyph => glyph.Id == 0 || glyph.Face!.IsInstalled);

        shaped.Shape("क्ष", Font.Latin, readTags: false);
        // Three code points, two consonants joined by a sign, must merge into one glyph; more
        // would mean that the shaping rules were not applied.
        Assert.Equal(1, shaped.Glyphs.Length);

        // Players type emoji into names and messages, and names may be Hebrew or Arabic, vowelled or not; none may be drawn
        // as an empty box, nor depend on what the player's system has installed.
        foreach (var font in new[] { Font.Latin, Font.Korean, Font.Thai })
        {
            shaped.Shape("Ann😀❤️🐉 שלום12 שָׁלוֹם مرحبا مُحَمَّد ١٢ ؟", font, readTags: false);
            Assert.DoesNotContain(shaped.Glyphs.ToArray(), glyph => glyph.Id == 0 || glyph.Face!.IsInstalled);
        }
    }

    [Fact]
    public void Arabic_letters_join_within_a_word()
    {
        const string Word = "محمد";
        var shaped = new ShapedText();
        // Each letter on its own gives its isolated form. ToArray matters here: the ids must be
        // read before the same ShapedText is used for the whole word.
        var alone = Word.Select(letter =>
        {
            shaped.Shape(letter.ToString(), Font.Latin, readTags: false);
            return shaped.Glyphs[0].Id;
        }).ToArray();

        shaped.Shape($"{Word} 12", Font.Latin, readTags: false);
        shaped.BreakLines(99);
        // The digits and the space are left out by their clusters. Looking up the isolated form by
        // cluster, not by position, keeps the comparison independent of glyph order.
        var joined = shaped.Glyphs.ToArray().Where(glyph => glyph.Cluster < Word.Length).ToArray();
        Assert.Equal(Word.Length, joined.Length);
        Assert.All(joined, glyph => Assert.NotEqual(alone[glyph.Cluster], glyph.Id));
    }

    [Fact]
    public void Text_shrinks_to_its_rectangle_and_grows_back()
    {
        var label = Show(new Label("1,234,567,890").Size(120, 100));
        // Thirteen characters do not fit into 120 at the usual size of 32, so the font shrinks
        // instead of the text wrapping; the single digit further down brings 32 back.
        Assert.InRange(label.ShownFontSize, 15, 19);
        Assert.Equal(1, label.LineCount);

        label.SetNumber(1f / 3);
        // Seven decimals are shown, where the shortest exact text of this float would be
        // 0.33333334.
        Assert.Equal("0.3333333", label.Text);
        label.SetNumber(7);
        Assert.Equal(32, label.ShownFontSize);
    }

    [Fact]
    public void Moving_bars_and_changing_labels_allocate_nothing_and_take_two_draw_calls()
    {
        Scenes.Root.Spawn(new Camera());
        var world = Scenes.Root.AddChild(Canvas.InWorld().Set(canvas => canvas.TextOnTop = true));
        var labels = Enumerable.Range(0, 200).Select(_ => new Label { UnderlayColor = Color.Black }).ToArray();
        var rows = Array.ConvertAll(labels, label => new Box(Flow.Row).With(new ProgressBar { Sprite = Sprite.White }.Size(40, 8), label));
        world.With(rows);
        // Made once and filled again on every frame, since a new list in the loop would itself be
        // an allocation.
        var list = new DrawList();

        void Run()
        {
            for (var frame = 0; frame < 60; frame++)
            {
                for (var i = 0; i < rows.Length; i++)
                {
                    // Rows stand twenty to a line and drift by 0.01 a frame, so both positions and
                    // numbers change and no earlier layout can simply be kept.
                    rows[i].Position = new Vector2(i % 20 - 10 + frame * 0.01f, i / 20 - 5);
                    labels[i].SetNumber(frame * 17 + i);
                }
                Step();
                Runtime.Draw(list);
            }
        }

        Assert.Equal(0, AllocatedOnceSteady(Run));
        // The list holds the last frame alone. With the text on top, 200 bars go into one batch
        // and 200 labels into the other, although the two alternate in the tree.
        Assert.Equal(2, list.Batches.Length);
    }
}
