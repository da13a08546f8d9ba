/*
 * Checks transform arithmetic against results worked out by hand: parent chains, turns about a
 * world axis, and Euler angles. Positions and directions are compared through Near, as rotations
 * leave small rounding errors that exact equality would reject.
 */
using System.Numerics;
using Crease.Platform;
using Crease.Platform.Scenes;

namespace Crease.Tests.Platform.Scenes;

public class TransformTests
{
    private readonly Engine engine = new(new EngineOptions { FatalExceptions = true });

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void WorldValuesFollowTheParentChain()
    {
        var parent = engine.Scene.CreateObject("parent");
        parent.Transform.LocalPosition = new(1, 0, 0);
        parent.Transform.LocalScale = new(2, 2, 2);
        parent.Transform.LocalEulerAngles = new(0, 0, 90);
        var child = engine.Scene.CreateObject("child", parent);
        child.Transform.LocalPosition = new(1, 0, 0);

        // The child's (1,0,0) is scaled to (2,0,0), turned to (0,2,0) and moved to (1,2,0).
        // Setting a world position undoes this in reverse: (1,-2,0) becomes (0,-2,0), then
        // (-2,0,0), then (-1,0,0).
        Near(new(1, 2, 0), child.Transform.Position);
        child.Transform.Position = new(1, -2, 0);
        Near(new(-1, 0, 0), child.Transform.LocalPosition);
        Near(new(2, 2, 2), child.Transform.LossyScale);
    }

    [Fact]
    public void RotatingAboutAWorldLineTurnsTheSubtreeOver()
    {
        // A piece right of the vertical line x = 1 turned half a turn lands mirrored on its left.
        var piece = engine.Scene.CreateObject("piece");
        piece.Transform.LocalPosition = new(3, 1, 0);
        var corner = engine.Scene.CreateObject("corner", piece);
        corner.Transform.LocalPosition = new(1, 1, 0);

        // The turn maps x to 2 - x, so the piece goes from 3 to -1 and the corner from 4 to -2,
        // while y is kept.
        piece.Transform.RotateAround(new(1, 0, 0), Vector3.UnitY, 180);

        Near(new(-1, 1, 0), piece.Transform.Position);
        Near(new(-2, 2, 0), corner.Transform.Position);
        Near(new(-1, 0, 0), Vector3.TransformNormal(Vector3.UnitX, piece.Transform.LocalToWorld));
    }

    [Fact]
    public void RotateAroundTheViewAxisIsAnticlockwise()
    {
        var o = engine.Scene.CreateObject("o");
        o.Transform.LocalPosition = new(1, 0, 0);
        o.Transform.RotateAround(Vector3.Zero, Vector3.UnitZ, 90);
        Near(new(0, 1, 0), o.Transform.Position);
        Near(new(0, 0, 90), o.Transform.EulerAngles);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 0, 0)]
    [InlineData(0, 45, 0)]
    [InlineData(10, 20, 30)]
    [InlineData(0, 180, 0)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        var q = Transform.FromEuler(new(x, y, z));
        var back = Transform.FromEuler(Transform.ToEuler(q));
        // Compares rotations and not angles, because different angles can describe the same turn.
        // The absolute value is needed as q and -q are one rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f, $"{Transform.ToEuler(q)}");
    }
}
