using System.Numerics;

namespace Crease.Platform.Tweens;

/// <summary>An indexed list of points, such as a line renderer's positions.</summary>
public interface IPointList
{
    Vector3 GetPosition(int index);

    void SetPosition(int index, Vector3 value);
}
