using Zafrino.Engine.Animation;

namespace Zafrino.Game.Content.Models;

/// <summary>
/// The camel's clips. Legs: a negative x swings a leg forward, a positive x on a shin folds it back.
/// The gallop lasts as long as the rider's "no_camelo" cycle so that the two bounce together.
/// </summary>
public static class AnimacoesCamelo
{
    public const string Correndo = "correndo";
    public const string Pulando = "pulando";
    public const string SegundoPulo = "segundo_pulo";

    /// <summary>One gallop at speed 1; the camel controller plays it at (run speed ÷ 10 + 0.5), 0.6 s a stride at the start.</summary>
    public const float DuracaoDoGalope = 0.9f;

    public static readonly string[] Nomes = { Correndo, Pulando, SegundoPulo };

    private static readonly Lazy<AnimationClip[]> todas = new(() =>
    {
        var rig = FabricaCamelo.Blueprint;
        return new[] { ClipCorrendo(rig), ClipPulando(rig), ClipSegundoPulo(rig) };
    });

    public static IReadOnlyList<AnimationClip> Todas => todas.Value;

    private static void Pernas(Pose p, float fe, float fd, float te, float td, float cfe, float cfd, float cte, float ctd)
    {
        p.Rot("perna_fe", fe).Rot("perna_fd", fd).Rot("perna_te", te).Rot("perna_td", td);
        p.Rot("canela_fe", cfe).Rot("canela_fd", cfd).Rot("canela_te", cte).Rot("canela_td", ctd);
    }

    private static AnimationClip ClipCorrendo(ModelBlueprint rig)
    {
        float l = DuracaoDoGalope;
        var c = new ClipBuilder(rig, Correndo, l, WrapMode.Loop);
        // landing on the front legs, hind legs pushing off
        c.Key(0f, p =>
        {
            Pernas(p, -28, -12, 30, 40, 6, 12, 10, 20);
            p.Move("raiz", 0, -0.05f, 0).Rot("raiz", 4).Rot("pescoco", -10).Rot("cabeca", 8).Rot("cauda", 15);
        });
        // legs gathered under the body
        c.Key(l * 0.25f, p =>
        {
            Pernas(p, 12, 26, -30, -18, 70, 55, 45, 30);
            p.Move("raiz", 0, 0.02f, 0).Rot("raiz", 1).Rot("pescoco", 0).Rot("cabeca", 2).Rot("cauda", 0);
        });
        // stretched out in the air
        c.Key(l * 0.5f, p =>
        {
            Pernas(p, -45, -36, 38, 48, 10, 14, 8, 12);
            p.Move("raiz", 0, 0.07f, 0).Rot("raiz", -4).Rot("pescoco", 8).Rot("cabeca", -6).Rot("cauda", -20);
        });
        // front legs pushing, hind legs reaching forward
        c.Key(l * 0.75f, p =>
        {
            Pernas(p, 22, 34, -38, -28, 25, 35, 60, 50);
            p.Move("raiz", 0, 0.0f, 0).Rot("raiz", 2).Rot("pescoco", 0).Rot("cabeca", 0).Rot("cauda", 5);
        });
        // hoof beats: the front legs land, then the hind legs
        return c.Build().AddEvent(0f, AnimacoesZafrino.EventoDePasso).AddEvent(l * 0.75f, AnimacoesZafrino.EventoDePasso);
    }

    private static AnimationClip ClipPulando(ModelBlueprint rig)
    {
        var c = new ClipBuilder(rig, Pulando, 0.7f, WrapMode.Once);
        c.Key(0f, p => { Pernas(p, -55, -45, 35, 45, 100, 90, 25, 30); p.Rot("raiz", -14).Rot("pescoco", -18).Rot("cabeca", 10).Rot("cauda", -30).Squash("raiz", 1.05f); });
        c.Key(0.3f, p => { Pernas(p, -65, -60, -45, -40, 115, 110, 105, 100); p.Rot("raiz", -4).Rot("pescoco", 6).Rot("cabeca", -10).Rot("cauda", -60); });
        c.Key(0.7f, p => { Pernas(p, -20, -10, 18, 24, 12, 8, 12, 16); p.Rot("raiz", 6).Rot("pescoco", 12).Rot("cabeca", 0).Rot("cauda", 10); });
        return c.Build();
    }

    private static AnimationClip ClipSegundoPulo(ModelBlueprint rig)
    {
        // a cartoon air-run: the legs pedal twice, head shaking with joy
        var c = new ClipBuilder(rig, SegundoPulo, 0.7f, WrapMode.Once);
        c.Key(0f, p => { Pernas(p, -60, -55, -40, -35, 110, 105, 100, 95); p.Rot("pescoco", -12).Rot("cauda", -50); });
        c.Key(0.15f, p => { Pernas(p, -80, -70, 75, 80, 10, 20, 5, 10); p.Rot("raiz", 0, 0, 6).Rot("pescoco", -20).Rot("cabeca", -10, 25, 0).Rot("cauda", -80).Squash("raiz", 1.05f); });
        c.Key(0.32f, p => { Pernas(p, 20, 30, -50, -45, 90, 100, 90, 80); p.Rot("raiz", 0, 0, -6).Rot("cabeca", 0, -25, 0).Rot("cauda", -40); });
        c.Key(0.5f, p => { Pernas(p, -75, -65, 70, 75, 15, 25, 10, 10); p.Rot("raiz", 0, 0, 4).Rot("pescoco", -10).Rot("cabeca", -5, 15, 0).Rot("cauda", -70); });
        c.Key(0.7f, p => { Pernas(p, -20, -10, 18, 24, 12, 8, 12, 16); p.Rot("raiz", 5).Rot("pescoco", 10).Rot("cauda", 10); });
        return c.Build();
    }
}
