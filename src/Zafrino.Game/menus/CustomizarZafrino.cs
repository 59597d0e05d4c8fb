using System.Collections;
using System.Diagnostics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Rendering;
using Zafrino.Engine.Scenes;
using Zafrino.Engine.Timing;
using Zafrino.Game.Content.Models;
using Zafrino.Game.Core;
using Zafrino.Game.Player;
using Zafrino.Game.Profile;
using Zafrino.Game.Services;

namespace Zafrino.Game.Menus;

/// <summary>
/// The wardrobe's logic: the catalogue of the hero's parts as copies tried on him (built once per
/// scene from the very templates the run dresses him with, sorted by price, then by code), browsing
/// them by kind, and wearing, buying or taking the one free part by posting about it.
/// <see cref="GUIMenuVisual"/> draws it and moves the camera.
/// </summary>
public class CustomizarZafrino : SubMenuPrincipal
{
    /// <summary>How long a frame may spend building preview copies before it lets the frame go on.</summary>
    public const double OrcamentoDeMontagemMs = 5;
    /// <summary>The wait after the post before the free part is granted.</summary>
    public const float EsperaDoPost = 1f;

    /// <summary>The kinds the wardrobe offers, in the order of its selector and its bumpers.</summary>
    public static readonly TipoDeParteZafrino[] Tipos =
        { TipoDeParteZafrino.COBERTURA, TipoDeParteZafrino.ROUPA, TipoDeParteZafrino.OCULOS, TipoDeParteZafrino.MASCARA };

    public Transform? cabecaDoZafrino;
    public ModeloZafrino? meshDoZafrino;
    public readonly List<VisualDoZafrino> coberturas = new(), roupas = new(), oculos = new(), mascaras = new();
    public TipoDeParteZafrino tipoDeParte = TipoDeParteZafrino.COBERTURA;
    public int indiceParte, maxIndiceParte;
    public VisualDoZafrino? parteVisualizada, coberturaVisualizada, roupaVisualizada, oculosVisualizado, mascaraVisualizada;
    public GameObject? grupoDasCoberturas, grupoDasRoupas, grupoDosOculos, grupoDasMascaras;
    public bool setupOk;
    public string analyticsTag = "Menu Visual";
    /// <summary>A free-part post is under way (its part is granted when the wait ends).</summary>
    public bool tweetandoVisual;

    protected PlayerVisual? playerVisual;
    /// <summary>The free part whose grant is due; granted at once if the wardrobe goes before the wait ends.</summary>
    private VisualDoZafrino? gratisPendente;
    private Routine? rotinaDaMontagem;

    public override void Awake()
    {
        base.Awake();
        TomarHeroi();
    }

    private void TomarHeroi()
    {
        if (!playerVisual) playerVisual = PlayerVisual.GetInstance();
        if (!meshDoZafrino) meshDoZafrino = playerVisual?.mesh;
        cabecaDoZafrino ??= playerVisual?.cabeca ?? meshDoZafrino?.cabeca;
    }

    public override void OnEnable()
    {
        base.OnEnable();
        TomarHeroi();
    }

    public override void OnDisable()
    {
        ConcederGratisPendente();
        base.OnDisable();
    }

    public override void OnDestroy()
    {
        ConcederGratisPendente();
        if (grupoDasCoberturas) Destroy(grupoDasCoberturas!);
        if (grupoDasRoupas) Destroy(grupoDasRoupas!);
        if (grupoDosOculos) Destroy(grupoDosOculos!);
        if (grupoDasMascaras) Destroy(grupoDasMascaras!);
    }

    // ------------------------------------------------------------------ the preview copies

    /// <summary>Starts building the preview copies unless they exist or are being built; the routine to wait on.</summary>
    protected Routine? MontarPreviaSeFaltar()
    {
        if (setupOk) return null;
        return rotinaDaMontagem ??= StartRoutine(MontarPrevia());
    }

