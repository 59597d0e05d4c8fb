/*
 * Checks StaticBatcher.Combine on small sceneries built from one-triangle meshes under a common
 * root. Triangle makes the mesh and Part hangs a renderer with it under the root. A test then
 * calls Combine and searches the root's children again, telling merged renderers from their
 * sources by Visible. Together the tests fix the returned count, the grouping by material, the
 * vertex limit and the cutting into cells.
 */
using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Rendering;
using Zafrino.Engine.Tests.Core;

namespace Zafrino.Engine.Tests.Rendering;

public class StaticBatcherTests
{
    private readonly TestWorld tw = new();

    /// <summary>
    /// The extra vertices stay at the origin and no index refers to them, so they raise VertexCount
    /// while the mesh keeps its single triangle.
    /// </summary>
    private static Mesh Triangle(int extraVertices = 0)
    {
        int n = 3 + extraVertices;
        var pos = new Vector3[n]; var nor = new Vector3[n]; var col = new Color[n];
        pos[0] = Vector3.Zero; pos[1] = Vector3.UnitX; pos[2] = Vector3.UnitY;
        for (int i = 0; i < n; i++) { nor[i] = Vector3.UnitZ; col[i] = Color.White; }
        var m = new Mesh();
        m.Set(pos, nor, col, new[] { 0, 1, 2 });
        return m;
    }

    /// <summary>
    /// The position is local to the root, so a root that has been moved still gets parts at these
    /// offsets.
    /// </summary>
    private static MeshRenderer Part(GameObject root, Mesh mesh, Material mat, Vector3 at, bool isStatic = true)
    {
        var go = new GameObject("part", root.Transform);
        go.Transform.LocalPosition = at;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh; r.SharedMaterial = mat; r.IsStatic = isStatic;
        return r;
    }

    [Fact]
    public void StaticPartsMergeIntoOneMeshPerMaterialInPlace()
    {
        var root = new GameObject("scenery");
        root.Transform.Position = new Vector3(100, 0, 0);
        var sand = new Material { Name = "sand" }; var rock = new Material { Name = "rock" };
        var tri = Triangle();
        var a = Part(root, tri, sand, new Vector3(0, 0, 0));
        var b = Part(root, tri, sand, new Vector3(5, 0, 0));
        var c = Part(root, tri, rock, new Vector3(0, 5, 0));
        var d = Part(root, tri, rock, new Vector3(0, 9, 0));
        var moving = Part(root, tri, sand, new Vector3(0, 0, 7), isStatic: false);
        // Only one of the two sand parts casts a blob shadow, which is enough for the merged sand
        // mesh to cast one.
        b.CastsBlobShadow = true;

        // The result counts the parts taken in, not the meshes made: four static parts go in and
        // two meshes come out.
        Assert.Equal(4, StaticBatcher.Combine(root));

        Assert.False(a.Visible || b.Visible || c.Visible || d.Visible);
        Assert.True(moving.Visible);
        var merged = root.GetComponentsInChildren<MeshRenderer>().FindAll(r => r.Visible && r != moving);
        Assert.Equal(2, merged.Count);
        var sandMesh = merged.Find(r => r.SharedMaterial == sand)!;
        Assert.Equal(2, sandMesh.Mesh!.TriangleCount);
        Assert.True(sandMesh.CastsBlobShadow);
        Assert.False(merged.Find(r => r.SharedMaterial == rock)!.CastsBlobShadow);
        // The merged vertices sit where the parts were, in the root's space.
        var world = sandMesh.Transform.TransformPoint(sandMesh.Mesh.Positions[3]);
        // Each part brings three vertices, so index 3 is the first vertex of the second part, b.
        // It lies at 5 in the root's space, and the root at 100 puts it at 105 in the world.
        Assert.Equal(new Vector3(105, 0, 0), world);
    }

    [Fact]
    public void StretchedPartsKeepNormalsOfUnitLength()
    {
        var root = new GameObject("scenery");
        var mat = new Material();
        var m = Triangle();
        var a = Part(root, m, mat, Vector3.Zero); a.Transform.LocalScale = new Vector3(4, 1, 1);
        Part(root, m, mat, Vector3.One);
        StaticBatcher.Combine(root);
        var merged = root.GetComponentsInChildren<MeshRenderer>().Find(r => r.Visible)!;
        // The last argument is a number of decimal places, not a tolerance.
        foreach (var n in merged.Mesh!.Normals) Assert.Equal(1f, n.Length(), 4);
    }

    [Fact]
    public void BigGroupsAreSplitUnderTheSixteenBitVertexLimit()
    {
        var root = new GameObject("scenery");
        var mat = new Material();
        var big = Triangle(extraVertices: 30000);
        // Each part has 30,003 vertices. Two make 60,006, which a 16-bit index can address, but
        // three make 90,009, so two renderers must remain visible.
        for (int i = 0; i < 3; i++) Part(root, big, mat, new Vector3(i, 0, 0));
        StaticBatcher.Combine(root);
        var merged = root.GetComponentsInChildren<MeshRenderer>().FindAll(r => r.Visible);
        Assert.Equal(2, merged.Count);
        foreach (var r in merged) Assert.True(r.Mesh!.VertexCount <= StaticBatcher.MaxVerticesPerMesh);
    }

    [Fact]
    public void CellsCutALongStripSoThatPartsOutOfViewCanBeSkipped()
    {
        var root = new GameObject("strip");
        var mat = new Material();
        var tri = Triangle();
        // The parts start at x = 0, 10 up to 90. With cells of 50, those at 0 to 40 share the
        // first mesh and those at 50 to 90 the second, five triangles each.
        for (int i = 0; i < 10; i++) Part(root, tri, mat, new Vector3(i * 10, 0, 0));
        Assert.Equal(10, StaticBatcher.Combine(root, cellSize: 50f));
        var merged = root.GetComponentsInChildren<MeshRenderer>().FindAll(r => r.Visible);
        Assert.Equal(2, merged.Count);
        Assert.All(merged, r => Assert.Equal(5, r.Mesh!.TriangleCount));
        // The triangles are one unit wide, so the first mesh ends at 41 and the second begins at
        // exactly 50, hence the >= on that side.
        Assert.True(merged[0].Mesh!.LocalBounds.Max.X < 50f && merged[1].Mesh!.LocalBounds.Min.X >= 50f);
    }
}
