namespace Crease.Game.Languages;

/// <summary>The short names of the languages, as the command line takes them and the preference store keeps them.</summary>
public static class LanguageNames
{
    public const string Chinese = "zh";
    public const string English = "en";

    public static string Of(Language language) => language == Language.English ? English : Chinese;

    /// <summary>Reads "zh" or "en" (exactly); anything else is refused.</summary>
    public static bool TryParse(string text, out Language language)
    {
        switch (text)
        {
            case Chinese:
                language = Language.Chinese;
                return true;
            case English:
                language = Language.English;
                return true;
            default:
                language = default;
                return false;
        }
    }
}
