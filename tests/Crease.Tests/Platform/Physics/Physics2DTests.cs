/*
 * Checks which 2D colliders lie under a point, and in what order the physics query returns them.
 * Tests place pieces in an engine's scene, then ask through HitNames, which turns the query's
 * result list into a string of object names. Rotated, mirrored and scaled pieces must be hit where
 * their outline appears when seen along the z axis. Other tests cover edges, objects that must be
 * left out, copies that must not share data, and repeated queries without allocations.
 */
using System.Numerics;
using Crease.Platform;
using Crease.Platform.Physics;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;
using Crease.Tests.Support;

namespace Crease.Tests.Platform.Physics;

[Collection(Crease.Game.Tests.MeasuredAloneCollection.Name)]
public sealed class Physics2DTests : IDisposable
{
    // A right triangle, so a mirrored piece differs from a moved one.
    private static readonly Vector2[] Triangle = [new(0f, 0f), new(2f, 0f), new(0f, 1f)];

    private readonly Engine engine = new(new EngineOptions { FatalExceptions = true });
    /// <summary>
    /// Reused by every query in a test, so a query has to clear what the one before left here.
    /// </summary>
    private readonly List<Collider2D> results = new();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The outline is a 2 × 2 square around the object's origin. Without a sorting order the piece
    /// gets no renderer at all, which is a case of its own in the ordering test.
    /// </summary>
    private PolygonCollider2D AddPiece(string name, SceneObject? parent = null, int? sortingOrder = null)
    {
        var piece = engine.Scene.CreateObject(name, parent);
        var collider = piece.AddComponent<PolygonCollider2D>();
        collider.Points = [new(-1f, -1f), new(-1f, 1f), new(1f, 1f), new(1f, -1f)];
        if (sortingOrder is { } order)
        {
            piece.AddComponent<MeshRenderer>().SortingOrder = order;
        }

        return collider;
    }

    /// <summary>
    /// Keeps the order of the query, topmost first. No hit gives an empty string.
    /// </summary>
    private string HitNames(Vector2 point)
    {
        engine.Physics.OverlapPointAll(point, results);
        var names = new List<string>();
        foreach (var collider in results)
        {
            names.Add(collider.Owner.Name);
        }

        return string.Join(",", names);
    }

