using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Camel;

namespace Zafrino.Game.Content.Models.Blindado;

/// <summary>
/// The specials as gadgets on the camel's rump: the coin magnet (a red horseshoe on a mast, its
/// steel tips forward) and the three regenerators, told apart by their glowing cells: one green
/// cell for the slow one, two blue for the medium, three golden with a coil for the fast one.
/// "No special" shows nothing.
/// </summary>
public static class FabricaEspeciaisCamelo
{
    private static Color Hex(string h) => Color.FromHex(h) ?? Color.Magenta;
    private static readonly Color aco = Hex("#4A5060"), acoClaro = Hex("#B9C1CD"), vermelho = Hex("#E8443A"), ouro = Hex("#F2C230");

    private static readonly Dictionary<string, Lazy<ModelBlueprint>> modelos = new()
    {
        ["EC001"] = new(() => Um("Ima", Ima)),
        ["EC002"] = new(() => Um("Regenerador", n => Regenerador(n, 1, Hex("#6BFF6B"), false))),
        ["EC003"] = new(() => Um("Regenerador", n => Regenerador(n, 2, Hex("#4DB8FF"), false))),
        ["EC004"] = new(() => Um("Regenerador", n => Regenerador(n, 3, Hex("#FFC83D"), true))),
    };

    private static ModelBlueprint Um(string nome, Action<ModelNode> f)
    {
        var b = new ModelBuilder(nome);
        f(b.Root);
        return b.Build();
    }

    public static void Preparar()
    {
        foreach (var l in modelos.Values) _ = l.Value;
    }

    public static void Registrar()
    {
        foreach (var d in CatalogoDePartesCamelo.Partes)
        {
            if (d.Tipo != TipoDeParteCamelo.ESPECIAL) continue;
            var dados = d;
            Resources.RegisterTemplate(CatalogoDePartesCamelo.Caminho(d.Cod), () => Criar(dados));
        }
    }

    public static GameObject Criar(DadosDaParte d)
    {
        var go = new GameObject(d.Cod);
        if (modelos.TryGetValue(d.Cod, out var m)) m.Value.Instantiate().Transform.SetParent(go.Transform, false);
        var especial = go.AddComponent<EspecialCamelo>(e => e.Definir(d));
        // a regenerator's work waits, switched off, until a ride switches it on
        if (d.TempoParaRegenerar > 0f)
            especial.classeEspecial = go.AddComponent<ArmaduraRegenerativa>(r =>
            {
                r.Enabled = false;
                r.tempoParaRegenerar = d.TempoParaRegenerar;
                r.som = Sounds.SonsDasArmasDoCamelo.Reparo;
            });
        return go;
    }

    private static void Base(ModelNode n)
    {
        n.Cylinder(new Vector3(0, -0.02f, 0), new Vector3(0, 0.05f, 0), 0.16f, 0.14f, aco, 10);
        n.Cylinder(new Vector3(0, 0.05f, 0), new Vector3(0, 0.07f, 0), 0.12f, ouro, 10);
    }

    private static void Ima(ModelNode n)
    {
        Base(n);
        n.Cylinder(new Vector3(0, 0.05f, 0), new Vector3(0, 0.3f, 0), 0.03f, aco, 6);
        // the horseshoe opens forward (+z), so the side view shows its U
        var u = n.At(new Vector3(0, 0.46f, 0.02f));
        for (int i = 0; i < 7; i++)
        {
            float a0 = MathF.PI * i / 7f, a1 = MathF.PI * (i + 1) / 7f;
            var p0 = new Vector3(0, MathF.Cos(a0) * 0.13f, -MathF.Sin(a0) * 0.13f);
            var p1 = new Vector3(0, MathF.Cos(a1) * 0.13f, -MathF.Sin(a1) * 0.13f);
            u.Capsule(p0, p1, 0.055f, vermelho, 8);
        }
        foreach (var y in new[] { -0.13f, 0.13f })
        {
            u.Cylinder(new Vector3(0, y, 0), new Vector3(0, y, 0.16f), 0.056f, vermelho, 8);
            u.Cylinder(new Vector3(0, y, 0.16f), new Vector3(0, y, 0.24f), 0.058f, acoClaro, 8);
        }
        // sparks of pull between the tips
        u.Sphere(new Vector3(0, 0, 0.3f), 0.035f, Hex("#FFE066"), 6, 4, ModelMaterials.Brilho);
    }

    private static void Regenerador(ModelNode n, int celulas, Color cor, bool bobina)
    {
        Base(n);
        float passo = 0.13f;
        float z0 = -(celulas - 1) * passo / 2f;
        for (int i = 0; i < celulas; i++)
        {
            float z = z0 + i * passo;
            n.Cylinder(new Vector3(0, 0.07f, z), new Vector3(0, 0.1f, z), 0.065f, aco, 10);
            n.Cylinder(new Vector3(0, 0.1f, z), new Vector3(0, 0.34f, z), 0.05f, cor, 10, ModelMaterials.Brilho);
            n.Cylinder(new Vector3(0, 0.1f, z), new Vector3(0, 0.34f, z), 0.062f, Color.White, 10, ModelMaterials.Vidro);
            n.Cylinder(new Vector3(0, 0.34f, z), new Vector3(0, 0.38f, z), 0.066f, acoClaro, 10);
            n.Sphere(new Vector3(0, 0.4f, z), 0.025f, cor, 6, 4, ModelMaterials.Brilho);
        }
        if (bobina)
            for (int k = 0; k < 4; k++)
                n.Cylinder(new Vector3(0, 0.14f + k * 0.055f, 0), new Vector3(0, 0.16f + k * 0.055f, 0), 0.23f, ouro, 12);
        // a little dish that sends the repairs down
        n.Cylinder(new Vector3(0.08f, 0.07f, z0 - 0.12f), new Vector3(0.08f, 0.3f, z0 - 0.12f), 0.012f, aco, 5);
        n.Cone(new Vector3(0.08f, 0.36f, z0 - 0.12f), new Vector3(0.08f, 0.3f, z0 - 0.12f), 0.07f, acoClaro, 8);
    }
}
