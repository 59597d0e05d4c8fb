using System.Numerics;
using Zafrino.Engine.Animation;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;

namespace Zafrino.Game.Content.Models.Montarias;

/// <summary>
/// The floating board: a sleek white deck with a teal stripe, kicked-up ends, and two glowing hover
/// pads and a light strip underneath. Its length runs along +z (the way it flies once its controller
/// turns it); its top is the model's origin. Its clip "pairando" bobs it gently (for a stand; its
/// controller stops it while he rides).
/// </summary>
public static class FabricaSkateVoador
{
    public const string Nome = "SkateVoador";
    public const string Pairando = "pairando";

    private static Color Hex(string h) => Color.FromHex(h) ?? Color.Magenta;
    private static readonly Color Deck = Hex("#F6F1E7");
    private static readonly Color Faixa = Hex("#2EC4B6");
    private static readonly Color Lixa = Hex("#2B2D42");
    private static readonly Color Metal = Hex("#9AA3B5");
    private static readonly Color Luz = Hex("#3FD0FF");
    private static readonly Color LuzRosa = Hex("#FF5FA2");

    private static readonly Lazy<ModelBlueprint> blueprint = new(Construir);
    private static readonly Lazy<AnimationClip[]> clipes = new(() => new[] { ClipPairando(blueprint.Value) });
    public static ModelBlueprint Blueprint => blueprint.Value;
    public static IReadOnlyList<AnimationClip> Clipes => clipes.Value;

    public static GameObject Criar()
    {
        var go = Blueprint.Instantiate(Nome, clipes.Value, Pairando);
        ModelosDasMontarias.Sons(go, Sounds.SonsDasMontarias.Skate, Sounds.SonsDasMontarias.ZumbidoDoSkate, 0.4f);
        return go;
    }

    private static ModelBlueprint Construir()
    {
        var b = new ModelBuilder(Nome);
        var d = b.Bone("deck", b.Root, Vector3.Zero);
        // the deck, its kicked-up ends and the grip
        d.RoundedBox(new Vector3(0, -0.06f, 0), new Vector3(0.62f, 0.09f, 1.5f), 0.04f, Deck);
        foreach (float z in new[] { -1f, 1f })
            d.RoundedBox(new Vector3(0, 0.0f, 0.86f * z), new Vector3(0.56f, 0.08f, 0.36f), 0.04f, Deck, new Vector3(-16f * z, 0, 0));
        d.Box(new Vector3(0, -0.01f, 0), new Vector3(0.5f, 0.012f, 1.3f), Lixa);
        d.Box(new Vector3(0, -0.003f, 0), new Vector3(0.12f, 0.012f, 1.32f), Faixa);
        // the underside: a glowing strip and two hover pads
        d.Box(new Vector3(0, -0.115f, 0), new Vector3(0.5f, 0.02f, 1.3f), Metal);
        d.Box(new Vector3(0, -0.13f, 0), new Vector3(0.08f, 0.02f, 1.2f), LuzRosa, default, ModelMaterials.Brilho);
        foreach (float z in new[] { -0.5f, 0.5f })
        {
            d.Cylinder(new Vector3(0, -0.11f, z), new Vector3(0, -0.2f, z), 0.2f, 0.16f, Metal, 14);
            d.Cylinder(new Vector3(0, -0.2f, z), new Vector3(0, -0.22f, z), 0.15f, 0.15f, Luz, 14, ModelMaterials.Brilho);
        }
        return b.Build();
    }

    private static AnimationClip ClipPairando(ModelBlueprint rig)
    {
        const float l = 1.6f;
        var c = new ClipBuilder(rig, Pairando, l, WrapMode.Loop);
        c.Key(0f, p => p.Move("deck", 0, 0, 0).Rot("deck", 0, 0, 0));
        c.Key(l * 0.5f, p => p.Move("deck", 0, 0.08f, 0).Rot("deck", 2, 0, 3));
        c.Key(l, p => p.Move("deck", 0, 0, 0).Rot("deck", 0, 0, 0));
        return c.Build();
    }
}