    public static TheoryData<string, Vector2, Vector2> Placements => new()
    {
        // Triangle (1,0) (3,0) (1,1) as placed.
        { "placed", new(1.2f, 0.8f), new(-1.2f, 0.8f) },
        // A quarter turn about z: local (x, y) lands at (1 - y, x), so at (1,0) (1,2) (0,0).
        { "quarter turn", new(0.8f, 1.2f), new(1.2f, 0.8f) },
        // Turned over the line x = 0: drawn at (-1,0) (-3,0) (-1,1), mirrored, not moved.
        { "turned over x = 0", new(-1.2f, 0.8f), new(-2.8f, 0.8f) },
        // Turned over y = x: drawn at (0,1) (0,3) (1,1).
        { "turned over y = x", new(0.8f, 1.2f), new(1.2f, 0.8f) },
        // Sixty degrees into a turn over x = 0: foreshortened to (0.5,0) (1.5,0) (0.5,1).
        { "part way over x = 0", new(0.6f, 0.8f), new(1.2f, 0.8f) },
        // Under a parent scaled by 2: drawn at (2,0) (6,0) (2,2).
        { "scaled parent", new(2.4f, 1.6f), new(1.2f, 0.8f) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_piece_is_hit_where_it_is_drawn(string placement, Vector2 hit, Vector2 miss)
    {
        var parent = engine.Scene.CreateObject("parent");
        var collider = engine.Scene.CreateObject("piece", parent).AddComponent<PolygonCollider2D>();
        collider.Points = Triangle;
        var piece = collider.Transform;
        // Moves the piece away from the origin, so that turning it about the origin changes its
        // place as well as its direction.
        piece.LocalPosition = new Vector3(1f, 0f, 0f);
        // The placement "placed" has no case here, because it needs nothing beyond the move above.
        switch (placement)
        {
            case "quarter turn":
                piece.LocalEulerAngles = new Vector3(0f, 0f, 90f);
                break;
            case "turned over x = 0":
                // Sends x to -x, so the hit at (-1.2, 0.8) is the triangle's own point (0.2, 0.8).
                // The miss at (-2.8, 0.8) would be inside if the triangle had been moved to the
                // left without being mirrored.
                piece.RotateAround(Vector3.Zero, Vector3.UnitY, 180f);
                break;
            case "turned over y = x":
                piece.RotateAround(Vector3.Zero, new Vector3(1f, 1f, 0f), 180f);
                break;
            case "part way over x = 0":
                // The cosine of 60 degrees is 0.5, so widths halve: x = 1.2 on the unturned piece
                // is seen at 0.6.
                piece.RotateAround(Vector3.Zero, Vector3.UnitY, 60f);
                break;
            case "scaled parent":
                parent.Transform.LocalScale = new Vector3(2f, 2f, 2f);
                break;
        }

        // Asks the collider itself and then the whole scene, as both must agree.
        Assert.True(collider.OverlapPoint(hit));
        Assert.False(collider.OverlapPoint(miss));
        Assert.Equal("piece", HitNames(hit));
        Assert.Equal("", HitNames(miss));
    }

    [Fact]
    public void A_piece_seen_edge_on_is_hit_nowhere()
    {
        var collider = AddPiece("piece");
        collider.Transform.RotateAround(Vector3.Zero, Vector3.UnitY, 90f);

        // Seen from the side, the square shrinks to a line on x = 0. Both points lie on that line,
        // yet an outline without area counts as no hit, unlike the edges of a normal one.
        Assert.Equal("", HitNames(Vector2.Zero));
        Assert.Equal("", HitNames(new Vector2(0f, 0.5f)));
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(-1f, -0.3f)]
    [InlineData(0.2f, -1f)]
    public void Points_on_an_edge_or_corner_count_as_inside(float x, float y)
    {
        AddPiece("piece");

        Assert.Equal("piece", HitNames(new Vector2(x, y)));
        // Pushes the point just outside, away from the centre: 1 becomes 1.002. A coordinate of 0
        // stays 0, since its sign is 0.
        Assert.Equal("", HitNames(new Vector2(x * 1.001f + MathF.Sign(x) * 0.001f, y * 1.001f + MathF.Sign(y) * 0.001f)));
    }

    [Fact]
    public void Box_outline_follows_size_and_offset()
    {
        var box = engine.Scene.CreateObject("box").AddComponent<BoxCollider2D>();
        box.Size = new Vector2(2f, 4f);
        box.Offset = new Vector2(3f, 0f);

        // The box spans 2 to 4 in x and -2 to 2 in y, so these points lie just inside the corner,
        // left of it and above it.
        Assert.Equal("box", HitNames(new Vector2(3.9f, 1.9f)));
        Assert.Equal("", HitNames(new Vector2(1.9f, 0f)));
        Assert.Equal("", HitNames(new Vector2(3f, 2.1f)));
    }

    [Fact]
    public void Results_are_topmost_first_by_drawing_order_then_later_in_hierarchy()
    {
        AddPiece("high", sortingOrder: 10);
        var first = AddPiece("first", sortingOrder: 5);
        AddPiece("firstChild", first.Owner, sortingOrder: 5);
        AddPiece("noRenderer");
        AddPiece("below", sortingOrder: -1);
        AddPiece("last", sortingOrder: 5);
        // A leftover entry, which the query must remove and not count.
        results.Add(first);

        var count = engine.Physics.OverlapPointAll(Vector2.Zero, results);

        Assert.Equal(6, count);
        // The three pieces of order 5 come in reverse hierarchy order, as a later one is drawn
        // over an earlier one. The piece without a renderer ranks between 5 and -1.
        Assert.Equal("high,last,firstChild,first,noRenderer,below", HitNames(Vector2.Zero));
    }

    [Fact]
    public void Disabled_colliders_inactive_objects_and_destroyed_ones_are_left_out()
    {
        AddPiece("kept");
        AddPiece("disabled").Enabled = false;
        var inactiveParent = AddPiece("inactiveParent");
        // This piece is active and enabled itself, and is left out only because its parent is
        // inactive.
        AddPiece("underInactive", inactiveParent.Owner);
        inactiveParent.Owner.SetActive(false);
        var destroyed = AddPiece("destroyed");
        engine.Scene.Destroy(destroyed.Owner);
        engine.Step();

        Assert.Equal("kept", HitNames(Vector2.Zero));
    }

    [Fact]
    public void Instantiated_colliders_own_their_outline()
    {
        var original = AddPiece("piece");
        var box = original.Owner.AddComponent<BoxCollider2D>();

        var copy = engine.Scene.Instantiate(original.Owner);
        // Writes into the copy's array in place, so an array shared with the original would show
        // the change there too.
        copy.GetComponent<PolygonCollider2D>()!.Points[0] = new Vector2(-5f, -5f);
        copy.GetComponent<BoxCollider2D>()!.Size = new Vector2(10f, 10f);

        Assert.Equal(new Vector2(-1f, -1f), original.Points[0]);
        Assert.False(box.OverlapPoint(new Vector2(3f, 3f)));
        Assert.True(copy.GetComponent<BoxCollider2D>()!.OverlapPoint(new Vector2(3f, 3f)));
    }

    [Fact]
    public void Querying_again_allocates_nothing()
    {
        for (var i = 0; i < 30; i++)
        {
            AddPiece("p" + i, sortingOrder: i % 4);
        }

        engine.Scene.CreateObject("box").AddComponent<BoxCollider2D>();
        // A first pass of the same queries lets the buffers grow and the runtime finish its one-time work.
        Query100();
        Assert.Equal(0, SteadyAllocation.Fewest(Query100));
        // Thirty pieces and the box all cover the last point queried, (0, 0), so the measured
        // queries did real work.
        Assert.Equal(31, results.Count);
    }

    private void Query100()
    {
        for (var i = 0; i < 100; i++)
        {
            engine.Physics.OverlapPointAll(new Vector2(0.1f * (i % 3), 0f), results);
        }
    }
}
