/*
 * Builds the house, the cushion and the controller out of boxes, cylinders, spheres and extruded
 * outlines, all laid out in plain numbers. Each has a lazy blueprint that is made on first use and
 * then reused, and the Criar methods instantiate it and set the object's name. ConstruirCasa calls
 * one method per part of the house, and these share the wall, door and ridge constants, so a
 * change there moves several parts at once. Other sizes are typed in by hand and have to be kept
 * in step, above all the window's. In house space the open front is at negative z and the door at
 * positive x.
 */
using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using P = Zafrino.Game.Content.Models.Paleta;

namespace Zafrino.Game.Content.Models;

/// <summary>
/// Builds the hero's home: a small cut-away house (no front wall, so the camera looks in) with a
/// pointed tiled roof, a door in the right-hand wall through which he runs out onto the track, and his
/// corner for gaming: a TV on the left, a rug, a window on the evening sky. The cushion and the
/// controller are separate objects because the opening sequence throws them about. The house's
/// origin is on the floor, right under the cushion.
/// </summary>
public static class FabricaCasa
{
    public const string NomeDaCasa = "casaDoZafrino";
    public const string NomeDaAlmofada = "almofada";
    public const string NomeDoControle = "controleVideoGame";

    /// <summary>Where the TV stands (house space) and its yaw: it faces the cushion, a little toward the camera.</summary>
    public static readonly Vector3 PosicaoDaTv = new(-2.4f, 0, 0.35f);
    public const float GuinadaDaTv = 110f;

    /// <summary>The hero's yaw on the cushion, facing the TV; the run's turn brings him round to 0.</summary>
    public const float GuinadaDoZafrinoNaAlmofada = 150f;

    /// <summary>Top of the floor planks.</summary>
    public const float AlturaDoPiso = 0.04f;

    /// <summary>Height of the cushion's top.</summary>
    public const float AlturaDaAlmofada = 0.22f;

    /// <summary>
    /// The room is 6.2 wide and 4.2 deep. The side walls stand outside esquerda and direita, but
    /// the back wall lies inside fundo, so its inner face is at 2.6 - 0.2 = 2.4. Things hung on the
    /// back wall therefore subtract espessura, while those on the left wall do not.
    /// </summary>
    private const float esquerda = -3.6f, direita = 2.6f, frente = -1.6f, fundo = 2.6f, altura = 2.8f, espessura = 0.2f;
    /// <summary>
    /// The doorway is 1.5 wide and centred on z = 0, level with the house's origin.
    /// </summary>
    private const float portaZ0 = -0.75f, portaZ1 = 0.75f, portaAltura = 2.2f;
    /// <summary>
    /// The ridge is halfway between esquerda and direita, (-3.6 + 2.6) / 2 = -0.5, which makes the
    /// two slopes mirror each other. It is not derived, so moving a side wall means changing it
    /// too.
    /// </summary>
    private const float cumeeiraX = -0.5f, cumeeiraY = 4.4f;

    private static readonly Lazy<ModelBlueprint> casa = new(ConstruirCasa);
    private static readonly Lazy<ModelBlueprint> almofada = new(ConstruirAlmofada);
    private static readonly Lazy<ModelBlueprint> controle = new(ConstruirControle);

    public static ModelBlueprint BlueprintDaCasa => casa.Value;
    public static ModelBlueprint BlueprintDaAlmofada => almofada.Value;
    public static ModelBlueprint BlueprintDoControle => controle.Value;

    public static GameObject CriarCasa() { var go = casa.Value.Instantiate(); go.Name = NomeDaCasa; return go; }
    public static GameObject CriarAlmofada() { var go = almofada.Value.Instantiate(); go.Name = NomeDaAlmofada; return go; }
    public static GameObject CriarControle() { var go = controle.Value.Instantiate(); go.Name = NomeDoControle; return go; }

    // ------------------------------------------------------------------ the house

    private static ModelBlueprint ConstruirCasa()
    {
        var b = new ModelBuilder(NomeDaCasa);
        var n = b.Root;
        Piso(n);
        Paredes(n);
        Telhado(n);
        // The node sits at the bottom middle of the opening, halfway through the wall's thickness.
        // Janela draws x from -0.75 to 0.75 and y from 0 to 1 around it, which must match the hole
        // that Paredes leaves.
        Janela(n.At(new Vector3(0.35f, 1.15f, fundo - espessura * 0.5f)));
        // Tv is modelled with its screen toward its own +z and its feet at y = 0; the yaw of 110
        // degrees turns that side toward +x and slightly toward -z.
        Tv(n.At(PosicaoDaTv, new Vector3(0, GuinadaDaTv, 0)));
        Tapete(n);
        Detalhes(n);
        return b.Build();
    }

