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
/// while <see cref="MaxInFlight"/> are still open further reports wait, in order, in a bounded
/// queue. The ones still waiting at quit are kept in the data folder and sent by the next run.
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

    /// <summary>Reports waiting for a free slot, at most; past it the oldest is dropped.</summary>
    public const int MaxWaiting = 256;

    /// <summary>The warning written when the queue is full and its oldest reports start being dropped.</summary>
    public static readonly string DroppedLine =
        "log service busy: more than " + MaxWaiting.ToString(CultureInfo.InvariantCulture) + " reports are waiting; the oldest are dropped";

    private readonly ReportQueue queue = new(MaxInFlight, MaxWaiting);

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
    private UnsentReportFile? unsent;
    private volatile bool quitting;
    private bool droppedLogged;

    /// <summary>The log service's base URL; empty when the setting is not a usable URL.</summary>
    public string BaseUrl { get; private set; } = "";

    /// <summary>How long a report may stay open before it is given up as failed.</summary>
    public TimeSpan RequestTimeout { get; set; } = TimeSpan.FromSeconds(10);

    /// <summary>How long the quit path waits for open reports to end.</summary>
    public TimeSpan QuitGrace { get; set; } = TimeSpan.FromSeconds(1);

    /// <summary>Reports sent and still open.</summary>
    public int InFlight => queue.Open;

    /// <summary>Reports made and not yet sent.</summary>
    public int Waiting => queue.WaitingCount;

    /// <summary>The file the reports still waiting at quit are kept in; null without a data folder or with sending off.</summary>
    public string? UnsentPath => unsent?.Path;

    /// <summary>The request built by the latest report.</summary>
    public ReportUrl? LogReportUrl => logReportUrl;

    /// <summary>
    /// Reports of this run use <paramref name="runEngine"/>'s preferences, wall clock, HTTP client
    /// and log. When <paramref name="settings"/> give no usable base URL, reports are still built
    /// and logged but not sent, and one line says so. Reports an earlier run kept are sent first
    /// (or, with sending off, kept for a later run).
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

        // With sending off the kept list is left alone for a run that sends.
        if (sending && runEngine.Options.DataFolder is { } folder)
        {
            unsent = new UnsentReportFile(Path.Combine(folder, UnsentReportFile.FileName), runEngine.Log);
            foreach (var text in unsent.Read())
            {
                // Sent to the service this run reports to, which may have moved since.
                var path = text.IndexOf(ReportPath + "?", StringComparison.Ordinal);
                if (path > 0)
                {
                    queue.Add(new PendingReport(BaseUrl + text[path..], carriedOver: true));
                }
            }

            SendWaiting(runEngine);
        }
    }

    /// <summary>
    /// The quit path: starts nothing more, gives the open reports up to <see cref="QuitGrace"/> to
    /// end (a report just started has not yet left the process), and keeps every report still
    /// waiting in the data folder for the next run. Reports still open after that are not kept:
    /// the service has them, and sending them again could count them twice.
    /// </summary>
    public void KeepUnsent()
    {
        quitting = true;
        if (unsent is null)
        {
            return;
        }

        queue.WaitUntilNoneOpen(QuitGrace);
        KeepList();
    }

    /// <summary>
    /// Writes the kept list: before quit the carried-over reports whose sending has not ended (a
    /// crash then sends again at most the ones that were open), after it every waiting report.
    /// </summary>
    private void KeepList()
    {
        if (unsent is null)
        {
            return;
        }

        // Taken and written as one step, so an older list never lands over a newer one.
        lock (unsent)
        {
            var kept = quitting ? queue.Waiting() : queue.CarriedOver();
            unsent.Write(kept.Select(r => r.Text).ToArray());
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

        if (queue.Add(new PendingReport(text, carriedOver: false)))
        {
            // One line for each stretch of drops, not one for every report in it.
            if (!droppedLogged)
            {
                droppedLogged = true;
                run.Log.Warning(DroppedLine);
            }
        }
        else if (queue.WaitingCount == 1)
        {
            // The queue had run empty: the stretch of drops, if any, is over.
            droppedLogged = false;
        }

        if (quitting)
        {
            KeepList();
            return;
        }

        SendWaiting(run);
    }

    /// <summary>Starts waiting reports, oldest first, while fewer than <see cref="MaxInFlight"/> are open.</summary>
    private void SendWaiting(Engine run)
    {
        // Completions on two pool threads would otherwise race to start their next reports, and
        // the later one could reach the client first.
        lock (queue)
        {
            while (!quitting && queue.TryStart(out var report))
            {
                _ = SendAsync(run, report, RequestTimeout);
            }
        }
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
    private async Task SendAsync(Engine run, PendingReport report, TimeSpan timeout)
    {
        using var deadline = new CancellationTokenSource(timeout);
        try
        {
            var reply = await run.Http.GetTextAsync(report.Text, deadline.Token).WaitAsync(timeout).ConfigureAwait(false);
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
            queue.Finish(report);
            if (report.CarriedOver)
            {
                // Off the list once its sending ended, so the next run does not send it again.
                KeepList();
            }

            SendWaiting(run);
        }
    }
}
