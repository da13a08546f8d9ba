using Crease.Game.Core;
using Crease.Platform.Interface;

namespace Crease.Game.Languages;

/// <summary>
/// The caption a label shows, kept beside its <see cref="Text"/> so a change of language can write
/// it anew (<see cref="GameSession.UseLanguage"/>), whether the label is shown or hidden. Screens
/// are built in Chinese; the session captions them for its language before the first frame.
/// </summary>
public sealed class CaptionLabel : GameComponent
{
    private static readonly object[] NoArguments = [];

    private object[] arguments = NoArguments;

    // The label's own size, shown in Chinese and in English unless the caption says otherwise.
    private float fontSize;

    public Caption Caption { get; private set; } = null!;

    /// <summary>Makes <paramref name="text"/> show <paramref name="caption"/> in Chinese: how every screen is built.</summary>
    public static CaptionLabel Attach(Text text, Caption caption)
    {
        var label = For(text);
        label.Caption = caption;
        label.arguments = NoArguments;
        label.Render(Language.Chinese);
        return label;
    }

    /// <summary>Shows <paramref name="caption"/>, filled with <paramref name="arguments"/>, in the session's language: for captions that change as the game goes.</summary>
    public static void Show(Text text, Caption caption, params object[] arguments)
    {
        var label = For(text);
        label.Caption = caption;
        label.arguments = arguments;
        label.Render(label.Session.Language);
    }

    /// <summary>Writes the caption into the label in <paramref name="language"/>.</summary>
    public void Render(Language language)
    {
        var text = Owner.GetComponent<Text>()!;
        text.Value = Caption.Format(language, arguments);
        text.FontSize = language == Language.English && Caption.EnglishFontSize is { } english ? english : fontSize;
    }

    private static CaptionLabel For(Text text)
    {
        if (text.Owner.GetComponent<CaptionLabel>() is { } existing)
        {
            return existing;
        }

        var label = text.Owner.AddComponent<CaptionLabel>();
        label.fontSize = text.FontSize;
        return label;
    }
}
