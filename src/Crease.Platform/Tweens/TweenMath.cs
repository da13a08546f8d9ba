using System.Numerics;

namespace Crease.Platform.Tweens;

/// <summary>Blends written as from·(1−t) + to·t, so t = 0 and t = 1 give the end values bit for bit.</summary>
internal static class TweenMath
{
    public static float Lerp(float from, float to, float t) => from * (1f - t) + to * t;

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => from * (1f - t) + to * t;
}
