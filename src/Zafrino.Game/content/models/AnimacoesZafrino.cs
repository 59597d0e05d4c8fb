using System.Numerics;
using Zafrino.Engine.Animation;
using Zafrino.Engine.Mathematics;

namespace Zafrino.Game.Content.Models;

/// <summary>
/// The hero's clips. Angles are degrees away from the rest pose (standing, arms down): on legs and
/// arms a negative x swings the limb forward, a positive x on a shin or a negative x on a forearm
/// bends the knee or the elbow; a positive x on the spine or the head leans forward.
/// </summary>
public static partial class AnimacoesZafrino
{
    public const string Jogando = "jogando";
    public const string JogandoEmPe = "jogando_em_pe";
    public const string Levantando = "levantando";
    public const string Desesperado = "desesperado";
    public const string Virando = "virando";
    public const string Correndo = "correndo";
    public const string CorrendoComIma = "correndo_com_ima";
    public const string Pulando = "pulando";
    public const string PulandoMortal = "pulando_mortal";
    public const string Caindo = "caindo";
    public const string Morto = "morto";
    public const string Revivendo = "revivendo";
    public const string NoCamelo = "no_camelo";
    public const string NoCameloPulando = "no_camelo_pulando";
    public const string NoCameloSegundoPulo = "no_camelo_segundo_pulo";

    /// <summary>
    /// One run cycle lasts this long at speed 1. The on-foot controller plays it at (run speed ÷ 40),
    /// so at the starting speed of 10 a cycle takes 0.7 s: two strides of 3.5 units.
    /// </summary>
    public const float DuracaoDaCorrida = 0.175f;

    /// <summary>The riding cycle matches the camel's gallop (both play at run speed ÷ 10 + 0.5).</summary>
    public const float DuracaoNoCamelo = AnimacoesCamelo.DuracaoDoGalope;

    /// <summary>The event the running clips send at each foot contact (the name of the footstep component's operation).</summary>
    public const string EventoDePasso = "EmitirSom";

    private static readonly Lazy<AnimationClip[]> todas = new(Construir);

    public static IReadOnlyList<AnimationClip> Todas => todas.Value;

    /// <summary>Names of every clip, in the order the game's documents list them (the idle ones last).</summary>
    public static readonly string[] Nomes =
    {
        Levantando, Desesperado, Virando, Correndo, CorrendoComIma, Pulando, PulandoMortal, Caindo, Morto, Revivendo,
        NoCamelo, NoCameloPulando, NoCameloSegundoPulo, Jogando, JogandoEmPe, NoKibeTunado, NaNuvem, NoTapete, NoDragao,
    };

    private static AnimationClip[] Construir()
    {
        var rig = FabricaZafrino.Blueprint;
        return new[]
        {
            ClipLevantando(rig), ClipDesesperado(rig), ClipVirando(rig), ClipCorrendo(rig, false), ClipCorrendo(rig, true),
            ClipPulando(rig), ClipPulandoMortal(rig), ClipCaindo(rig), ClipMorto(rig), ClipRevivendo(rig),
            ClipNoCamelo(rig), ClipNoCameloPulando(rig), ClipNoCameloSegundoPulo(rig), ClipJogando(rig), ClipJogandoEmPe(rig),
            ClipNoKibeTunado(rig), ClipNaNuvem(rig), ClipNoTapete(rig), ClipNoDragao(rig),
        };
    }

    /// <summary>A clip of the hero; every clip keys the two mouths, so a face never stays behind from another clip.</summary>
    private static ClipBuilder Novo(ModelBlueprint rig, string name, float length, WrapMode wrap)
        => new ClipBuilder(rig, name, length, wrap).Base(p => p.Scale(FabricaZafrino.Boca, 1, 1, 1).Scale(FabricaZafrino.BocaDeEspanto, 1, 1, 1));

    /// <summary>The "oh!" face: the grin shrinks away and the round mouth grows in.</summary>
    private static void Espanto(Pose p)
    {
        const float k = 1f / FabricaZafrino.EscalaDaBocaEscondida;
        p.Scale(FabricaZafrino.Boca, FabricaZafrino.EscalaDaBocaEscondida, FabricaZafrino.EscalaDaBocaEscondida, FabricaZafrino.EscalaDaBocaEscondida);
        p.Scale(FabricaZafrino.BocaDeEspanto, k, k, k);
    }

