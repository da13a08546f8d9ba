using System.Numerics;
using Crease.Game.Ui;
using Crease.Platform.Interface;
using Crease.Platform.Scenes;

namespace Crease.Game.Scenes;

/// <summary>The short note: a dark pill in the lower middle, over every screen but the launcher and the fades.</summary>
public static class ToastBuilder
{
    /// <summary>The object name scripts address the note by.</summary>
    public const string ObjectName = "UIToast";

    public static Toast Build(SceneObject canvas)
    {
        var screen = UiKit.Stretched(canvas, ObjectName);
        var toast = screen.AddComponent<Toast>();
        toast.Plate = UiKit.Picture(screen, "Plate", "ui/toast", new Vector2(0f, 560f), UiKit.Bottom);
        toast.Message = UiKit.Label(toast.Plate.Owner, "Text", "", 38f, new Vector2(0f, 4f), new Vector2(780f, 120f), UiKit.OnButton);
        screen.SetActive(false);
        return toast;
    }
}
