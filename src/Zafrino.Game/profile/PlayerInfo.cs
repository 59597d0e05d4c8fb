using System.Text.Json.Nodes;
using Zafrino.Engine.Diagnostics;
using Zafrino.Engine.Storage;
using Zafrino.Game.Camel;
using Zafrino.Game.Core;
using Zafrino.Game.Services;
using Zafrino.Game.Texts;
using Zafrino.Game.Transports;

namespace Zafrino.Game.Profile;

/// <summary>
/// The player's profile: balances, the last run, career totals and records, transports, the armoured
/// camel, clothes, achievements and tips seen, and the options. The launch makes one and hands it
/// to its world; it lives in the preferences store it was given, as the JSON document "pij". A damaged document loads whatever it holds and is kept
/// aside before the next save replaces it.
/// </summary>
public class PlayerInfo
{
    /// <summary>The preferences key of the save document.</summary>
    public const string ChaveDoSave = "pij";

    /// <summary>
    /// Codes worn by a new profile. PreencherLacunas also puts them in the owned list, so a
    /// starting item counts as owned like a bought one.
    /// </summary>
    public const string CoberturaInicial = "c000";
    public const string RoupaInicial = "r000";
    public const string OculosIniciais = "oc000";
    public const string MascaraInicial = "m000";

    /// <summary>
    /// Version strings whose documents may carry the "pp" object whatever their number "nv" says.
    /// The comparison is exact and ordinal, so "1.1.4" is not covered by "1.1"; LerPreferencias
    /// then decides by the number alone.
    /// </summary>
    private static readonly HashSet<string> versoesComPreferencias = new(StringComparer.Ordinal) { "1.1", "1.1.1", "1.1.2", "1.1.3" };

    public int moedasColetadas;
    public int esmeraldasColetadas;
    public int moedas;
    public int belquinas;
    public int esmeraldas;
    public int pontos;
    public int pontosTotais;
    public int distancia;
    public int distanciaTotal;
    public int distanciaSemReviver;
    /// <summary>The longest run of Belquinas rescued one after another in the last run (not saved).</summary>
    public int belquinasSeguidas;
    public int moedasTotais;
    public int belquinasTotais;
    public int esmeraldasTotais;
    public int maxMoedas;
    public int maxBelquinas;
    public int maxEsmeraldas;
    public int maxDistancia;
    public int maxPontos;
    public Transporte? transportePadrao;
    public string? transportesAdquiridos;
    public CameloBlindado? cameloBlindado;
    public string? conquistas;
    public string? dicasRecebidas;
    public bool jogoAvaliado;
    public string? coberturaPadrao;
    public string? roupaPadrao;
    public string? oculosPadrao;
    public string? mascaraPadrao;
    public string? visualAdquirido;
    public bool pegouItemGratis;
    /// <summary>Ids of the gifts collected, separated by commas: a gift is never paid twice.</summary>
    public string? brindesColetados;
    /// <summary>
    /// Meant to be the same object as the shared Opcoes instance. LerDocumento sets both together,
    /// so a change made through either one is seen by the other and gets saved.
    /// </summary>
    public Opcoes? opcoes;
    /// <summary>
    /// True while Carregar or CarregarDadosExternos reads a document. It is cleared in a finally
    /// block, so a failed read cannot leave saving blocked.
    /// </summary>
    public bool ocupado;
    /// <summary>
    /// Optional listeners, told to refresh after an outside document is merged; with null nothing
    /// is notified.
    /// </summary>
    public IPlayerStatus? playerStatus;
    public IPlayerVisual? playerVisual;

    /// <summary>A profile that saves to <paramref name="loja"/>; <paramref name="opcoes"/> are its options until its document gives others.</summary>
    public PlayerInfo(PreferencesStore loja, Opcoes? opcoes = null)
    {
        Loja = loja;
        this.opcoes = opcoes;
    }

    /// <summary>A profile on the process's preferences store.</summary>
    public PlayerInfo() : this(Prefs.Store) { }

    /// <summary>The preferences store this profile reads and saves its document in.</summary>
    public PreferencesStore Loja { get; }

