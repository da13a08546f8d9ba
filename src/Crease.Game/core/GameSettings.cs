using System.Text.Json.Serialization;
using Crease.Platform.Content;
using Crease.Platform.Logging;

namespace Crease.Game.Core;

/// <summary>
/// Values that belong to whoever runs the game rather than to its rules: where reports go and
/// the identifiers the host platform knows the game and its advert units by. Defaults come from
/// the "settings" content file; environment variables override them.
/// </summary>
public sealed record GameSettings
{
    public const string ResourceName = "settings";
    public const string LogBaseUrlVariable = "CREASE_LOG_BASE_URL";
    public const string AppIdVariable = "CREASE_APP_ID";
    public const string InterAdIdVariable = "CREASE_INTER_AD_ID";
    public const string VideoAdIdVariable = "CREASE_VIDEO_AD_ID";
    public const int AppIdLength = 20;
    public const int AdIdLength = 18;

    /// <summary>Scheme and host of the log service (optionally a path prefix), no trailing slash.</summary>
    [JsonPropertyName("logBaseUrl")]
    public required string LogBaseUrl { get; init; }

    /// <summary>The game's identifier on the host platform, 20 characters.</summary>
    [JsonPropertyName("appId")]
    public required string AppId { get; init; }

    /// <summary>Advert unit of interstitial adverts, 18 lowercase letters and digits.</summary>
    [JsonPropertyName("interAdId")]
    public required string InterAdId { get; init; }

    /// <summary>Advert unit of rewarded videos, 18 lowercase letters and digits.</summary>
    [JsonPropertyName("videoAdId")]
    public required string VideoAdId { get; init; }

    /// <summary>
    /// The defaults of <paramref name="resources"/>, each replaced by its environment variable when
    /// that is set and not blank. An identifier of the wrong shape is kept but logged once.
    /// </summary>
    public static GameSettings Load(ResourceStore resources, Func<string, string?> environment, DebugLog log)
    {
        var defaults = resources.LoadJson(ResourceName, GameJson.Default.GameSettings);
        var settings = new GameSettings
        {
            LogBaseUrl = Override(defaults.LogBaseUrl, environment(LogBaseUrlVariable)),
            AppId = Override(defaults.AppId, environment(AppIdVariable)),
            InterAdId = Override(defaults.InterAdId, environment(InterAdIdVariable)),
            VideoAdId = Override(defaults.VideoAdId, environment(VideoAdIdVariable)),
        };
        if (settings.AppId.Length != AppIdLength)
        {
            log.Warning($"host application identifier should have {AppIdLength} characters, it has {settings.AppId.Length}");
        }

        WarnUnlessAdId(settings.InterAdId, "interstitial", log);
        WarnUnlessAdId(settings.VideoAdId, "rewarded-video", log);
        return settings;
    }

    /// <summary>
    /// The base URL of the reports: <see cref="LogBaseUrl"/> as an absolute http or https URL
    /// without user information, query or fragment, any trailing slash removed; empty when it is
    /// not such a URL. <paramref name="offReason"/> is set when reports must not be sent: for
    /// such a URL, and for a host under the reserved "invalid" domain, which can never resolve
    /// and marks a URL nobody has set yet.
    /// </summary>
    public string ReportBaseUrl(out string? offReason)
    {
        if (!Uri.TryCreate(LogBaseUrl.Trim(), UriKind.Absolute, out var uri)
            || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            || uri.UserInfo.Length > 0 || uri.Query.Length > 0 || uri.Fragment.Length > 0)
        {
            offReason = "the log service base URL is not an absolute http or https URL without user name, query or fragment";
            return "";
        }

        offReason = uri.Host == "invalid" || uri.Host.EndsWith(".invalid", StringComparison.Ordinal)
            ? "no log service is set (its base URL is under the reserved .invalid domain)"
            : null;
        return uri.GetLeftPart(UriPartial.Path).TrimEnd('/');
    }

    /// <summary>Whether <paramref name="id"/> has the shape of an advert unit identifier.</summary>
    public static bool IsAdIdShape(string id)
    {
        if (id.Length != AdIdLength)
        {
            return false;
        }

        foreach (var c in id)
        {
            if (c is not ((>= 'a' and <= 'z') or (>= '0' and <= '9')))
            {
                return false;
            }
        }

        return true;
    }

    private static string Override(string fallback, string? value) => string.IsNullOrWhiteSpace(value) ? fallback : value.Trim();

    private static void WarnUnlessAdId(string id, string kind, DebugLog log)
    {
        if (!IsAdIdShape(id))
        {
            log.Warning($"{kind} advert unit identifier should be {AdIdLength} lowercase letters and digits");
        }
    }
}