    // ------------------------------------------------------------------ poses shared by several clips

    /// <summary>Sitting on the cushion, knees up, holding the controller in front of his chest.</summary>
    private static void Sentado(Pose p)
    {
        p.Move("raiz", 0, -0.39f, 0);
        p.Rot("coxa_e", -105, 0, -10).Rot("coxa_d", -105, 0, 10);
        p.Rot("canela_e", 80).Rot("canela_d", 80);
        p.Rot("pe_e", 25).Rot("pe_d", 25);
        p.Rot("coluna", 14);
        p.Rot("cabeca", -8);
        SegurandoControle(p);
    }

    /// <summary>Both hands forward and together, as if gripping a gamepad.</summary>
    private static void SegurandoControle(Pose p)
    {
        p.Rot("braco_e", -38, 12, 14).Rot("braco_d", -38, -12, -14);
        p.Rot("antebraco_e", -72, 0, 0).Rot("antebraco_d", -72, 0, 0);
        p.Rot("mao_e", 10, 0, 10).Rot("mao_d", 10, 0, -10);
    }

    /// <summary>Standing, relaxed.</summary>
    private static void EmPe(Pose p)
    {
        p.Rot("braco_e", 4, 0, -4).Rot("braco_d", 4, 0, 4);
        p.Rot("antebraco_e", -15).Rot("antebraco_d", -15);
    }

    /// <summary>Lying on his back (the end of the fall).</summary>
    private static void Deitado(Pose p)
    {
        p.Move("raiz", 0, -0.5f, -0.25f).Rot("raiz", -88);
        p.Rot("coxa_e", -25, 0, -12).Rot("coxa_d", -10, 0, 14);
        p.Rot("canela_e", 45).Rot("canela_d", 15);
        p.Rot("pe_e", -10).Rot("pe_d", -20);
        p.Rot("braco_e", -160, 0, -40).Rot("braco_d", -150, 0, 50);
        p.Rot("antebraco_e", -30).Rot("antebraco_d", -20);
        p.Rot("cabeca", 20, 25, 0);
        p.Rot("coluna", -4);
    }

    /// <summary>Seated on the camel's saddle, legs astride, hands on the reins.</summary>
    private static void Montado(Pose p)
    {
        p.Move("raiz", 0, 0.03f, 0);
        p.Rot("coxa_e", -55, 0, -40).Rot("coxa_d", -55, 0, 40);
        p.Rot("canela_e", 60).Rot("canela_d", 60);
        p.Rot("pe_e", 10).Rot("pe_d", 10);
        p.Rot("coluna", 8);
        p.Rot("braco_e", -55, 0, 10).Rot("braco_d", -55, 0, -10);
        p.Rot("antebraco_e", -45).Rot("antebraco_d", -45);
    }

    /// <summary>
    /// One contact pose of the run: the <paramref name="frente"/> leg reaches forward, the other pushes
    /// back; the arms swing against the legs.
    /// </summary>
    private static void Passada(Pose p, string frente, string tras, bool ima)
    {
        p.Rot("coxa_" + frente, -52).Rot("canela_" + frente, 18).Rot("pe_" + frente, -12);
        p.Rot("coxa_" + tras, 32).Rot("canela_" + tras, 62).Rot("pe_" + tras, 28);
        Bracos(p, tras, frente, ima, 1f);
        p.Move("raiz", 0, -0.035f, 0);
        p.Rot("pelvis", 0, frente == "d" ? -9 : 9, 0);
        p.Rot("coluna", 14, frente == "d" ? 12 : -12, 0).Squash("coluna", 0.94f);
        p.Rot("cabeca", -8, frente == "d" ? -5 : 5, 0);
    }

