using Zafrino.Engine.Gui;
using Zafrino.Engine.Mathematics;
using Zafrino.Game.Core;
using Zafrino.Game.Layout;
using Zafrino.Game.Profile;
using Zafrino.Game.Texts;

namespace Zafrino.Game.Player;

/// <summary>The HUD's drawing: counters, best values, mount bars, the revive offers and the flash.</summary>
public sealed partial class PlayerHUD
{
    /// <summary>Design units per resistance point or shot in the bars; the bar images are 360 wide (15 cells).</summary>
    public const float Celula = 24f, LarguraDaImagemDaBarra = 360f;

    /// <summary>Design width of the magnet's time bar when the time is whole.</summary>
    public const float LarguraMaximaDaBarraDoIma = 180f;

    /// <summary>The magnet's time bar under the counters, <paramref name="largura"/> of it filled.</summary>
    public static void DesenharBarraDoIma(GUIRects rects, GuiSkin? skin, float largura)
    {
        var skinAnterior = Gui.Skin;
        if (skin is not null) Gui.Skin = skin;
        Gui.Matrix = rects.matrix;
        Gui.BeginGroup(rects.grIma);
        Gui.Label(new Rect(43, 20, 192, 40), "", "boxBgTransparente");
        Gui.BeginGroup(new Rect(47, 24, largura, 32));
        Gui.Label(new Rect(0, 0, LarguraMaximaDaBarraDoIma, 32), "", "barra");
        Gui.EndGroup();
        Gui.Label(new Rect(0, 0, 62, 80), "", "ima");
        Gui.EndGroup();
        Gui.Skin = skinAnterior;
    }

    private readonly TextoEmCache textoCusto = new("x ");
    private readonly TextoEmCache melhoresMoedas = new(), melhoresEsmeraldas = new(), melhoresBelquinas = new(), melhoresDistancia = new("", " m ");
    // the counters and bars are drawn every frame by the HUD and the menus: their texts are made only
    // when a value changes and their styles looked up once per skin, in caches each world keeps
    private sealed class CachesDoHud
    {
        public readonly TextoEmCache textoMoedas = new(), textoEsmeraldas = new(), textoBelquinas = new(), textoDistancia = new("", " m");
        public readonly TextoEmCache compactoMoedas = new(), compactoEsmeraldas = new();
        public readonly EstiloEmCache
            estiloRecarga = new("barra"),
            estiloBarraDeAtaque = new("barraDeAtaque"),
            estiloBarraResistencia = new("barraResistencia"),
            estiloFundoDaBarra = new("boxBgTransparente"),
            estiloEscudo = new("escudo"),
            estiloEscudoPB = new("escudoPB"),
            estiloEspada = new("espada"),
            estiloHud = new("hud"),
            estiloHudCompacto = new("hudCompacto"),
            estiloDireita = new("textoNormalDireita"),
            estiloEsquerda = new("textoNormalEsquerda");
    }

    private static CachesDoHud Caches() => MundoDoJogo.Atual.Estado<CachesDoHud>();

    public override void OnGui()
    {
        if (playerStatus is null || guiRects is null) return;
        MarcarFaixa(guiRects);
        Gui.Matrix = guiRects.matrix;
        if (guiSkin is not null) Gui.Skin = guiSkin;
        if (revivendo)
        {
            var c = Gui.Color;
            Gui.Color = c.WithAlpha(MathF.Max(0f, alfaRevivendo));
            Gui.Box(guiRects.telaBranca, "", "4x4branco");
            Gui.Color = c;
        }
        bool pausado = MenuInGame.Pausado();
        if (pausado) Melhores();
        HUDCompleto(playerStatus.GetMoedas(), playerStatus.GetEsmeraldas(), playerStatus.GetBelquinas(), playerStatus.GetDistanciaPercorridaEmInt(), Separador());
        BarrasDaMontaria(playerStatus.GetPlayerController(), guiRects);
        AvisarResistencia(playerStatus.GetPlayerController());
        if (OfertaAberta && !pausado)
        {
            if (VideoOferecido()) DesenharOfertaDeVideo();
            else DesenharOfertaDeEsmeraldas();
            Gui.FocusControl(PilhaDeTelas.Entrada(this).FocoVisivel ? Foco.GetBotaoAtivo() : null);
        }
    }

