using Zafrino.Engine.Audio;
using Zafrino.Engine.Gui;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Timing;
using Zafrino.Game.Content.Sounds;
using Zafrino.Game.Core;
using Zafrino.Game.Profile;

namespace Zafrino.Game.Player;

/// <summary>
/// The HUD's warnings that are more than a colour or a bar's length: the revive countdown's seconds
/// as a number with a tick each second, and the pulsing sign beside a mount's resistance bar below
/// a quarter with one warning sound as it crosses; and the high-contrast look of its texts and bars.
/// </summary>
public sealed partial class PlayerHUD
{
    public const string LbContagem = "lbContagemDoReviver", LbResistenciaBaixa = "lbResistenciaBaixa";

    /// <summary>At or below this share of its points a mount's resistance is low.</summary>
    public const float ResistenciaBaixa = 0.25f;

    private AudioSource? somDosAvisos;
    private int segundoTicado = -1;
    private PlayerController? montariaAvisada;
    private bool resistenciaEstavaBaixa;
    private readonly TextoEmCache textoContagem = new();

    private void PrepararAvisos()
    {
        somDosAvisos = GameObject.AddComponent<AudioSource>();
        somDosAvisos.Group = AudioGroup.Effects;
        somDosAvisos.SpatialBlend = 0f;
    }

    /// <summary>Seconds the emerald offer has left, counted up (5, 4 … 1).</summary>
    public int SegundosParaSalvar => Math.Max(1, (int)MathF.Ceiling(tempoParaSalvar - contandoTempo));

    /// <summary>Each frame the emerald offer counts: a tick as each new second begins, a higher one for the last.</summary>
    private void TicarContagem()
    {
        int s = SegundosParaSalvar;
        if (s == segundoTicado) return;
        segundoTicado = s;
        AvisosOuvidos.Tocar(TipoDeAviso.CONTAGEM_DO_REVIVER, somDosAvisos, s == 1 ? SonsDosAvisos.UltimoTique : SonsDosAvisos.Tique);
    }

    private void PararContagem() => segundoTicado = -1;

    /// <summary>
    /// Whether a mount with <paramref name="r"/> of <paramref name="max"/> points is low: a quarter or
    /// less, so the zombie camel's last point of four warns as the rocket's last of five does.
    /// </summary>
    public static bool Baixa(int r, int max) => max > 0 && r <= max * ResistenciaBaixa;

    /// <summary>One warning sound when the ridden mount's resistance goes below a quarter (a new mount starts over).</summary>
    private void AvisarResistencia(PlayerController? controller)
    {
        bool baixa = controller is IBarraDeResistencia r && Baixa(r.GetResistencia(), r.GetMaxResistencia());
        if (!ReferenceEquals(controller, montariaAvisada)) { montariaAvisada = controller; resistenciaEstavaBaixa = false; }
        if (baixa && !resistenciaEstavaBaixa) AvisosOuvidos.Tocar(TipoDeAviso.RESISTENCIA_BAIXA, somDosAvisos, SonsDosAvisos.ResistenciaBaixa);
        resistenciaEstavaBaixa = baixa;
    }

    /// <summary>The sign of a low bar, over its shield: a "!" in a dark box that beats in size twice a second.</summary>
    private static void SinalDeResistenciaBaixa()
    {
        float pulso = 1f + 0.22f * MathF.Abs(MathF.Sin(Time.UnscaledTime * MathF.PI * 2f));
        float lado = 46f * pulso;
        var c = new Rect(28f - lado / 2f, 34f - lado / 2f, lado, lado);
        PainelEscuro(c);
        BordaGrossa(c, 3f);
        Gui.SetNextControlName(LbResistenciaBaixa);
        Gui.Label(c, "!", "textoMedioGrandeCentro");
    }

    /// <summary>The countdown's seconds, big, right of its bar.</summary>
    private void NumeroDaContagem(Rect barra)
    {
        var r = new Rect(barra.X + barra.Width + 8f, barra.Y - 8f, 64f, 64f);
        if (AjustesDoDesktop.Atual.AltoContraste) PainelEscuro(r);
        TextoDoHud(r, textoContagem.De(SegundosParaSalvar), "textoMedioGrandeCentro", LbContagem);
    }

    // ---- the high-contrast look ----

    /// <summary>An opaque dark panel behind a text of the HUD.</summary>
    public static void PainelEscuro(Rect r)
    {
        var c = Gui.Color;
        Gui.Color = new Color(0.05f, 0.05f, 0.08f, 1f);
        Gui.Box(r, "", "4x4branco");
        Gui.Color = c;
    }

    /// <summary>A thick white border round a bar.</summary>
    public static void BordaGrossa(Rect r, float espessura = 5f)
    {
        var c = Gui.Color;
        Gui.Color = new Color(1f, 1f, 1f, 1f);
        Gui.Box(new Rect(r.X - espessura, r.Y - espessura, r.Width + espessura * 2f, espessura), "", "4x4branco");
        Gui.Box(new Rect(r.X - espessura, r.Y + r.Height, r.Width + espessura * 2f, espessura), "", "4x4branco");
        Gui.Box(new Rect(r.X - espessura, r.Y, espessura, r.Height), "", "4x4branco");
        Gui.Box(new Rect(r.X + r.Width, r.Y, espessura, r.Height), "", "4x4branco");
        Gui.Color = c;
    }

    /// <summary>A number of the HUD: in high contrast white with a black outline, else as its style draws it.</summary>
    public static void TextoDoHud(Rect r, string texto, GuiStyle estilo, string? nome = null)
    {
        if (!AjustesDoDesktop.Atual.AltoContraste)
        {
            if (nome is not null) Gui.SetNextControlName(nome);
            Gui.Label(r, texto, estilo);
            return;
        }
        var c = Gui.Color;
        Gui.Color = new Color(0f, 0f, 0f, 1f);
        const float d = 2.5f;
        Gui.Label(new Rect(r.X - d, r.Y, r.Width, r.Height), texto, estilo);
        Gui.Label(new Rect(r.X + d, r.Y, r.Width, r.Height), texto, estilo);
        Gui.Label(new Rect(r.X, r.Y - d, r.Width, r.Height), texto, estilo);
        Gui.Label(new Rect(r.X, r.Y + d, r.Width, r.Height), texto, estilo);
        Gui.Color = new Color(1f, 1f, 1f, 1f);
        if (nome is not null) Gui.SetNextControlName(nome);
        Gui.Label(r, texto, estilo);
        Gui.Color = c;
    }
}