    /// <summary>In the air between two contacts: the back leg swings through, knee high.</summary>
    private static void Voo(Pose p, string subindo, string descendo, bool ima)
    {
        p.Rot("coxa_" + subindo, -62).Rot("canela_" + subindo, 105).Rot("pe_" + subindo, 20);
        p.Rot("coxa_" + descendo, 8).Rot("canela_" + descendo, 30).Rot("pe_" + descendo, 5);
        Bracos(p, subindo, descendo, ima, 0.35f);
        p.Move("raiz", 0, 0.06f, 0);
        p.Rot("coluna", 10).Squash("coluna", 1.05f);
        p.Rot("cabeca", -4);
    }

    private static void Bracos(Pose p, string frente, string tras, bool ima, float amplitude)
    {
        // the arm on the side of the back leg swings forward
        float a = amplitude;
        if (!(ima && frente == "d")) p.Rot("braco_" + frente, -55 * a, 0, 0).Rot("antebraco_" + frente, -85);
        if (!(ima && tras == "d")) p.Rot("braco_" + tras, 45 * a, 0, 0).Rot("antebraco_" + tras, -50);
        if (ima)
        {
            // the right hand holds the magnet up in front of him
            p.Rot("braco_d", -100 + 6 * a, 0, -8).Rot("antebraco_d", -25).Rot("mao_d", -10);
        }
    }

    // ------------------------------------------------------------------ clips

    private static AnimationClip ClipCorrendo(ModelBlueprint rig, bool ima)
    {
        float l = DuracaoDaCorrida;
        var c = Novo(rig, ima ? CorrendoComIma : Correndo, l, WrapMode.Loop);
        c.Key(0, p => Passada(p, "d", "e", ima));
        c.Key(l * 0.25f, p => Voo(p, "e", "d", ima));
        c.Key(l * 0.5f, p => Passada(p, "e", "d", ima));
        c.Key(l * 0.75f, p => Voo(p, "d", "e", ima));
        // a footstep at each contact, for a footstep component on the model
        return c.Build().AddEvent(0f, EventoDePasso).AddEvent(l * 0.5f, EventoDePasso);
    }

    private static AnimationClip ClipJogando(ModelBlueprint rig)
    {
        var c = Novo(rig, Jogando, 2.4f, WrapMode.Loop).Base(Sentado);
        c.Key(0f, p => p.Rot("mao_d", -8).Rot("cabeca", 0, 0, 0));
        c.Key(0.3f, p => p.Rot("mao_d", 8).Rot("mao_e", -6).Rot("coluna", 2, 0, -4));
        c.Key(0.6f, p => p.Rot("mao_d", -6).Rot("mao_e", 6).Rot("coluna", 0, 0, -8).Rot("cabeca", 0, 0, -6).Rot("antebraco_d", -6));
        c.Key(0.9f, p => p.Rot("mao_d", 8).Rot("coluna", 0, 0, -6).Rot("cabeca", 0, 0, -4));
        c.Key(1.2f, p => p.Rot("mao_e", -8).Rot("coluna", -4, 0, 2).Rot("cabeca", -6, 0, 0).Move("raiz", 0, 0.015f, 0));
        c.Key(1.5f, p => p.Rot("mao_d", -8).Rot("mao_e", 8).Rot("coluna", 0, 0, 8).Rot("cabeca", 0, 0, 6).Rot("antebraco_e", -6));
        c.Key(1.8f, p => p.Rot("mao_d", 8).Rot("coluna", 0, 0, 6).Rot("cabeca", 0, 6, 4));
        c.Key(2.1f, p => p.Rot("mao_e", -8).Rot("coluna", 4, 0, 0).Rot("cabeca", 4, 0, 0));
        return c.Build();
    }

