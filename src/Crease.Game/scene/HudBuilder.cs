using System.Numerics;
using Crease.Game.Ui;
using Crease.Platform.Interface;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;

namespace Crease.Game.Scenes;

/// <summary>The in-level HUD over the paper: a full-screen layer with the level caption at the top.</summary>
public static class HudBuilder
{
    public static readonly Color Ink = new(0.30f, 0.27f, 0.24f, 1f);

    public static MainUI Build(Scene scene, SceneObject canvas)
    {
        var hud = scene.CreateObject(nameof(MainUI), canvas);
        Stretch(hud.AddComponent<RectTransform>());
        var mainUI = hud.AddComponent<MainUI>();

        var caption = scene.CreateObject("levelText", hud);
        var rect = caption.AddComponent<RectTransform>();
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(0f, 140f);
        rect.AnchoredPosition = new Vector2(0f, -150f);
        var text = caption.AddComponent<Text>();
        text.FontSize = 72f;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = Ink;
        // The caption lies over nothing the player taps, but a label must never take a press.
        text.RaycastTarget = false;
        mainUI.levelText = text;
        return mainUI;
    }

    private static void Stretch(RectTransform rect)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
    }
}
