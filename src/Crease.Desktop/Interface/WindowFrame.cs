using Crease.Platform.Scenes;
using Microsoft.Xna.Framework;

namespace Crease.Desktop.Interface;

/// <summary>
/// An object's local plane as it lands in the window: where its origin goes and the window
/// vectors of one local unit along x and along y. SpriteBatch takes it as a position, a
/// rotation and a scale, which holds for any mix of turns and scales without shear.
/// </summary>
internal readonly record struct WindowFrame(Vector2 Origin, Vector2 AxisX, Vector2 AxisY)
{
    /// <summary>The frame of <paramref name="transform"/> under a world-to-window matrix (row vectors, as both libraries use).</summary>
    public static WindowFrame Of(Transform transform, in Matrix worldToWindow)
    {
        var w = transform.LocalToWorld;
        var local = new Matrix(
            w.M11, w.M12, w.M13, w.M14,
            w.M21, w.M22, w.M23, w.M24,
            w.M31, w.M32, w.M33, w.M34,
            w.M41, w.M42, w.M43, w.M44);
        var m = local * worldToWindow;
        return new WindowFrame(new Vector2(m.M41, m.M42), new Vector2(m.M11, m.M12), new Vector2(m.M21, m.M22));
    }

    /// <summary>The window point of a local point.</summary>
    public Vector2 Point(float x, float y) => Origin + AxisX * x + AxisY * y;

    /// <summary>The turn of the local x axis in the window, clockwise as SpriteBatch counts it.</summary>
    public float Rotation => MathF.Atan2(AxisX.Y, AxisX.X);

    /// <summary>Window pixels per local unit along x.</summary>
    public float ScaleX => AxisX.Length();

    /// <summary>
    /// Window pixels per local unit downwards, square to x: what a sprite drawn top down
    /// stretches by. Negative when the plane is seen mirrored, which flips the sprite.
    /// </summary>
    public float ScaleDown
    {
        get
        {
            var length = AxisX.Length();
            if (length == 0f)
            {
                return 0f;
            }

            var down = -AxisY;
            return (AxisX.X * down.Y - AxisX.Y * down.X) / length;
        }
    }
}
