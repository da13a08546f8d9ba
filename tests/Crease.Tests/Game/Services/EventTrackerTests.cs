using Crease.Game.Core;
using System.Globalization;
using Crease.Game.Services;
using Crease.Platform.Logging;

namespace Crease.Game.Tests;

public sealed class EventTrackerTests
{
    private const string Base = "https://log.example.test";

    [Fact]
    public void Encoding_writes_every_utf8_byte_as_lowercase_hex()
    {
        Assert.Equal("%76%65%72%73%69%6f%6e", ReportUrl.Encode("version"));
        Assert.Equal("%31%2e%34%2e%30", ReportUrl.Encode("1.4.0"));
        Assert.Equal("%0a%20%26%3d%7e", ReportUrl.Encode("\n &=~"));
        Assert.Equal("%e9%80%80%e5%87%ba", ReportUrl.Encode("退出"));
        Assert.Equal("", ReportUrl.Encode(null));
        Assert.Equal("", ReportUrl.Encode(""));
    }

    [Fact]
    public void Request_builder_refuses_a_repeated_key()
    {
        var url = new ReportUrl(Base, EventTracker.ReportPath);
        url.Add("event", "a");

        Assert.Throws<ArgumentException>(() => url.Add("event", "b"));
    }

    [Fact]
    public void First_report_on_day_134_stores_the_day_the_count_and_the_player_id_and_sends_the_exact_request()
    {
        var http = new FakeTextHttp();
        using var run = new GameRun(http);
        Attach(run);

        run.Session.Tracker.Track("Level_ID", "5");

        var prefs = run.Engine.Prefs;
        Assert.Equal("134", prefs.GetString(EventTracker.FirstLoginDateKey));
        Assert.Equal(1, prefs.GetInt(EventTracker.DaysFromFirstLoginKey));
        var request = Assert.Single(http.Urls);
        var sid = Fingerprint(request);
        Assert.Equal(GameRun.AppId + sid, prefs.GetString(EventTracker.PlayerIdKey));
        var expected = Base + "/logstores/log1-logstore/track?"
            + "%76%65%72%73%69%6f%6e=%31%2e%34%2e%30"
            + "&" + Encoded.Pair("APIVersion", "0.6.0")
            + "&" + Encoded.Pair("fingerprintId", sid)
            + "&" + Encoded.Pair("createdAt", "134")
            + "&" + Encoded.Pair("loginDays", "1")
            + "&" + Encoded.Pair("channel", "channel")
            + "&" + Encoded.Pair("appid", GameRun.AppId)
            + "&" + Encoded.Pair("engine", "engine")
            + "&" + Encoded.Pair("platform", "platform")
            + "&" + Encoded.Pair("cversion", "cversion")
            + "&" + Encoded.Pair("playerId", GameRun.AppId + sid)
            + "&" + Encoded.Pair("event", "Level_ID")
            + "&" + Encoded.Pair("data", "5");
        Assert.Equal(expected, request);
        Assert.Equal(expected, run.Session.Tracker.LogReportUrl!.ToString());
        Assert.Contains(expected, run.Lines());
        Assert.Contains("GET:ok", run.Lines());
    }

    [Fact]
    public void Fingerprint_is_the_file_time_plus_a_random_multiple_of_a_million()
    {
        var http = new FakeTextHttp();
        using var run = new GameRun(http);
        Attach(run);

        run.Session.Tracker.Track("GameInit", null);

        var offset = long.Parse(Fingerprint(http.Urls[0]), CultureInfo.InvariantCulture) - run.Clock.UtcNow.ToFileTimeUtc();
        Assert.Equal(0, offset % 1_000_000);
        Assert.InRange(offset / 1_000_000, 0, int.MaxValue - 1);
    }

    [Fact]
    public void Later_report_on_another_day_keeps_the_first_day_the_count_and_the_player_but_not_the_fingerprint()
    {
        var http = new FakeTextHttp();
        using var run = new GameRun(http);
        Attach(run);
        run.Session.Tracker.Track("GameInit", null);

        run.Clock.Now = GameRun.Day134.AddDays(9);
        run.Session.Tracker.Track("GameStart", null);

        var (first, later) = (http.Urls[0], http.Urls[1]);
        Assert.Contains("&" + Encoded.Pair("createdAt", "134") + "&", later);
        Assert.Contains("&" + Encoded.Pair("loginDays", "1") + "&", later);
        Assert.Equal(Value(first, "playerId"), Value(later, "playerId"));
        Assert.NotEqual(Fingerprint(first), Fingerprint(later));
        Assert.Equal(GameRun.AppId + Fingerprint(first), run.Engine.Prefs.GetString(EventTracker.PlayerIdKey));
    }

    [Fact]
    public void Stored_day_count_is_sent_unchanged()
    {
        var http = new FakeTextHttp();
        using var run = new GameRun(http);
        run.Engine.Prefs.SetString(EventTracker.FirstLoginDateKey, "120");
        run.Engine.Prefs.SetInt(EventTracker.DaysFromFirstLoginKey, 4);
        Attach(run);

        run.Session.Tracker.Track("GameInit", null);

        Assert.Contains("&" + Encoded.Pair("createdAt", "120") + "&" + Encoded.Pair("loginDays", "4") + "&", http.Urls[0]);
        Assert.Equal(4, run.Engine.Prefs.GetInt(EventTracker.DaysFromFirstLoginKey));
    }

