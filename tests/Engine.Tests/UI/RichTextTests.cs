/*
 * Checks how tagged text is split into styled runs, both by RichText.Parse directly and through a
 * Text widget, whose FontSize is the size of untagged text. Show flattens the runs into one
 * string, so a single comparison covers text, size, style and colour.
 */
namespace Pinworks.Engine.Tests.UI;

public class RichTextTests
{
    static string Show(IEnumerable<TextRun> runs) =>
        string.Join("|", runs.Select(r => $"{r.Text}@{r.Size}{(r.Bold ? "b" : "")}{(r.Italic ? "i" : "")}{(r.Color is { } c ? c.ToHex() : "")}"));

    /// <summary>
    /// The base size is 40. Sizes nest, so closing 50 inside 30 returns to 30. A tag with an
    /// unusable size stays as text, and so does its close, having nothing to match.
    /// </summary>
    [Theory]
    [InlineData("<size=60>도와주세요!</size>", "도와주세요!@60")]
    [InlineData("A<size=20>b</size>c", "A@40|b@20|c@40")]
    [InlineData("<size=30>a<size=50>b</size>c</size>d", "a@30|b@50|c@30|d@40")]
    [InlineData("LEVEL <size=60>7</size>", "LEVEL @40|7@60")]
    [InlineData("<size=60>open", "open@60")]
    [InlineData("a</size>b", "a</size>b@40")]
    [InlineData("<size=x>a</size>", "<size=x>a</size>@40")]
    [InlineData("<size=0>a", "<size=0>a@40")]
    [InlineData("5 < 6 > 4", "5 < 6 > 4@40")]
    [InlineData("<b>x</b><i>y</i>", "x@40b|y@40i")]
    [InlineData("<color=#ff0000>r</color>g", "r@40#ff0000ff|g@40")]
    [InlineData("", "")]
    public void Tags_become_runs_and_anything_else_stays_literal(string text, string expected)
    {
        Assert.Equal(expected, Show(RichText.Parse(text, 40)));
    }

    [Fact]
    public void A_mismatched_close_keeps_the_inner_tag_open_and_prints_the_close()
    {
        // Bold is the innermost open tag, so the size close does not match it and joins the text,
        // still at size 50 and bold.
        Assert.Equal("x</size>@50b", Show(RichText.Parse("<size=50><b>x</size>", 40)).Split('|')[0]);
    }

    [Fact]
    public void A_text_widget_re_parses_after_its_text_or_size_changes()
    {
        var t = new Text { text = "<size=60>a</size>b", FontSize = 30 };
        Assert.Equal("a@60|b@30", Show(t.Runs));
        t.text = "c";
        Assert.Equal("c@30", Show(t.Runs));
        t.FontSize = 20;
        Assert.Equal("c@20", Show(t.Runs));
        t.supportRichText = false;
        t.text = "<size=9>d</size>";
        Assert.Equal("<size=9>d</size>@20", Show(t.Runs));
        Assert.Equal("<size=9>d</size>", t.PlainText);
    }
}