    private static void Piso(ModelNode n)
    {
        float largura = direita - esquerda, fundoTotal = fundo - frente;
        n.Box(new Vector3((esquerda + direita) * 0.5f, -0.22f, (frente + fundo) * 0.5f + 0.1f), new Vector3(largura + 0.5f, 0.3f, fundoTotal + 0.6f), P.Rodape);
        int tabuas = 12;
        // Each of the 12 planks gets 4.2 / 12 = 0.35 of depth but is drawn 1.5 cm narrower, which
        // leaves a groove between neighbours. The half step in the loop puts the first centre at
        // -1.6 + 0.175 = -1.425.
        float passo = fundoTotal / tabuas;
        for (int i = 0; i < tabuas; i++)
        {
            var cor = i % 2 == 0 ? P.Piso : P.PisoClaro;
            // the planks stand a little proud of the track's ground (y = 0), which runs under the house
            n.Box(new Vector3((esquerda + direita) * 0.5f, AlturaDoPiso - 0.04f, frente + passo * (i + 0.5f)), new Vector3(largura, 0.08f, passo - 0.015f), cor);
        }
        // a front sill so the cut-away reads as a clean edge
        n.Box(new Vector3((esquerda + direita) * 0.5f, AlturaDoPiso - 0.02f, frente - 0.05f), new Vector3(largura + 0.4f, 0.14f, 0.12f), P.MadeiraEscura);
    }

    private static void Paredes(ModelNode n)
    {
        float meio = (esquerda + direita) * 0.5f, largura = direita - esquerda;
        // back wall around the window opening (x 0.35 ± 0.75, y 1.15 … 2.15)
        float jx0 = -0.4f, jx1 = 1.1f, jy0 = 1.15f, jy1 = 2.15f;
        // Four panels leave the window hole: full-height ones on the left and right, then one
        // below and one above between them. They meet at shared edges without overlapping, so
        // their widths add up to the room's: 3.2 + 1.5 + 1.5 = 6.2.
        ParedeFundo(n, esquerda, jx0, 0, altura);
        ParedeFundo(n, jx1, direita, 0, altura);
        ParedeFundo(n, jx0, jx1, 0, jy0);
        ParedeFundo(n, jx0, jx1, jy1, altura);
        // left wall
        n.Box(new Vector3(esquerda - espessura * 0.5f, altura * 0.5f, (frente + fundo) * 0.5f), new Vector3(espessura, altura, fundo - frente), P.ParedeInterna);
        // right wall with the door
        ParedeDireita(n, frente, portaZ0, 0, altura);
        ParedeDireita(n, portaZ1, fundo, 0, altura);
        // Only the piece above the door, from 2.2 to 2.8, closes the gap that the two full-height
        // pieces leave between portaZ0 and portaZ1.
        ParedeDireita(n, portaZ0, portaZ1, portaAltura, altura);
        // a warm stripe along the bottom of the walls and trims on the cut edges
        n.Box(new Vector3(meio, 0.07f, fundo - espessura - 0.01f), new Vector3(largura, 0.14f, 0.03f), P.Rodape);
        // The strip is 3 cm thick and its centre is half of that inside the room, so its back just
        // touches the wall's inner face.
        n.Box(new Vector3(esquerda + 0.015f, 0.07f, (frente + fundo) * 0.5f), new Vector3(0.03f, 0.14f, fundo - frente), P.Rodape);
        // These posts hide the front ends of the side walls. At 0.26 wide they reach 3 cm past the
        // 0.2 wall on both sides.
        foreach (var x in new[] { esquerda - espessura * 0.5f, direita + espessura * 0.5f })
            n.Box(new Vector3(x, altura * 0.5f, frente), new Vector3(espessura + 0.06f, altura, 0.06f), P.Rodape);
        n.Box(new Vector3(meio, altura + 0.04f, frente), new Vector3(largura + espessura * 2 + 0.1f, 0.1f, 0.1f), P.Rodape);
        // the door frame and the door, swung open to the outside; the frame stands 1 cm proud of the
        // wall's cut faces into the opening, so the wood and the wall never share a face and flicker
        n.Box(new Vector3(direita + 0.1f, portaAltura + 0.035f, 0), new Vector3(0.3f, 0.09f, portaZ1 - portaZ0 + 0.16f), P.Madeira);
        // A post centred 0.785 from the middle and 0.09 wide runs from 0.74 to 0.83, while the
        // wall is cut at 0.75. That is the 1 cm that keeps the faces apart.
        foreach (var z in new[] { portaZ0 - 0.035f, portaZ1 + 0.035f })
            n.Box(new Vector3(direita + 0.1f, portaAltura * 0.5f, z), new Vector3(0.3f, portaAltura, 0.09f), P.Madeira);
        // The node is the hinge, and the door's leaf is drawn along its +z, from 0.02 to 1.42. At
        // yaw 0 the leaf would lie along the wall; at 75 degrees its free end swings out to about
        // x = 4.19, z = -0.38. To open or close the door, change only this angle.
        var porta = n.At(new Vector3(direita + espessura + 0.02f, 0, portaZ0), new Vector3(0, 75, 0));
        porta.Box(new Vector3(0, portaAltura * 0.5f - 0.02f, 0.72f), new Vector3(0.06f, portaAltura - 0.06f, 1.4f), P.Madeira);
        // The panels and the knob are on the leaf's own +x side, which the 75 degree turn brings
        // round toward the open front, where the camera sees them.
        porta.Box(new Vector3(0.04f, portaAltura * 0.72f, 0.72f), new Vector3(0.03f, 0.5f, 1.1f), P.MadeiraEscura);
        porta.Box(new Vector3(0.04f, portaAltura * 0.3f, 0.72f), new Vector3(0.03f, 0.5f, 1.1f), P.MadeiraEscura);
        porta.Sphere(new Vector3(0.07f, 1.0f, 1.25f), 0.045f, P.MantaBorda, 6, 4);
    }