    /// <summary>
    /// The current world's profile. The launch hands one in (<see cref="PerfilNaPartida.Iniciar"/>); a
    /// world without one (a test, a tool) loads one from the process's preferences on first use.
    /// </summary>
    public static PlayerInfo GetPlayerInfo()
    {
        var mundo = MundoDoJogo.Atual;
        return mundo.Obter<PlayerInfo>() ?? Entregar(mundo, Abrir(Prefs.Store));
    }

    /// <summary>Makes <paramref name="p"/> the profile of <paramref name="mundo"/>.</summary>
    public static PlayerInfo Entregar(MundoDoJogo mundo, PlayerInfo p)
    {
        mundo.Publicar(p);
        return p;
    }

    /// <summary>Loads the profile kept in <paramref name="loja"/>; what had to be recovered is saved at once.</summary>
    public static PlayerInfo Abrir(PreferencesStore loja, Opcoes? opcoes = null)
    {
        var p = new PlayerInfo(loja, opcoes);
        p.Carregar(RecuperacaoDoSave.DocumentoGuardado(loja, out bool escolhido));
        // what was recovered goes to disk at once: until then only the damaged original holds it
        if (p.Recuperado || loja.Damaged || escolhido)
        {
            if (p.Salvar(true, false)) Log.Info("profile: the recovered profile was saved");
            else Log.Error("profile: the recovered profile could not be saved yet; the damaged file stays where it is");
        }
        return p;
    }

    /// <summary>Whether the last <see cref="Carregar"/> found damage (a copy of the document was kept).</summary>
    public bool Recuperado { get; private set; }

    /// <summary>Whether the current world holds a profile (nothing to flush otherwise).</summary>
    public static bool Existe() => MundoDoJogo.Existe && MundoDoJogo.Atual.Obter<PlayerInfo>() is not null;

    public void SetPlayerStatus(IPlayerStatus? ps) => playerStatus = ps;
    public IPlayerStatus? GetPlayerStatus() => playerStatus;
    public void SetPlayerVisual(IPlayerVisual? pv) => playerVisual = pv;

    public Opcoes GetOpcoes() => opcoes ??= Opcoes.Padrao();

    /// <summary>The armoured camel of this profile (a fresh one until the document gives one).</summary>
    public CameloBlindado GetCameloBlindado() => cameloBlindado ??= CameloBlindado.GetPadrao();

    /// <summary>Installs the profile's camel, raising its experience to what its level requires.</summary>
    public void SetCameloBlindado(CameloBlindado cb)
    {
        cb.AcertarExperiencia();
        cameloBlindado = cb;
    }

    public int GetMoedasTotais() => moedasTotais;
    public int GetPontosTotais() => pontosTotais;
    public int GetEsmeraldasTotais() => esmeraldasTotais;
    public int GetDistanciaTotal() => distanciaTotal;
    public int GetBelquinasTotais() => belquinasTotais;
    public int GetMaxMoedas() => maxMoedas;
    public int GetMaxPontos() => maxPontos;
    public int GetMaxEsmeraldas() => maxEsmeraldas;
    public int GetMaxDistancia() => maxDistancia;
    public int GetMaxBelquinas() => maxBelquinas;
    public int GetMoedasColetadas() => moedasColetadas;
    public int GetEsmeraldasColetadas() => esmeraldasColetadas;
    public int GetMoedas() => moedas;
    public int GetEsmeraldas() => esmeraldas;

    public void SetPontosTotais(int vl) => pontosTotais = vl;
    public void SetDistanciaTotal(int vl) => distanciaTotal = vl;
    public void SetMaxPontos(int vl) => maxPontos = vl;
    public void SetMaxDistancia(int vl) => maxDistancia = vl;

    // callers check that the player can pay; at the 32-bit limits the balances stop instead of wrapping
    public void AddMoedas(int qtd) => moedas = Saturado.Somar(moedas, qtd);
    public void RemoveMoedas(int qtd) => moedas = Saturado.Subtrair(moedas, qtd);
    public void AddEsmeraldas(int qtd) => esmeraldas = Saturado.Somar(esmeraldas, qtd);
    public void RemoveEsmeraldas(int qtd) => esmeraldas = Saturado.Subtrair(esmeraldas, qtd);

