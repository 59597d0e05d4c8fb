/*
 * Checks the geometry and the drawing setup of the track's blocks, obstacles, skies, sandstorm
 * layer and house, without rendering a frame. The theories instantiate each registered template
 * and inspect its meshes, materials and colliders, mostly through Visiveis, which picks the
 * renderers that have something to draw. The remaining tests measure vertices in world or camera
 * space, or move the camera and the storm layer and step the scene to see what follows. A scene is
 * created first in each test, since the templates are instantiated into it.
 */
using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Physics;
using Zafrino.Engine.Rendering;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Pista;
using Zafrino.Game.Tests.Session;

namespace Zafrino.Game.Tests.Track;

public class VisuaisDoMapaTests
{
    /// <summary>
    /// Maps and connecting blocks go into one list, so both kinds must pass the same rules.
    /// </summary>
    public static TheoryData<string> Blocos() => new(BlocosDoMapa.Mapas.Concat(BlocosDoMapa.Conexoes));

    public static TheoryData<string> Obstaculos()
    {
        // Registration comes before the listing because xUnit reads this list to build the rows,
        // before the theory has made a scene.
        ObstaculosDoMapa.Registrar();
        var dados = new TheoryData<string>();
        foreach (var caminho in Resources.TemplatesIn("Obstaculos")) dados.Add(caminho);
        return dados;
    }

    /// <summary>
    /// Inactive objects are included because variants may be switched off at the start. A renderer
    /// with no mesh or with zero triangles does not count, so an empty object fails the callers'
    /// checks.
    /// </summary>
    private static List<MeshRenderer> Visiveis(GameObject go)
        => go.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Where(r => r.Mesh is not null && r.Mesh.TriangleCount > 0).ToList();

    [Theory]
    [MemberData(nameof(Blocos))]
    public void EveryBlockHasALookItsVariantsAndNoColliderButTheGround(string caminho)
    {
        _ = new CenaDeTeste();
        var bloco = Resources.Instantiate(caminho)!;
        var cenario = bloco.GetComponent<Zafrino.Game.Pista.Cenario>()!;

        Assert.NotEmpty(Visiveis(bloco));
        Assert.InRange(cenario.objetosVariaveis!.Length, 4, 8);
        Assert.True(cenario.partesVariaveis!.Length >= 2);
        foreach (var go in cenario.objetosVariaveis.Concat(cenario.partesVariaveis))
        {
            // A variant outside the block's own tree would not move or vanish with it, and one
            // with no visible mesh would change nothing when chosen.
            Assert.True(go.Transform.IsChildOf(bloco.Transform), $"{go.Name} is not part of {bloco.Name}");
            Assert.NotEmpty(Visiveis(go));
        }
        var colisores = bloco.GetComponentsInChildren<Collider>(includeInactive: true);
        var solidos = colisores.Where(c => !c.IsTrigger).ToList();
        // Exactly one solid collider, the ground, is allowed: anything else solid in the scenery
        // would stop the runner where no obstacle is meant to be.
        Assert.Single(solidos);
        Assert.Equal("Chao", solidos[0].GameObject.Name);
        // the one trigger a block may hold is its crack bridge's (what the Troll leaps)
        Assert.All(colisores.Where(c => c.IsTrigger), c => Assert.True(c.GameObject.CompareTag(Zafrino.Game.Core.Tags.PonteDaRachadura)));
        // Only the ruins block has the bridge's trigger; for every other path the expected count
        // is 0.
        Assert.Equal(caminho == BlocosDoMapa.Ruinas ? 1 : 0, colisores.Count(c => c.IsTrigger));
        // a block is drawn with a handful of renderers, not hundreds
        Assert.InRange(bloco.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Count, 1, 40);
    }

    [Theory]
    [MemberData(nameof(Blocos))]
    public void TwoInstancesOfABlockShareTheirMeshesAndMaterials(string caminho)
    {
        _ = new CenaDeTeste();
        var a = Visiveis(Resources.Instantiate(caminho)!);
        var b = Visiveis(Resources.Instantiate(caminho)!);
        // The pairs are matched by index, which relies on both instances listing their renderers
        // in the same order, so the counts are compared first.
        Assert.Equal(a.Count, b.Count);
        for (int i = 0; i < a.Count; i++)
        {
            // Same compares references: equal copies would fail, since each further block would
            // then add its own mesh and material.
            Assert.Same(a[i].Mesh, b[i].Mesh);
            Assert.Same(a[i].SharedMaterial, b[i].SharedMaterial);
        }
    }