    private static AnimationClip ClipJogandoEmPe(ModelBlueprint rig)
    {
        var c = Novo(rig, JogandoEmPe, 2.0f, WrapMode.Loop).Base(p => { SegurandoControle(p); p.Rot("coluna", 6); });
        c.Key(0f, p => p.Rot("mao_d", -8).Rot("coxa_e", -6).Rot("canela_e", 10));
        c.Key(0.5f, p => p.Rot("mao_d", 8).Rot("coluna", 0, 0, -7).Rot("cabeca", 0, 0, -5).Move("raiz", 0, -0.02f, 0).Rot("canela_e", 14).Rot("canela_d", 14).Rot("coxa_e", -7).Rot("coxa_d", -7));
        c.Key(1.0f, p => p.Rot("mao_e", -8).Rot("coxa_d", -6).Rot("canela_d", 10).Rot("cabeca", -5, 0, 0));
        c.Key(1.5f, p => p.Rot("mao_e", 8).Rot("coluna", 0, 0, 7).Rot("cabeca", 0, 0, 5).Move("raiz", 0, -0.02f, 0).Rot("canela_e", 14).Rot("canela_d", 14).Rot("coxa_e", -7).Rot("coxa_d", -7));
        return c.Build();
    }

    private static AnimationClip ClipLevantando(ModelBlueprint rig)
    {
        var c = Novo(rig, Levantando, 1.0f, WrapMode.Once);
        c.Key(0f, Sentado);
        // startled: he flinches upright, the hands fly open (the controller goes at a quarter of the clip)
        c.Key(0.18f, p =>
        {
            Sentado(p);
            Espanto(p);
            p.Rot("coluna", -22).Rot("cabeca", -16).Squash("coluna", 1.06f);
            p.Rot("braco_e", -80, 0, -30).Rot("braco_d", -80, 0, 30);
        });
        c.Key(0.4f, p =>
        {
            Espanto(p);
            p.Move("raiz", 0, 0.22f, 0).Squash("coluna", 1.08f).Rot("coluna", -8).Rot("cabeca", -10);
            p.Rot("coxa_e", -25, 0, -10).Rot("coxa_d", -10, 0, 10).Rot("canela_e", 50).Rot("canela_d", 30);
            p.Rot("braco_e", -165, 0, -20).Rot("braco_d", -165, 0, 20).Rot("antebraco_e", -10).Rot("antebraco_d", -10);
        });
        c.Key(0.62f, p =>
        {
            p.Move("raiz", 0, -0.09f, 0).Squash("coluna", 0.88f).Rot("coluna", 16);
            p.Rot("coxa_e", -40).Rot("coxa_d", -40).Rot("canela_e", 70).Rot("canela_d", 70).Rot("pe_e", -28).Rot("pe_d", -28);
            p.Rot("braco_e", -30, 0, -35).Rot("braco_d", -30, 0, 35).Rot("antebraco_e", -40).Rot("antebraco_d", -40);
        });
        c.Key(1.0f, p =>
        {
            EmPe(p);
            p.Rot("cabeca", -6, 20, 0).Rot("coluna", 2);
        });
        return c.Build();
    }

    private static AnimationClip ClipDesesperado(ModelBlueprint rig)
    {
        // hands on his cheeks, looking left and right, hopping from foot to foot
        var c = Novo(rig, Desesperado, 1.0f, WrapMode.Loop).Base(Espanto).Base(p =>
        {
            p.Rot("braco_e", -130, 25, -25).Rot("braco_d", -130, -25, 25);
            p.Rot("antebraco_e", -90).Rot("antebraco_d", -90);
        });
        c.Key(0f, p => p.Rot("cabeca", -10, 38, 8).Rot("coluna", -4, 10, 0).Move("raiz", 0, 0.0f, 0).Rot("coxa_e", -30).Rot("canela_e", 60).Rot("pe_e", 20));
        c.Key(0.25f, p => p.Rot("cabeca", -14, 0, 0).Move("raiz", 0, 0.07f, 0).Squash("coluna", 1.05f));
        c.Key(0.5f, p => p.Rot("cabeca", -10, -38, -8).Rot("coluna", -4, -10, 0).Rot("coxa_d", -30).Rot("canela_d", 60).Rot("pe_d", 20));
        c.Key(0.75f, p => p.Rot("cabeca", -14, 0, 0).Move("raiz", 0, 0.07f, 0).Squash("coluna", 1.05f));
        return c.Build();
    }