    /// <summary>
    /// Appends without looking for the code first, so ask RecebeuDica beforehand. A repeated code
    /// would lengthen the list, and merging compares lists by length.
    /// </summary>
    public void AddDicaRecebida(CodigoDicas cod) => dicasRecebidas = (dicasRecebidas ?? "") + cod.ToString();
    public string GetDicasRecebidas() => dicasRecebidas ?? "";
    public bool RecebeuDica(CodigoDicas cod) => ListaDeCodigos.Contem(dicasRecebidas, cod.ToString());

    public string GetTransportesAdquiridos() => string.IsNullOrEmpty(transportesAdquiridos) ? "" : transportesAdquiridos;
    public void AddTransporteAdquirido(string cod) => transportesAdquiridos = (transportesAdquiridos ?? "") + cod;
    public bool TemTransporte(string cod) => ListaDeCodigos.Contem(transportesAdquiridos, cod);

    public bool TemConquista(string cod) => ListaDeCodigos.Contem(conquistas, cod);

    public Transporte GetTransportePadrao() => transportePadrao ?? Transporte.GetZafrino();
    public void SetTransportePadrao(Transporte? tp) => transportePadrao = tp;

    /// <summary>
    /// Gives the worn code for a body part; a part type without its own field gives null.
    /// </summary>
    public string? GetVisualAtivo(TipoDeParteZafrino tipo) => tipo switch
    {
        TipoDeParteZafrino.COBERTURA => coberturaPadrao,
        TipoDeParteZafrino.ROUPA => roupaPadrao,
        TipoDeParteZafrino.OCULOS => oculosPadrao,
        TipoDeParteZafrino.MASCARA => mascaraPadrao,
        _ => null,
    };

    /// <summary>
    /// Changes only what is worn. Ownership is recorded separately by AddVisualAdquirido, and a
    /// part type without a field is ignored.
    /// </summary>
    public void SetVisualAtivo(string cod, TipoDeParteZafrino tipo)
    {
        switch (tipo)
        {
            case TipoDeParteZafrino.COBERTURA: coberturaPadrao = cod; break;
            case TipoDeParteZafrino.ROUPA: roupaPadrao = cod; break;
            case TipoDeParteZafrino.OCULOS: oculosPadrao = cod; break;
            case TipoDeParteZafrino.MASCARA: mascaraPadrao = cod; break;
        }
    }

    public string GetVisualAdquirido() => visualAdquirido ?? "";
    public void AddVisualAdquirido(string cod) => visualAdquirido = (visualAdquirido ?? "") + cod;
    /// <summary>Adds the code unless the profile owns it already (a part granted twice stays one code).</summary>
    public void AddVisualAdquiridoSeFaltar(string cod) => visualAdquirido = ListaDeCodigos.AdicionarSeFaltar(visualAdquirido, cod);
    public bool TemVisual(string cod) => ListaDeCodigos.Contem(visualAdquirido, cod);

    public bool ColetouBrinde(string id)
    {
        var lista = brindesColetados ?? "";
        int i = 0;
        while (i <= lista.Length)
        {
            int fim = lista.IndexOf(',', i);
            if (fim < 0) fim = lista.Length;
            if (fim - i == id.Length && string.CompareOrdinal(lista, i, id, 0, id.Length) == 0) return true;
            i = fim + 1;
        }
        return false;
    }

    public void AddBrindeColetado(string id)
    {
        if (ColetouBrinde(id)) return;
        brindesColetados = string.IsNullOrEmpty(brindesColetados) ? id : brindesColetados + "," + id;
    }

    public void PegouGratis() => pegouItemGratis = true;
    public bool JaPegouGratis() => pegouItemGratis;

    // ------------------------------------------------------------------ loading

    /// <summary>Loads the profile from a save document; an empty string gives a new profile.</summary>
    public void Carregar(string? playerInfoString)
    {
        Recuperado = false;
        if (!string.IsNullOrEmpty(playerInfoString))
        {
            ocupado = true;
            try
            {
                var leitor = LeitorDoSave.Abrir(playerInfoString);
                LerDocumento(leitor);
                if (leitor.Danificado)
                {
                    Log.Error("profile: the save document is damaged; loaded what could be read, defaults for the rest: "
                        + string.Join("; ", leitor.problemas));
                    RecuperacaoDoSave.GuardarCopia(playerInfoString, Loja);
                    Recuperado = true;
                }
            }
            catch (Exception e) when (e is not InvalidDataException)
            {
                Log.Error($"profile: loading the save document failed ({e.Message}); loaded what could be read");
                RecuperacaoDoSave.GuardarCopia(playerInfoString, Loja);
                Recuperado = true;
            }
            finally
            {
                ocupado = false;
            }
        }
        PreencherLacunas();
    }

