/*
 * Pins what a quoted script text looks like: control characters and a lone surrogate each become
 * one question mark, Chinese text and a whole surrogate pair stay, and a text of 70 characters is
 * cut to 60 plus an ellipsis.
 */
using Crease.Desktop.Cli;

namespace Crease.Tests.Desktop;

public sealed class ScriptExcerptTests
{
    [Theory]
    [InlineData("click UImain/btn_StartGame", "click UImain/btn_StartGame")]
    [InlineData("本次折叠的为：", "本次折叠的为：")]
    [InlineData("a\u0000b\u001b[0m\u007f\r", "a?b?[0m??")]
    [InlineData("\ud83d\ude00 kept whole, <lone> alone is not", "\ud83d\ude00 kept whole, ? alone is not")]
    [InlineData("0123456789012345678901234567890123456789012345678901234567890123456789", "012345678901234567890123456789012345678901234567890123456789…")]
    public void An_excerpt_is_short_and_printable(string text, string excerpt) =>
        // A lone surrogate does not survive the test runner's transport of case data: made here.
        Assert.Equal(excerpt, ScriptExcerpt.Of(text.Replace("<lone>", "\ud800", StringComparison.Ordinal)));
}
