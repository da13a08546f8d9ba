namespace Crease.LevelForge.Interface;

/// <summary>The glyphs the buttons and tiles carry; each has its own ui/icon-… sprite too.</summary>
internal enum UiIcon
{
    Play,
    Next,
    Home,
    Back,
    Close,
    Hint,
    Restart,
    Share,
    Video,
    Special,
    Backgrounds,
    Collection,
    Diy,
    History,
    Finish,
    Settings,
    Add,
    Paper,
    Pattern,
    Lock,
    Question,
    Music,
    Sound,
    FullScreen,
    Language,
}
