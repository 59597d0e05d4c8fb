/*
 * Checks the path from text to drawing commands: splitting colour tags into spans, reading font
 * widths, breaking lines, and emitting runs into a DrawList, along with the skins that supply the
 * styles. TextLayout.Measure returns a size and leaves its lines in LastLines, so the lines have
 * to be read before the next call on the same thread. Fonts and Log.Recent are shared by the whole
 * process, which is why the classes join the named collection and why a test that swaps the fonts
 * resets them afterwards.
 */
using Zafrino.Engine.Diagnostics;
using Zafrino.Engine.Gui;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Text;

namespace Zafrino.Engine.Tests.Gui;

[Collection(ProcessWide.Name)]
public class TextTests
{
    [Theory]
    [InlineData("plain", "plain|-")]
    [InlineData("a <color='yellow'>b</color> c", "a |-;b|FFFF00;c|-")]
    [InlineData("<color=#FF000080>r</color>", "r|FF0000")]
    [InlineData("<color=\"silver\">x<color=red>y</color>z</color>", "x|C0C0C0;y|FF0000;z|C0C0C0")]
    [InlineData("<color='nope'>x</color>", "<color='nope'>x</color>|-")] // unknown colour: shown as text
    [InlineData("1 < 2 </color> <b>", "1 < 2 </color> <b>|-")]       // not tags
    [InlineData("<color=lime>open", "open|00FF00")]                  // unclosed: colour runs to the end
    public void Rich_text_splits_into_coloured_spans(string text, string expected)
    {
        // A span is a start and a length in the tagged source text, so the words are cut from text
        // itself and the tags fall in the gaps between spans.
        var spans = new List<RichText.Span>();
        RichText.Parse(text, spans);
        var parts = new List<string>();
        foreach (var s in spans)
        {
            // A span outside any tag has no colour and is shown as a dash. Alpha is left out, so
            // #FF000080 appears as FF0000.
            string colour = s.Color is { } c ? $"{(int)MathF.Round(c.R * 255):X2}{(int)MathF.Round(c.G * 255):X2}{(int)MathF.Round(c.B * 255):X2}" : "-";
            parts.Add(text.Substring(s.Start, s.Length).Trim() + "|" + colour);
        }
        // The parts above were trimmed, so the expected "a |-" must lose its space as well. The
        // second case then compares a|-, b|FFFF00 and c|-.
        Assert.Equal(expected.Replace("a |", "a|").Split(';'), parts.ToArray());
    }

