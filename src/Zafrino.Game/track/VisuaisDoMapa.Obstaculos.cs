/*
 * Gives each kind of obstacle its visible shape. A public method takes the obstacle's GameObject
 * and hands Obstaculo a key and a building function; Obstaculo gets the mesh for that key and
 * attaches it as a child piece, with a second glowing piece where one is given. Sizes are written
 * into the building functions, so they must be kept in line with the colliders by hand; Caixote
 * alone reads its collider and scales to it. Surface details sit on the -Z side, the one that
 * faces the viewer, and x runs along the track.
 */
using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Physics;
using Zafrino.Engine.Rendering;
using Zafrino.Game.Content.Models;
using P = Zafrino.Game.Pista.PaletaDoMapa;

namespace Zafrino.Game.Pista;

// The obstacles' looks. Each fills its collider's box standing on the obstacle's origin (the flying
// barrel is centred on it) and is a little brighter than the scenery behind it, so it reads at speed.
public static partial class VisuaisDoMapa
{
    /// <summary>Adds the obstacle's look: one shared lit mesh with the blob shadow, and an optional glowing one.</summary>
    private static MeshRenderer Obstaculo(GameObject go, string chave, Action<MeshBuilder> construir, Action<MeshBuilder>? brilho = null)
    {
        // The mesh is shared under its key, so a building function must not depend on the
        // particular obstacle, and two different shapes need different keys. The glow adds a
        // suffix to the key for that reason. The solid renderer is returned so that a caller can
        // still adjust its transform.
        var r = Formas.Peca(go, "Visual", MalhasDoMapa.Obter("obstaculo " + chave, construir), MateriaisDoMapa.Cenario, Vector3.Zero, sombra: true);
        if (brilho is not null) Formas.Peca(go, "Brilho", MalhasDoMapa.Obter("obstaculo " + chave + " brilho", brilho), MateriaisDoMapa.Brilho, Vector3.Zero);
        return r;
    }

    // ------------------------------------------------------------------ everywhere

    public static void BarrilVoador(GameObject go)
    {
        Obstaculo(go, "barril voador", b =>
        {
            // Cylinders grow upwards from their base, so starting at -0.5 centres the barrel on
            // the origin. The four bands start at -0.12, -0.02, 0.08 and 0.18, each 0.1 tall, and
            // so form one unbroken stripe.
            b.Cylinder(0.5f, 0.5f, 1.0f, 10, P.BarrilVermelho, Formas.Em(0, -0.5f, 0));
            // hazard bands: yellow and black in turn
            for (int k = 0; k < 4; k++)
                b.Cylinder(0.52f, 0.52f, 0.1f, 10, k % 2 == 0 ? P.Perigo : P.PerigoPreto, Formas.Em(0, -0.12f + k * 0.1f, 0));
            b.Cylinder(0.53f, 0.53f, 0.08f, 10, P.BarrilVermelhoEscuro, Formas.Em(0, -0.45f, 0));
            b.Cylinder(0.53f, 0.53f, 0.08f, 10, P.BarrilVermelhoEscuro, Formas.Em(0, 0.37f, 0));
            b.Cylinder(0.2f, 0.2f, 0.1f, 6, P.Ferro, Formas.Em(0.2f, 0.5f, 0));
            // little wings, raised like a bird's
            for (int s = -1; s <= 1; s += 2)
            {
                // The box is moved outwards before it is rotated, so the wing swings up from its
                // root and not about its middle. Using s in both the shift and the angle mirrors
                // the two sides.
                b.Box(new Vector3(0.5f, 0.06f, 0.4f), P.Asa, Matrix4x4.CreateTranslation(s * 0.3f, 0, 0) * Matrix4x4.CreateRotationZ(s * 0.55f) * Formas.Em(s * 0.45f, 0.35f, 0));
                b.Box(new Vector3(0.32f, 0.05f, 0.3f), P.Asa, Matrix4x4.CreateTranslation(s * 0.2f, 0, 0) * Matrix4x4.CreateRotationZ(s * 0.9f) * Formas.Em(s * 0.55f, 0.45f, -0.05f));
            }
            b.Cylinder(0.22f, 0.15f, 0.12f, 8, P.Ferro, Formas.Em(0, -0.62f, 0));
        }, g =>
        {
            // the jet under it
            g.Cylinder(0.16f, 0, 0.18f, 6, P.Jato, Matrix4x4.CreateRotationX(MathF.PI) * Formas.Em(0, -0.58f, 0));
            // Half a turn about X makes the flame cones point down. They start at -0.58, inside
            // the nozzle, whose lower edge is at -0.62, so no gap shows between them.
            g.Cylinder(0.08f, 0, 0.12f, 5, P.ChamaMiolo, Matrix4x4.CreateRotationX(MathF.PI) * Formas.Em(0, -0.58f, -0.05f));
        });
    }

