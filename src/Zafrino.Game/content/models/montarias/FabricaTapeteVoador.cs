using System.Numerics;
using Zafrino.Engine.Animation;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;

namespace Zafrino.Game.Content.Models.Montarias;

/// <summary>
/// The flying carpet: a purple rug with a golden border, a red medallion and tassels, in six strips
/// along its length (+z, the way it flies once its controller turns it) so that its clip "voando"
/// ripples a wave through it. Its top is the model's origin, where the rider kneels.
/// </summary>
public static class FabricaTapeteVoador
{
    public const string Nome = "TapeteVoador";
    public const string Voando = "voando";
    private const int Faixas = 6;
    private const float Comprimento = 2.3f, Largura = 1.25f, Espessura = 0.09f;
    /// <summary>The front strip curls up, as a flying carpet's does.</summary>
    private const float Ondulacao = -24f;

    private static Color Hex(string h) => Color.FromHex(h) ?? Color.Magenta;
    private static readonly Color Fundo = Hex("#6A3FC8");
    private static readonly Color Borda = Hex("#FFC83D");
    private static readonly Color Medalhao = Hex("#E8343A");
    private static readonly Color Detalhe = Hex("#22B5C9");
    private static readonly Color Franja = Hex("#FFE9A8");

    private static readonly Lazy<ModelBlueprint> blueprint = new(Construir);
    private static readonly Lazy<AnimationClip[]> clipes = new(() => new[] { ClipVoando(blueprint.Value) });
    public static ModelBlueprint Blueprint => blueprint.Value;
    public static IReadOnlyList<AnimationClip> Clipes => clipes.Value;

    public static GameObject Criar()
    {
        var go = Blueprint.Instantiate(Nome, clipes.Value, Voando);
        ModelosDasMontarias.Sons(go, Sounds.SonsDasMontarias.Tapete, Sounds.SonsDasMontarias.VentoDoTapete, 0.4f);
        return go;
    }

    private static string Faixa(int i) => "faixa_" + i;

    private static ModelBlueprint Construir()
    {
        var b = new ModelBuilder(Nome);
        float passo = Comprimento / Faixas;
        // each strip hangs from the one before it, starting at the back edge
        var pai = b.Bone("raiz", b.Root, new Vector3(0, -Espessura * 0.5f, -Comprimento * 0.5f));
        for (int i = 0; i < Faixas; i++)
        {
            var f = b.Bone(Faixa(i), pai, i == 0 ? Vector3.Zero : new Vector3(0, 0, passo));
            float zc = passo * 0.5f;
            f.Box(new Vector3(0, 0, zc), new Vector3(Largura, Espessura, passo + 0.01f), Fundo);
            // the golden border along both sides
            foreach (float x in new[] { -1f, 1f })
                f.Box(new Vector3(x * (Largura * 0.5f - 0.07f), 0.005f, zc), new Vector3(0.12f, Espessura + 0.01f, passo + 0.01f), Borda);
            // the pattern: a medallion in the middle strips, small diamonds elsewhere
            if (i is 2 or 3)
                f.Box(new Vector3(0, 0.01f, i == 2 ? passo : 0), new Vector3(0.5f, Espessura + 0.01f, 0.5f), Medalhao, new Vector3(0, 45, 0));
            else
                f.Box(new Vector3(0, 0.01f, zc), new Vector3(0.22f, Espessura + 0.01f, 0.22f), Detalhe, new Vector3(0, 45, 0));
            if (i == 0 || i == Faixas - 1)
            {
                float zb = i == 0 ? 0.04f : passo - 0.04f;
                f.Box(new Vector3(0, 0.005f, zb), new Vector3(Largura, Espessura + 0.01f, 0.08f), Borda);
                // tassels on the short ends
                float zf = i == 0 ? -0.1f : passo + 0.1f;
                for (int k = 0; k < 7; k++)
                {
                    float x = -Largura * 0.45f + k * Largura * 0.9f / 6f;
                    f.Cone(new Vector3(x, 0, zb), new Vector3(x, -0.02f, zf), 0.03f, Franja, 5);
                }
            }
            pai = f;
        }
        return b.Build();
    }

    private static AnimationClip ClipVoando(ModelBlueprint rig)
    {
        // a wave running from the front edge to the back
        const float l = 1.2f;
        var c = new ClipBuilder(rig, Voando, l, WrapMode.Loop);
        for (int k = 0; k < 4; k++)
        {
            float t = k * l / 4f;
            c.Key(t, p =>
            {
                for (int i = 0; i < Faixas; i++)
                    p.Rot(Faixa(i), 7f * MathF.Sin(2f * MathF.PI * (t / l + i / (float)Faixas)) + (i == Faixas - 1 ? Ondulacao : 0f));
                p.Move("raiz", 0, 0.04f * MathF.Sin(2f * MathF.PI * t / l), 0);
            });
        }
        c.Key(l, p =>
        {
            for (int i = 0; i < Faixas; i++) p.Rot(Faixa(i), 7f * MathF.Sin(2f * MathF.PI * (i / (float)Faixas)) + (i == Faixas - 1 ? Ondulacao : 0f));
            p.Move("raiz", 0, 0, 0);
        });
        return c.Build();
    }
}
