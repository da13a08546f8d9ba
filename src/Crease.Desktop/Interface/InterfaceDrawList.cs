using Crease.Desktop.Drawing;
using Microsoft.Xna.Framework;

namespace Crease.Desktop.Interface;

/// <summary>
/// The interface's draws for one frame, in order (later on top). Kept between frames, so once
/// grown a frame allocates nothing.
/// </summary>
internal sealed class InterfaceDrawList
{
    // Corners within this of a pixel's centre still cover the pixel.
    private const float HalfPixel = 0.5f;

    private InterfaceDraw[] draws = new InterfaceDraw[256];

    public int Count { get; private set; }

    public ref InterfaceDraw this[int index] => ref draws[index];

    public ref InterfaceDraw Add()
    {
        if (Count == draws.Length)
        {
            Array.Resize(ref draws, draws.Length * 2);
        }

        ref var draw = ref draws[Count++];
        draw = default;
        return ref draw;
    }

    /// <summary>Empties the list, letting go of its textures, fonts and strings.</summary>
    public void Clear()
    {
        Array.Clear(draws, 0, Count);
        Count = 0;
    }

    /// <summary>
    /// The last draw that hides the whole viewport (an unturned, unclipped, opaque picture over all
    /// of it), or -1: nothing drawn before it, the world included, can be seen, so its pictures need
    /// not even be uploaded. Only pictures over the whole viewport are uploaded to learn whether
    /// they are opaque.
    /// </summary>
    public int LastCover(Rectangle viewport, ITextureSource textures)
    {
        for (var i = Count - 1; i >= 0; i--)
        {
            ref var draw = ref draws[i];
            if (draw.Font is null && !draw.Brightens && draw.Rotation == 0f && draw.Tint.A == byte.MaxValue
                && draw.Clip.Contains(viewport) && Covers(draw, viewport.Width, viewport.Height)
                && textures.IsOpaque(draw.Picture is { } picture ? textures.Resolve(picture) : textures.White))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Adds the draws from <paramref name="first"/> on to a fingerprint.</summary>
    public void Fingerprint(int first, FrameFingerprint fingerprint)
    {
        fingerprint.Add(Count - first);
        for (var i = first; i < Count; i++)
        {
            ref var draw = ref draws[i];
            fingerprint.Add(draw.Clip.X);
            fingerprint.Add(draw.Clip.Y);
            fingerprint.Add(draw.Clip.Width);
            fingerprint.Add(draw.Clip.Height);
            fingerprint.Add(draw.Brightens);
            fingerprint.AddIdentity(draw.Picture);
            fingerprint.Add(draw.Source.X);
            fingerprint.Add(draw.Source.Y);
            fingerprint.Add(draw.Source.Width);
            fingerprint.Add(draw.Source.Height);
            fingerprint.AddIdentity(draw.Font);
            fingerprint.Add<char>(draw.Text is { } text ? text.AsSpan(draw.TextStart, draw.TextLength) : default);
            fingerprint.Add(draw.Position.X);
            fingerprint.Add(draw.Position.Y);
            fingerprint.Add(draw.Tint.PackedValue);
            fingerprint.Add(draw.Rotation);
            fingerprint.Add(draw.Scale.X);
            fingerprint.Add(draw.Scale.Y);
        }
    }

    // Whether the picture's quad reaches over every pixel centre of a viewport this size.
    private static bool Covers(in InterfaceDraw draw, int width, int height)
    {
        var right = draw.Position.X + draw.Source.Width * draw.Scale.X;
        var bottom = draw.Position.Y + draw.Source.Height * draw.Scale.Y;
        return draw.Scale.X > 0f && draw.Scale.Y > 0f
            && draw.Position.X < HalfPixel && draw.Position.Y < HalfPixel
            && right > width - HalfPixel && bottom > height - HalfPixel;
    }
}