    // ------------------------------------------------------------------ the village

    public static void Moinho(GameObject go)
    {
        Obstaculo(go, "moinho", b =>
        {
            b.Cylinder(1.2f, 0.85f, 7.6f, 8, P.ParedeCasa, Formas.Em(0, 0, 0));
            b.Cylinder(1.25f, 1.25f, 0.4f, 8, P.MadeiraEscura, Formas.Em(0, 0, 0));
            b.Cylinder(1.1f, 0, 2.4f, 8, P.Telhado, Formas.Em(0, 7.6f, 0));
            b.Caixa(0, 1f, -1.12f, 0.7f, 1.6f, 0.12f, P.MadeiraEscura);
            b.Caixa(0, 4.2f, -1.0f, 0.5f, 0.6f, 0.12f, P.Janela);
            // The axle is turned to point at -Z and runs from z -0.8 to -1.4, ending inside the
            // hub sphere of the sails at -1.45.
            b.Cylinder(0.2f, 0.2f, 0.6f, 6, P.MadeiraEscura, Matrix4x4.CreateRotationX(-MathF.PI / 2) * Formas.Em(0, 7.2f, -0.8f));
        });
        // The sails are a separate piece because they carry the Girar component, while the tower
        // has to stay still. They are modelled round their own origin, and the hub's place on the
        // tower is given as the piece's position.
        var pas = Formas.Peca(go, "Pas", MalhasDoMapa.Obter("obstaculo moinho pas", b =>
        {
            for (int k = 0; k < 4; k++)
            {
                var giro = Matrix4x4.CreateRotationZ(MathF.PI / 2f * k);
                b.Box(new Vector3(0.14f, 1.7f, 0.1f), P.MadeiraEscura, Matrix4x4.CreateTranslation(0, 0.9f, 0) * giro);
                b.Box(new Vector3(0.5f, 1.25f, 0.05f), P.Pano, Matrix4x4.CreateTranslation(0.32f, 1.05f, 0) * giro);
            }
            b.Sphere(new Vector3(0.3f), 6, 4, P.Telhado, Matrix4x4.Identity);
        }), MateriaisDoMapa.Cenario, new Vector3(0, 7.2f, -1.45f));
        pas.GameObject.AddComponent<Girar>();
    }

    /// <summary>A wooden crate, stretched to fill whatever box its obstacle has (the same look serves two sizes).</summary>
    public static void Caixote(GameObject go)
    {
        var r = Obstaculo(go, "caixote", b => Caixa(b, 0, 1f));
        // The crate mesh is one unit on each side, so the collider's size can serve directly as
        // the scale. The collider must already have its final size when this runs, as it is read
        // once; without a BoxCollider the crate becomes a 1.6 cube.
        var tamanho = go.GetComponent<BoxCollider>()?.Size ?? new Vector3(1.6f);
        r.Transform.LocalScale = tamanho;
    }

