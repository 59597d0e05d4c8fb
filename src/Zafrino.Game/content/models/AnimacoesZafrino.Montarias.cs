using Zafrino.Engine.Animation;

namespace Zafrino.Game.Content.Models;

/// <summary>The hero's riding poses on the transports.</summary>
public static partial class AnimacoesZafrino
{
    /// <summary>Seated in a car (the tuned kibe, the tuba rocket): legs forward, hands on the wheel.</summary>
    public const string NoKibeTunado = "no_kibe_tunado";
    /// <summary>Sitting cross-legged on something that floats (the flying esfiha).</summary>
    public const string NaNuvem = "na_nuvem";
    /// <summary>Kneeling on a flying carpet or a board, arms out for balance.</summary>
    public const string NoTapete = "no_tapete";

    /// <summary>Sitting on a seat, legs stretched forward.</summary>
    private static void SentadoNoBanco(Pose p)
    {
        p.Move("raiz", 0, -0.24f, 0);
        p.Rot("coxa_e", -88, 0, -6).Rot("coxa_d", -88, 0, 6);
        p.Rot("canela_e", 25).Rot("canela_d", 25);
        p.Rot("pe_e", -10).Rot("pe_d", -10);
        p.Rot("coluna", 4);
    }

    private static AnimationClip ClipNoKibeTunado(ModelBlueprint rig)
    {
        // hands on the wheel, leaning into the speed, the engine shaking him a little
        const float l = 0.4f;
        var c = Novo(rig, NoKibeTunado, l, WrapMode.Loop).Base(SentadoNoBanco).Base(p =>
        {
            p.Rot("braco_e", -62, 10, 12).Rot("braco_d", -62, -10, -12);
            p.Rot("antebraco_e", -38).Rot("antebraco_d", -38);
            p.Rot("mao_e", 0, 0, 20).Rot("mao_d", 0, 0, -20);
            p.Rot("cabeca", -10);
        });
        c.Key(0f, p => p.Move("raiz", 0, -0.24f, 0).Rot("coluna", 8));
        c.Key(l * 0.5f, p => p.Move("raiz", 0, -0.22f, 0).Rot("coluna", 6).Rot("cabeca", -12, 0, 2));
        c.Key(l, p => p.Move("raiz", 0, -0.24f, 0).Rot("coluna", 8));
        return c.Build();
    }

    private static AnimationClip ClipNaNuvem(ModelBlueprint rig)
    {
        // cross-legged and swaying, one hand holding on, the other waving in the wind
        const float l = 1.6f;
        var c = Novo(rig, NaNuvem, l, WrapMode.Loop).Base(p =>
        {
            p.Move("raiz", 0, -0.52f, 0);
            p.Rot("coxa_e", -80, 0, -50).Rot("coxa_d", -80, 0, 50);
            p.Rot("canela_e", 130, 0, 0).Rot("canela_d", 130, 0, 0);
            p.Rot("pe_e", 20).Rot("pe_d", 20);
            p.Rot("braco_e", 10, 0, -20).Rot("antebraco_e", -40);
        });
        c.Key(0f, p => p.Rot("coluna", 6, 0, -4).Rot("braco_d", -150, 0, 20).Rot("antebraco_d", -20).Rot("cabeca", -8, 10, 0));
        c.Key(l * 0.5f, p => p.Rot("coluna", 10, 0, 4).Rot("braco_d", -130, 0, 40).Rot("antebraco_d", -45).Rot("cabeca", -4, -5, 4));
        c.Key(l, p => p.Rot("coluna", 6, 0, -4).Rot("braco_d", -150, 0, 20).Rot("antebraco_d", -20).Rot("cabeca", -8, 10, 0));
        return c.Build();
    }

    private static AnimationClip ClipNoTapete(ModelBlueprint rig)
    {
        // on his knees, sitting back on his heels, arms spread like wings; he sways with the ride
        const float l = 1.2f;
        var c = Novo(rig, NoTapete, l, WrapMode.Loop).Base(p =>
        {
            p.Move("raiz", 0, -0.4f, 0);
            p.Rot("coxa_e", -20, 0, -8).Rot("coxa_d", -20, 0, 8);
            p.Rot("canela_e", 150).Rot("canela_d", 150);
            p.Rot("pe_e", 40).Rot("pe_d", 40);
        });
        c.Key(0f, p => p.Rot("coluna", 14, 0, -5).Rot("braco_e", -20, 0, -80).Rot("braco_d", -20, 0, 70).Rot("antebraco_e", -10).Rot("antebraco_d", -15).Rot("cabeca", -12));
        c.Key(l * 0.5f, p => p.Rot("coluna", 10, 0, 5).Rot("braco_e", -15, 0, -70).Rot("braco_d", -25, 0, 80).Rot("antebraco_e", -15).Rot("antebraco_d", -10).Rot("cabeca", -8, 0, 3));
        c.Key(l, p => p.Rot("coluna", 14, 0, -5).Rot("braco_e", -20, 0, -80).Rot("braco_d", -20, 0, 70).Rot("antebraco_e", -10).Rot("antebraco_d", -15).Rot("cabeca", -12));
        return c.Build();
    }
}
