/*
 * Checks the state that renderers hold: materials, meshes, line positions and blended colours. The
 * recurring theme is ownership. Reading Material gives a renderer a private copy, SharedMaterial
 * exposes whatever is currently assigned, and instantiating an object must separate the data that
 * belongs to it while leaving shared materials shared. The remaining tests cover how bad meshes
 * and too short lines are refused without disturbing the existing state, and how colours blend
 * outside the range 0 to 1.
 */
using System.Numerics;
using Crease.Platform;
using Crease.Platform.Rendering;

namespace Crease.Tests.Platform.Rendering;

public sealed class RendererTests : IDisposable
{
    private readonly Engine engine = new(new EngineOptions { FatalExceptions = true });

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Material_is_copied_on_first_access_and_never_changes_the_shared_one()
    {
        var texture = new Texture("dash", 4, 1);
        var shared = new Material("Dash", texture);
        // Set before the copy is made, so the copy inherits 1 and then diverges to 0.25 while this
        // one stays at 1.
        shared.SetFloat("_ShineLocation", 1f);
        var first = engine.Scene.CreateObject("a").AddComponent<SpriteRenderer>();
        var second = engine.Scene.CreateObject("b").AddComponent<SpriteRenderer>();
        first.SharedMaterial = shared;
        second.SharedMaterial = shared;

        // The first read clones the shared material and puts the clone in its place on this
        // renderer, so SharedMaterial returns the clone from here on. The second renderer still
        // refers to the original.
        var own = first.Material;
        own.SetFloat("_Position", 3f);
        own.SetFloat("_ShineLocation", 0.25f);

        Assert.NotSame(shared, own);
        Assert.Same(own, first.Material);
        Assert.Same(own, first.SharedMaterial);
        Assert.Same(shared, second.SharedMaterial);
        Assert.False(shared.HasFloat("_Position"));
        Assert.Equal(1f, shared.GetFloat("_ShineLocation"));
        Assert.Equal(0.25f, own.GetFloat("_ShineLocation"));
        // The clone is shallow here: it refers to the same texture object.
        Assert.Same(texture, own.Texture);
        Assert.Equal("Dash", own.Name);
    }

    [Fact]
    public void Assigning_a_shared_material_drops_the_renderers_copy()
    {
        var renderer = engine.Scene.CreateObject("a").AddComponent<MeshRenderer>();
        // Reading Material before anything is assigned still yields a copy, which the assignment
        // below has to discard.
        var oldCopy = renderer.Material;
        var shine = new Material("Shine");
        shine.SetFloat("_ShineLocation", 0.5f);

        renderer.SharedMaterial = shine;
        // Cloned afresh from shine, which is why it starts at 0.5 and not with the old copy's
        // values.
        var copy = renderer.Material;

        Assert.NotSame(oldCopy, copy);
        Assert.NotSame(shine, copy);
        Assert.Equal(0.5f, copy.GetFloat("_ShineLocation"));
        copy.SetFloat("_ShineLocation", 0f);
        Assert.Equal(0.5f, shine.GetFloat("_ShineLocation"));
    }

    [Fact]
    public void A_property_never_set_reads_as_zero()
    {
        var material = new Material("m");

        // HasFloat is what tells a property never set from one set to 0, as GetFloat returns 0 for
        // both.
        Assert.False(material.HasFloat("_Position"));
        Assert.Equal(0f, material.GetFloat("_Position"));
    }

