using Zafrino.Engine.Animation;

namespace Zafrino.Game.Content.Models;

/// <summary>
/// The Troll's clips. He faces +x: a positive z turns a limb forward (a leg or an arm hanging down
/// swings toward +x), a negative z on a shin folds it back; a positive y on coluna_2 twists his
/// shoulders so that the club swings back on the camera's side.
/// <para>
/// The three swings move only coluna_2 and what hangs under it, and play at 0.75: in the game's time
/// the club is drawn back by 0.45 s and held to 0.6 s (the wind-up shows the band it will sweep: low
/// along the ground, medium at a jumper's height, high under the ceiling), its head sweeps round
/// through the runner's place from 0.6 to 0.9 s, and it follows through until the clip blends out.
/// </para>
/// </summary>
public static class AnimacoesTroll
{
    public const string Correndo = "correndo", Rindo = "rindo", Pulando = "pulando";
    public const string GolpeBaixo = "golpeando_baixo", GolpeMedio = "golpeando_medio", GolpeAlto = "golpeando_alto";
    /// <summary>The swings play at this speed (their keys are written in clip time).</summary>
    public const float VelocidadeDoGolpe = 0.75f;

    private static readonly Lazy<AnimationClip[]> todas = new(() =>
    {
        var rig = FabricaTroll.Blueprint;
        return new[]
        {
            ClipCorrendo(rig), ClipRindo(rig), ClipPulando(rig),
            // arm angle, the club's angle on the arm (together they point it at the band), a lean
            // (the lean turns the arm with it: the three add up to the club's angle from hanging down)
            ClipGolpe(rig, GolpeBaixo, 55f, 20f, -15f),
            ClipGolpe(rig, GolpeMedio, 80f, 14f, -4f),
            ClipGolpe(rig, GolpeAlto, 122f, -20f, 8f),
        };
    });

    public static IReadOnlyList<AnimationClip> Todas => todas.Value;

    // the club rests on his right shoulder while he runs
    private static void ClubeNoOmbro(Pose p) => p.Rot("braco_d", 0, 0, 35).Rot("antebraco_d", 0, 0, 105).Rot("bastao", 0, 0, 70);

    private static AnimationClip ClipCorrendo(ModelBlueprint rig)
    {
        const float l = 0.6f;
        var c = new ClipBuilder(rig, Correndo, l, WrapMode.Loop);
        c.Base(p => { p.Rot("coluna", 0, 0, -8).Rot("coluna_2", 0, 0, -6).Rot("cabeca", 0, 0, 8); ClubeNoOmbro(p); });
        Pose Passo(Pose p, float s, float altura)
        {
            return p.Rot("coxa_e", 0, 0, 38 * s).Rot("coxa_d", 0, 0, -38 * s)
             .Rot("canela_e", 0, 0, s > 0 ? -20 : -75).Rot("canela_d", 0, 0, s > 0 ? -75 : -20)
             .Rot("braco_e", 0, 0, -30 * s).Rot("antebraco_e", 0, 0, 35)
             .Move("raiz", 0, altura, 0).Rot("coluna_1", 10 * s, 0, 0).Rot("braco_d", 0, 0, 8 * s);
        }
        c.Key(0f, p => Passo(p, 1f, -0.25f));
        c.Key(l * 0.25f, p => Passo(p, 0f, 0.2f).Squash("coluna", 1.04f));
        c.Key(l * 0.5f, p => Passo(p, -1f, -0.25f));
        c.Key(l * 0.75f, p => Passo(p, 0f, 0.2f).Squash("coluna", 1.04f));
        c.Key(l, p => Passo(p, 1f, -0.25f));
        return c.Build();
    }