    /// <summary>
    /// Takes the edges of a panel instead of its centre and size, so neighbouring panels can share
    /// the same number. x0 must be below x1 and y0 below y1, or the box gets a negative size.
    /// </summary>
    private static void ParedeFundo(ModelNode n, float x0, float x1, float y0, float y1)
        => n.Box(new Vector3((x0 + x1) * 0.5f, (y0 + y1) * 0.5f, fundo - espessura * 0.5f), new Vector3(x1 - x0, y1 - y0, espessura), P.ParedeInterna);

    /// <summary>
    /// The same by edges for the right wall, with z in place of x. The panel's body lies outside
    /// direita, so the room keeps its full width.
    /// </summary>
    private static void ParedeDireita(ModelNode n, float z0, float z1, float y0, float y1)
        => n.Box(new Vector3(direita + espessura * 0.5f, (y0 + y1) * 0.5f, (z0 + z1) * 0.5f), new Vector3(espessura, y1 - y0, z1 - z0), P.Parede);

    private static void Telhado(ModelNode n)
    {
        // The roof reaches 0.35 past the room at front and back, which gives a depth of 4.9 around
        // z = 0.5.
        float z0 = frente - 0.35f, z1 = fundo + 0.35f, profundidade = z1 - z0, zm = (z0 + z1) * 0.5f;
        // the gable above the open front, with a round attic window
        Span<Vector2> oitao = stackalloc Vector2[] { new(esquerda - espessura, altura), new(direita + espessura, altura), new(cumeeiraX, cumeeiraY - 0.1f) };
        // The triangle's base runs over the thickness of both side walls, from -3.8 to 2.8. Its
        // tip stops 0.1 below the ridge so that the tiles cover it.
        n.Extrude(oitao, espessura, new Vector3(0, 0, frente), P.Parede);
        n.Extrude(oitao, espessura, new Vector3(0, 0, fundo - espessura * 0.5f), P.Parede);
        n.Cylinder(new Vector3(cumeeiraX, 3.45f, frente - 0.11f), new Vector3(cumeeiraX, 3.45f, frente - 0.09f), 0.3f, P.Madeira, 12);
        // The pane is a smaller disc in front of a full wooden one, so 8 cm of wood shows as a
        // rim. Each layer of this window lies further toward -z than the last; at equal depth the
        // wood would hide the pane.
        n.Cylinder(new Vector3(cumeeiraX, 3.45f, frente - 0.13f), new Vector3(cumeeiraX, 3.45f, frente - 0.11f), 0.22f, P.CeuEntardecer, 12, ModelMaterials.Brilho);
        n.Box(new Vector3(cumeeiraX, 3.45f, frente - 0.14f), new Vector3(0.44f, 0.04f, 0.02f), P.Madeira);
        n.Box(new Vector3(cumeeiraX, 3.45f, frente - 0.14f), new Vector3(0.04f, 0.44f, 0.02f), P.Madeira);

        // two slopes of overlapping tiles
        foreach (var lado in new[] { -1, 1 })
        {
            var beiral = new Vector2(lado < 0 ? esquerda - 0.45f : direita + 0.45f, altura - 0.25f);
            var topo = new Vector2(cumeeiraX, cumeeiraY);
            var d = topo - beiral;
            float comp = d.Length();
            // The direction runs from eaves to ridge, so the left slope gets about 27.5 degrees
            // and the right one about 152.5. A box looks the same after half a turn, so both still
            // lie along their slopes.
            float ang = MathF.Atan2(d.Y, d.X) * Mathf.Rad2Deg;
            int fileiras = 7;
            for (int i = 0; i < fileiras; i++)
            {
                // Rows are placed by their middles, from 1/14 to 13/14 of the slope. A slope of
                // about 4.0 gives each row 0.57, and the extra 0.12 makes neighbours overlap. Odd
                // rows are also shifted 5 cm across the slope, so overlapping faces do not
                // coincide.
                float t = (i + 0.5f) / fileiras;
                var c = beiral + d * t;
                var cor = i % 2 == 0 ? P.Telha : P.TelhaEscura;
                n.At(new Vector3(c.X, c.Y, zm), new Vector3(0, 0, ang)).RoundedBox(new Vector3(0, 0.05f * (i % 2), 0), new Vector3(comp / fileiras + 0.12f, 0.16f, profundidade), 0.05f, cor);
            }
        }
        // This cap covers the seam where the two slopes meet.
        n.Box(new Vector3(cumeeiraX, cumeeiraY + 0.02f, zm), new Vector3(0.3f, 0.2f, profundidade + 0.05f), P.TelhaEscura);
        // chimney on the right slope
        n.Box(new Vector3(1.4f, 3.9f, 1.6f), new Vector3(0.45f, 1.1f, 0.45f), P.Rodape);
        // The cap's underside is at 4.43 and the chimney's top at 4.45, so they overlap by 2 cm.
        n.Box(new Vector3(1.4f, 4.48f, 1.6f), new Vector3(0.55f, 0.1f, 0.55f), P.MadeiraEscura);
    }