    [Fact]
    public void Instantiating_copies_meshes_lines_and_owned_materials_but_keeps_shared_ones_shared()
    {
        var shared = new Material("Paper");
        var template = engine.Scene.CreateObject("piece");
        var mesh = template.AddComponent<MeshRenderer>();
        mesh.SetMesh([Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [0, 1, 2], [Vector2.Zero, Vector2.UnitX, Vector2.UnitY]);
        // Assigned but never read through Material, so the template owns no copy and the instance
        // must refer to the same object.
        mesh.SharedMaterial = shared;
        var line = template.AddComponent<LineRenderer>();
        line.SetPositions([Vector3.Zero, Vector3.One]);
        // Reading Material here makes the line own its material, so instantiating has to clone it,
        // including the value 2.
        line.Material.SetFloat("_Position", 2f);
        mesh.SortingOrder = 11;

        var copy = engine.Scene.Instantiate(template);
        var copyMesh = copy.GetComponent<MeshRenderer>()!;
        var copyLine = copy.GetComponent<LineRenderer>()!;
        // The writes below go into the instance's arrays in place, so any array still shared with
        // the template would show up in its values.
        copyMesh.Vertices[0] = new Vector3(5f, 5f, 5f);
        copyMesh.Triangles[0] = 2;
        copyMesh.Uvs![0] = Vector2.One;
        copyLine.SetPosition(0, new Vector3(7f, 0f, 0f));
        copyLine.Material.SetFloat("_Position", 9f);

        Assert.Equal(11, copyMesh.SortingOrder);
        Assert.Same(shared, copyMesh.SharedMaterial);
        Assert.Equal(Vector3.Zero, mesh.Vertices[0]);
        Assert.Equal(0, mesh.Triangles[0]);
        Assert.Equal(Vector2.Zero, mesh.Uvs![0]);
        Assert.Equal(Vector3.Zero, line.GetPosition(0));
        Assert.Equal(2f, line.Material.GetFloat("_Position"));
        Assert.NotSame(line.Material, copyLine.Material);
    }

    /// <summary>
    /// Each row breaks one rule against three vertices: an index count that is no multiple of
    /// three, an index past the last vertex, a negative index, and one texture coordinate where
    /// three are needed.
    /// </summary>
    public static TheoryData<Vector3[], int[], Vector2[]?> BadMeshes => new()
    {
        { [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [0, 1], null },
        { [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [0, 1, 3], null },
        { [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [0, -1, 2], null },
        { [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [0, 1, 2], [Vector2.Zero] },
    };

    [Theory]
    [MemberData(nameof(BadMeshes))]
    public void An_inconsistent_mesh_is_refused_and_the_old_one_kept(Vector3[] vertices, int[] triangles, Vector2[]? uvs)
    {
        var renderer = engine.Scene.CreateObject("a").AddComponent<MeshRenderer>();
        // A valid mesh with a single vertex, so the count afterwards tells it from the refused
        // ones, which have three.
        renderer.SetMesh([Vector3.Zero], [0, 0, 0]);

        Assert.Throws<ArgumentException>(() => renderer.SetMesh(vertices, triangles, uvs));
        Assert.Single(renderer.Vertices);
    }

    [Fact]
    public void Line_keeps_at_least_two_positions_and_resizes_at_the_end()
    {
        var line = engine.Scene.CreateObject("line").AddComponent<LineRenderer>();
        line.SetPositions([Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ]);

        // Shrinking cuts from the end, so UnitZ is lost, and growing to 4 fills the new places
        // with zero instead of bringing it back.
        line.PositionCount = 2;
        Assert.Equal(Vector3.UnitY, line.GetPosition(1));
        line.PositionCount = 4;
        Assert.Equal(Vector3.Zero, line.GetPosition(3));
        Assert.Throws<ArgumentOutOfRangeException>(() => line.PositionCount = 1);
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPositions([Vector3.One]));
        Assert.Throws<ArgumentOutOfRangeException>(() => line.GetPosition(4));
        // None of the three refused calls may have changed the line.
        Assert.Equal(4, line.PositionCount);
    }

    [Theory]
    [InlineData(true, 1f, 2f)]
    [InlineData(false, 4f, 2f)]
    public void Line_world_positions_follow_the_object_only_in_local_space(bool useWorldSpace, float expectedX, float expectedY)
    {
        var line = engine.Scene.CreateObject("line").AddComponent<LineRenderer>();
        line.Transform.LocalPosition = new Vector3(3f, 0f, 0f);
        line.UseWorldSpace = useWorldSpace;
        // Index 1 can be set straight away because a new line already has two positions. In local
        // space the object's x of 3 is added, 1 + 3 = 4; in world space the point comes back
        // unchanged.
        line.SetPosition(1, new Vector3(1f, 2f, 0f));

        Assert.Equal(new Vector3(expectedX, expectedY, 0f), line.GetWorldPosition(1));
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 0.25f)]
    [InlineData(-1f, -1f, 1f)]
    [InlineData(2f, 2f, -0.5f)]
    public void Color_lerp_blends_each_channel_and_carries_overshoot_through(float t, float expectedR, float expectedA)
    {
        // Red runs from 0 to 1 and so equals t, and alpha is 0.5 - 0.5t. At t = 2 alpha is -0.5,
        // which shows that neither t nor the result is clamped. Green is 1 at both ends and must
        // stay there.
        var from = new Color(0f, 1f, 0f, 0.5f);
        var to = new Color(1f, 1f, 1f, 0f);

        var blended = Color.Lerp(from, to, t);

        Assert.Equal(expectedR, blended.R, 5);
        Assert.Equal(1f, blended.G, 5);
        Assert.Equal(expectedA, blended.A, 5);
    }
}