    /// <summary>Tells the run's captions how far down the screen the counters and the pause button reach.</summary>
    private void MarcarFaixa(GUIRects r)
    {
        float baseDaFaixa = MathF.Max(12 + 79, MathF.Max(r.btPausePlay.YMax, r.grIma.YMax));
        (faixa ??= Mundo.TextoNaTela.Faixa()).baseEmPixels = System.Numerics.Vector2.Transform(new System.Numerics.Vector2(0, baseDaFaixa), r.matrix).Y;
    }

    private Mundo.TextoNaTela.FaixaDoHud? faixa;

    private void Melhores()
    {
        var ps = playerStatus!;
        char sep = Separador();
        Gui.BeginGroup(new Rect(117, 72, 544, 101));
        Gui.Box(new Rect(0, 0, 544, 101), "", "boxMelhores");
        Gui.Label(new Rect(30, 20, 76, 32), melhoresMoedas.De(ps.GetMelhores("m"), sep), "textoNormalEsquerda");
        Gui.Label(new Rect(210, 20, 76, 32), melhoresEsmeraldas.De(ps.GetMelhores("e"), sep), "textoNormalEsquerda");
        Gui.Label(new Rect(344, 20, 30, 32), melhoresBelquinas.De(ps.GetMelhores("l"), sep), "textoNormalEsquerda");
        Gui.Label(new Rect(410, 20, 100, 32), melhoresDistancia.De(ps.GetMelhores("d"), sep), "textoNormalDireita");
        // the title starts just right of the trophy painted in the box (centred, a longer title ran under it)
        Gui.Label(new Rect(236, 68, 290, 32), Texto(TextosEnum.RECORDES), "textoNormalEsquerda");
        Gui.EndGroup();
    }


    /// <summary>The counters box: coins, emeralds, Belquinas and the distance.</summary>
    public static void HUDCompleto(int moedas, int esmeraldas, int belquinas, int distancia) =>
        HUDCompleto(moedas, esmeraldas, belquinas, distancia, FormatoPorIdioma.Separador());

    private static void HUDCompleto(int moedas, int esmeraldas, int belquinas, int distancia, char sep)
    {
        var k = Caches();
        bool contraste = AjustesDoDesktop.Atual.AltoContraste;
        Gui.BeginGroup(new Rect(12, 12, 667, 79));
        Gui.Box(new Rect(60, 0, 588, 79), "", k.estiloHud);
        if (contraste)
        {
            // opaque dark panels behind the numbers, between the counters' icons
            PainelEscuro(new Rect(126, 20, 126, 48));
            PainelEscuro(new Rect(306, 20, 100, 48));
            PainelEscuro(new Rect(446, 20, 190, 48));
        }
        TextoDoHud(new Rect(130, 24, 120, 40), k.textoMoedas.De(moedas, sep), k.estiloEsquerda);
        TextoDoHud(new Rect(310, 24, 120, 40), k.textoEsmeraldas.De(esmeraldas, sep), k.estiloEsquerda);
        // the Belquina count and a five-digit distance keep a gap between them
        TextoDoHud(new Rect(450, 24, 52, 40), k.textoBelquinas.De(belquinas, sep), k.estiloEsquerda);
        TextoDoHud(new Rect(504, 24, 128, 40), k.textoDistancia.De(distancia, sep), k.estiloDireita);
        Gui.EndGroup();
    }