    /// <summary>
    /// Builds a copy of every part template under its kind's group, a few a frame (the first
    /// opening builds 130 models and clothes' textures), then sorts the lists.
    /// </summary>
    private IEnumerator MontarPrevia()
    {
        if (cabecaDoZafrino is null) { setupOk = true; yield break; }
        grupoDasCoberturas = Grupo("Grupo das Coberturas", cabecaDoZafrino);
        grupoDasRoupas = Grupo("Grupo das roupas", Transform);
        grupoDosOculos = Grupo("Grupo dos Oculos", cabecaDoZafrino);
        grupoDasMascaras = Grupo("Grupo das Máscaras", cabecaDoZafrino);
        var relogio = Stopwatch.StartNew();
        foreach (var tipo in Tipos)
        {
            var lista = Lista(tipo)!;
            lista.Clear();
            foreach (var caminho in Resources.TemplatesIn(CatalogoDePastas(tipo)))
            {
                var copia = Copiar(caminho, tipo);
                if (copia is not null) lista.Add(copia);
                if (relogio.Elapsed.TotalMilliseconds < OrcamentoDeMontagemMs) continue;
                yield return null;
                relogio.Restart();
            }
            lista.Sort(OrdenarPartes);
        }
        setupOk = true;
        rotinaDaMontagem = null;
        AoMontar();
    }

    /// <summary>Called once the copies exist and are sorted.</summary>
    protected virtual void AoMontar() { }

    private static string CatalogoDePastas(TipoDeParteZafrino tipo) => tipo switch
    {
        TipoDeParteZafrino.COBERTURA => PlayerVisual.PastaCoberturas,
        TipoDeParteZafrino.ROUPA => PlayerVisual.PastaRoupas,
        TipoDeParteZafrino.OCULOS => PlayerVisual.PastaOculos,
        _ => PlayerVisual.PastaMascaras,
    };

    private static GameObject Grupo(string nome, Transform pai)
    {
        var g = new GameObject(nome, pai);
        g.SetActive(false);
        return g;
    }

    /// <summary>A copy of a template, placed on the head as the run places it (clothes lend their material instead); null for a template of another kind.</summary>
    private VisualDoZafrino? Copiar(string caminho, TipoDeParteZafrino tipo)
    {
        var go = Resources.Instantiate(caminho);
        if (go is null) return null;
        var v = go.GetComponent<VisualDoZafrino>();
        if (v is null || v.tipo != tipo || string.IsNullOrEmpty(v.codigo))
        {
            go.SetActive(false);
            Destroy(go);
            return null;
        }
        var t = go.Transform;
        t.SetParent(Grupo(tipo)!.Transform, false);
        if (tipo == TipoDeParteZafrino.ROUPA)
        {
            var r = go.GetComponentInChildren<MeshRenderer>(true);
            if (r is not null) r.Visible = false;
        }
        else
        {
            t.LocalPosition = v.posicao;
            t.LocalEulerAngles = v.rotacao;
        }
        go.SetActive(false);
        return v;
    }

    /// <summary>Cheapest first; parts of one price by code, so the order never changes between launches.</summary>
    private static int OrdenarPartes(VisualDoZafrino a, VisualDoZafrino b)
    {
        if (a.preco != b.preco) return a.preco > b.preco ? 1 : -1;
        return string.CompareOrdinal(a.codigo, b.codigo);
    }

    public List<VisualDoZafrino>? Lista(TipoDeParteZafrino tipo) => tipo switch
    {
        TipoDeParteZafrino.COBERTURA => coberturas,
        TipoDeParteZafrino.ROUPA => roupas,
        TipoDeParteZafrino.OCULOS => oculos,
        TipoDeParteZafrino.MASCARA => mascaras,
        _ => null,
    };

    public GameObject? Grupo(TipoDeParteZafrino tipo) => tipo switch
    {
        TipoDeParteZafrino.COBERTURA => grupoDasCoberturas,
        TipoDeParteZafrino.ROUPA => grupoDasRoupas,
        TipoDeParteZafrino.OCULOS => grupoDosOculos,
        TipoDeParteZafrino.MASCARA => grupoDasMascaras,
        _ => null,
    };

    public VisualDoZafrino? Visualizada(TipoDeParteZafrino tipo) => tipo switch
    {
        TipoDeParteZafrino.COBERTURA => coberturaVisualizada,
        TipoDeParteZafrino.ROUPA => roupaVisualizada,
        TipoDeParteZafrino.OCULOS => oculosVisualizado,
        TipoDeParteZafrino.MASCARA => mascaraVisualizada,
        _ => null,
    };

