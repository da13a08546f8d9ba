/*
 * Gathers the sprites of all the recipe classes into one list, adds an icon sprite for each
 * `UiIcon` value and ends with the splash. The order of the calls is the order of the list, and
 * both the generator and the contact sheet read it from here.
 */
namespace Crease.LevelForge.Interface;

/// <summary>Every interface sprite the generator writes, in the order of the manifest and the contact sheet.</summary>
internal static class InterfaceCatalogue
{
    public const int IconSize = 96;

    public static List<UiSprite> All()
    {
        var sprites = new List<UiSprite>();
        sprites.AddRange(ButtonRecipes.All());
        sprites.AddRange(PanelRecipes.All());
        sprites.AddRange(DialogRecipes.All());
        sprites.AddRange(MarkRecipes.All());
        sprites.AddRange(EffectRecipes.All());
        sprites.AddRange(SettingsRecipes.All());
        // A new `UiIcon` member becomes a sprite without a change here, and renaming one renames
        // its sprite.
        foreach (var icon in Enum.GetValues<UiIcon>())
        {
            var glyph = icon;
            var name = "icon-" + Kebab(icon.ToString());
            sprites.Add(new UiSprite(name, IconSize, IconSize, $"glyph '{Kebab(icon.ToString())}' in ink, for any base", c => UiIcons.Draw(c, glyph, new SkiaSharp.SKRect(0, 0, IconSize, IconSize), UiPalette.Ink)));
        }

        sprites.Add(SplashArt.Sprite());
        return sprites;
    }

    /// <summary>
    /// Puts a hyphen before each capital except at the start: "ArrowLeft" gives "arrow-left", and
    /// "HD" would give "h-d".
    /// </summary>
    private static string Kebab(string name)
    {
        var text = new System.Text.StringBuilder();
        foreach (var ch in name)
        {
            if (char.IsUpper(ch) && text.Length > 0)
            {
                text.Append('-');
            }

            text.Append(char.ToLowerInvariant(ch));
        }

        return text.ToString();
    }
}