    private static AnimationClip ClipVirando(ModelBlueprint rig)
    {
        // the turn itself is his whole body turning; the clip crouches into the first stride
        var c = Novo(rig, Virando, 0.5f, WrapMode.Clamp);
        c.Key(0f, EmPe);
        c.Key(0.22f, p =>
        {
            p.Move("raiz", 0, -0.1f, 0).Rot("coluna", 28).Squash("coluna", 0.92f).Rot("cabeca", -18);
            p.Rot("coxa_e", -35).Rot("canela_e", 60).Rot("pe_e", -20).Rot("coxa_d", -20).Rot("canela_d", 50).Rot("pe_d", -25);
            p.Rot("braco_e", 45, 0, -10).Rot("braco_d", 45, 0, 10).Rot("antebraco_e", -30).Rot("antebraco_d", -30);
        });
        c.Key(0.5f, p => Passada(p, "d", "e", false));
        return c.Build();
    }

    private static AnimationClip ClipPulando(ModelBlueprint rig)
    {
        var c = Novo(rig, Pulando, 0.6f, WrapMode.Once);
        c.Key(0f, p =>
        {
            // take-off: stretched, arms thrown up
            p.Squash("coluna", 1.1f).Rot("coluna", 4).Rot("cabeca", -12);
            p.Rot("coxa_d", -75).Rot("canela_d", 95).Rot("pe_d", 10);
            p.Rot("coxa_e", 22).Rot("canela_e", 25).Rot("pe_e", 35);
            p.Rot("braco_e", -165, 0, -15).Rot("braco_d", -150, 0, 25).Rot("antebraco_e", -15).Rot("antebraco_d", -25);
        });
        c.Key(0.28f, p =>
        {
            // top of the jump: a happy tuck
            p.Move("raiz", 0, 0.04f, 0).Rot("coluna", 12).Rot("cabeca", -6);
            p.Rot("coxa_d", -95).Rot("canela_d", 110).Rot("coxa_e", -55).Rot("canela_e", 105);
            p.Rot("braco_e", -120, 0, -55).Rot("braco_d", -120, 0, 55).Rot("antebraco_e", -40).Rot("antebraco_d", -40);
        });
        c.Key(0.6f, p =>
        {
            // reaching down for the ground, arms out for balance
            p.Rot("coluna", 6).Rot("cabeca", 4);
            p.Rot("coxa_d", -35).Rot("canela_d", 30).Rot("pe_d", -10).Rot("coxa_e", -15).Rot("canela_e", 40);
            p.Rot("braco_e", -40, 0, -70).Rot("braco_d", -40, 0, 70).Rot("antebraco_e", -20).Rot("antebraco_d", -20);
        });
        return c.Build();
    }

    private static AnimationClip ClipPulandoMortal(ModelBlueprint rig)
    {
        // a forward somersault about his middle (0.35 above the hips), tucked tight
        const float centro = 0.35f;
        rig.TryGetRest("raiz", out _, out var restRaiz, out _);
        var c = Novo(rig, PulandoMortal, 0.7f, WrapMode.Once);
        float[] tempos = { 0f, 0.12f, 0.24f, 0.36f, 0.48f, 0.6f, 0.7f };
        float[] angulos = { 0f, 40f, 130f, 220f, 310f, 360f, 360f };
        for (int i = 0; i < tempos.Length; i++)
        {
            float ang = angulos[i];
            float t = tempos[i];
            bool encolhido = i >= 1 && i <= 4;
            c.Key(t, p =>
            {
                var giro = restRaiz * Euler.ToQuaternion(ang, 0, 0);
                var meio = new Vector3(0, centro, 0);
                var desvio = meio - Vector3.Transform(meio, giro);
                float sobe = MathF.Sin(MathF.PI * Math.Clamp(t / 0.6f, 0f, 1f)) * 0.12f;
                p.Move("raiz", desvio.X, desvio.Y + sobe, desvio.Z).Rot("raiz", ang);
                if (encolhido)
                {
                    p.Rot("coxa_e", -115).Rot("coxa_d", -115).Rot("canela_e", 125).Rot("canela_d", 125);
                    p.Rot("coluna", 30).Rot("cabeca", 20);
                    p.Rot("braco_e", -70, 0, -10).Rot("braco_d", -70, 0, 10).Rot("antebraco_e", -60).Rot("antebraco_d", -60);
                }
                else if (i == 0)
                {
                    p.Squash("coluna", 1.08f).Rot("braco_e", -150, 0, -10).Rot("braco_d", -150, 0, 10).Rot("coxa_e", 15).Rot("canela_e", 20);
                }
                else
                {
                    p.Rot("coxa_e", -30).Rot("coxa_d", -20).Rot("canela_e", 35).Rot("canela_d", 25);
                    p.Rot("braco_e", -60, 0, -60).Rot("braco_d", -60, 0, 60).Rot("coluna", 6);
                }
            });
        }
        return c.Build();
    }