    private void LerDocumento(LeitorDoSave l)
    {
        var raiz = l.Raiz;
        var pi = l.Objeto(raiz, "pi");
        var v = l.Texto(pi, "v");
        var nv = l.Numero(pi, "nv");
        l.Completo = nv >= LeitorDoSave.VersaoCompleta;
        l.ConferirMembros();

        var pp = l.Objeto(raiz, "pp");
        // only builds that pass the gate write "pp": one behind a closed gate means the version members were damaged
        if (pp is not null && !LerPreferencias(v, nv)) l.problemas.Add("\"pp\" is there but the version says it cannot be");
        if (pp is not null && LerPreferencias(v, nv))
        {
            jogoAvaliado = l.Booleano(pp, "av");
            coberturaPadrao = l.Texto(pp, "cp");
            roupaPadrao = l.Texto(pp, "rp");
            visualAdquirido = l.Texto(pp, "va");
            if (nv > 27) pegouItemGratis = l.Booleano(pp, "ig");
            if (nv > 42) oculosPadrao = l.Texto(pp, "vop");
            if (nv > 80) mascaraPadrao = l.Texto(pp, "mskp");
            brindesColetados = l.Texto(pp, "bc");
        }

        moedas = l.Contador(pi, "m");
        esmeraldas = l.Contador(pi, "e");
        belquinasTotais = l.Contador(pi, "lt");
        esmeraldasTotais = l.Contador(pi, "et");
        moedasTotais = l.Contador(pi, "mt");
        pontosTotais = l.Contador(pi, "pt");
        distanciaTotal = l.Contador(pi, "dt");
        maxMoedas = l.Contador(pi, "mm");
        maxBelquinas = l.Contador(pi, "ml");
        maxEsmeraldas = l.Contador(pi, "me");
        maxDistancia = l.Contador(pi, "md");
        maxPontos = l.Contador(pi, "mp");
        transportesAdquiridos = l.Texto(pi, "ta");
        conquistas = l.Texto(pi, "ca");
        dicasRecebidas = l.Texto(pi, "dr");

        var tp = l.Objeto(raiz, "tp");
        if (tp is not null) transportePadrao = Transporte.GetTransportePorCodigo(l.Texto(tp, "c"));

        var op = l.Objeto(raiz, "op");
        if (op is not null)
        {
            var o = new Opcoes(l.Booleano(op, "v", true), l.Booleano(op, "a", true), LerIdioma(l, op),
                l.Booleano(op, "d", true), l.Booleano(op, "m"), l.Booleano(op, "g"));
            opcoes = o;
        }

        var cb = l.Objeto(raiz, "cb");
        if (cb is not null)
        {
            int nivel = l.InteiroEmTexto(cb, "n") ?? CameloBlindado.NivelMinimo;
            if (nivel < CameloBlindado.NivelMinimo || nivel > ExperienciaCamelo.NivelMaximo())
            {
                l.problemas.Add($"the camel's level {nivel} is outside 1 to {ExperienciaCamelo.NivelMaximo()}");
                nivel = Math.Clamp(nivel, CameloBlindado.NivelMinimo, ExperienciaCamelo.NivelMaximo());
            }
            var camelo = new CameloBlindado(l.Texto(cb, "aa") ?? "", l.Texto(cb, "ad") ?? "", l.Texto(cb, "ea") ?? "",
                l.Texto(cb, "ap") ?? "", l.Texto(cb, "au") ?? "", l.Texto(cb, "ep") ?? "",
                nivel, l.InteiroEmTexto(cb, "e") ?? 0);
            SetCameloBlindado(camelo);
        }
    }

    /// <summary>
    /// Tells whether "pp" may be read: a listed version string is enough, and so is a number above
    /// 27. For example, "1.1.2" with nv = 10 passes and a missing version with nv = 28 passes, but
    /// a missing version with nv = 27 does not.
    /// </summary>
    private static bool LerPreferencias(string? v, int nv) => (v is not null && versoesComPreferencias.Contains(v)) || nv > 27;

