using Crease.Platform.Logging;
using Crease.Platform.Storage;

namespace Crease.Game.Languages;

/// <summary>The player's language in the preference store: a string under "language", "zh" or "en".</summary>
public static class LanguagePreference
{
    public const string Key = "language";

    /// <summary>The stored language; Chinese when none is stored, and, with a warning, when the stored value is no language.</summary>
    public static Language Read(PreferenceStore prefs, DebugLog log)
    {
        if (!prefs.HasKey(Key))
        {
            return Language.Chinese;
        }

        var stored = prefs.GetString(Key, "?");
        if (LanguageNames.TryParse(stored, out var language))
        {
            return language;
        }

        log.Warning($"stored language \"{stored}\" is neither \"{LanguageNames.Chinese}\" nor \"{LanguageNames.English}\"; showing Chinese");
        return Language.Chinese;
    }

    /// <summary>Puts <paramref name="language"/> into the store; true when that changed what the store holds.</summary>
    public static bool Write(PreferenceStore prefs, Language language)
    {
        var name = LanguageNames.Of(language);
        if (prefs.HasKey(Key) && prefs.GetString(Key, "?") == name)
        {
            return false;
        }

        prefs.SetString(Key, name);
        return true;
    }
}