    [Fact]
    public void Without_an_app_id_no_player_id_is_stored()
    {
        var http = new FakeTextHttp();
        using var run = new GameRun(http);
        run.Prepare();
        run.Session.Tracker.Init("", "engine", "platform", "cversion", "channel");

        run.Session.Tracker.Track("GameInit", null);

        Assert.False(run.Engine.Prefs.HasKey(EventTracker.PlayerIdKey));
        Assert.Contains("&" + Encoded.Text("playerId") + "=&", http.Urls[0]);
    }

    [Fact]
    public void Event_without_a_value_ends_with_the_data_key_and_an_empty_value()
    {
        var http = new FakeTextHttp();
        using var run = new GameRun(http);
        Attach(run);

        run.Session.Tracker.Track("GameStart", null);

        Assert.EndsWith("&" + Encoded.Pair("event", "GameStart") + "&%64%61%74%61=", http.Urls[0]);
    }

    [Fact]
    public void Chinese_value_is_sent_as_three_percent_groups_per_character()
    {
        var http = new FakeTextHttp();
        using var run = new GameRun(http);
        Attach(run);

        run.Session.Tracker.Track("Video", "中文");

        Assert.EndsWith("&%64%61%74%61=%e4%b8%ad%e6%96%87", http.Urls[0]);
    }

    [Fact]
    public void Two_reports_in_one_frame_are_two_independent_requests()
    {
        var http = new FakeTextHttp();
        using var run = new GameRun(http);
        Attach(run);

        run.Session.Tracker.Track("Video", null);
        run.Session.Tracker.Track("Video_Help_Level_ID", "3");

        Assert.Equal(2, http.Urls.Count);
        Assert.EndsWith(Encoded.Pair("event", "Video") + "&%64%61%74%61=", http.Urls[0]);
        Assert.EndsWith(Encoded.Pair("event", "Video_Help_Level_ID") + "&" + Encoded.Pair("data", "3"), http.Urls[1]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Failed_request_writes_the_error_line_and_the_caller_goes_on(bool throwAtOnce)
    {
        var http = new FakeTextHttp { Failure = new HttpRequestException("no route"), ThrowAtOnce = throwAtOnce };
        using var run = new GameRun(http);
        run.Launch();

        run.Engine.Step();
        run.Session.Tracker.Track("Video", null);
        run.Engine.Step();

        // GameInit and the first level's Level_ID at start, then the Video report.
        Assert.Equal(3, http.Urls.Count);
        Assert.Equal(3, run.Lines().Count(l => l == "异步GET请求失败"));
        Assert.DoesNotContain(run.Lines(), l => l.StartsWith("GET:", StringComparison.Ordinal));
        Assert.Equal(0, run.Engine.ExceptionCount);
    }

    [Theory]
    [InlineData("https://log.crease.invalid", "https://log.crease.invalid")]
    [InlineData("ftp://log.example.test", "")]
    [InlineData("log.example.test", "")]
    [InlineData("https://user:secret@log.example.test", "")]
    [InlineData("https://log.example.test/?q=1", "")]
    public void Unusable_base_url_turns_sending_off_with_one_line_and_reports_are_still_logged(string baseUrl, string logged)
    {
        var http = new FakeTextHttp();
        using var run = new GameRun(http, baseUrl: baseUrl);
        run.Launch();

        run.Engine.Step();
        run.Session.Tracker.Track("Video", null);

        Assert.Empty(http.Urls);
        var offLines = run.Engine.LogSink.Lines.Where(l => l.Level == LogLevel.Warning && l.Message.Contains("not sent", StringComparison.Ordinal)).ToList();
        Assert.Single(offLines);
        Assert.DoesNotContain("secret", offLines[0].Message);
        Assert.Equal(3, run.Lines().Count(l => l.StartsWith(logged + "/logstores/log1-logstore/track?", StringComparison.Ordinal)));
        Assert.DoesNotContain(run.Lines(), l => l.Contains("secret", StringComparison.Ordinal));
    }

    [Fact]
    public void Trailing_slash_of_the_base_url_is_dropped()
    {
        var http = new FakeTextHttp();
        using var run = new GameRun(http, baseUrl: "https://log.example.test/collect/");
        Attach(run);

        run.Session.Tracker.Track("GameInit", null);

        Assert.StartsWith("https://log.example.test/collect/logstores/log1-logstore/track?", http.Urls[0]);
    }

    private static void Attach(GameRun run)
    {
        run.Prepare();
        run.Session.Tracker.Init(GameRun.AppId, "engine", "platform", "cversion", "channel");
    }

    private static string Fingerprint(string request) => Value(request, "fingerprintId");

    /// <summary>The decoded value of <paramref name="key"/> in a request.</summary>
    private static string Value(string request, string key)
    {
        var query = request[(request.IndexOf('?') + 1)..];
        foreach (var pair in query.Split('&'))
        {
            var parts = pair.Split('=');
            if (Uri.UnescapeDataString(parts[0]) == key)
            {
                return Uri.UnescapeDataString(parts[1]);
            }
        }

        throw new Xunit.Sdk.XunitException($"no {key} in {request}");
    }
}