    private static AnimationClip ClipRindo(ModelBlueprint rig)
    {
        const float l = 0.8f;
        var c = new ClipBuilder(rig, Rindo, l, WrapMode.Loop);
        // leaning back, one hand on his shaking belly, the club waved over his head
        c.Base(p => p.Rot("coluna", 0, 0, 10).Rot("braco_e", 0, 0, 40).Rot("antebraco_e", 0, 0, 95)
            .Rot("braco_d", 0, 0, 150).Rot("antebraco_d", 0, 0, 20).Rot("bastao", 0, 0, -30)
            .Rot("coxa_e", 0, 0, 10).Rot("coxa_d", 0, 0, -8).Rot("canela_e", 0, 0, -12).Rot("canela_d", 0, 0, -10));
        for (int i = 0; i <= 4; i++)
        {
            float s = i % 2 == 0 ? 1f : -1f;
            c.Key(l * i / 4f, p => p.Rot("cabeca", 0, 0, 22 + 8 * s).Rot("coluna_2", 0, 0, 6 + 5 * s).Rot("coluna_1", 0, 0, 4 * s)
                .Squash("coluna", 1f - 0.06f * s).Move("raiz", 0, -0.12f + 0.1f * s, 0).Rot("braco_d", 0, 0, 12 * s).Rot("bastao", 0, 0, 10 * s));
        }
        return c.Build();
    }

    private static AnimationClip ClipPulando(ModelBlueprint rig)
    {
        var c = new ClipBuilder(rig, Pulando, 0.7f, WrapMode.Clamp);
        c.Base(ClubeNoOmbro);
        c.Key(0f, p => p.Rot("coxa_e", 0, 0, 45).Rot("coxa_d", 0, 0, 40).Rot("canela_e", 0, 0, -70).Rot("canela_d", 0, 0, -65).Move("raiz", 0, -0.3f, 0).Squash("coluna", 0.9f));
        c.Key(0.25f, p => p.Rot("coxa_e", 0, 0, 75).Rot("coxa_d", 0, 0, 60).Rot("canela_e", 0, 0, -110).Rot("canela_d", 0, 0, -100)
            .Rot("braco_e", 0, 0, 150).Rot("braco_d", 0, 0, 25).Rot("cabeca", 0, 0, 12).Squash("coluna", 1.08f));
        c.Key(0.7f, p => p.Rot("coxa_e", 0, 0, 25).Rot("coxa_d", 0, 0, 15).Rot("canela_e", 0, 0, -30).Rot("canela_d", 0, 0, -25).Rot("braco_e", 0, 0, 60));
        return c.Build();
    }

    /// <summary>
    /// A swing at one band: the arms hold the club pointing at it (<paramref name="braco"/> for the
    /// right arm, <paramref name="bastao"/> for the club on it), the shoulders twist back, then round
    /// through the front to the far side.
    /// </summary>
    private static AnimationClip ClipGolpe(ModelBlueprint rig, string nome, float braco, float bastao, float inclinacao)
    {
        float T(float segundos) => segundos * VelocidadeDoGolpe;
        var c = new ClipBuilder(rig, nome, T(2f), WrapMode.Clamp);
        void Pegada(Pose p, float torcao, float extra, float cabeca)
        {
            p.Rot("coluna_2", 0, torcao, inclinacao).Rot("braco_d", 0, 0, braco).Rot("antebraco_d", 0, 0, 0).Rot("bastao", 0, 0, bastao + extra)
             .Rot("braco_e", 0, 0, braco * 0.8f).Rot("antebraco_e", 0, 0, 30).Rot("cabeca", 0, -torcao * 0.6f, cabeca);
        }
        c.Key(0f, p => { Pegada(p, 0, 0, 0); });
        // the wind-up: the club swung back on the camera's side at the height it will sweep
        c.Key(T(0.45f), p => { Pegada(p, 115, 6, -6); p.Squash("coluna_2", 0.94f); });
        c.Key(T(0.6f), p => { Pegada(p, 120, 8, -8); p.Squash("coluna_2", 0.92f); });
        // the strike: round through the front, where it lingers a moment on the runner's place, and
        // on to the far side by 0.9 s
        c.Key(T(0.7f), p => { Pegada(p, 22, 0, 6); p.Squash("coluna_2", 1.04f); });
        c.Key(T(0.8f), p => { Pegada(p, -22, 0, 6); p.Squash("coluna_2", 1.06f); });
        c.Key(T(0.9f), p => { Pegada(p, -75, -10, 4); });
        c.Key(T(1.25f), p => { Pegada(p, -70, -5, 0); });
        c.Key(T(2f), p => { Pegada(p, -20, 0, 0); });
        return c.Build();
    }
}
