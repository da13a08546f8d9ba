using Crease.Platform.Input;

namespace Crease.Desktop.Cli;

/// <summary>The key names a script's <c>key</c> command takes: a key, with "ctrl+" before it when Ctrl is held.</summary>
public static class ScriptKeys
{
    public const string CtrlPrefix = "ctrl+";

    private static readonly Dictionary<string, Key> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["escape"] = Key.Escape,
        ["enter"] = Key.Enter,
        ["space"] = Key.Space,
        ["backspace"] = Key.Backspace,
        ["z"] = Key.Z,
        ["h"] = Key.H,
    };

    /// <summary>"escape", "ctrl+z", …: the key and whether Ctrl is held; false for a name that is none of them.</summary>
    public static bool TryParse(string text, out KeyPress press)
    {
        var ctrl = text.StartsWith(CtrlPrefix, StringComparison.OrdinalIgnoreCase);
        var found = Names.TryGetValue(ctrl ? text[CtrlPrefix.Length..] : text, out var key);
        press = new KeyPress(key, ctrl);
        return found;
    }
}