    private Idioma LerIdioma(LeitorDoSave l, JsonObject op)
    {
        var atual = GetOpcoes().GetIdioma();
        var nome = l.Texto(op, "i");
        if (nome is null) return atual;
        if (nome == "INGLES") return Idioma.ENGLISH; // the name English had in the oldest documents
        if (Enum.TryParse<Idioma>(nome, false, out var i) && Enum.IsDefined(i) && i.ToString() == nome) return i;
        l.problemas.Add($"\"i\" = '{nome}' names no language");
        return atual;
    }

    private void PreencherLacunas()
    {
        transportePadrao ??= Transporte.GetZafrino();
        if (string.IsNullOrEmpty(transportesAdquiridos)) transportesAdquiridos = "";
        GetOpcoes();
        GetCameloBlindado();
        if (string.IsNullOrEmpty(conquistas)) conquistas = "";
        if (string.IsNullOrEmpty(dicasRecebidas)) dicasRecebidas = "";
        if (string.IsNullOrEmpty(coberturaPadrao))
        {
            coberturaPadrao = CoberturaInicial;
            roupaPadrao = RoupaInicial;
        }
        if (string.IsNullOrEmpty(roupaPadrao)) roupaPadrao = RoupaInicial;
        if (string.IsNullOrEmpty(visualAdquirido)) visualAdquirido = coberturaPadrao + roupaPadrao;
        if (string.IsNullOrEmpty(oculosPadrao))
        {
            oculosPadrao = OculosIniciais;
            visualAdquirido += OculosIniciais;
        }
        if (string.IsNullOrEmpty(mascaraPadrao))
        {
            mascaraPadrao = MascaraInicial;
            visualAdquirido += MascaraInicial;
        }
    }

    // ------------------------------------------------------------------ merging

    /// <summary>
    /// Merges a save document from outside the device into the live profile: the larger counter,
    /// the longer list, and the document's worn items and default transport. Nothing is saved.
    /// </summary>
    public void CarregarDadosExternos(string? dadosString)
    {
        // Nothing to merge, so the listeners are not called either.
        if (string.IsNullOrEmpty(dadosString)) return;
        ocupado = true;
        try
        {
            var l = LeitorDoSave.Abrir(dadosString);
            Mesclar(l);
            if (l.Danificado) Log.Error("profile: the outside save document is damaged; merged what could be read: " + string.Join("; ", l.problemas));
        }
        catch (Exception e) when (e is not InvalidDataException)
        {
            // Values merged before the exception stay in the live profile. No copy of the outside
            // document is kept, unlike in Carregar.
            Log.Error($"profile: merging the outside save document failed ({e.Message})");
        }
        finally
        {
            ocupado = false;
        }
        // Called after ocupado is cleared, so a listener that saves is not turned away. It also
        // runs after a failed merge, since part of the document may already have been taken over.
        playerStatus?.CarregarDados();
        playerVisual?.CarregarVisual();
    }