    /// <summary>A unit crate standing on y0: planks, a darker frame and a cross brace on the front.</summary>
    private static void Caixa(MeshBuilder b, float y0, float lado)
    {
        float h = lado * 0.5f;
        // The core is 0.96 of the side, so the frame, built to the full size, stands out by 0.02
        // of it all round.
        b.Caixa(0, y0 + h, 0, lado * 0.96f, lado * 0.96f, lado * 0.96f, P.Caixote);
        float borda = lado * 0.12f;
        for (int sx = -1; sx <= 1; sx += 2)
            for (int sz = -1; sz <= 1; sz += 2)
                b.Caixa(sx * (h - borda * 0.5f), y0 + h, sz * (h - borda * 0.5f), borda, lado, borda, P.CaixoteEscuro);
        for (int sy = 0; sy <= 1; sy++)
        {
            b.Caixa(0, y0 + borda * 0.5f + sy * (lado - borda), -h + borda * 0.5f, lado, borda, borda, P.CaixoteEscuro);
            b.Caixa(0, y0 + borda * 0.5f + sy * (lado - borda), h - borda * 0.5f, lado, borda, borda, P.CaixoteEscuro);
        }
        b.Box(new Vector3(lado * 1.2f, borda * 0.8f, 0.04f * lado), P.CaixoteEscuro, Matrix4x4.CreateRotationZ(MathF.PI / 4f) * Formas.Em(0, y0 + h, -h - 0.01f));
    }

    public static void TorreDeCaixotes(GameObject go)
    {
        Obstaculo(go, "torre de caixotes", b =>
        {
            // Caixa has no argument for a turn, so each crate is built in a builder of its own and
            // appended with a transform. Each one starts where the last ends: 1.8, then 1.8 + 1.6
            // = 3.4, for a top at 5.0.
            b.Append(Construido(m => Caixa(m, 0, 1.8f)), Matrix4x4.Identity);
            b.Append(Construido(m => Caixa(m, 0, 1.6f)), Formas.Em(0.05f, 1.8f, 0, 8f));
            b.Append(Construido(m => Caixa(m, 0, 1.6f)), Formas.Em(-0.05f, 3.4f, 0, -6f));
        });
    }

    private static MeshBuilder Construido(Action<MeshBuilder> construir)
    {
        var m = new MeshBuilder();
        construir(m);
        return m;
    }

    public static void Poco(GameObject go)
    {
        Obstaculo(go, "poco", b =>
        {
            b.Cylinder(1.3f, 1.3f, 1.2f, 10, P.Pedra, Formas.Em(0, 0, 0));
            b.Cylinder(1.35f, 1.35f, 0.2f, 10, P.PedraClara, Formas.Em(0, 1.2f, 0));
            b.Cylinder(1.0f, 1.0f, 0.05f, 10, P.Agua, Formas.Em(0, 1.15f, 0));
            // The posts run from 1.2 to 3.3 and the roof starts at 3.25, so the posts end inside
            // it.
            b.CaixaNoChao(-1.05f, 1.2f, 0, 0.2f, 2.1f, 0.2f, P.MadeiraEscura);
            b.CaixaNoChao(1.05f, 1.2f, 0, 0.2f, 2.1f, 0.2f, P.MadeiraEscura);
            b.Box(new Vector3(0.12f, 2.2f, 0.12f), P.Madeira, Matrix4x4.CreateRotationZ(MathF.PI / 2) * Formas.Em(0, 2.6f, 0));
            Span<Vector2> telhado = stackalloc Vector2[] { new(-1.35f, 0), new(1.35f, 0), new(0, 0.95f) };
            b.Extrude(telhado, 2.4f, P.Telhado, Formas.Em(0, 3.25f, 0));
            b.Cylinder(0.22f, 0.18f, 0.35f, 6, P.Madeira, Formas.Em(0.3f, 1.9f, 0));
        });
    }

    public static void Cerca(GameObject go)
    {
        Obstaculo(go, "cerca", b =>
        {
            // a painted gate across the road: white rails, red tips, so it shows against the grass
            for (int k = -1; k <= 1; k++)
            {
                b.CaixaNoChao(0, 0, k * 1.3f, 0.42f, 1.15f, 0.3f, P.Pano);
                b.Cone(0, 1.15f, k * 1.3f, 0.24f, 0.15f, 4, P.Telhado);
            }
            b.Caixa(0, 0.45f, 0, 0.2f, 0.22f, 3f, P.Pano);
            b.Caixa(0, 0.9f, 0, 0.2f, 0.22f, 3f, P.Pano);
            // The shift of 0.05 along x brings one face of this slanted rail to 0.11, just clear
            // of the white rails, which end at 0.1.
            b.Box(new Vector3(0.12f, 0.16f, 2.8f), P.BarrilVermelho, Matrix4x4.CreateRotationX(0.3f) * Formas.Em(0.05f, 0.68f, 0));
        });
    }

