using System.Numerics;
using Crease.Game.Languages;
using Crease.Platform.Interface;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;

namespace Crease.Game.Scenes;

/// <summary>
/// The few shapes every screen is made of, so all screens share one look: positioned rectangles,
/// sprites at their own size, labels in the house ink and sprite buttons with a centred label.
/// Positions are reference pixels from the parent's anchor point; sprites are content names.
/// </summary>
public static class UiKit
{
    /// <summary>Warm brown ink of every label on paper.</summary>
    public static readonly Color Ink = new(0.43f, 0.35f, 0.29f, 1f);

    /// <summary>Labels on coral and sage buttons.</summary>
    public static readonly Color OnButton = new(1f, 0.99f, 0.96f, 1f);

    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);

    /// <summary>A fixed-size rectangle with its centre at <paramref name="position"/> from the parent's <paramref name="anchor"/>.</summary>
    public static SceneObject Node(SceneObject parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var node = parent.Scene.CreateObject(name, parent);
        var rect = node.AddComponent<RectTransform>();
        rect.AnchorMin = anchor ?? Centre;
        rect.AnchorMax = anchor ?? Centre;
        rect.Pivot = Centre;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return node;
    }

    /// <summary>A rectangle covering its parent exactly.</summary>
    public static SceneObject Stretched(SceneObject parent, string name)
    {
        var node = parent.Scene.CreateObject(name, parent);
        var rect = node.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        return node;
    }

    /// <summary>A plain coloured rectangle over the whole parent (masks, dimmers, invisible catchers).</summary>
    public static Image Fill(SceneObject parent, string name, Color color, bool catchesPointer = true)
    {
        var image = Stretched(parent, name).AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = catchesPointer;
        return image;
    }

    /// <summary>A sprite at its own size; decorative pictures do not take the pointer.</summary>
    public static Image Picture(SceneObject parent, string name, string sprite, Vector2 position, Vector2? anchor = null, bool catchesPointer = false)
    {
        var loaded = parent.Scene.Engine.Resources.LoadSprite(sprite);
        var image = Node(parent, name, position, new Vector2(loaded.Rect.Width, loaded.Rect.Height), anchor).AddComponent<Image>();
        image.Sprite = loaded;
        image.RaycastTarget = catchesPointer;
        return image;
    }

    /// <summary>A label; labels never take the pointer, so a label on a button leaves the press to the button.</summary>
    public static Text Label(SceneObject parent, string name, string value, float fontSize, Vector2 position, Vector2 size, Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter, Vector2? anchor = null)
    {
        var text = Node(parent, name, position, size, anchor).AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color ?? Ink;
        text.Alignment = alignment;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A label showing <paramref name="caption"/>, re-captioned when the language changes.</summary>
    public static Text Label(SceneObject parent, string name, Caption caption, float fontSize, Vector2 position, Vector2 size, Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter, Vector2? anchor = null)
    {
        var text = Label(parent, name, caption.Chinese, fontSize, position, size, color, alignment, anchor);
        CaptionLabel.Attach(text, caption);
        return text;
    }

    /// <summary>
    /// A button drawn by <paramref name="sprite"/> at its own size. A caption, when given, is
    /// centred on the button's face, which sits a little above the image's middle (the lower part
    /// of every button image is its lip and shadow).
    /// </summary>
    public static Button SpriteButton(SceneObject parent, string name, string sprite, Vector2 position, Caption? caption = null, float fontSize = 52f, Color? captionColor = null, Vector2? anchor = null)
    {
        var image = Picture(parent, name, sprite, position, anchor, catchesPointer: true);
        var button = image.Owner.AddComponent<Button>();
        if (caption is not null)
        {
            var size = image.RectTransform!.SizeDelta;
            Label(image.Owner, "Text", caption, fontSize, new Vector2(0f, size.Y * 0.07f), new Vector2(size.X * 0.86f, size.Y * 0.7f), captionColor ?? OnButton);
        }

        return button;
    }
}