    [Theory]
    [MemberData(nameof(Obstaculos))]
    public void EveryObstacleFillsItsColliderAndCastsAShadow(string caminho)
    {
        _ = new CenaDeTeste();
        var go = Resources.Instantiate(caminho)!;
        go.Transform.Position = new Vector3(30f, 0, 0);
        go.SetActive(true);
        var colisores = go.GetComponentsInChildren<BoxCollider>(includeInactive: true);
        Assert.NotEmpty(colisores);
        foreach (var colisor in colisores)
        {
            var dono = colisor.GameObject;
            // Only direct children of the collider's owner are measured, so in a stack each crate
            // is compared with its own box and not with its neighbour's.
            var renderers = Visiveis(dono).Where(r => r.GameObject.Transform.Parent == dono.Transform).ToList();
            Assert.NotEmpty(renderers);
            Assert.Contains(renderers, r => r.CastsBlobShadow);

            var (min, max) = Limites(renderers);
            // The centre goes through the world matrix but the size is used as it is, so the
            // comparison holds for owners without scale or rotation.
            var centro = Vector3.Transform(colisor.Center, dono.Transform.LocalToWorld);
            var tamanho = colisor.Size;
            float baseDoColisor = centro.Y - tamanho.Y * 0.5f, topoDoColisor = centro.Y + tamanho.Y * 0.5f;
            // For a collider 2 wide and 2 high standing on y = 0, the look must start between
            // -0.15 and 0.15, end between 1.76 and 2.3, be 1.5 to 3.2 wide, and have its middle
            // within 0.6 of the collider's. The look may exceed the box more than fall short of
            // it, so he seldom hits what he cannot see.
            Assert.InRange(min.Y, baseDoColisor - 0.15f, baseDoColisor + 0.15f);
            Assert.InRange(max.Y, topoDoColisor - tamanho.Y * 0.12f, topoDoColisor + tamanho.Y * 0.15f);
            float largura = max.X - min.X;
            Assert.InRange(largura, tamanho.X * 0.75f, tamanho.X * 1.6f);
            Assert.InRange((min.X + max.X) * 0.5f, centro.X - tamanho.X * 0.3f, centro.X + tamanho.X * 0.3f);
        }
    }

    private static (Vector3 Min, Vector3 Max) Limites(List<MeshRenderer> renderers)
    {
        // The limits start inverted, so the first vertex replaces both. With no vertices they
        // would come back inverted, which is why the caller first asserts that there are
        // renderers.
        var min = new Vector3(float.MaxValue); var max = new Vector3(float.MinValue);
        foreach (var r in renderers)
        {
            var m = r.Transform.LocalToWorld;
            // Every vertex is moved to world space before it is compared, so the position and
            // rotation of each part are counted exactly.
            foreach (var p in r.Mesh!.Positions)
            {
                var w = Vector3.Transform(p, m);
                min = Vector3.Min(min, w); max = Vector3.Max(max, w);
            }
        }
        return (min, max);
    }

    [Fact]
    public void TheSkiesStartWithDuskOnlyAndFollowTheCamera()
    {
        var cena = new CenaDeTeste();
        var gm = cena.Sessao;
        Assert.True(gm.Cenarios.bgDia!.ActiveSelf);
        Assert.All(new[] { gm.Cenarios.bgNoite!, gm.Cenarios.bgDeserto!, gm.Cenarios.fogDeserto!, gm.Cenarios.bgRuinas! }, c => Assert.False(c.ActiveSelf));
        // the moon shows with the night sky, low and far behind the track
        Assert.True(gm.Cenarios.lua!.IsChildOf(gm.Cenarios.bgNoite!.Transform));
        Assert.InRange(gm.Cenarios.lua.Position.Y, 15f, 35f);
        Assert.True(gm.Cenarios.lua.Position.Z > 100f);

        var textura = gm.Cenarios.bgRuinas!.GetComponent<MeshRenderer>()!.SharedMaterial!.Texture;
        Assert.NotNull(textura);
        Assert.True(textura!.Repeat);
        // it tiles: the left and right edge columns join as neighbours do (a crest may cross a row between them)
        int diferentes = 0;
        // Compares the first and last pixel of each row. A row counts as different when its red,
        // green and blue differences add up to more than 0.1, and up to 4 such rows are accepted.
        for (int y = 0; y < textura.Height; y++)
        {
            var esquerda = textura.GetPixel(0, y); var direita = textura.GetPixel(textura.Width - 1, y);
            if (MathF.Abs(esquerda.R - direita.R) + MathF.Abs(esquerda.G - direita.G) + MathF.Abs(esquerda.B - direita.B) > 0.1f) diferentes++;
        }
        Assert.True(diferentes <= 4, $"{diferentes} rows differ across the seam");

        var camera = gm.CameraDaCorrida.cam!.Transform;
        // The camera is moved by hand to x = 250, far from its start, so a sky that stayed behind
        // would fail by a wide margin. One step lets the sky catch up.
        camera.Position = new Vector3(250f, camera.Position.Y, camera.Position.Z);
        cena.Passos();
        Assert.Equal(camera.Position.X, gm.Cenarios.bgDia.Transform.Position.X, 3);
        Assert.True(gm.Cenarios.bgDia.Transform.Position.Z >= 150f);
    }