    public static void Carroca(GameObject go)
    {
        Obstaculo(go, "carroca", b =>
        {
            b.Caixa(0, 1.0f, 0, 2.8f, 0.18f, 1.8f, P.MadeiraEscura);
            b.Caixa(0, 1.45f, -0.86f, 2.8f, 0.8f, 0.1f, P.Madeira);
            b.Caixa(0, 1.45f, 0.86f, 2.8f, 0.8f, 0.1f, P.Madeira);
            b.Caixa(-1.36f, 1.45f, 0, 0.1f, 0.8f, 1.8f, P.MadeiraClara);
            b.Caixa(1.36f, 1.45f, 0, 0.1f, 0.8f, 1.8f, P.MadeiraClara);
            // a load of hay
            b.Sphere(new Vector3(1.2f, 0.5f, 0.75f), 7, 4, P.FlorAmarela, Formas.Em(0, 1.7f, 0));
            for (int s = -1; s <= 1; s += 2)
            {
                var roda = Matrix4x4.CreateRotationX(MathF.PI / 2);
                // The wheel's radius equals the height of its centre, 0.55, so it just touches the
                // ground. The iron hub starts 0.05 nearer the viewer and is longer than the wheel
                // is thick, so it shows at both faces.
                b.Cylinder(0.55f, 0.55f, 0.14f, 10, P.MadeiraEscura, roda * Formas.Em(s * 0.85f, 0.55f, -0.85f));
                b.Cylinder(0.2f, 0.2f, 0.2f, 6, P.Ferro, roda * Formas.Em(s * 0.85f, 0.55f, -0.9f));
            }
        });
    }

    // ------------------------------------------------------------------ the desert

    public static void PilarDeArenito(GameObject go)
    {
        Obstaculo(go, "pilar de arenito", b =>
        {
            float y = 0;
            float[] alturas = { 2.2f, 1.8f, 2.1f, 1.7f, 1.7f };
            float[] larguras = { 2.2f, 1.8f, 2.0f, 1.6f, 2.1f };
            // Both arrays are read with the same index, so they need equal lengths. y adds up the
            // heights, giving block bases at 0, 2.2, 4.0, 6.1 and 7.8 and a top at 9.5; changing a
            // height also moves the joints that the two dark bands below are set near.
            for (int k = 0; k < alturas.Length; k++)
            {
                var cor = k % 2 == 0 ? P.Arenito : P.ArenitoClaro;
                b.CaixaNoChao((k % 2) * 0.1f - 0.05f, y, 0, larguras[k], alturas[k], larguras[k], cor, k * 11f);
                y += alturas[k];
            }
            b.Caixa(0, 4.1f, -1.02f, 1.7f, 0.18f, 0.1f, P.ArenitoEscuro);
            b.Caixa(0, 6.0f, -1.05f, 1.9f, 0.18f, 0.1f, P.ArenitoEscuro);
        });
    }

    public static void CactoGigante(GameObject go)
    {
        Obstaculo(go, "cacto gigante", b =>
        {
            b.Capsule(0.55f, 5f, 8, P.Cacto, Matrix4x4.Identity);
            b.Capsule(0.24f, 1.6f, 6, P.CactoClaro, Formas.Em(0.7f, 2.0f, 0));
            // A quarter turn lays this link flat from x 0.72 back to 0.37, inside the trunk's
            // radius of 0.55, so the arm is joined on. The other arm uses the opposite angle
            // because its link has to run towards +X.
            b.Cylinder(0.22f, 0.22f, 0.35f, 6, P.CactoClaro, Matrix4x4.CreateRotationZ(MathF.PI / 2) * Formas.Em(0.72f, 2.15f, 0));
            b.Capsule(0.24f, 1.4f, 6, P.CactoClaro, Formas.Em(-0.7f, 2.8f, 0));
            b.Cylinder(0.22f, 0.22f, 0.35f, 6, P.CactoClaro, Matrix4x4.CreateRotationZ(-MathF.PI / 2) * Formas.Em(-0.72f, 2.95f, 0));
            b.Sphere(new Vector3(0.22f), 5, 3, P.Flor, Formas.Em(0, 5f, -0.1f));
            Espinhos(b, 0.56f, 4.6f);
        });
    }

