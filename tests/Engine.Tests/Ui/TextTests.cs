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
        var (shaped, plain) = (new ShapedText(), new RichText());
        plain.Parse(text, readTags: true);
        shaped.Shape(text, Font.Latin, readTags: true);
        shaped.BreakLines(ems);

        int Start(int glyph) => glyph < shaped.Glyphs.Length ? shaped.Glyphs[glyph].Cluster : plain.Characters.Count;
        var lines = shaped.Lines.ToArray().Select(line => string.Concat(plain.Characters[Start(line.Start)..Start(line.End)]));
        Assert.Equal(expected, string.Join('|', lines));
    }

    [Fact]
    public void Every_script_of_the_game_has_glyphs_and_Hindi_is_shaped()
    {
        const string Sample = "한국어 日本語 Français Español Tiếng Việt 中文（简体）（繁體）Русский Türkçe हिन्दी Português ไทย";
        var shaped = new ShapedText();
        shaped.Shape(Sample, Font.Latin, readTags: false);
        Assert.DoesNotContain(shaped.Glyphs.ToArray(), glyph => glyph.Id == 0);

        shaped.Shape("क्ष", Font.Latin, readTags: false);
        Assert.Equal(1, shaped.Glyphs.Length);
    }

    [Fact]
    public void Text_shrinks_to_its_rectangle_and_grows_back()
    {
        var label = Show(new Label("1,234,567,890").Size(120, 100));
        Assert.InRange(label.ShownFontSize, 15, 19);
        Assert.Equal(1, label.LineCount);

        label.SetNumber(1f / 3);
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
        var list = new DrawList();

        void Run()
        {
            for (var frame = 0; frame < 60; frame++)
            {
                for (var i = 0; i < rows.Length; i++)
                {
                    rows[i].Position = new Vector2(i % 20 - 10 + frame * 0.01f, i / 20 - 5);
                    labels[i].SetNumber(frame * 17 + i);
                }
                Step();
                Runtime.Draw(list);
            }
        }

        Assert.Equal(0, AllocatedOnceSteady(Run));
        Assert.Equal(2, list.Batches.Length);
    }
}