    private static void Janela(ModelNode n)
    {
        // evening sky behind the glass: violet above, warm orange below, a low sun
        n.Box(new Vector3(0, 0.7f, 0.06f), new Vector3(1.5f, 0.6f, 0.02f), P.CeuAlto, default, ModelMaterials.Brilho);
        n.Box(new Vector3(0, 0.22f, 0.06f), new Vector3(1.5f, 0.42f, 0.02f), P.CeuEntardecer, default, ModelMaterials.Brilho);
        // Smaller z is nearer the room here, so the sun must stay in front of the sky boxes at
        // 0.06. Its lower edge, at 0.16, dips behind the hills, which are about 0.19 high at that
        // point.
        n.Cylinder(new Vector3(0.35f, 0.32f, 0.04f), new Vector3(0.35f, 0.32f, 0.03f), 0.16f, P.Luz, 12, ModelMaterials.Brilho);
        Span<Vector2> morros = stackalloc Vector2[] { new(-0.75f, 0), new(0.75f, 0), new(0.75f, 0.12f), new(0.3f, 0.2f), new(-0.1f, 0.1f), new(-0.5f, 0.22f), new(-0.75f, 0.15f) };
        // The weights add up to 1, so the hills are the upper sky's colour mixed with black and
        // follow any change to it.
        n.Extrude(morros, 0.01f, new Vector3(0, 0.0f, 0.03f), P.CeuAlto * 0.6f + P.Preto * 0.4f, default, ModelMaterials.Brilho);
        // frame, cross bars and sill
        n.Box(new Vector3(0, 1.02f, 0), new Vector3(1.7f, 0.1f, 0.22f), P.Madeira);
        n.Box(new Vector3(0, -0.02f, -0.05f), new Vector3(1.8f, 0.1f, 0.32f), P.Madeira);
        // The inner edge is at -0.75, exactly where the wall is cut. The depth of 0.22 against the
        // wall's 0.2 lets the frame stand out 1 cm on each face.
        n.Box(new Vector3(-0.8f, 0.5f, 0), new Vector3(0.1f, 1.0f, 0.22f), P.Madeira);
        n.Box(new Vector3(0.8f, 0.5f, 0), new Vector3(0.1f, 1.0f, 0.22f), P.Madeira);
        n.Box(new Vector3(0, 0.5f, -0.02f), new Vector3(0.05f, 1.0f, 0.05f), P.Madeira);
        n.Box(new Vector3(0, 0.5f, -0.02f), new Vector3(1.6f, 0.05f, 0.05f), P.Madeira);
        // curtains
        foreach (var x in new[] { -1f, 1f })
        {
            // Each curtain spans 0.79 to 1.11 from the middle, so it covers the frame's side but
            // none of the glass, which ends at 0.75.
            n.RoundedBox(new Vector3(0.95f * x, 0.45f, -0.12f), new Vector3(0.32f, 1.25f, 0.08f), 0.04f, P.TapeteBorda);
            n.Box(new Vector3(0.95f * x, 0.35f, -0.17f), new Vector3(0.34f, 0.06f, 0.03f), P.MantaBorda);
        }
        n.Cylinder(new Vector3(-1.25f, 1.15f, -0.15f), new Vector3(1.25f, 1.15f, -0.15f), 0.03f, P.MadeiraEscura, 6);
        // a potted plant on the sill
        n.Cylinder(new Vector3(-0.45f, 0.03f, -0.12f), new Vector3(-0.45f, 0.22f, -0.12f), 0.09f, 0.12f, P.Vaso, 8);
        n.Sphere(new Vector3(-0.45f, 0.32f, -0.12f), new Vector3(0.15f, 0.13f, 0.13f), P.Folha, 7, 5);
        n.Sphere(new Vector3(-0.38f, 0.42f, -0.1f), new Vector3(0.09f, 0.08f, 0.08f), P.FolhaClara, 6, 4);
    }