    private static AnimationClip ClipCaindo(ModelBlueprint rig)
    {
        var c = Novo(rig, Caindo, 0.8f, WrapMode.Loop).Base(Espanto).Base(p => p.Rot("coluna", -4).Rot("cabeca", 10));
        c.Key(0f, p => p.Rot("braco_e", -150, 0, -40).Rot("braco_d", -120, 0, 50).Rot("coxa_e", -35).Rot("canela_e", 55).Rot("coxa_d", -5).Rot("canela_d", 35));
        c.Key(0.4f, p => p.Rot("braco_e", -120, 0, -50).Rot("braco_d", -150, 0, 40).Rot("coxa_e", -5).Rot("canela_e", 35).Rot("coxa_d", -35).Rot("canela_d", 55).Rot("cabeca", -6));
        return c.Build();
    }

    private static AnimationClip ClipMorto(ModelBlueprint rig)
    {
        var c = Novo(rig, Morto, 0.9f, WrapMode.Clamp);
        c.Key(0f, p => Passada(p, "d", "e", false));
        c.Key(0.2f, p =>
        {
            // the knock: thrown back, arms flying
            Espanto(p);
            p.Move("raiz", 0, 0.12f, -0.12f).Rot("raiz", -30).Rot("cabeca", -25).Rot("coluna", -12);
            p.Rot("braco_e", -165, 0, -45).Rot("braco_d", -150, 0, 50).Rot("coxa_e", -50).Rot("coxa_d", -20).Rot("canela_e", 40).Rot("canela_d", 60);
        });
        c.Key(0.5f, p =>
        {
            Espanto(p);
            p.Move("raiz", 0, -0.3f, -0.22f).Rot("raiz", -75).Rot("cabeca", 10);
            p.Rot("braco_e", -170, 0, -30).Rot("braco_d", -170, 0, 40).Rot("coxa_e", -60).Rot("coxa_d", -45).Rot("canela_e", 50).Rot("canela_d", 40);
        });
        c.Key(0.68f, p => { Deitado(p); Espanto(p); p.Move("raiz", 0, 0.05f, 0).Rot("coxa_e", -20).Rot("coxa_d", -20); });
        c.Key(0.9f, p => { Deitado(p); Espanto(p); });
        return c.Build();
    }

    private static AnimationClip ClipRevivendo(ModelBlueprint rig)
    {
        var c = Novo(rig, Revivendo, 1.1f, WrapMode.Clamp);
        c.Key(0f, p => { Deitado(p); Espanto(p); });
        c.Key(0.35f, p =>
        {
            // sitting up, shaking his head
            p.Move("raiz", 0, -0.5f, 0).Rot("coxa_e", -85, 0, -8).Rot("coxa_d", -80, 0, 8).Rot("canela_e", 30).Rot("canela_d", 15);
            p.Rot("coluna", 10).Rot("cabeca", 8, -25, 10);
            p.Rot("braco_e", 20, 0, -20).Rot("braco_d", 20, 0, 20).Rot("antebraco_e", -20).Rot("antebraco_d", -20);
        });
        c.Key(0.55f, p =>
        {
            p.Move("raiz", 0, -0.3f, 0).Rot("coxa_e", -90).Rot("coxa_d", -90).Rot("canela_e", 120).Rot("canela_d", 120).Rot("pe_e", -20).Rot("pe_d", -20);
            p.Rot("coluna", 35).Rot("cabeca", -10, 25, 0).Squash("coluna", 0.92f);
            p.Rot("braco_e", 30, 0, -30).Rot("braco_d", 30, 0, 30);
        });
        c.Key(0.8f, p =>
        {
            // back on his feet with a hop, arms up
            p.Move("raiz", 0, 0.12f, 0).Squash("coluna", 1.08f).Rot("cabeca", -15);
            p.Rot("braco_e", -170, 0, -25).Rot("braco_d", -170, 0, 25).Rot("coxa_e", -20).Rot("canela_e", 35);
        });
        c.Key(1.1f, p => { p.Rot("coluna", 10); p.Rot("braco_e", 25).Rot("braco_d", 25).Rot("antebraco_e", -40).Rot("antebraco_d", -40); });
        return c.Build();
    }

