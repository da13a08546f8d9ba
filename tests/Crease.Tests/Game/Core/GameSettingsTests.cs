/*
 * Checks how settings are built from the content's defaults and environment variables, and how the
 * log address decides whether reports are sent. The Load helper takes the environment as a
 * function, so the tests need not change the process's own variables, and it collects log lines in
 * a memory sink. ReportBaseUrl returns the normalised address and gives a reason when sending is
 * off; a null reason means that sending is on.
 */
using Crease.Game.Core;
using Crease.Platform.Content;
using Crease.Platform.Logging;

namespace Crease.Game.Tests;

public sealed class GameSettingsTests
{
    private static readonly ResourceStore Content = new(ResourceStore.DefaultRoot);

    [Fact]
    public void Shipped_defaults_have_the_right_shapes_and_send_nowhere()
    {
        var log = new MemoryLogSink();

        var settings = Load(_ => null, log);

        Assert.Equal(GameSettings.AppIdLength, settings.AppId.Length);
        Assert.True(GameSettings.IsAdIdShape(settings.InterAdId));
        Assert.True(GameSettings.IsAdIdShape(settings.VideoAdId));
        Assert.NotEqual(settings.InterAdId, settings.VideoAdId);
        // The .invalid top-level domain is reserved and does not resolve, so the address comes
        // back together with a reason for not sending.
        Assert.Equal("https://log.crease.invalid", settings.ReportBaseUrl(out var offReason));
        Assert.NotNull(offReason);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Environment_variables_override_each_default()
    {
        // The padded address is expected back trimmed, and the blank video id counts as unset, so
        // its default stays.
        var environment = new Dictionary<string, string>
        {
            [GameSettings.LogBaseUrlVariable] = " https://logs.example.test ",
            [GameSettings.AppIdVariable] = "tt00112233445566aabb",
            [GameSettings.InterAdIdVariable] = "aaaaaaaaaaaaaaaaa1",
            [GameSettings.VideoAdIdVariable] = "   ",
        };

        var settings = Load(name => environment.GetValueOrDefault(name), new MemoryLogSink());

        Assert.Equal("https://logs.example.test", settings.LogBaseUrl);
        Assert.Equal("tt00112233445566aabb", settings.AppId);
        Assert.Equal("aaaaaaaaaaaaaaaaa1", settings.InterAdId);
        Assert.Equal(Load(_ => null, new MemoryLogSink()).VideoAdId, settings.VideoAdId);
        Assert.Equal("https://logs.example.test", settings.ReportBaseUrl(out var offReason));
        Assert.Null(offReason);
    }

    [Fact]
    public void Identifiers_of_the_wrong_shape_are_kept_but_logged()
    {
        // Each of the two misshapen values brings one warning; the variables left unset add none.
        var environment = new Dictionary<string, string>
        {
            [GameSettings.AppIdVariable] = "short",
            [GameSettings.VideoAdIdVariable] = "UPPERCASE000000000",
        };
        var log = new MemoryLogSink();

        var settings = Load(name => environment.GetValueOrDefault(name), log);

        Assert.Equal("short", settings.AppId);
        Assert.Equal(2, log.Lines.Count);
        Assert.All(log.Lines, l => Assert.Equal(LogLevel.Warning, l.Level));
    }

    /// <summary>
    /// Trailing slashes are dropped and the host is lower-cased. A reserved host keeps its address
    /// but turns sending off, whereas empty, relative or file addresses, and those with credentials
    /// or a fragment, give an empty string.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:8080", "http://127.0.0.1:8080", true)]
    [InlineData("https://log.example.test/", "https://log.example.test", true)]
    [InlineData("https://log.example.test/a/b//", "https://log.example.test/a/b", true)]
    [InlineData("https://invalid", "https://invalid", false)]
    [InlineData("https://x.INVALID", "https://x.invalid", false)]
    [InlineData("", "", false)]
    [InlineData("not a url", "", false)]
    [InlineData("/relative/path", "", false)]
    [InlineData("file:///etc/passwd", "", false)]
    [InlineData("https://u:p@log.example.test", "", false)]
    [InlineData("https://log.example.test#top", "", false)]
    public void Base_url_is_normalised_or_turns_sending_off(string text, string expected, bool sends)
    {
        var settings = new GameSettings { LogBaseUrl = text, AppId = "", InterAdId = "", VideoAdId = "" };

        Assert.Equal(expected, settings.ReportBaseUrl(out var offReason));
        Assert.Equal(sends, offReason is null);
    }

    private static GameSettings Load(Func<string, string?> environment, MemoryLogSink sink)
    {
        var log = new DebugLog();
        log.AddSink(sink);
        return GameSettings.Load(Content, environment, log);
    }
}