    private static void Tv(ModelNode n)
    {
        // a low cabinet with the console, and the TV on it, its screen mid-game
        n.RoundedBox(new Vector3(0, 0.24f, 0), new Vector3(1.2f, 0.48f, 0.5f), 0.04f, P.Madeira);
        n.Box(new Vector3(-0.3f, 0.24f, 0.252f), new Vector3(0.5f, 0.34f, 0.01f), P.MadeiraEscura);
        n.Box(new Vector3(0.3f, 0.24f, 0.252f), new Vector3(0.5f, 0.34f, 0.01f), P.MadeiraEscura);
        n.RoundedBox(new Vector3(0.3f, 0.55f, 0.08f), new Vector3(0.36f, 0.1f, 0.26f), 0.02f, P.Console);
        n.Box(new Vector3(0.42f, 0.55f, 0.212f), new Vector3(0.04f, 0.02f, 0.01f), P.BotaoVerde, default, ModelMaterials.Brilho);
        n.Cylinder(new Vector3(-0.1f, 0.48f, -0.05f), new Vector3(-0.1f, 0.58f, -0.05f), 0.06f, 0.03f, P.TvCorpo, 8);
        n.RoundedBox(new Vector3(-0.1f, 0.95f, -0.05f), new Vector3(1.1f, 0.72f, 0.12f), 0.04f, P.TvCorpo);
        // The TV body's front is at z = 0.01, and the screen, 1 cm thick around 0.015, starts
        // right there. The picture is built up in thin layers whose fronts lie 5, 11 and 13 mm
        // from this node: the screen, then the ground and the block, then the figures. Keep new
        // shapes on a depth of their own where they overlap others.
        var tela = n.At(new Vector3(-0.1f, 0.95f, 0.015f));
        tela.Box(Vector3.Zero, new Vector3(0.98f, 0.6f, 0.01f), P.TvTela, default, ModelMaterials.Brilho);
        tela.Box(new Vector3(0, -0.23f, 0.006f), new Vector3(0.98f, 0.14f, 0.01f), P.BotaoVerde, default, ModelMaterials.Brilho);
        tela.Box(new Vector3(0.2f, -0.09f, 0.006f), new Vector3(0.16f, 0.14f, 0.01f), P.BotaoVerde, default, ModelMaterials.Brilho);
        // The ground strip ends at y = -0.23 + 0.07 = -0.16, and this figure and the green block
        // both start at that height, so they stand on it.
        tela.Box(new Vector3(-0.22f, -0.11f, 0.008f), new Vector3(0.07f, 0.1f, 0.01f), P.BotaoVermelho, default, ModelMaterials.Brilho);
        tela.Box(new Vector3(-0.22f, -0.04f, 0.008f), new Vector3(0.05f, 0.05f, 0.01f), P.Camiseta, default, ModelMaterials.Brilho);
        foreach (var x in new[] { -0.02f, 0.07f, 0.16f })
            tela.Box(new Vector3(x, 0.08f, 0.008f), new Vector3(0.04f, 0.04f, 0.01f), P.BotaoAmarelo, new Vector3(0, 0, 45), ModelMaterials.Brilho);
        tela.Box(new Vector3(0.36f, 0.2f, 0.008f), new Vector3(0.14f, 0.05f, 0.01f), P.Branco, default, ModelMaterials.Brilho);
    }