    private static AnimationClip ClipNoCamelo(ModelBlueprint rig)
    {
        float l = DuracaoNoCamelo;
        var c = Novo(rig, NoCamelo, l, WrapMode.Loop).Base(Montado);
        // the saddle drops and throws him up once a stride; head and arms follow a little late
        c.Key(0f, p => p.Move("raiz", 0, -0.02f, 0).Squash("coluna", 0.95f).Rot("cabeca", 6).Rot("braco_e", 4).Rot("braco_d", 4));
        c.Key(l * 0.3f, p => p.Move("raiz", 0, 0.05f, 0).Squash("coluna", 1.03f).Rot("cabeca", -4).Rot("braco_e", -6).Rot("braco_d", -6).Rot("canela_e", -8).Rot("canela_d", -8));
        c.Key(l * 0.55f, p => p.Move("raiz", 0, 0.07f, 0).Rot("cabeca", -6).Rot("coluna", -3));
        c.Key(l * 0.8f, p => p.Move("raiz", 0, 0.01f, 0).Rot("cabeca", 2).Rot("braco_e", 6).Rot("braco_d", 6));
        return c.Build();
    }

    private static AnimationClip ClipNoCameloPulando(ModelBlueprint rig)
    {
        var c = Novo(rig, NoCameloPulando, 0.7f, WrapMode.Once).Base(Montado);
        c.Key(0f, p => p.Squash("coluna", 0.93f));
        c.Key(0.25f, p => p.Move("raiz", 0, 0.08f, 0).Rot("coluna", -16).Rot("cabeca", -18).Rot("braco_d", -110, 0, 30).Rot("antebraco_d", 25).Rot("mao_d", 0, 0, -30));
        c.Key(0.45f, p => p.Move("raiz", 0, 0.06f, 0).Rot("coluna", -12).Rot("cabeca", -14).Rot("braco_d", -115, 0, 15).Rot("antebraco_d", 25).Rot("mao_d", 0, 0, 30));
        c.Key(0.7f, p => p.Rot("coluna", 2));
        return c.Build();
    }

    private static AnimationClip ClipNoCameloSegundoPulo(ModelBlueprint rig)
    {
        var c = Novo(rig, NoCameloSegundoPulo, 0.7f, WrapMode.Once).Base(Montado);
        c.Key(0f, p => p.Rot("coluna", 10));
        // both arms up and legs kicked out wide: "uhuu!"
        c.Key(0.22f, p => p.With(Espanto).Move("raiz", 0, 0.1f, 0).Rot("coluna", -18).Rot("cabeca", -20).Squash("coluna", 1.06f)
            .Rot("braco_e", -110, 0, -25).Rot("braco_d", -110, 0, 25).Rot("antebraco_e", 40).Rot("antebraco_d", 40)
            .Rot("coxa_e", 10, 0, -25).Rot("coxa_d", 10, 0, 25).Rot("canela_e", -55).Rot("canela_d", -55));
        c.Key(0.45f, p => p.With(Espanto).Move("raiz", 0, 0.07f, 0).Rot("coluna", -10).Rot("cabeca", -10)
            .Rot("braco_e", -100, 0, -30).Rot("braco_d", -100, 0, 30).Rot("antebraco_e", 30).Rot("antebraco_d", 30)
            .Rot("coxa_e", 5, 0, -18).Rot("coxa_d", 5, 0, 18).Rot("canela_e", -40).Rot("canela_d", -40));
        c.Key(0.7f, p => p.Rot("coluna", 4));
        return c.Build();
    }
}
