/*
 * Checks how RichText.Parse cuts a string with inline size and colour tags into TextRun values,
 * and that a TextLabel's Runs are renewed when its Text changes.
 */
using Solitaire.Engine;

namespace Solitaire.Tests.Engine;

public class RichTextTests
{
    private static readonly Color Red = RichText.Named["red"];
    private static readonly Color Black = RichText.Named["black"];

    /// <summary>
    /// A run holds its text, its size as a fraction (60% gives 0.6) and its colour, null where no
    /// colour tag applies. A size holds until the next size tag or the end of the text. In the last
    /// row the malformed opening tag stays as text, while the closing tag is dropped.
    /// </summary>
    public static TheoryData<string, TextRun[]> Texts => new()
    {
        { "完成游戏.", [new("完成游戏.", 1f, null)] },
        { "<size=60%>完成游戏.", [new("完成游戏.", 0.6f, null)] },
        {
            "<size=60%>移动 9 <size=100%><color=\"red\">♥</color><size=60%> 到底座",
            [new("移动 9 ", 0.6f, null), new("♥", 1f, Red), new(" 到底座", 0.6f, null)]
        },
        { "<size=60%>揭开 9 <size=100%><color=\"black\">♠</color>", [new("揭开 9 ", 0.6f, null), new("♠", 1f, Black)] },
        // Nested colours return to the outer one; an unknown tag stays text.
        { "<color=#00FF00>a<color=red>b</color>c</color>d", [new("a", 1f, new Color(0f, 1f, 0f)), new("b", 1f, Red), new("c", 1f, new Color(0f, 1f, 0f)), new("d", 1f, null)] },
        { "a <b> c", [new("a <b> c", 1f, null)] },
        { "1 < 2 <size=50%>x", [new("1 < 2 ", 1f, null), new("x", 0.5f, null)] },
        { "<size=x%>y</size>", [new("<size=x%>y", 1f, null)] },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Inline_tags_cut_the_text_into_runs_of_size_and_colour(string text, TextRun[] runs) =>
        Assert.Equal(runs, RichText.Parse(text));

    [Fact]
    public void A_label_s_runs_follow_its_text()
    {
        var label = new SceneObject("Label").AddComponent<TextLabel>();
        label.Text = "<size=60%>a";
        Assert.Equal([new TextRun("a", 0.6f, null)], label.Runs);
        // The plain text must return to size 1, with nothing kept from the earlier tag.
        label.Text = "b";
        Assert.Equal([new TextRun("b", 1f, null)], label.Runs);
    }
}
