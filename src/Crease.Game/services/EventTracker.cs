using System.Globalization;
using Crease.Game.Core;
using Crease.Platform;

namespace Crease.Game.Services;

/// <summary>
/// Reports gameplay events to the log service, one HTTP GET each, and keeps the first-report
/// day, the day count and the player id in the preference store (without flushing it). The
/// request goes out asynchronously; its completion only writes to the debug log, from
/// whatever thread it ends on. Nothing here fails the caller. A service that stalls or never
/// answers cannot pile requests up: each is given up after <see cref="RequestTimeout"/>, and
/// while <see cref="MaxInFlight"/> are still open further reports are logged but not sent.
/// </summary>
public sealed class EventTracker
{
    public const string ReportVersion = "1.4.0";
    public const string ApiVersion = "0.6.0";
    public const string ReportPath = "/logstores/log1-logstore/track";
    public const string FirstLoginDateKey = "FIRST_LOGIN_DATE";
    public const string PlayerIdKey = "PID_KEY";
    public const string DaysFromFirstLoginKey = "DAYS_FROM_FIRST_LOGIN";

    /// <summary>The fixed line written when a report could not be delivered.</summary>
    public const string FailedLine = "异步GET请求失败";

    /// <summary>Reports sent and not yet answered, failed or given up, at most.</summary>
    public const int MaxInFlight = 4;

    /// <summary>The line written when a report is not sent because too many are still open.</summary>
    public static readonly string SkippedLine =
        "log service busy: reports are not sent while " + MaxInFlight.ToString(CultureInfo.InvariantCulture) + " are still open";

    private Engine? host;
    private bool sending;
    private string appId = "";
    private string engine = "";
    private string platform = "";
    private string cversion = "";
    private string channel = "";
    private string sid = "";
    private string pid = "";
    private string firstLoginDate = "";
    private int daysFromFirstLogin;
    private ReportUrl? logReportUrl;
    private int inFlight;
    private bool busyLogged;

    /// <summary>The log service's base URL; empty when the setting is not a usable URL.</summary>
    public string BaseUrl { get; private set; } = "";

    /// <summary>How long a report may stay open before it is given up as failed.</summary>
    public TimeSpan RequestTimeout { get; set; } = TimeSpan.FromSeconds(10);

    /// <summary>Reports sent and still open.</summary>
    public int InFlight => Volatile.Read(ref inFlight);

    /// <summary>The request built by the latest report.</summary>
    public ReportUrl? LogReportUrl => logReportUrl;

    /// <summary>
    /// Reports of this run use <paramref name="runEngine"/>'s preferences, wall clock, HTTP client
    /// and log. When <paramref name="settings"/> give no usable base URL, reports are still built
    /// and logged but not sent, and one line says so.
    /// </summary>
    public void AttachTo(Engine runEngine, GameSettings settings)
    {
        host = runEngine;
        BaseUrl = settings.ReportBaseUrl(out var offReason);
        sending = offReason is null;
        if (offReason is not null)
        {
            runEngine.Log.Warning(offReason + "; reports are logged but not sent");
        }
    }

    public void Init(string appId, string engine, string platform, string cversion, string channel)
    {
        this.appId = appId;
        this.engine = engine;
        this.platform = platform;
        this.cversion = cversion;
        this.channel = channel;
    }

    /// <summary>Reports <paramref name="name"/> with <paramref name="value"/> (null: no value) and returns without waiting.</summary>
    public void Track(string name, string? value)
    {
        var run = host ?? throw new InvalidOperationException("The event tracker is not attached to an engine.");
        var prefs = run.Prefs;
        var today = run.Time.Wall.Now.DayOfYear;

        sid = (run.Time.Wall.UtcNow.ToFileTimeUtc() + Random.Shared.Next() * 1_000_000L).ToString(CultureInfo.InvariantCulture);

        firstLoginDate = prefs.GetString(FirstLoginDateKey);
        if (firstLoginDate.Length == 0)
        {
            firstLoginDate = today.ToString(CultureInfo.InvariantCulture);
            prefs.SetString(FirstLoginDateKey, firstLoginDate);
        }

        daysFromFirstLogin = prefs.GetInt(DaysFromFirstLoginKey);
        if (daysFromFirstLogin == 0)
        {
            // A first-report day that is not a number counts as today rather than failing the report.
            var firstDay = int.TryParse(firstLoginDate, NumberStyles.None, CultureInfo.InvariantCulture, out var parsed) ? parsed : today;
            daysFromFirstLogin = today - firstDay + 1;
            prefs.SetInt(DaysFromFirstLoginKey, daysFromFirstLogin);
        }

        if (appId.Length > 0)
        {
            pid = prefs.GetString(PlayerIdKey);
            if (pid.Length == 0)
            {
                pid = appId + sid;
                prefs.SetString(PlayerIdKey, pid);
            }
        }

        var request = Compose(new LogEvent(name, value));
        logReportUrl = request;
        var text = request.ToString();
        run.Log.Info(text);
        if (!sending)
        {
            return;
        }

        if (Interlocked.Increment(ref inFlight) > MaxInFlight)
        {
            Interlocked.Decrement(ref inFlight);
            // One line for each stretch of refusals, not one for every report in it.
            if (!busyLogged)
            {
                busyLogged = true;
                run.Log.Info(SkippedLine);
            }

            return;
        }

        busyLogged = false;
        _ = SendAsync(run, text, RequestTimeout);
    }

    private ReportUrl Compose(LogEvent logEvent)
    {
        var url = new ReportUrl(BaseUrl, ReportPath);
        url.Add("version", ReportVersion);
        url.Add("APIVersion", ApiVersion);
        url.Add("fingerprintId", sid);
        url.Add("createdAt", firstLoginDate);
        url.Add("loginDays", daysFromFirstLogin.ToString(CultureInfo.InvariantCulture));
        url.Add("channel", channel);
        url.Add("appid", appId);
        url.Add("engine", engine);
        url.Add("platform", platform);
        url.Add("cversion", cversion);
        url.Add("playerId", pid);
        url.Add("event", logEvent.Name);
        url.Add("data", logEvent.Value);
        return url;
    }

    /// <summary>
    /// One GET; any failure, thrown at once or later, becomes the fixed error line, and so does
    /// no answer within <paramref name="timeout"/>, even from a client that ignores cancellation.
    /// </summary>
    private async Task SendAsync(Engine run, string text, TimeSpan timeout)
    {
        using var deadline = new CancellationTokenSource(timeout);
        try
        {
            var reply = await run.Http.GetTextAsync(text, deadline.Token).WaitAsync(timeout).ConfigureAwait(false);
            run.Log.Info("GET:" + reply);
        }
        catch (Exception)
        {
            run.Log.Info(FailedLine);
        }
        finally
        {
            // Given up by the wait before the token fired: a client still at work is told to stop.
            deadline.Cancel();
            Interlocked.Decrement(ref inFlight);
        }
    }
}