    /// <summary>Pale spines dotted over a cactus's front.</summary>
    private static void Espinhos(MeshBuilder b, float raio, float altura)
    {
        // Two spines per unit of height, rounded down: 4.6 gives 9, from y 0.3 to 4.3, and 1.6
        // gives 3. The remainder of k by 3 steps them through left, middle and right. A height
        // under 0.5 gives none.
        for (int k = 0; k < (int)(altura * 2); k++)
            b.Caixa((k % 3 - 1) * raio * 0.5f, 0.3f + k * 0.5f, -raio * 0.95f, 0.05f, 0.05f, 0.2f, P.AreiaClara);
    }

    public static void Cacto(GameObject go)
    {
        Obstaculo(go, "cacto", b =>
        {
            b.Capsule(0.4f, 1.9f, 8, P.Cacto, Matrix4x4.Identity);
            b.Capsule(0.17f, 0.7f, 6, P.CactoClaro, Formas.Em(0.36f, 0.7f, 0, 0, 0, -25f));
            b.Sphere(new Vector3(0.14f), 5, 3, P.Flor, Formas.Em(0, 1.9f, 0));
            Espinhos(b, 0.4f, 1.6f);
        });
    }

    public static void Rocha(GameObject go)
    {
        Obstaculo(go, "rocha", b =>
        {
            b.Rocha(0, 0.62f, 0, 1.0f, 0.7f, 1.0f, P.ArenitoClaro);
            b.Rocha(0.45f, 0.95f, -0.1f, 0.5f, 0.42f, 0.5f, P.Arenito, 50f);
            b.Rocha(-0.6f, 0.3f, -0.4f, 0.45f, 0.3f, 0.45f, P.ArenitoEscuro, 20f);
        });
    }

    public static void Barril(GameObject go)
    {
        Obstaculo(go, "barril", b =>
        {
            // The two halves mirror each other and must share the radius of 0.55 where they meet
            // at y 0.7. The hoops use 0.56, wider than the belly, so they show at whatever height
            // they are put.
            b.Cylinder(0.48f, 0.55f, 0.7f, 10, P.Madeira, Matrix4x4.Identity);
            b.Cylinder(0.55f, 0.48f, 0.7f, 10, P.MadeiraClara, Formas.Em(0, 0.7f, 0));
            foreach (float y in new[] { 0.12f, 0.62f, 1.22f })
                b.Cylinder(0.56f, 0.56f, 0.08f, 10, P.Ferro, Formas.Em(0, y, 0));
        });
    }

    // ------------------------------------------------------------------ the cave

    public static void ColunaDePedra(GameObject go)
    {
        Obstaculo(go, "coluna de pedra", b =>
        {
            // The column is two cones meeting at a waist of radius 0.7 at y 5.2, for a height of
            // 10. The pale crystal strip lies across that joint.
            b.Cylinder(1.2f, 0.7f, 5.2f, 7, P.EstalagmiteClara, Formas.Em(0, 0, 0, 10f));
            b.Cylinder(0.7f, 1.2f, 4.8f, 7, P.Estalagmite, Formas.Em(0, 5.2f, 0, 35f));
            b.Rocha(-0.7f, 0.4f, -0.6f, 0.6f, 0.4f, 0.5f, P.RochaCavernaClara);
            b.Caixa(0.2f, 5.1f, -0.75f, 0.9f, 0.14f, 0.1f, P.Cristal);
        }, g => Cristais(g, 0.5f, -0.4f, 0.45f));
    }