    /// <summary>Previews what the profile wears, on every kind, and selects headwear.</summary>
    protected void VisualizarOQueVeste()
    {
        foreach (var tipo in Tipos)
        {
            tipoDeParte = tipo;
            EncontrarIndice(playerInfo!.GetVisualAtivo(tipo), Lista(tipo)!);
        }
        TrocarSelecaoDeParte(TipoDeParteZafrino.COBERTURA);
    }

    /// <summary>Shows or hides the groups of copies on his head.</summary>
    protected void MostrarPrevia(bool mostrar)
    {
        grupoDasCoberturas?.SetActive(mostrar);
        grupoDosOculos?.SetActive(mostrar);
        grupoDasMascaras?.SetActive(mostrar);
        if (mostrar) AplicarOcultacao();
    }

    // ------------------------------------------------------------------ browsing

    public virtual void ParteAnterior()
    {
        if (indiceParte < 1) return;
        Utilidades.SomDeAlternarBotoes();
        indiceParte--;
        TrocarParte(tipoDeParte);
    }

    public virtual void ProximaParte()
    {
        if (indiceParte >= maxIndiceParte) return;
        Utilidades.SomDeAlternarBotoes();
        indiceParte++;
        TrocarParte(tipoDeParte);
    }

    /// <summary>Previews the part at <see cref="indiceParte"/> of a kind's list in place of the one before.</summary>
    public virtual void TrocarParte(TipoDeParteZafrino tipo)
    {
        var lista = Lista(tipo);
        if (lista is null || lista.Count == 0) return;
        if (indiceParte < 0 || indiceParte >= lista.Count) indiceParte = 0;
        var nova = lista[indiceParte];
        var anterior = Visualizada(tipo);
        if (anterior && !ReferenceEquals(anterior, nova)) anterior!.GameObject.SetActive(false);
        nova.GameObject.SetActive(true);
        switch (tipo)
        {
            case TipoDeParteZafrino.COBERTURA: coberturaVisualizada = nova; break;
            case TipoDeParteZafrino.ROUPA:
                roupaVisualizada = nova;
                var material = nova.GetComponentInChildren<MeshRenderer>(true)?.SharedMaterial;
                if (material is not null) meshDoZafrino?.SetMaterialDaRoupa(material);
                break;
            case TipoDeParteZafrino.OCULOS: oculosVisualizado = nova; break;
            case TipoDeParteZafrino.MASCARA: mascaraVisualizada = nova; break;
        }
        parteVisualizada = nova;
        AplicarOcultacao();
        tipoDeParte = tipo;
    }

    /// <summary>The run's own hiding rule, on the copies he tries on.</summary>
    private void AplicarOcultacao()
    {
        if (grupoDasCoberturas is null || !grupoDasCoberturas.ActiveSelf) return;
        playerVisual?.AplicarOcultacao(coberturaVisualizada?.GameObject, oculosVisualizado?.GameObject, mascaraVisualizada?.GameObject);
    }

    /// <summary>Whether a kind can be browsed: glasses not under headwear that hides them, the mask not under headwear or glasses that hide it.</summary>
    public bool TipoAtivo(TipoDeParteZafrino tipo) => tipo switch
    {
        TipoDeParteZafrino.OCULOS => !PlayerVisual.OcultaOculos(coberturaVisualizada),
        TipoDeParteZafrino.MASCARA => !PlayerVisual.OcultaMascara(coberturaVisualizada, oculosVisualizado),
        _ => true,
    };

    /// <summary>The nearest browsable kind before (<paramref name="sentido"/> &lt; 0) or after the one browsed, or NENHUMA.</summary>
    public TipoDeParteZafrino TipoVizinho(int sentido)
    {
        int i = Array.IndexOf(Tipos, tipoDeParte);
        for (int j = i + Math.Sign(sentido); j >= 0 && j < Tipos.Length && sentido != 0; j += Math.Sign(sentido))
            if (TipoAtivo(Tipos[j])) return Tipos[j];
        return TipoDeParteZafrino.NENHUMA;
    }

    public virtual void TrocarSelecaoDeParte(TipoDeParteZafrino tipo)
    {
        var lista = Lista(tipo);
        if (lista is null) return;
        Utilidades.SomDeAlternarBotoes();
        maxIndiceParte = lista.Count - 1;
        tipoDeParte = tipo;
        EncontrarIndice(Visualizada(tipo)?.codigo, lista);
        tipoDeParte = tipo;
    }

