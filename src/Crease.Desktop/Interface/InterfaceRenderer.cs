using System.Runtime.CompilerServices;
using Crease.Desktop.Drawing;
using Crease.Platform.Interface;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using EngineColor = Crease.Platform.Rendering.Color;

namespace Crease.Desktop.Interface;

/// <summary>
/// Draws the interface widgets (images, text) of the scene over the world, in hierarchy order,
/// each clipped to the rect masks above it. Text uses one font system holding the bundled
/// chain of faces, rasterised at the pixel size it shows at. The button under a hovering
/// pointer is drawn lifted (<see cref="HoverLift"/>). A frame is collected first, as a list of
/// draws the window can compare with the last frame's, then submitted.
/// </summary>
public sealed class InterfaceRenderer : IDisposable
{
    // Beyond this a glyph atlas page would hold only a handful of glyphs.
    private const int MaxFontPixels = 400;

    private readonly GraphicsDevice device;
    private readonly ITextureSource textures;
    private readonly FontSystem fonts;
    private readonly SpriteBatch batch;
    private readonly RasterizerState clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    // Adds the premultiplied source to what is drawn and keeps its alpha: a brightening.
    private readonly BlendState brighten = new()
    {
        ColorSourceBlend = Blend.One,
        ColorDestinationBlend = Blend.One,
        AlphaSourceBlend = Blend.Zero,
        AlphaDestinationBlend = Blend.One,
    };

    private readonly HoverLift lift = new();
    private readonly List<Graphic> graphics = [];
    private readonly ConditionalWeakTable<Text, TextBlock> blocks = [];
    private readonly FontMeasurer measurer = new();
    private bool batching;
    private Rectangle scissor;
    private BlendState? blend;

    /// <param name="fonts">The bundled chain of faces (<see cref="FontChain.Load"/>), possibly loaded on another thread before the window opened.</param>
    public InterfaceRenderer(GraphicsDevice device, ITextureSource textures, FontSystem fonts)
    {
        this.device = device;
        this.textures = textures;
        this.fonts = fonts;
        batch = new SpriteBatch(device);
    }

    /// <summary>The draws the last <see cref="Collect"/> found, in order.</summary>
    internal InterfaceDrawList Draws { get; } = new();

    /// <summary>
    /// Finds what every active graphic of the scene's canvases draws, in hierarchy order (later on
    /// top), for the current viewport; <see cref="Submit"/> draws it.
    /// <paramref name="worldToWindow"/> maps world points to window pixels (origin top-left, y down);
    /// interface objects have world transforms through their canvas (120 reference pixels a unit).
    /// </summary>
    public void Collect(Scene scene, Matrix worldToWindow)
    {
        Draws.Clear();
        DrawOrder.CollectGraphics(scene, graphics);
        if (graphics.Count == 0)
        {
            return;
        }

        var viewport = device.Viewport;
        var whole = viewport.Bounds;
        var corner = new Point(viewport.X, viewport.Y);
        lift.Find(scene, worldToWindow, whole);
        try
        {
            for (var i = 0; i < graphics.Count; i++)
            {
                var graphic = graphics[i];
                if (graphic.RectTransform is not { } rect)
                {
                    continue;
                }

                var area = whole;
                if (WindowClip.TryFind(graphic.Owner, worldToWindow, out var clip))
                {
                    if (clip.IsEmpty)
                    {
                        continue;
                    }

                    area = Rectangle.Intersect(clip.ToPixels(corner), whole);
                    if (area.Width == 0 || area.Height == 0)
                    {
                        continue;
                    }
                }

                var lifted = lift.Lifts(graphic.Owner);
                var frame = WindowFrame.Of(graphic.Transform, lifted ? lift.WorldToWindow : worldToWindow);
                if (Outside(frame, rect.Rect, area, corner))
                {
                    // Panels parked off screen draw nothing, and their textures are not even read.
                    continue;
                }

                switch (graphic)
                {
                    case Image image:
                        AddImage(image, rect, frame, area, brightening: false);
                        if (lifted)
                        {
                            AddImage(image, rect, frame, area, brightening: true);
                        }

                        break;
                    case Text text:
                        AddText(text, rect, frame, area);
                        break;
                }
            }
        }
        finally
        {
            graphics.Clear();
        }
    }

    /// <summary>Draws the collected draws from <paramref name="first"/> on, each batch under its clip and blend.</summary>
    /// <param name="within">Window pixels outside which nothing is drawn; null for the whole view.</param>
    public void Submit(int first, Rectangle? within = null)
    {
        var previousScissor = device.ScissorRectangle;
        try
        {
            for (var i = first; i < Draws.Count; i++)
            {
                ref var draw = ref Draws[i];
                var clip = within is { } region ? Rectangle.Intersect(draw.Clip, region) : draw.Clip;
                if (clip.Width <= 0 || clip.Height <= 0)
                {
                    continue;
                }

                Use(clip, draw.Brightens ? brighten : BlendState.AlphaBlend);
                if (draw.Font is { } font)
                {
                    font.DrawText(batch, new StringSegment(draw.Text, draw.TextStart, draw.TextLength), draw.Position, draw.Tint, draw.Rotation, Vector2.Zero, draw.Scale);
                }
                else
                {
                    DrawPicture(draw);
                }
            }
        }
        finally
        {
            if (batching)
            {
                batch.End();
                batching = false;
            }

            device.ScissorRectangle = previousScissor;
        }
    }

    public void Dispose()
    {
        batch.Dispose();
        fonts.Dispose();
        clipped.Dispose();
        brighten.Dispose();
    }