    /// <summary>The menus' small counter: coins and emeralds only, on a bar of its own that ends round after the emeralds.</summary>
    public static void HUDCompacto(int moedas, int esmeraldas)
    {
        var k = Caches();
        char sep = FormatoPorIdioma.Separador();
        Gui.BeginGroup(new Rect(12, 12, 450, 120));
        Gui.Box(new Rect(60, 0, 390, 79), "", k.estiloHudCompacto);
        Gui.Label(new Rect(130, 24, 120, 40), k.compactoMoedas.De(moedas, sep), k.estiloEsquerda);
        Gui.Label(new Rect(310, 24, 120, 40), k.compactoEsmeraldas.De(esmeraldas, sep), k.estiloEsquerda);
        Gui.EndGroup();
    }

    /// <summary>The resistance bar of a mount that has one and, beside it, the weapon bar of one that shoots.</summary>
    public static void BarrasDaMontaria(PlayerController? controller, GUIRects rects)
    {
        // Stays 0 for a mount without resistance, which puts the weapon bar at its leftmost place,
        // 68.
        int maxResistencia = 0;
        if (controller is IBarraDeResistencia r)
        {
            maxResistencia = r.GetMaxResistencia();
            BarraDeResistencia(rects.grResistencia, r.GetResistencia(), maxResistencia, r.GetTempoPorcentagemDaArmadura());
        }
        // A mount may implement the interface and still have no weapon: with a maximum of 0 shots
        // no bar is drawn.
        if (controller is IBarraDeAtaque a && a.GetMaxTiros() > 0)
        {
            // Placed by the maximum, not the current resistance, so the weapon bar stays still as
            // hits are taken: a maximum of 5 gives 5 × 24 + 68 = 188.
            var gr = rects.grAtaque with { X = maxResistencia * Celula + 68 };
            BarraDeAtaque(gr, a.GetNumTiros(), a.GetMaxTiros(), a.GetTempoRestanteParaCarregar(), a.GetTempoParaCarregar(), a.RecargaEnche);
        }
    }

    /// <summary>Where the cells of a bar image are shown: a full bar shows its right end, so exactly the cells it has.</summary>
    public static float DeslocamentoDaBarra(int atual, int maximo) => atual >= maximo ? atual * Celula - LarguraDaImagemDaBarra : 0f;

    private static void BarraDeResistencia(Rect grupo, int r, int max, float porcentagemDaArmadura)
    {
        var k = Caches();
        Gui.BeginGroup(grupo);
        var fundo = new Rect(27, 16, max * Celula + 18, 42);
        if (AjustesDoDesktop.Atual.AltoContraste) { PainelEscuro(fundo); BordaGrossa(fundo); }
        Gui.Label(fundo, "", k.estiloFundoDaBarra);
        Gui.BeginGroup(new Rect(41, 20, MathF.Max(0, r) * Celula, 34));
        Gui.Label(new Rect(DeslocamentoDaBarra(r, max), 0, LarguraDaImagemDaBarra, 34), "", k.estiloBarraResistencia);
        Gui.EndGroup();
        Gui.Label(new Rect(0, 0, 55, 67), "", k.estiloEscudo);
        if (porcentagemDaArmadura > 0f)
        {
            // grey from the top while the armour regenerates: the colour rises as the timer runs
            Gui.BeginGroup(new Rect(0, 0, 55, (1f - MathF.Min(1f, porcentagemDaArmadura)) * 67));
            Gui.Label(new Rect(0, 0, 55, 67), "", k.estiloEscudoPB);
            Gui.EndGroup();
        }
        if (Baixa(r, max)) SinalDeResistenciaBaixa();
        Gui.EndGroup();
    }

    /// <summary>Width of the reload bar: growing for the armoured camel's weapon, shrinking for the others.</summary>
    public static float LarguraDaRecarga(int maxTiros, float restante, float total, bool enche)
    {
        // Without a reload time there is nothing to show, and the division below would have no
        // valid result.
        if (total <= 0f) return 0f;
        float fracao = Math.Clamp(restante / total, 0f, 1f);
        // With 3 shots the full width is 82; when 1 of 4 seconds remains the fraction is 0.25,
        // giving 61.5 for a growing bar and 20.5 for a shrinking one.
        return (maxTiros * Celula + 10) * (enche ? 1f - fracao : fracao);
    }

