using Zafrino.Engine.Animation;

namespace Zafrino.Game.Content.Models;

public static partial class AnimacoesZafrino
{
    /// <summary>Astride the dragon's shoulders, leaning into the wind, hands on its neck.</summary>
    public const string NoDragao = "no_dragao";

    private static AnimationClip ClipNoDragao(ModelBlueprint rig)
    {
        // his body rises and falls with each beat of the wings
        const float l = 0.8f;
        var c = Novo(rig, NoDragao, l, WrapMode.Loop).Base(Montado).Base(p =>
        {
            p.Rot("coluna", 18).Rot("cabeca", -14);
            p.Rot("braco_e", -70, 0, 10).Rot("braco_d", -70, 0, -10);
            p.Rot("antebraco_e", -30).Rot("antebraco_d", -30);
        });
        c.Key(0f, p => p.Move("raiz", 0, 0.04f, 0).Rot("coluna", 16));
        c.Key(l * 0.5f, p => p.Move("raiz", 0, -0.04f, 0).Rot("coluna", 22).Rot("cabeca", -18));
        c.Key(l, p => p.Move("raiz", 0, 0.04f, 0).Rot("coluna", 16));
        return c.Build();
    }
}