    public static void EstalagmiteAlta(GameObject go)
    {
        Obstaculo(go, "estalagmite alta", b =>
        {
            // The base radii overlap, so the three cones read as one growth; the smaller two stand
            // nearer the viewer so the tall one does not hide them.
            b.Cylinder(0.8f, 0, 5.2f, 6, P.EstalagmiteClara, Formas.Em(0, 0, 0));
            b.Cylinder(0.45f, 0, 2.2f, 5, P.Estalagmite, Formas.Em(0.45f, 0, -0.3f));
            b.Cylinder(0.35f, 0, 1.4f, 5, P.Estalagmite, Formas.Em(-0.45f, 0, -0.25f));
        });
    }

    public static void Estalagmite(GameObject go)
    {
        Obstaculo(go, "estalagmite", b =>
        {
            b.Cylinder(0.55f, 0, 1.9f, 6, P.EstalagmiteClara, Formas.Em(0, 0, 0));
            b.Cylinder(0.3f, 0, 0.9f, 5, P.Estalagmite, Formas.Em(0.3f, 0, -0.2f));
        });
    }

    public static void Pedra(GameObject go)
    {
        Obstaculo(go, "pedra", b =>
        {
            b.Rocha(0, 0.6f, 0, 0.9f, 0.66f, 0.9f, P.EstalagmiteClara);
            b.Rocha(0.5f, 0.35f, -0.3f, 0.42f, 0.35f, 0.4f, P.Estalagmite, 70f);
        });
    }

    public static void Cristais(GameObject go)
    {
        // The crystal helper takes no height, so its shape is built separately and appended 0.12
        // higher, on the rock.
        Obstaculo(go, "cristais", b => b.Rocha(0, 0.3f, 0, 0.7f, 0.25f, 0.7f, P.RochaCavernaClara),
            g => g.Append(Construido(m => Cristais(m, 0, 0, 0.6f)), Formas.Em(0, 0.12f, 0)));
    }

    // ------------------------------------------------------------------ the ruins

    public static void ArcoAntigo(GameObject go)
    {
        Obstaculo(go, "arco antigo", b =>
        {
            b.CaixaNoChao(0, 0, 0, 2.6f, 0.6f, 2.6f, P.PedraEscura);
            b.CaixaNoChao(-0.85f, 0.6f, 0, 0.9f, 7.4f, 2.2f, P.PedraClara);
            b.CaixaNoChao(0.85f, 0.6f, 0, 0.9f, 7.4f, 2.2f, P.Pedra);
            // the round top of the arch in stone wedges
            for (int k = 0; k < 7; k++)
            {
                // Dividing by 6 puts the first and last of the 7 wedges at 0 and 180 degrees,
                // right over the two piers at x 0.85 and -0.85. Taking a quarter turn off the
                // angle points each wedge's long side out from the centre. The middle wedge tops
                // out at 8.85 + 0.45 = 9.3, where the lintel starts.
                float a = MathF.PI * k / 6f;
                b.Box(new Vector3(0.55f, 0.9f, 2.2f), k % 2 == 0 ? P.PedraClara : P.Pedra, Matrix4x4.CreateRotationZ(a - MathF.PI / 2) * Formas.Em(MathF.Cos(a) * 0.85f, 8.0f + MathF.Sin(a) * 0.85f, 0));
            }
            b.CaixaNoChao(0, 9.3f, 0, 2.6f, 0.7f, 2.4f, P.PedraClara);
            for (int k = 0; k < 6; k++) b.Caixa(-0.9f + (k % 2) * 1.8f, 2f + k * 1.2f, -1.12f, 0.6f, 0.5f, 0.1f, P.Trepadeira);
            b.Caixa(0, 9.6f, -0.1f, 2.3f, 0.2f, 2.2f, P.Musgo);
        });
    }