    private static void BarraDeAtaque(Rect grupo, int s, int max, float restante, float total, bool enche)
    {
        var k = Caches();
        Gui.BeginGroup(grupo);
        var fundo = new Rect(32, 16, max * Celula + 10, 42);
        if (AjustesDoDesktop.Atual.AltoContraste) { PainelEscuro(fundo); BordaGrossa(fundo); }
        Gui.Label(fundo, "", k.estiloFundoDaBarra);
        if (s > 0)
        {
            Gui.BeginGroup(new Rect(38, 20, s * Celula, 34));
            Gui.Label(new Rect(DeslocamentoDaBarra(s, max), 0, LarguraDaImagemDaBarra, 34), "", k.estiloBarraDeAtaque);
            Gui.EndGroup();
        }
        else
        {
            Gui.BeginGroup(new Rect(38, 20, LarguraDaRecarga(max, restante, total, enche), 34));
            Gui.Label(new Rect(-2, 0, max * Celula + 2, 34), "", k.estiloRecarga);
            Gui.EndGroup();
        }
        Gui.Label(new Rect(0, 0, 70, 70), "", k.estiloEspada);
        Gui.EndGroup();
    }

    private void DesenharOfertaDeEsmeraldas()
    {
        var g = guiRects!.grSalvarJogador;
        var ps = playerStatus!;
        bool podePagar = PodePagar;
        char sep = Separador();
        bool contraste = AjustesDoDesktop.Atual.AltoContraste;
        var titulo = new Rect(g.X - 80, g.Y - 66, g.Width + 160, 60);
        if (contraste) PainelEscuro(titulo);
        Gui.Label(titulo, Texto(TextosEnum.SALVAR_ZAFRINO), "textoMedioGrandeCentro");
        Gui.BeginGroup(g);
        Gui.Box(new Rect(0, 0, 430, 300), "", "boxBgTransparente");
        Gui.Label(new Rect(130, 30, 98, 75), "", "esmeralda");
        var c = Gui.Color;
        if (!podePagar) Gui.Color = new Color(1f, 0.45f, 0.45f, c.A); // a price out of reach reads red
        if (contraste) PainelEscuro(new Rect(226, 52, 122, 56));
        TextoDoHud(new Rect(232, 50, 110, 62), textoCusto.De(ps.GetCustoParaSalvar(), sep), "textoMedioGrandeEsquerda");
        Gui.Color = c;
        var fundoDaContagem = new Rect(23, 120, 316, 48);
        if (AjustesDoDesktop.Atual.AltoContraste) { PainelEscuro(fundoDaContagem); BordaGrossa(fundoDaContagem); }
        Gui.Box(fundoDaContagem, "", "boxBgTransparente");
        Gui.BeginGroup(new Rect(27, 124, MathF.Min(contandoTempo, tempoParaSalvar) * 308f / tempoParaSalvar, 40));
        Gui.Box(new Rect(0, 0, 308, 40), "", "barra");
        Gui.EndGroup();
        NumeroDaContagem(fundoDaContagem);
        if (podePagar)
        {
            Foco.SetArrayBotoesDisponiveis(focoSalvar);
            if (GameInfo.UtilizandoGamepad())
            {
                Gui.Label(new Rect(0, 180, 430, 30), Texto(TextosEnum.PRESSIONE), "textoNormalCentro");
                if (ouyaSkin is not null) Gui.Skin = ouyaSkin;
                Gui.Label(new Rect(196, 210, 40, 40), "", MapaDeEntrada.IconeDaLegenda(Acao.SECUNDARIA, MapaDeEntrada.Visual()));
                if (guiSkin is not null) Gui.Skin = guiSkin;
                Gui.Label(new Rect(0, 260, 430, 30), Continuacao(Texto(TextosEnum.FR005)), "textoNormalCentro");
            }
            else
            {
                Gui.SetNextControlName(BtSalvar);
                if (Gui.Button(new Rect(89, 190, 257, 94), Texto(TextosEnum.REVIVER), "botao")) SalvarJogador();
            }
        }
        else
        {
            Gui.Color = new Color(1f, 0.75f, 0.75f, c.A);
            Gui.Label(new Rect(0, 205, 430, 50), Texto(TextosEnum.FALTAM_ESMERALDAS), "textoNormalCentro");
            Gui.Color = c;
        }
        Gui.EndGroup();
        var r = guiRects;
        // the keys that act here: accept (Enter, or the pad's U) and skip (Back)
        var clicado = podePagar
            ? GUIOuya.GetBotoes(r.xLegendaGamepad, r.yLegendaGamepad, BotaoDeAceitar(), Texto(TextosEnum.REVIVER), BotoesOUYA.A, Texto(TextosEnum.DISPENSAR))
            : GUIOuya.GetBotoes(r.xLegendaGamepad, r.yLegendaGamepad, BotoesOUYA.A, Texto(TextosEnum.DISPENSAR));
        if (clicado == BotoesOUYA.A) Dispensar();
        else if (clicado != BotoesOUYA.NENHUM && podePagar) SalvarJogador();
    }