    [Fact]
    public void TheSandstormLayerHangsFromTheCameraBehindTheTrackAndItsFogFollowsItsHeight()
    {
        var cena = new CenaDeTeste();
        var camada = cena.Sessao.Cenarios.fogDeserto!;
        // The layer is a child of the camera, so its local position below is a height relative to
        // the view.
        Assert.Same(cena.Sessao.CameraDaCorrida.cam!.Transform, camada.Transform.Parent);
        var veus = camada.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        Assert.All(veus, v => Assert.True(v.SharedMaterial!.Transparent));
        // the thick veil is behind the track (z = 0), so what is on the track stays in front of it
        var fundo = veus.Single(v => v.GameObject.Name == "Veu de Fundo");
        Assert.True(fundo.Transform.Position.Z > 2f);
        // at its top height every veil is wholly above the camera's view (45° vertical field)
        var cam = cena.Sessao.CameraDaCorrida.cam!;
        foreach (var v in veus)
            foreach (var p in v.Mesh!.Positions)
            {
                var local = cam.Transform.InverseTransformPoint(Vector3.Transform(p, v.Transform.LocalToWorld));
                // Local Y over Z is the tangent of the vertex's angle above the view's axis. Half
                // of 45° is 22.5°, whose tangent is about 0.414, so a vertex 10 units away must be
                // more than 4.14 up.
                Assert.True(local.Y / local.Z > MathF.Tan(22.5f * MathF.PI / 180f), $"{v.GameObject.Name} shows at the top of the view");
            }
        // Grey is set first so that the storm's colour, when it is found later, can only have been
        // written by the layer.
        RenderSettings.FogColor = Color.Gray;
        camada.SetActive(true);
        cena.Passos();
        Assert.False(RenderSettings.Fog); // out of view: no fog yet
        // Lowering the layer by hand brings it into view, and the next step must turn the fog on.
        camada.Transform.LocalPosition = new Vector3(0, 0.69f, 0);
        cena.Passos();
        Assert.True(RenderSettings.Fog);
        Assert.Equal(PaletaDoMapa.NevoaDaTempestade, RenderSettings.FogColor);
        // at the runner's distance from the camera the fog leaves at least four fifths of the colour
        float d = 22f * RenderSettings.FogDensity;
        // The fog factor is exp(-d²). It stays above 0.8 while d is under about 0.472, which at 22
        // units means a density below about 0.0215.
        Assert.True(MathF.Exp(-d * d) > 0.8f);
    }

    [Fact]
    public void NoFaceOfTheHouseLiesOnTheTracksGroundWhereItWouldFlickerThroughIt()
    {
        _ = new CenaDeTeste();
        var casa = Resources.Instantiate(Content.Models.ModelosDoJogo.CasaDoZafrino)!;
        int faces = 0;
        foreach (var r in Visiveis(casa))
        {
            var m = r.Mesh!;
            var mundo = r.Transform.LocalToWorld;
            // Indices come in threes, one triangle each; the corners are taken to world space so
            // that the house's own transforms count.
            for (int t = 0; t < m.Indices.Length; t += 3)
            {
                var a = Vector3.Transform(m.Positions[m.Indices[t]], mundo);
                var b = Vector3.Transform(m.Positions[m.Indices[t + 1]], mundo);
                var c = Vector3.Transform(m.Positions[m.Indices[t + 2]], mundo);
                var n = Vector3.Normalize(Vector3.Cross(b - a, c - a));
                // faces turned down are culled from above; an upward one on the ground's plane fights it
                if (n.Y < 0.99f || MathF.Abs(a.Y - b.Y) > 1e-3f || MathF.Abs(a.Y - c.Y) > 1e-3f) continue;
                faces++;
                // the track's ground is the plane y = 0
                Assert.True(MathF.Abs(a.Y) > 0.015f, $"an upward face of {r.GameObject.Name} at y = {a.Y}");
            }
        }
        // Guards against a pass with nothing checked: if the filter skipped every triangle, the
        // loop would assert nothing.
        Assert.True(faces > 20);
    }
}