    [SkippableFact]
    public void Ttf_reader_gives_the_advance_widths_of_the_system_font()
    {
        var path = FontLocator.FindRegular();
        Skip.If(path is null || !path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase), "no TrueType font on this machine (the estimate test covers the reader's fallback)");
        var m = TrueTypeReader.TryRead(path);
        Assert.NotNull(m);
        Assert.False(m!.IsEstimate);
        Assert.True(m.Advance('W') > m.Advance('i') * 2, "W is far wider than i");
        Assert.Equal(m.Advance('a'), m.Advance('a'));
        // Widths are fractions of the font size, so a space takes between 0.15 and 0.5 of it;
        // LineHeight below is in the same unit.
        Assert.InRange(m.Advance(' '), 0.15f, 0.5f);
        foreach (var c in "ãçéõñŁőŽž€…") Assert.True(m.Covers(c), $"covers {c}");
        Assert.True(m.Advance('ç') > 0 && m.Advance('Ž') > 0);
        Assert.InRange(m.LineHeight, 1f, 1.4f);
    }

    [Fact]
    public void A_file_that_is_not_a_font_is_refused_with_its_name()
    {
        // 64 zero bytes hold no font tables. The name is passed along with the bytes so that the
        // error can say which file was bad.
        var e = Assert.Throws<FormatException>(() => TrueTypeReader.Read(new byte[64], "broken.ttf"));
        Assert.Contains("broken.ttf", e.Message);
    }

    [Theory]
    [InlineData("one two three four", 1000f, 1)]
    [InlineData("one two three four", 130f, 2)]
    [InlineData("one two three four", 60f, 4)]
    [InlineData("one\ntwo\n\nfour", 1000f, 4)]
    [InlineData("abcdefghijklmnopqrstuvwxyz", 100f, 3)] // a word longer than the line is cut
    [InlineData("", 100f, 0)]
    public void Word_wrap_breaks_at_spaces_and_line_breaks(string text, float width, int lines)
    {
        // Estimated metrics replace the machine's own fonts, so the line counts in the table hold
        // wherever the test runs.
        Fonts.Use(FontMetrics.Estimate(false), FontMetrics.Estimate(true));
        try
        {
            var style = new GuiStyle("t") { FontSize = 20, WordWrap = true };
            var size = TextLayout.Measure(text, style, width);
            Assert.Equal(lines, TextLayout.LastLines.Count);
            Assert.True(size.X <= width + 0.01f, $"widest line {size.X} fits in {width}");
            // Height is lines * LineHeight * font size. The blank line in "one\ntwo\n\nfour"
            // counts as a line, while empty text has none and so no height.
            Assert.Equal(lines * style.Font.LineHeight * 20, size.Y, 3);
        }
        finally { Fonts.Reset(); }
    }

    [Fact]
    public void Faces_looked_for_on_two_threads_at_once_are_there_for_both()
    {
        for (int round = 0; round < 8; round++)
        {
            // Forgets the faces found in the round before, so that both threads have to look for
            // them again.
            Fonts.Reset();
            using var together = new Barrier(2);
            FontMetrics?[] seen = new FontMetrics?[4];
            var threads = new[] { 0, 1 }.Select(t => new Thread(() =>
            {
                // The barrier lets both threads go together, which makes it likelier that their
                // searches overlap.
                together.SignalAndWait();
                // Thread 0 fills slots 0 and 1, thread 1 slots 2 and 3, so neither writes over the
                // other.
                seen[t * 2] = Fonts.Regular;
                seen[t * 2 + 1] = Fonts.Bold;
            })).ToArray();
            foreach (var th in threads) th.Start();
            foreach (var th in threads) th.Join();
            Assert.All(seen, Assert.NotNull);
        }
    }

    [Fact]
    public void Text_laid_out_on_two_threads_at_once_breaks_as_alone()
    {
        var style = new GuiStyle("t") { FontSize = 20, WordWrap = true };
        string[] texts = { "one two three four five six seven", "<color=#ff0000>a</color> bb ccc dddd eeeee ffffff\ng" };
        // Each text is measured on this thread first, to have a result to compare with. The lines
        // are copied, so the second Measure cannot change what was kept from the first.
        var alone = texts.Select(t => (TextLayout.Measure(t, style, 90f), TextLayout.LastLines.ToArray())).ToArray();
        // The two texts must break into different numbers of lines, or one thread reading the
        // other's lines could go unnoticed.
        Assert.NotEqual(alone[0].Item2.Length, alone[1].Item2.Length);
        using var together = new Barrier(2);
        var wrong = new int[2];
        var threads = new[] { 0, 1 }.Select(t => new Thread(() =>
        {
            together.SignalAndWait();
            for (int i = 0; i < 2000; i++)
            {
                // An exception that escapes a thread ends the whole test process, so it is counted
                // as a wrong result instead.
                try
                {
                    var size = TextLayout.Measure(texts[t], style, 90f);
                    if (size != alone[t].Item1 || !TextLayout.LastLines.SequenceEqual(alone[t].Item2)) wrong[t]++;
                }
                catch (Exception) { wrong[t]++; } // buffers shared with the other thread can be cut short under it
            }
        })).ToArray();
        foreach (var th in threads) th.Start();
        foreach (var th in threads) th.Join();
        Assert.Equal(new[] { 0, 0 }, wrong);
    }

    [Fact]
    public void Tags_take_no_width_and_aligned_runs_end_at_the_right_edge()
    {
        var style = new GuiStyle("t") { FontSize = 30, Alignment = TextAnchor.UpperRight };
        float plain = TextLayout.Measure("gold 120", style, float.PositiveInfinity).X;
        float tagged = TextLayout.Measure("gold <color='yellow'>120</color>", style, float.PositiveInfinity).X;
        Assert.Equal(plain, tagged, 3);

        var list = new DrawList();
        TextLayout.Emit(list, "gold <color='yellow'>120</color>", style, new Rect(0, 0, 400, 40), Color.White, new GuiTransform(System.Numerics.Matrix4x4.Identity));
        // The change of colour splits the line into two runs, "gold " and "120", each a command of
        // its own.
        Assert.Equal(2, list.Count);
        var last = list[1];
        Assert.Equal("120", list.TextOf(last).ToString());
        // Alignment is for the line as a whole: the last run's left edge plus its width must come
        // to the right edge, 400.
        Assert.Equal(400f, last.Rect.X + style.Font.Measure("120", 30), 2);
        Assert.Equal(new Color(1, 1, 0), last.Color);
    }

    [Fact]
    public void Shadow_draws_each_run_twice_offset_and_darker_first()
    {
        var style = new GuiStyle("t") { FontSize = 20, ShadowOffset = new(2, 3) };
        var list = new DrawList();
        TextLayout.Emit(list, "hi", style, new Rect(10, 10, 100, 30), Color.White, new GuiTransform(System.Numerics.Matrix4x4.Identity));
        Assert.Equal(2, list.Count);
        // Commands are drawn in list order, so the shadow is at 0 and the text at 1, over it. The
        // shadow is the one moved by (2, 3).
        Assert.Equal(list[1].Rect.X + 2, list[0].Rect.X, 3);
        Assert.Equal(list[1].Rect.Y + 3, list[0].Rect.Y, 3);
        Assert.True(list[0].Color.R < 0.5f);
    }

    [Fact]
    public void Skin_file_reads_styles_with_inheritance_and_bad_data_names_the_file()
    {
        var skin = GuiSkinReader.Parse("Skins/T", """
            { "styles": {
                "texto": { "fontSize": 28, "alignment": "MiddleLeft", "normal": { "textColor": "#FFFFFF" } },
                "textoCentro": { "base": "texto", "alignment": "MiddleCenter", "padding": [4, 4, 2, 2], "hover": { "textColor": "yellow" } }
            } }
            """, "T.json", _ => null);
        var c = skin.Get("textoCentro");
        // Size and normal colour come from the base style "texto"; alignment, padding and hover
        // are the style's own.
        Assert.Equal(28, c.FontSize);
        Assert.Equal(TextAnchor.MiddleCenter, c.Alignment);
        Assert.Equal(new RectOffset(4, 4, 2, 2), c.Padding);
        Assert.Equal(Color.White, c.Normal.TextColor);
        Assert.Equal(new Color(1, 1, 0), c.Resolve(GuiControlState.Hover).TextColor);
        Assert.Equal(new Color(1, 1, 0), c.Resolve(GuiControlState.Focused).TextColor); // no focused state of its own: looks hovered
        // The misspelt key fontSiz is refused, not skipped, and the message names both the file
        // and the style.
        var e = Assert.Throws<FormatException>(() => GuiSkinReader.Parse("Skins/T", """{ "styles": { "x": { "fontSiz": 3 } } }""", "T.json", _ => null));
        Assert.Contains("T.json", e.Message);
        Assert.Contains("\"x\"", e.Message);
    }

    [Fact]
    public void Missing_style_is_logged_once_and_drawn_loud()
    {
        var skin = new GuiSkin("Skins/T");
        // Recent may already hold lines from other tests, so the check is on the increase and not
        // on the total.
        int before = CountLines();
        var a = skin.Get("nada");
        var b = skin.Get("nada");
        Assert.Same(a, b);
        Assert.True(a.IsMissing);
        Assert.Equal(before + 1, CountLines());
        static int CountLines() { int n = 0; foreach (var l in Log.Recent) if (l.Contains("\"nada\"")) n++; return n; }
    }
}

[Collection(ProcessWide.Name)]
public class ShrinkTests
{
    [Fact]
    public void Text_too_wide_for_a_shrinking_style_is_drawn_smaller_to_fit_and_short_text_keeps_its_size()
    {
        var style = new GuiStyle("t") { FontSize = 30, ShrinkToFit = true };
        var list = new DrawList();
        var id = new GuiTransform(System.Numerics.Matrix4x4.Identity);
        TextLayout.Emit(list, "SELECIONAR", style, new Rect(0, 0, 100, 30), Color.White, id);
        var c = list[0];
        Assert.True(c.FontSize < 30);
        // The size is reduced just as far as needed, until the text fills the 100 available.
        Assert.Equal(100f, style.Font.Measure("SELECIONAR", c.FontSize), 1);
        // Emit adds to the list, so it is emptied to make the next command the first one again.
        list.Clear();
        TextLayout.Emit(list, "OK", style, new Rect(0, 0, 100, 30), Color.White, id);
        Assert.Equal(30f, list[0].FontSize);
    }
}