    /// <summary>The pad accepts with U (its O is the jump); the keyboard with Enter.</summary>
    private static BotoesOUYA BotaoDeAceitar() => GameInfo.UtilizandoGamepad() ? BotoesOUYA.U : BotoesOUYA.O;

    private void DesenharOfertaDeVideo()
    {
        Foco.SetArrayBotoesDisponiveis(focoVideo);
        Gui.BeginGroup(guiRects!.grAssistirVideoAd);
        Gui.Box(new Rect(0, 0, 700, 400), "", "boxBgTransparente");
        Gui.Label(new Rect(10, 50, 680, 200), Texto(TextosEnum.FR035), "textoMedioGrandeCentro");
        Gui.SetNextControlName(BtSim);
        if (Gui.Button(new Rect(100, 280, 200, 94), Texto(TextosEnum.SIM), "botao")) AssistirVideo();
        Gui.SetNextControlName(BtNao);
        if (Gui.Button(new Rect(400, 280, 200, 94), Texto(TextosEnum.NAO), "botao")) RecusarVideo();
        Gui.EndGroup();
        var r = guiRects;
        // while a video (a sponsor card) shows, its own legend is the one that acts
        if (Services.AnunciosHelper.AssistindoAd()) return;
        var clicado = GUIOuya.GetBotoes(r.xLegendaGamepad, r.yLegendaGamepad, BotaoDeAceitar(), Texto(TextosEnum.SELECIONAR), BotoesOUYA.A, Texto(TextosEnum.NAO));
        if (clicado == BotoesOUYA.A) RecusarVideo();
        else if (clicado != BotoesOUYA.NENHUM) { if (Foco.GetBotaoAtivo() == BtNao) RecusarVideo(); else AssistirVideo(); }
    }

    /// <summary>
    /// Until the texts are available labels are drawn empty, and the HUD keeps working.
    /// </summary>
    private string Texto(TextosEnum id) => textos?.GetTexto(id) ?? "";

    // the thousands separator of the language the HUD's texts are in (it draws every frame)
    private char Separador() => textos is null ? FormatoPorIdioma.Separador() : FormatoPorIdioma.Separador(textos.idiomaAtivo);

    // "Press [U] to save Zafrino" is one sentence around the button: its second line goes on in lower case
    private string? continuacaoDe, continuacao;
    private string Continuacao(string texto)
    {
        if (!ReferenceEquals(texto, continuacaoDe))
        {
            continuacaoDe = texto;
            continuacao = texto.Length > 0 ? char.ToLowerInvariant(texto[0]) + texto[1..] : texto;
        }
        return continuacao!;
    }
}