    private static void Tapete(ModelNode n)
    {
        // The rug has to start on top of the planks, not at y = 0, or they would hide it. Each
        // smaller disc starts where the one below ends, leaving rings 15 and 55 cm wide; the top
        // is at 0.085.
        const float y = AlturaDoPiso;
        n.Cylinder(new Vector3(0.1f, y, 0.2f), new Vector3(0.1f, y + 0.02f, 0.2f), 1.3f, P.TapeteBorda, 20);
        n.Cylinder(new Vector3(0.1f, y + 0.02f, 0.2f), new Vector3(0.1f, y + 0.035f, 0.2f), 1.15f, P.Tapete, 20);
        n.Cylinder(new Vector3(0.1f, y + 0.035f, 0.2f), new Vector3(0.1f, y + 0.045f, 0.2f), 0.6f, P.TapeteBorda, 16);
    }

    private static void Detalhes(ModelNode n)
    {
        // a poster of a camel on the left wall
        var poster = n.At(new Vector3(esquerda + 0.02f, 1.65f, 1.2f), new Vector3(0, 90, 0));
        // The node's 90 degree yaw points its +z into the room, so larger z values lie in front of
        // the poster's sheet.
        poster.Box(Vector3.Zero, new Vector3(0.9f, 1.1f, 0.02f), P.Poster);
        poster.Box(new Vector3(0, -0.35f, 0.012f), new Vector3(0.9f, 0.4f, 0.01f), P.MantaBorda);
        // The outline starts at the hind foot and goes over the hump to the head at y = 0.3, then
        // back along the legs and belly. The feet, at -0.2, are 5 cm below the upper edge of the
        // ground strip. Local +x runs toward the open front, so the camel looks that way.
        Span<Vector2> camelo = stackalloc Vector2[]
        {
            new(-0.3f, -0.2f), new(-0.26f, 0.02f), new(-0.12f, 0.18f), new(0.02f, 0.05f), new(0.1f, 0.07f), new(0.17f, 0.3f),
            new(0.27f, 0.3f), new(0.22f, 0.18f), new(0.2f, -0.02f), new(0.16f, -0.2f), new(0.1f, -0.2f), new(0.1f, -0.05f),
            new(-0.2f, -0.05f), new(-0.22f, -0.2f),
        };
        poster.Extrude(camelo, 0.01f, new Vector3(0, 0.0f, 0.018f), P.PosterDetalhe);
        poster.Cylinder(new Vector3(0.28f, 0.35f, 0.012f), new Vector3(0.28f, 0.35f, 0.022f), 0.08f, P.Camiseta, 10);

        // a shelf with a trophy and books on the back wall
        var prateleira = n.At(new Vector3(-2.3f, 1.55f, fundo - espessura - 0.15f));
        // The shelf is 0.3 deep and its node is half of that before the wall's inner face, so its
        // back edge touches the wall.
        prateleira.Box(Vector3.Zero, new Vector3(1.1f, 0.05f, 0.3f), P.Madeira);
        float bx = -0.45f;
        foreach (var (w, h, cor) in new[] { (0.07f, 0.3f, P.BotaoAzul), (0.06f, 0.26f, P.BotaoVermelho), (0.08f, 0.32f, P.CamisetaDetalhe), (0.06f, 0.24f, P.Camiseta) })
        {
            // Half the height plus 0.025, half the shelf's thickness, stands a book of any height
            // on the shelf.
            prateleira.Box(new Vector3(bx, h * 0.5f + 0.025f, 0), new Vector3(w, h, 0.22f), cor);
            // The step uses only the width of the book just placed, although bx is a centre, so
            // the gaps vary: 1.5, 0 and 2 cm for these widths. A book more than 2 cm wider than
            // the one before it would cut into it.
            bx += w + 0.01f;
        }
        prateleira.Cylinder(new Vector3(0.3f, 0.025f, 0), new Vector3(0.3f, 0.08f, 0), 0.08f, 0.06f, P.MadeiraEscura, 8);
        prateleira.Cylinder(new Vector3(0.3f, 0.08f, 0), new Vector3(0.3f, 0.16f, 0), 0.02f, P.MantaBorda, 6);
        prateleira.Cylinder(new Vector3(0.3f, 0.16f, 0), new Vector3(0.3f, 0.3f, 0), 0.04f, 0.09f, P.MantaBorda, 8);

        // a floor lamp in the back right corner
        var lamp = n.At(new Vector3(2.0f, 0, 2.05f));
        lamp.Cylinder(new Vector3(0, 0, 0), new Vector3(0, 0.05f, 0), 0.22f, P.MadeiraEscura, 10);
        lamp.Cylinder(new Vector3(0, 0.05f, 0), new Vector3(0, 1.55f, 0), 0.03f, P.MadeiraEscura, 6);
        lamp.Sphere(new Vector3(0, 1.6f, 0), 0.1f, P.Luz, 8, 6, ModelMaterials.Brilho);
        // The shade's lower radius of 0.32 reaches z = 2.37, only 3 cm from the back wall at 2.4,
        // so the lamp cannot move back much.
        lamp.Cylinder(new Vector3(0, 1.5f, 0), new Vector3(0, 1.85f, 0), 0.32f, 0.18f, P.TapeteBorda, 10);

        // a pizza box and a soda can by the cushion
        var pizza = n.At(new Vector3(1.1f, 0.05f, -0.55f), new Vector3(0, 20, 0));
        pizza.Box(new Vector3(0, 0.03f, 0), new Vector3(0.5f, 0.06f, 0.5f), P.PisoClaro * 1.15f);
        pizza.Box(new Vector3(0, 0.062f, 0), new Vector3(0.3f, 0.005f, 0.3f), P.BotaoVermelho);
        var lata = n.At(new Vector3(-0.95f, 0.05f, -0.5f));
        // The can's middle is about 1.26 from the rug's centre, inside its radius of 1.3. The
        // rug's edge is 0.06 high and the can starts at 0.05, so it sinks in 1 cm instead of
        // floating.
        lata.Cylinder(Vector3.Zero, new Vector3(0, 0.16f, 0), 0.045f, P.BotaoVermelho, 8);
        lata.Cylinder(new Vector3(0, 0.16f, 0), new Vector3(0, 0.175f, 0), 0.045f, 0.035f, P.Sola, 8);
        // a clock over the door side
        var relogio = n.At(new Vector3(1.9f, 2.3f, fundo - espessura - 0.01f), new Vector3(-90, 0, 0));
        // The -90 degree pitch turns the node's +y out of the wall into the room and its +z
        // upward. The clock is thus modelled lying flat, with height as its depth.
        relogio.Cylinder(Vector3.Zero, new Vector3(0, 0.04f, 0), 0.22f, P.Madeira, 12);
        relogio.Cylinder(new Vector3(0, 0.04f, 0), new Vector3(0, 0.05f, 0), 0.18f, P.Sola, 12);
        relogio.Box(new Vector3(0.04f, 0.055f, 0.0f), new Vector3(0.1f, 0.01f, 0.015f), P.Preto);
        // The long hand extends to negative z, so it points down once the clock hangs on the wall.
        relogio.Box(new Vector3(0.0f, 0.055f, -0.06f), new Vector3(0.015f, 0.01f, 0.13f), P.Preto);
    }

