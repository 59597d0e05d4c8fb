/*
 * Tests the MeshBuilder solids and the ModelBuilder that gathers such shapes under named bones.
 * Make builds each solid in a tilted, shifted pose, and the tests walk its triangles to check
 * normals, closure and volume. The ModelBuilder tests cover mirroring, merging by material, meshes
 * shared between instances, and bone names. Where a blueprint is instantiated, a World is created
 * beforehand.
 */
using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Rendering;
using Zafrino.Game.Content.Models;

namespace Zafrino.Game.Tests.Models;

public sealed class ModelBuilderTests
{
    private static readonly Color Red = new(1, 0, 0);

    /// <summary>
    /// Each name has to match a case in Make. One without a case would give an empty mesh and fail
    /// the triangle count check.
    /// </summary>
    public static TheoryData<string> Solids => new() { "box", "rounded box", "cylinder", "cone", "sphere", "ellipsoid", "dome", "capsule", "extrusion" };

    private static MeshBuilder Make(string kind)
    {
        var m = new MeshBuilder();
        // Rotates first and then moves. Away from the origin and off the axes, a solid whose
        // normals were not turned along with its positions would be caught.
        var pose = Matrix4x4.CreateFromYawPitchRoll(0.3f, 0.2f, 0.1f) * Matrix4x4.CreateTranslation(1, 2, 3);
        switch (kind)
        {
            case "box": m.Box(new Vector3(1, 2, 3), Red, pose); break;
            case "rounded box": m.RoundedBox(new Vector3(1, 2, 3), 0.2f, Red, pose); break;
            case "cylinder": m.Cylinder(0.5f, 0.3f, 2f, 9, Red, pose); break;
            // A top radius of 0 collapses the upper cap. Triangles without area would have NaN
            // normals, which fail the comparison in the normal check.
            case "cone": m.Cylinder(0.5f, 0f, 2f, 7, Red, pose); break;
            case "sphere": m.Sphere(new Vector3(0.7f), 10, 7, Red, pose); break;
            case "ellipsoid": m.Sphere(new Vector3(0.7f, 0.4f, 1.1f), 12, 8, Red, pose); break;
            // The cut side needs a cap as well, since an open rim would leave a remainder in the
            // closure sum.
            case "dome": m.Sphere(new Vector3(0.7f), 12, 8, Red, pose, 0, 3); break;
            case "capsule": m.Capsule(0.3f, 1.5f, 10, Red, pose); break;
            case "extrusion":
                // an L: concave, so the caps need real triangulation
                m.Extrude(new Vector2[] { new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 3), new(0, 3) }, 0.5f, Red, pose);
                break;
        }
        return m;
    }

    [Theory]
    [MemberData(nameof(Solids))]
    public void SolidsAreFlatShadedClosedAndFaceOutward(string kind)
    {
        var mesh = Make(kind).ToMesh(kind);
        Assert.True(mesh.TriangleCount > 0);
        // every face has vertices of its own, with the face's normal
        Assert.Equal(mesh.VertexCount, mesh.Indices.Length);
        // With as many vertices as indices and no index repeated, no two triangles share a vertex,
        // so each corner can hold its own face's normal.
        Assert.Equal(mesh.Indices.Length, mesh.Indices.Distinct().Count());
        var sum = Vector3.Zero;
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            var a = mesh.Positions[mesh.Indices[t]];
            var b = mesh.Positions[mesh.Indices[t + 1]];
            var c = mesh.Positions[mesh.Indices[t + 2]];
            // Its direction is the face normal given by the winding, and its length is twice the
            // triangle's area, hence the factor 0.5 below.
            var cross = Vector3.Cross(b - a, c - a);
            var n = Vector3.Normalize(cross);
            // A dot product above 0.999 allows less than about 2.6 degrees between the stored
            // normal and the winding.
            for (int k = 0; k < 3; k++) Assert.True(Vector3.Dot(n, mesh.Normals[mesh.Indices[t + k]]) > 0.999f, $"{kind}: triangle {t / 3} has a bent normal");
            sum += cross * 0.5f;
        }
        // a closed surface whose faces all point outward has area-weighted normals that cancel out
        float area = 0;
        for (int t = 0; t < mesh.Indices.Length; t += 3)
            area += Vector3.Cross(mesh.Positions[mesh.Indices[t + 1]] - mesh.Positions[mesh.Indices[t]], mesh.Positions[mesh.Indices[t + 2]] - mesh.Positions[mesh.Indices[t]]).Length() * 0.5f;
        // The limit scales with the surface area, so rounding errors are judged alike for small
        // and large solids.
        Assert.True(sum.Length() < area * 1e-3f, $"{kind}: not closed or not consistently wound ({sum.Length()} of {area})");
        // and enclose a positive volume (divergence theorem: the faces point out, not in)
        float volume = 0;
        // Sums the signed volumes of the tetrahedra from the origin to each triangle. Parts
        // outside the body cancel, so the origin need not lie inside it, but this holds only for
        // the closed surface established above.
        for (int t = 0; t < mesh.Indices.Length; t += 3)
            volume += Vector3.Dot(mesh.Positions[mesh.Indices[t]], Vector3.Cross(mesh.Positions[mesh.Indices[t + 1]], mesh.Positions[mesh.Indices[t + 2]])) / 6f;
        Assert.True(volume > 0, $"{kind}: faces point inward");
    }

    [Theory]
    [InlineData("box", 6f)]
    [InlineData("extrusion", 2f)]
    public void VolumesComeOutRight(string kind, float expected)
    {
        // The pose only turns and moves the solid, so its volume stays that of the plain shape.
        var mesh = Make(kind).ToMesh(kind);
        float volume = 0;
        for (int t = 0; t < mesh.Indices.Length; t += 3)
            volume += Vector3.Dot(mesh.Positions[mesh.Indices[t]], Vector3.Cross(mesh.Positions[mesh.Indices[t + 1]], mesh.Positions[mesh.Indices[t + 2]])) / 6f;
        // box 1 × 2 × 3; the L has an area of 4 and a depth of 0.5
        Assert.Equal(expected, volume, 3);
    }

    [Fact]
    public void MirroredDetailsStayOutwardFacing()
    {
        var b = new ModelBuilder("espelho");
        // Mirroring moves the box from x = 1 to x = -1 and reverses the winding of its triangles,
        // so the builder has to turn the faces outward again.
        b.Root.MirroredX().Box(new Vector3(1, 0, 0), Vector3.One, Red);
        var go = b.Build();
        _ = new World();
        var mesh = go.Instantiate().GetComponent<MeshRenderer>()!.Mesh!;
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            var centre = (mesh.Positions[mesh.Indices[t]] + mesh.Positions[mesh.Indices[t + 1]] + mesh.Positions[mesh.Indices[t + 2]]) / 3f;
            // The vector from the box's centre at (-1, 0, 0) to the face's centre points outward,
            // so a normal on the same side gives a positive product.
            Assert.True(Vector3.Dot(mesh.Normals[mesh.Indices[t]], centre - new Vector3(-1, 0, 0)) > 0);
        }
    }

    [Fact]
    public void EachNodeGetsOneMeshPerMaterialAndInstancesShareThem()
    {
        _ = new World();
        var b = new ModelBuilder("boneco");
        var corpo = b.Bone("corpo", b.Root, new Vector3(0, 1, 0));
        corpo.Box(Vector3.Zero, Vector3.One, Red).Sphere(new Vector3(0, 1, 0), 0.3f, Red);
        corpo.At(new Vector3(0.5f, 0, 0)).Box(Vector3.Zero, new Vector3(0.2f), Red);
        // The different material is what keeps this box out of the merged body mesh.
        corpo.Box(new Vector3(0, 0, 0.6f), new Vector3(0.2f), Red, default, ModelMaterials.Brilho);
        var braco = b.Bone("braco", corpo, new Vector3(0.6f, 0, 0));
        braco.Capsule(Vector3.Zero, new Vector3(0, -0.5f, 0), 0.1f, Red);
        var blueprint = b.Build();

        var first = blueprint.Instantiate();
        var second = blueprint.Instantiate();
        // Two meshes for corpo, one per material, and one for braco.
        Assert.Equal(3, blueprint.MeshCount);
        var corpoGo = first.Transform.Find("corpo")!.GameObject;
        // the body's own meshes: three shapes in one material merged into one, the glowing one apart
        var renderers = corpoGo.GetComponentsInChildren<MeshRenderer>().Where(r => r.GameObject.Name.StartsWith("corpo")).ToList();
        // The arm is also a child of corpo, so the filter on the name is what leaves its renderer
        // out of this count.
        Assert.Equal(2, renderers.Count);
        Assert.Contains(renderers, r => r.SharedMaterial == ModelMaterials.Opaco);
        Assert.Contains(renderers, r => r.SharedMaterial == ModelMaterials.Brilho);
        Assert.NotNull(first.Transform.Find("corpo/braco")?.GameObject.GetComponent<MeshRenderer>());
        // Both instances refer to the same mesh object, so a change made to it through one would
        // show in the other.
        Assert.Same(corpoGo.GetComponent<MeshRenderer>()!.Mesh, second.Transform.Find("corpo")!.GameObject.GetComponent<MeshRenderer>()!.Mesh);
        // Bone offsets add up along the chain: (0, 1, 0) for corpo plus (0.6, 0, 0) for braco.
        Assert.Equal(new Vector3(0.6f, 1, 0), first.Transform.Find("corpo/braco")!.Position);
        Assert.Equal("corpo/braco", blueprint.PathOf("braco"));
    }

    [Fact]
    public void BoneNamesMustBeUniqueBecauseTheGameFindsThemByPath()
    {
        var b = new ModelBuilder("x");
        b.Bone("osso", b.Root, Vector3.Zero);
        Assert.Throws<ArgumentException>(() => b.Bone("osso", b.Root, Vector3.One));
        // A slash separates the parts of a path such as "corpo/braco", so it cannot be part of a
        // bone's name.
        Assert.Throws<ArgumentException>(() => b.Bone("a/b", b.Root, Vector3.One));
    }
}