    private void Mesclar(LeitorDoSave l)
    {
        var raiz = l.Raiz;
        var pi = l.Objeto(raiz, "pi");
        var v = l.Texto(pi, "v");
        var nv = l.Numero(pi, "nv");
        l.Completo = nv >= LeitorDoSave.VersaoCompleta;

        var pp = l.Objeto(raiz, "pp");
        if (pp is not null && LerPreferencias(v, nv))
        {
            jogoAvaliado = l.Booleano(pp, "av");
            var va = l.Texto(pp, "va");
            if (va is not null && va.Length >= GetVisualAdquirido().Length) visualAdquirido = va;
            var cp = l.Texto(pp, "cp");
            if (cp is not null)
            {
                if (!string.IsNullOrEmpty(coberturaPadrao)) visualAdquirido = ListaDeCodigos.AdicionarSeFaltar(visualAdquirido, coberturaPadrao);
                coberturaPadrao = cp;
            }
            var rp = l.Texto(pp, "rp");
            if (rp is not null)
            {
                if (!string.IsNullOrEmpty(roupaPadrao)) visualAdquirido = ListaDeCodigos.AdicionarSeFaltar(visualAdquirido, roupaPadrao);
                roupaPadrao = rp;
            }
            if (nv > 27) pegouItemGratis = l.Booleano(pp, "ig");
            if (nv > 42 && l.Texto(pp, "vop") is { Length: > 0 } vop)
            {
                oculosPadrao = vop;
                visualAdquirido = ListaDeCodigos.AdicionarSeFaltar(visualAdquirido, vop);
            }
            if (nv > 80 && l.Texto(pp, "mskp") is { Length: > 0 } mskp)
            {
                mascaraPadrao = mskp;
                visualAdquirido = ListaDeCodigos.AdicionarSeFaltar(visualAdquirido, mskp);
            }
        }

        moedas = Math.Max(moedas, l.Numero(pi, "m"));
        esmeraldas = Math.Max(esmeraldas, l.Numero(pi, "e"));
        belquinasTotais = Math.Max(belquinasTotais, l.Numero(pi, "lt"));
        esmeraldasTotais = Math.Max(esmeraldasTotais, l.Numero(pi, "et"));
        moedasTotais = Math.Max(moedasTotais, l.Numero(pi, "mt"));
        pontosTotais = Math.Max(pontosTotais, l.Numero(pi, "pt"));
        distanciaTotal = Math.Max(distanciaTotal, l.Numero(pi, "dt"));
        maxMoedas = Math.Max(maxMoedas, l.Numero(pi, "mm"));
        maxBelquinas = Math.Max(maxBelquinas, l.Numero(pi, "ml"));
        maxEsmeraldas = Math.Max(maxEsmeraldas, l.Numero(pi, "me"));
        maxDistancia = Math.Max(maxDistancia, l.Numero(pi, "md"));
        maxPontos = Math.Max(maxPontos, l.Numero(pi, "mp"));

        transportesAdquiridos = MaisLonga(transportesAdquiridos, l.Texto(pi, "ta"));
        conquistas = MaisLonga(conquistas, l.Texto(pi, "ca"));
        dicasRecebidas = MaisLonga(dicasRecebidas, l.Texto(pi, "dr"));

        var tp = l.Objeto(raiz, "tp");
        if (tp is not null) transportePadrao = Transporte.GetTransportePorCodigo(l.Texto(tp, "c"));

        var cb = l.Objeto(raiz, "cb");
        if (cb is not null)
        {
            var vivo = GetCameloBlindado();
            int nivel = Math.Max(vivo.GetNivel(), l.InteiroEmTexto(cb, "n") ?? 0);
            nivel = Math.Min(nivel, ExperienciaCamelo.NivelMaximo());
            int experiencia = Math.Max(vivo.GetExperiencia(), l.InteiroEmTexto(cb, "e") ?? 0);
            var camelo = new CameloBlindado(
                MaisLonga(l.Texto(cb, "aa"), vivo.GetPartesCompradas(TipoDeParteCamelo.ARMADURA)),
                MaisLonga(l.Texto(cb, "ad"), vivo.GetPartesCompradas(TipoDeParteCamelo.ARMA)),
                MaisLonga(l.Texto(cb, "ea"), vivo.GetPartesCompradas(TipoDeParteCamelo.ESPECIAL)),
                l.Texto(cb, "ap") ?? vivo.GetParteCod(TipoDeParteCamelo.ARMADURA),
                l.Texto(cb, "au") ?? vivo.GetParteCod(TipoDeParteCamelo.ARMA),
                l.Texto(cb, "ep") ?? vivo.GetParteCod(TipoDeParteCamelo.ESPECIAL),
                nivel, experiencia);
            SetCameloBlindado(camelo);
        }
    }

    /// <summary><paramref name="atual"/> unless <paramref name="outra"/> is strictly longer.</summary>
    private static string MaisLonga(string? atual, string? outra) =>
        outra is not null && outra.Length > (atual?.Length ?? 0) ? outra : atual ?? "";

    // ------------------------------------------------------------------ the run's results

    /// <summary>Adds the last run to the career totals and reports the two career leaderboards.</summary>
    public void CalcularTotais()
    {
        // Call once per run: the run fields are not cleared here, so a second call would count the
        // same run again. Sums stop at the 32-bit limits, as the balances do.
        belquinasTotais = Saturado.Somar(belquinasTotais, belquinas);
        pontosTotais = Saturado.Somar(pontosTotais, pontos);
        esmeraldasTotais = Saturado.Somar(esmeraldasTotais, esmeraldasColetadas);
        moedasTotais = Saturado.Somar(moedasTotais, moedasColetadas);
        AtualizarPlacarSocial(PlacaresSociais.PONTUACAO_TOTAL, pontosTotais);
        distanciaTotal = Saturado.Somar(distanciaTotal, distancia);
        AtualizarPlacarSocial(PlacaresSociais.DISTANCIA_TOTAL, distanciaTotal);
    }