    // ------------------------------------------------------------------ props

    private static ModelBlueprint ConstruirAlmofada()
    {
        var b = new ModelBuilder(NomeDaAlmofada);
        var n = b.Root;
        // The cushion's origin is at the middle of its underside, so it rests on whatever height
        // it is placed at.
        n.RoundedBox(new Vector3(0, 0.1f, 0), new Vector3(0.82f, 0.2f, 0.82f), 0.09f, P.Almofada);
        n.Sphere(new Vector3(0, 0.17f, 0), new Vector3(0.36f, 0.06f, 0.36f), P.Almofada, 12, 6);
        // This band is round while the cushion is square: its radius of 0.425 shows 1.5 cm past
        // the sides' middles, at 0.41, and disappears inside toward the corners.
        n.Cylinder(new Vector3(0, 0.09f, 0), new Vector3(0, 0.115f, 0), 0.425f, 0.425f, P.AlmofadaBorda, 16);
        n.Sphere(new Vector3(0, 0.225f, 0), new Vector3(0.04f, 0.02f, 0.04f), P.AlmofadaBorda, 6, 4);
        foreach (var x in new[] { -1f, 1f })
        foreach (var z in new[] { -1f, 1f })
        {
            n.Sphere(new Vector3(0.4f * x, 0.1f, 0.4f * z), 0.035f, P.AlmofadaBorda, 6, 4);
            // The tassels hang outward and down from the corner knots, but end at y = 0.02, so
            // they stay above the floor.
            n.Cone(new Vector3(0.43f * x, 0.09f, 0.43f * z), new Vector3(0.49f * x, 0.02f, 0.49f * z), 0.03f, P.AlmofadaBorda, 6);
        }
        return b.Build();
    }