    /// <summary>Previews the part of the list with that code, or its first part when none has it.</summary>
    public virtual void EncontrarIndice(string? _cod, List<VisualDoZafrino> _partes)
    {
        for (int i = 0; i < _partes.Count; i++)
        {
            if (_partes[i].codigo != _cod) continue;
            indiceParte = i;
            TrocarParte(_partes[i].tipo);
            return;
        }
        indiceParte = 0;
        TrocarParte(tipoDeParte);
    }

    // ------------------------------------------------------------------ wearing, buying, the free part

    /// <summary>What the action area offers for a part.</summary>
    public SituacaoDaParte Situacao(VisualDoZafrino? visual)
    {
        if (visual is null || playerInfo is null) return SituacaoDaParte.NENHUMA;
        if (playerInfo.TemVisual(visual.codigo))
            return playerInfo.GetVisualAtivo(visual.tipo) == visual.codigo ? SituacaoDaParte.VESTINDO : SituacaoDaParte.VESTIR;
        if (visual.tweetavel && !playerInfo.JaPegouGratis() && PodePostar())
            return tweetandoVisual ? SituacaoDaParte.POSTANDO : SituacaoDaParte.TWEETAR;
        return Moedas() >= Math.Max(0, visual.preco) ? SituacaoDaParte.COMPRAR : SituacaoDaParte.CARO;
    }

    /// <summary>Whether a free part can be posted about here: not on the console, and the language has a post text.</summary>
    protected virtual bool PodePostar() => false;

    protected int Moedas() => playerStatus ? playerStatus!.GetMoedas() : playerInfo?.GetMoedas() ?? 0;

    public virtual void UsarParte(VisualDoZafrino visual)
    {
        if (playerInfo is null || !playerInfo.TemVisual(visual.codigo)) return;
        Utilidades.SomDeEquipar();
        playerInfo.SetVisualAtivo(visual.codigo, visual.tipo);
        playerInfo.Salvar(false, false);
        AnalyticsHelper.SendEvent(analyticsTag, visual.tipo.ToString(), "Vestir", visual.nome);
    }

    /// <summary>
    /// Buys the part if it is still not owned and the coins still pay for it (the confirm acts a
    /// frame after the press), saves at once, and leaves what he wears as it was.
    /// </summary>
    public virtual bool ComprarParte(VisualDoZafrino visual)
    {
        if (playerInfo is null || playerInfo.TemVisual(visual.codigo)) return false;
        int preco = Math.Max(0, visual.preco);
        if (playerInfo.GetMoedas() < preco) return false;
        playerInfo.AddVisualAdquiridoSeFaltar(visual.codigo);
        if (preco > 0) playerInfo.RemoveMoedas(preco);
        playerStatus?.CarregarDados();
        playerInfo.Salvar(true, true);
        Utilidades.SomDeComprar();
        AnalyticsHelper.SendEvent(analyticsTag, visual.tipo.ToString(), "Comprar", visual.nome);
        return true;
    }

    /// <summary>Posts about the free part, then grants it after a second, whether or not the post was sent.</summary>
    public virtual IEnumerator TweetarVisual(VisualDoZafrino visual)
    {
        if (tweetandoVisual || Situacao(visual) != SituacaoDaParte.TWEETAR) yield break;
        tweetandoVisual = true;
        gratisPendente = visual;
        CompartilharPlacar.Abrir(EnderecoDoPost(visual));
        yield return Wait.Seconds(EsperaDoPost);
        ConcederGratisPendente();
    }

    /// <summary>The post's address for a part (null where there is none).</summary>
    protected virtual string? EnderecoDoPost(VisualDoZafrino visual) => null;

    private void ConcederGratisPendente()
    {
        var v = gratisPendente;
        gratisPendente = null;
        if (v is not null) PegarItemGratis(v);
        tweetandoVisual = false;
    }

    private void PegarItemGratis(VisualDoZafrino visual)
    {
        var pi = playerInfo ?? PlayerInfo.GetPlayerInfo();
        pi.AddVisualAdquiridoSeFaltar(visual.codigo);
        if (playerStatus) playerStatus!.CarregarDados();
        pi.PegouGratis();
        // written to disk at once: the grant must outlive a quit right after it
        pi.Salvar(true, false);
        AnalyticsHelper.SendEvent(analyticsTag, visual.tipo.ToString(), "Comprar", visual.nome);
    }
}
