using Varnhold.Tests.Support;

namespace Varnhold.Engine.Tests;

public sealed class LabelTests
{
    // Without a window a letter is half its size wide, a space a quarter and an ideograph a whole. Words give their
    // last line company rather than leave one alone there, and so do Chinese characters; a hyphen and a no-break space
    // hold theirs together, and an emoji leaves a line of words to be balanced as words.
    [Theory]
    [InlineData("aaa bbb ccc", 70, 100, 20, "aaa|bbbccc")]
    [InlineData("aaa bbb ccc dd", 100, 100, 20, "aaabbb|cccdd")]
    [InlineData("aaa bb-cc", 70, 100, 20, "aaa|bb-cc")]
    [InlineData("aaaa-bbbb", 60, 100, 12, "aaaa-bbbb")]
    [InlineData("aaa bbb ccc d\U0001F600", 100, 100, 20, "aaabbb|cccd\U0001F600")]
    [InlineData("aaa bbbbbbb\U0001F600", 60, 100, 12, "aaa|bbbbbbb\U0001F600")]
    [InlineData("a\nb", 70, 100, 20, "a|b")]
    [InlineData("aaa bbb\u00A0cc", 70, 100, 20, "aaa|bbbcc")]
    [InlineData("一二三。四", 60, 100, 20, "一二|三。四")]
    [InlineData("一二スキン", 80, 100, 20, "一二|スキン")]
    [InlineData("一二25個", 60, 100, 20, "一二|25個")]
    [InlineData("一二三四五六七。", 60, 100, 20, "一二三|四五|六七。")]
    [InlineData("一二三四五六七八九十甲乙丙丁。", 120, 100, 20, "一二三四五|六七八九十|甲乙丙丁。")]
    [InlineData("待ち伏せに最適。", 140, 100, 20, "待ち伏せに|最適。")]
    [InlineData("時間がかかるので先に取ろう。", 180, 100, 20, "時間がかかるので|先に取ろう。")]
    [InlineData("先に最適化計算処理", 120, 100, 20, "先に最適化計|算処理")]
    [InlineData("abcdefgh", 64, 100, 16, "abcdefgh")]
    [InlineData("aaaa bbbb", 70, 20, 16, "aaaabbbb")]
    [InlineData("abcdefghijkl", 30, 100, 10, "abcdef|ghijkl")]
    [InlineData("aaaa bbbbbb cccc", 30, 12, 10, "aaaa…")]
    [InlineData("ab", 0, 0, 10, "…")]
    public void Text_wraps_then_shrinks_then_is_cut(string text, float width, float height, float size, string lines)
    {
        using var client = new TestClient();
        var label = new Label(new(FontRole.Body, 20) { MinSize = 10 }) { Text = text };
        client.Show(new SceneObject("Label").Size(width, height).With(label));

        var drawn = RecordingPainter.Record();

        Assert.Equal((size, lines), (drawn.Texts.Single().Item.Size, drawn.Lines));
        Assert.Equal(lines.Contains('…'), label.IsCutShort);
    }

    // A Chinese or Japanese text that marks its phrases (here with |) ends a line only at a mark or after a pause,
    // shrinks before it cuts a phrase, and rather fills its last line than leave a word alone there. Other texts
    // draw no mark and give it no room.
    [Theory]
    [InlineData("攻撃、QとEで|スキル。", 100, 100, 20, "攻撃、|QとEで|スキル。")]
    [InlineData("ヒーロー画面で|確認しよう。", 120, 100, 16, "ヒーロー画面で|確認しよう。")]
    [InlineData("あいうえおかきく|けこさし|すせ。", 240, 100, 20, "あいうえおかきく|けこさしすせ。")]
    [InlineData("あい|うえお|かき\nくけこ|さし", 100, 100, 20, "あいうえお|かき|くけこさし")]
    [InlineData("W・A・S・Dか|矢印で|移動", 120, 100, 20, "W・A・S・Dか|矢印で移動")]
    [InlineData("とても|ながい|ことば", 40, 25, 10, "とても|ながい…")]
    [InlineData("甲乙丙|丁戊|己庚辛|壬癸。", 120, 100, 20, "甲乙丙丁戊|己庚辛壬癸。")]
    [InlineData("甲乙|丙丁戊己|庚辛壬癸子。", 140, 100, 20, "甲乙丙丁戊己|庚辛壬癸子。")]
    [InlineData("aaa|bbb ccc", 60, 100, 20, "aaabbb|ccc")]
    public void Marked_texts_end_their_lines_between_phrases(
        string text,
        float width,
        float height,
        float size,
        string lines
    )
    {
        using var client = new TestClient();
        var label = new Label(new(FontRole.Body, 20) { MinSize = 10 }) { Text = text.Replace('|', '\u200B') };
        client.Show(new SceneObject("Label").Size(width, height).With(label));

        var drawn = RecordingPainter.Record();

        Assert.Equal((size, lines), (drawn.Texts.Single().Item.Size, drawn.Lines));
        Assert.Equal(lines.Split('|'), DrawnLines.Of(label));
    }

    [Fact]
    public void Markup_is_plain_text_unless_asked_for()
    {
        using var client = new TestClient();
        var label = new Label { Text = "a<color=#FF0000>b</color></color><color=red>" };
        client.Show(new SceneObject("Label").Fill().With(label));
        Assert.Equal(label.Text, RecordingPainter.Record().Lines);

        label.Markup = true;
        var drawn = RecordingPainter.Record();

        Assert.Equal("ab</color><color=red>", drawn.Lines);
        Assert.Equal(
            [Color.White, new Color(1, 0, 0), Color.White],
            drawn.Texts[0].Glyphs[..3].Select(glyph => glyph.Color)
        );
    }
}