    public static void PilarQuebrado(GameObject go)
    {
        Obstaculo(go, "pilar quebrado", b =>
        {
            b.CaixaNoChao(0, 0, 0, 1.8f, 0.5f, 1.8f, P.PedraEscura);
            b.Cylinder(0.75f, 0.68f, 3.6f, 8, P.PedraClara, Formas.Em(0, 0.5f, 0));
            // Five sides instead of eight, a slight shift and a tilt of 12 degrees make the top
            // look snapped off.
            b.Cylinder(0.68f, 0.2f, 0.5f, 5, P.Pedra, Formas.Em(0.15f, 4.1f, 0, 0, 0, 12f));
            for (int k = 0; k < 4; k++) b.Caixa(-0.5f + (k % 2), 1f + k * 0.8f, -0.72f, 0.5f, 0.4f, 0.1f, P.Trepadeira);
            b.Caixa(0, 0.55f, -0.85f, 1.5f, 0.2f, 0.1f, P.Musgo);
        });
    }

    public static void BlocoDePedra(GameObject go)
    {
        Obstaculo(go, "bloco de pedra", b =>
        {
            // A rounded box is placed by its centre, so it is raised by half its height of 1.35 to
            // stand on the ground.
            b.RoundedBox(new Vector3(1.8f, 1.35f, 1.8f), 0.12f, P.PedraClara, Formas.Em(0, 0.675f, 0));
            b.Caixa(0, 1.42f, 0, 1.7f, 0.16f, 1.7f, P.Musgo);
            b.Caixa(0.3f, 0.6f, -0.91f, 0.8f, 0.08f, 0.04f, P.PedraEscura);
            b.Caixa(-0.2f, 0.9f, -0.91f, 0.08f, 0.6f, 0.04f, P.PedraEscura);
        });
    }

    public static void VasoAntigo(GameObject go)
    {
        Obstaculo(go, "vaso antigo", b =>
        {
            b.Cylinder(0.3f, 0.5f, 0.55f, 10, P.VasoBarro, Matrix4x4.Identity);
            // Each section starts with the radius the one below ended on, 0.5 here and 0.26 at the
            // neck, so the outline has no step.
            b.Cylinder(0.5f, 0.26f, 0.55f, 10, P.VasoBarro, Formas.Em(0, 0.55f, 0));
            b.Cylinder(0.51f, 0.51f, 0.12f, 10, P.VasoFaixa, Formas.Em(0, 0.5f, 0));
            b.Cylinder(0.26f, 0.36f, 0.3f, 10, P.VasoFaixa, Formas.Em(0, 1.1f, 0));
            b.Caixa(0.45f, 0.8f, 0, 0.1f, 0.35f, 0.1f, P.VasoBarro);
            b.Caixa(-0.45f, 0.8f, 0, 0.1f, 0.35f, 0.1f, P.VasoBarro);
        });
    }

    public static void EstatuaCaida(GameObject go)
    {
        Obstaculo(go, "estatua caida", b =>
        {
            // a stone figure lying on its back along the track: body, head, an arm and a plinth
            b.RoundedBox(new Vector3(1.8f, 0.9f, 1.2f), 0.15f, P.PedraClara, Formas.Em(-0.2f, 0.45f, 0));
            b.Sphere(new Vector3(0.5f, 0.5f, 0.5f), 8, 5, P.PedraClara, Formas.Em(1.05f, 0.55f, 0));
            b.Caixa(1.5f, 0.5f, 0, 0.15f, 0.5f, 0.35f, P.Pedra);
            // The roll of 80 degrees lays the arm almost flat, reaching back along -X from the
            // shoulder and rising only about 0.2 over its length.
            b.Capsule(0.2f, 1.1f, 6, P.Pedra, Formas.Em(0.1f, 0.95f, -0.3f, 0, 0, 80f));
            b.CaixaNoChao(-1.25f, 0, 0, 0.5f, 1.2f, 1.5f, P.PedraEscura);
            b.Caixa(-0.2f, 0.93f, 0.1f, 1.4f, 0.12f, 0.9f, P.Musgo);
            b.Caixa(0.9f, 1.05f, 0, 0.4f, 0.1f, 0.4f, P.Musgo);
        });
    }
}