    private static ModelBlueprint ConstruirControle()
    {
        var b = new ModelBuilder(NomeDoControle);
        var n = b.Root;
        // Unlike the cushion, the controller has its origin at its centre, so rotating the object
        // spins it about its middle. Its top is at y = 0.0225, and the buttons and sticks start
        // slightly below that to leave no gap. The grips run toward -z, which is the player's
        // side.
        n.RoundedBox(Vector3.Zero, new Vector3(0.2f, 0.045f, 0.09f), 0.018f, P.Controle);
        foreach (var x in new[] { -1f, 1f })
            n.Capsule(new Vector3(0.07f * x, -0.005f, -0.0f), new Vector3(0.095f * x, -0.012f, -0.085f), 0.03f, P.Controle, 8);
        // d-pad on the left, four buttons on the right, two sticks, a light
        n.Box(new Vector3(-0.06f, 0.026f, 0.01f), new Vector3(0.045f, 0.012f, 0.014f), P.Preto);
        // Two crossed bars with the same centre make the d-pad's plus sign.
        n.Box(new Vector3(-0.06f, 0.026f, 0.01f), new Vector3(0.014f, 0.012f, 0.045f), P.Preto);
        // The four buttons lie 1.8 cm from a shared centre at x = 0.06, z = 0.01, which mirrors
        // the d-pad's centre. Move all four together to keep the diamond.
        n.Sphere(new Vector3(0.06f, 0.026f, 0.028f), 0.009f, P.BotaoAmarelo, 6, 4);
        n.Sphere(new Vector3(0.06f, 0.026f, -0.008f), 0.009f, P.BotaoVerde, 6, 4);
        n.Sphere(new Vector3(0.042f, 0.026f, 0.01f), 0.009f, P.BotaoAzul, 6, 4);
        n.Sphere(new Vector3(0.078f, 0.026f, 0.01f), 0.009f, P.BotaoVermelho, 6, 4);
        foreach (var x in new[] { -0.025f, 0.025f })
        {
            n.Cylinder(new Vector3(x, 0.02f, -0.02f), new Vector3(x, 0.035f, -0.02f), 0.008f, P.Preto, 6);
            n.Cylinder(new Vector3(x, 0.035f, -0.02f), new Vector3(x, 0.042f, -0.02f), 0.015f, P.Console, 8);
        }
        n.Box(new Vector3(0, 0.024f, 0.03f), new Vector3(0.02f, 0.006f, 0.01f), P.BotaoAzul, default, ModelMaterials.Brilho);
        return b.Build();
    }
}
