/*
 * Checks where LineBreaker splits text and when TextBlock repeats that work. MonospaceMeasurer
 * makes the widths easy to add up by hand, and its call counter shows whether a block was measured
 * again. The private Break helper turns the resulting start and length pairs back into strings for
 * comparison.
 */
using Crease.Desktop.Interface;

namespace Crease.Tests.Desktop.Interface;

public sealed class LineBreakerTests
{
    private static string[] Break(string text, float maxWidth)
    {
        var lines = new List<TextLine>();
        LineBreaker.Break(text, maxWidth, new MonospaceMeasurer(), lines);
        return lines.Select(line => text.Substring(line.Start, line.Length)).ToArray();
    }

    /// <summary>
    /// "fold the" is 8 × 10 = 80 wide, so it fits at 80 and splits at 79. In "开始游戏，返回" four
    /// characters would fill 80, but the comma may not start a line, so 戏 moves down with it;
    /// likewise "（" may not end one. A lone "x" is kept although it exceeds the limit, and empty
    /// text gives no line while a blank line gives an empty one.
    /// </summary>
    public static TheoryData<string, float, string[]> Cases => new()
    {
        { "", 100f, [] },
        { "fold the paper", float.PositiveInfinity, ["fold the paper"] },
        { "fold the paper", 100f, ["fold the", "paper"] },
        { "fold the paper", 80f, ["fold the", "paper"] },
        { "fold the paper", 79f, ["fold", "the", "paper"] },
        { "fold   the", 40f, ["fold", "the"] },
        { "abcdefghij", 40f, ["abcd", "efgh", "ij"] },
        { "特殊关卡开始", 80f, ["特殊关卡", "开始"] },
        { "关卡 12", 60f, ["关卡", "12"] },
        { "开始游戏，返回", 80f, ["开始游", "戏，返回"] },
        { "金币（30）", 60f, ["金币", "（30）"] },
        { "one\ntwo three\r\n\nfour", 60f, ["one", "two", "three", "", "four"] },
        { "one\ntwo three", float.PositiveInfinity, ["one", "two three"] },
        { "x", 5f, ["x"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Lines_break_at_newlines_spaces_and_between_chinese_characters(string text, float maxWidth, string[] expected)
    {
        Assert.Equal(expected, Break(text, maxWidth));
    }

    [Fact]
    public void Each_line_carries_its_width_without_the_spaces_it_broke_at()
    {
        var lines = new List<TextLine>();

        LineBreaker.Break("fold the paper", 100f, new MonospaceMeasurer(), lines);

        Assert.Equal([80f, 50f], lines.Select(line => line.Width));
    }

    [Fact]
    public void A_label_is_broken_again_only_when_its_text_size_or_width_change()
    {
        var measurer = new MonospaceMeasurer();
        var block = new TextBlock();
        block.Update("关卡 1", 40, 100f, measurer);
        var calls = measurer.Calls;

        // Concat builds a new string with equal content, so the block must compare text by value,
        // not by reference.
        block.Update(string.Concat("关卡", " 1"), 40, 100f, measurer);
        Assert.Equal(calls, measurer.Calls);

        block.Update("关卡 2", 40, 100f, measurer);
        Assert.True(measurer.Calls > calls);
        calls = measurer.Calls;
        block.Update("关卡 2", 41, 100f, measurer);
        Assert.True(measurer.Calls > calls);
        calls = measurer.Calls;
        // "关卡 2" is 20 + 20 + 10 + 10 = 60 wide, which fits in 100 but needs two lines at 50.
        block.Update("关卡 2", 41, 50f, measurer);
        Assert.True(measurer.Calls > calls);
        Assert.Equal(2, block.Lines.Count);
    }
}