    // Whether the rectangle, as the frame puts it in the window, misses the drawing area entirely.
    private static bool Outside(in WindowFrame frame, RectangleF rect, Rectangle area, Point corner)
    {
        var a = frame.Point(rect.X, rect.Y);
        var b = frame.Point(rect.XMax, rect.Y);
        var c = frame.Point(rect.X, rect.YMax);
        var d = frame.Point(rect.XMax, rect.YMax);
        var left = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)) + corner.X;
        var right = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)) + corner.X;
        var top = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)) + corner.Y;
        var bottom = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)) + corner.Y;
        return right < area.Left || left > area.Right || bottom < area.Top || top > area.Bottom;
    }

    private static EngineColor Times(EngineColor color, Material? material) => material is null
        ? color
        : new EngineColor(color.R * material.Color.R, color.G * material.Color.G, color.B * material.Color.B, color.A * material.Color.A);

    // Starts a batch drawing into area with a blend, ending the open one first when either differs.
    private void Use(Rectangle area, BlendState look)
    {
        if (batching && area == scissor && look == blend)
        {
            return;
        }

        if (batching)
        {
            batch.End();
        }

        scissor = area;
        blend = look;
        device.ScissorRectangle = area;
        batch.Begin(SpriteSortMode.Deferred, look, SamplerState.LinearClamp, DepthStencilState.None, clipped);
        batching = true;
    }

    // The picture's texture may hold it at a smaller size than its own: the source rectangle and the
    // scale are taken into the texture's pixels.
    private void DrawPicture(in InterfaceDraw draw)
    {
        var texture = draw.Picture is { } picture ? textures.Resolve(picture) : textures.White;
        var (across, down) = draw.Picture is { } own ? ((float)texture.Width / own.Width, (float)texture.Height / own.Height) : (1f, 1f);
        var s = draw.Source;
        var source = new Rectangle((int)MathF.Round(s.X * across), (int)MathF.Round(s.Y * down), (int)MathF.Round(s.Width * across), (int)MathF.Round(s.Height * down));
        if (source.Width <= 0 || source.Height <= 0)
        {
            return;
        }

        var scale = new Vector2(draw.Scale.X * s.Width / source.Width, draw.Scale.Y * s.Height / source.Height);
        batch.Draw(texture, draw.Position, source, draw.Tint, draw.Rotation, Vector2.Zero, scale, SpriteEffects.None, 0f);
    }

    // Adds the image in its own colour, or (brightening) the faint copy of it a lift adds on top.
    private void AddImage(Image image, RectTransform rect, WindowFrame frame, Rectangle clip, bool brightening)
    {
        var color = Times(image.DrawnColor, image.Material);
        if (color.A <= 0f)
        {
            return;
        }

        RectangleF source;
        if (image.Sprite is { } sprite)
        {
            // Sprite rectangles count from the picture's bottom row; SpriteBatch counts from its top.
            var r = sprite.Rect;
            source = new RectangleF(r.X, sprite.Texture.Height - r.YMax, r.Width, r.Height);
        }
        else
        {
            source = new RectangleF(0f, 0f, 1f, 1f);
        }

        if (source.Width <= 0f || source.Height <= 0f)
        {
            return;
        }

        var area = rect.Rect;
        ref var draw = ref Draws.Add();
        draw.Clip = clip;
        draw.Brightens = brightening;
        draw.Picture = image.Sprite?.Texture;
        draw.Source = source;
        draw.Position = frame.Point(area.X, area.YMax);
        draw.Tint = InterfaceColors.Premultiplied(color) * (brightening ? HoverLift.Brightening : 1f);
        draw.Rotation = frame.Rotation;
        draw.Scale = new Vector2(frame.ScaleX * area.Width / source.Width, frame.ScaleDown * area.Height / source.Height);
    }

    private void AddText(Text text, RectTransform rect, WindowFrame frame, Rectangle clip)
    {
        var color = Times(text.DrawnColor, text.Material);
        var value = text.Value;
        var scaleDown = frame.ScaleDown;
        if (color.A <= 0f || value.Length == 0 || text.FontSize <= 0f || scaleDown == 0f)
        {
            return;
        }

        // Rasterise at the size the text shows at in the window, so it stays sharp at any window size.
        var pixels = Math.Clamp((int)MathF.Round(text.FontSize * MathF.Abs(scaleDown)), 1, MaxFontPixels);
        var font = fonts.GetFont(pixels);
        var perPixel = text.FontSize / pixels;
        var area = rect.Rect;
        var block = blocks.GetValue(text, static _ => new TextBlock());
        measurer.Font = font;
        block.Update(value, pixels, text.Wrap ? area.Width / perPixel : float.PositiveInfinity, measurer);

        var lines = block.Lines;
        var lineHeight = font.LineHeight * perPixel;
        var top = (area.Height - lines.Count * lineHeight) * TextAnchors.Vertical(text.Alignment);
        var across = TextAnchors.Horizontal(text.Alignment);
        var scale = new Vector2(frame.ScaleX * perPixel, scaleDown * perPixel);
        var tint = InterfaceColors.Premultiplied(color);
        var rotation = frame.Rotation;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (line.Length == 0)
            {
                continue;
            }

            var left = (area.Width - line.Width * perPixel) * across;
            var at = frame.Point(area.X + left, area.YMax - top - i * lineHeight);
            ref var draw = ref Draws.Add();
            draw.Clip = clip;
            draw.Font = font;
            draw.Text = value;
            draw.TextStart = line.Start;
            draw.TextLength = line.Length;
            draw.Position = at;
            draw.Tint = tint;
            draw.Rotation = rotation;
            draw.Scale = scale;
        }
    }
}