    /// <summary>
    /// Updates the records with the last run (only a strictly greater value is a record) and describes
    /// the run. Every run's score and distance go to the best-run leaderboards, records or not: the
    /// service keeps the best runs, not only the records in the order they were set.
    /// </summary>
    public Placar[] VerificarRecordes()
    {
        var placares = new Placar[5];
        placares[(int)NomePlacar.BELQUINAS] = Recorde(belquinas, ref maxBelquinas);
        placares[(int)NomePlacar.MOEDAS] = Recorde(moedasColetadas, ref maxMoedas);
        placares[(int)NomePlacar.DISTANCIA] = Recorde(distancia, ref maxDistancia);
        AtualizarPlacarSocial(PlacaresSociais.MELHOR_DISTANCIA, distancia);
        placares[(int)NomePlacar.PONTOS] = Recorde(pontos, ref maxPontos);
        AtualizarPlacarSocial(PlacaresSociais.MELHOR_PONTUACAO, pontos);
        placares[(int)NomePlacar.ESMERALDAS] = Recorde(esmeraldasColetadas, ref maxEsmeraldas);
        return placares;
    }

    /// <summary>
    /// Compares and raises the caller's field in one step. With a maximum of 100, a run of 100 is
    /// no record, while 101 is one and becomes the new maximum. A first run of 0 is no record
    /// either.
    /// </summary>
    private static Placar Recorde(int valor, ref int maximo)
    {
        bool recorde = valor > maximo;
        if (recorde) maximo = valor;
        return new Placar(valor, recorde);
    }

    /// <summary>Reports a value to a leaderboard while signed in; signed out it is dropped.</summary>
    public void AtualizarPlacarSocial(PlacaresSociais tipo, int vl)
    {
        // A dropped career total is made up by the next signed-in report, which sends the whole
        // total. A dropped record is not sent again until it is beaten.
        var id = SocialHelper.GetCodigoPlacar(tipo);
        if (SocialHelper.Logado()) PlataformasSociais.AtualizarLeaderboard(id, vl);
    }

    // ------------------------------------------------------------------ saving

    /// <summary>
    /// Writes the save document into the preferences; with <paramref name="forcarSave"/> the store is
    /// written to disk at once, otherwise at the latest when the game quits. Returns false when the
    /// save was skipped (a load is in progress) or the disk write failed.
    /// </summary>
    public bool Salvar(bool forcarSave, bool forcarSaveNuvem)
    {
        if (ocupado)
        {
            Log.Info("profile: save skipped, a save document is being loaded");
            return false;
        }
        Loja.SetStringUtf8(ChaveDoSave, EscritorDoSave.EscreverUtf8(this));
        bool ok = true;
        if (forcarSave) ok = Loja.Flush();
        if (forcarSaveNuvem) _ = SocialHelper.Logado(); // no cloud copy: the sign-in state is only queried
        return ok;
    }

    /// <summary>
    /// A save in the middle of a run (a gift's prize): the document goes into the preferences at
    /// once and their file is written on the store's writer thread, so the frame does not wait for
    /// the disk; the next save, the quit (<see cref="SalvarAoSair"/>) and the save notice wait for
    /// that write. False when it could not even be handed over.
    /// </summary>
    public bool SalvarDuranteACorrida()
    {
        if (ocupado)
        {
            Log.Info("profile: save skipped, a save document is being loaded");
            return false;
        }
        Loja.SetStringUtf8(ChaveDoSave, EscritorDoSave.EscreverUtf8(this));
        return Loja.FlushInBackground();
    }

    /// <summary>At quit: the live profile is saved and written to disk, so nothing since the last flush is lost.</summary>
    public static bool SalvarAoSair()
    {
        if (!MundoDoJogo.Existe || MundoDoJogo.Atual.Obter<PlayerInfo>() is not { } p) return true;
        if (p.Salvar(true, false)) return true;
        Log.Error("profile: the profile could not be written at quit");
        return false;
    }
}
