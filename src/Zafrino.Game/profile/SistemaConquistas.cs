using System.Globalization;
using System.Xml;
using Zafrino.Engine.Core;
using Zafrino.Engine.Diagnostics;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Core;
using Zafrino.Game.Services;
using Zafrino.Game.Texts;

namespace Zafrino.Game.Profile;

/// <summary>
/// The achievements: reads their definitions ("XML/conquistas") once per process (each world's
/// profile keeps its own parsed copy, which says what that profile earned), tells which are
/// earned (the profile's list of codes), checks a finished run against the profile and earns what
/// it reached, and reconciles the profile with the game service's list. Paying the rewards and
/// saving are the end-of-run screen's job.
/// </summary>
public class SistemaConquistas : Behaviour
{
    public const string Recurso = "XML/conquistas";

    // the definitions' text, read once per process and never changed after
    private static string? xmlLido;

    /// <summary>The definitions' text (null while it cannot be found).</summary>
    public static string? xmlConquistas => xmlLido ??= Resources.LoadText(Recurso);

    // the definitions as the current world's profile sees them (each carries whether it is earned),
    // and the text they come from when the world was given its own
    private sealed class ConquistasDoPerfil { public PlayerInfo? perfil; public Conquista[]? lista; public string? xmlProprio; }

    private static ConquistasDoPerfil Cache()
    {
        var c = MundoDoJogo.Atual.Estado<ConquistasDoPerfil>();
        var p = PlayerInfo.GetPlayerInfo();
        if (!ReferenceEquals(c.perfil, p)) { c.perfil = p; c.lista = null; }
        return c;
    }

    /// <summary>The definitions read for the current profile, or null before they are read.</summary>
    public static Conquista[]? conquistas => Cache().lista;

    /// <summary>The current world reads its achievements from <paramref name="xml"/> instead of the data file (a test's own list).</summary>
    public static void UsarDefinicoes(string xml)
    {
        var c = Cache();
        c.xmlProprio = xml;
        c.lista = null;
    }

    private static string? XmlDoMundo() => MundoDoJogo.Atual.Estado<ConquistasDoPerfil>().xmlProprio ?? xmlConquistas;

    public List<Conquista>? conquistasArray;
    public PlayerInfo? playerInfo;
    public TextosConquistas? textosConquistas;

    public override void Awake()
    {
        _ = xmlConquistas;
        playerInfo = PlayerInfo.GetPlayerInfo();
    }

    public override void OnEnable() => textosConquistas = GameObject.GetComponent<TextosConquistas>() ?? GameObject.AddComponent<TextosConquistas>();

    public override void OnDisable()
    {
        if (textosConquistas != null) Destroy(textosConquistas);
        textosConquistas = null;
    }

    public TextosConquistas? GetTextosConquistas() => textosConquistas;

    public Conquista[] GetConquistas()
    {
        ConsomeConquistas();
        return conquistas ?? Array.Empty<Conquista>();
    }

    /// <summary>Reads the definitions into the cache unless they are there already.</summary>
    public void ConsomeConquistas()
    {
        var cache = Cache();
        if (cache.lista is not null) return;
        var xml = cache.xmlProprio ?? xmlConquistas;
        if (xml is null)
        {
            Log.Error("lista de conquistas nao disponivel");
            return;
        }
        conquistasArray = Interpretar(xml, Resources.FindFile(Recurso) ?? Recurso);
        foreach (var c in conquistasArray) c.conquistada = VerificaSeConquistada(c.codigo);
        cache.lista = conquistasArray.ToArray();
    }

    /// <summary>Whether the profile holds the code (compared code by code).</summary>
    public static bool VerificaSeConquistada(string codigo) => ListaDeCodigos.Contem(PlayerInfo.GetPlayerInfo().conquistas, codigo);

    /// <summary>
    /// Checks the run that the profile now holds (its results and updated totals): every achievement
    /// not yet earned whose target it reached is earned, in file order. Returns them, or null for none.
    /// </summary>
    public Conquista[]? ChecarSeConquistou()
    {
        ConsomeConquistas();
        var todas = conquistas;
        if (todas is null) return null;
        var p = playerInfo ?? PlayerInfo.GetPlayerInfo();
        List<Conquista>? novas = null;
        for (int i = 0; i < todas.Length; i++)
        {
            var c = todas[i];
            // the profile is the truth: a cloud merge may have brought codes the cache has not seen
            c.conquistada = ListaDeCodigos.Contem(p.conquistas, c.codigo);
            if (c.conquistada) continue;
            if (!Alcancou(c, p)) continue;
            SalvaConquista(i);
            (novas ??= new List<Conquista>()).Add(c);
        }
        return novas?.ToArray();
    }

    /// <summary>Whether the profile's last run and totals reach the achievement's target ("more than" or "at least" by kind).</summary>
    public static bool Alcancou(Conquista c, PlayerInfo p) => c.tipo switch
    {
        "belquinas_partida" => p.belquinas >= c.valor,
        "moedas_partida" => p.GetMoedasColetadas() > c.valor,
        "moedas_carreira" => p.GetMoedasTotais() > c.valor,
        "distancia_partida" => p.distancia > c.valor,
        "distancia_carreira" => p.GetDistanciaTotal() > c.valor,
        "pontos_carreira" => p.GetPontosTotais() >= c.valor,
        "esmeraldas_carreira" => p.GetEsmeraldasTotais() > c.valor,
        "esmeraldas_partida" => p.GetEsmeraldasColetadas() >= c.valor,
        "distancia_sem_reviver" => p.distanciaSemReviver >= c.valor,
        "belquinas_seguidas" => p.belquinasSeguidas >= c.valor,
        _ => false,
    };

    /// <summary>Earns one achievement: its code joins the profile (not saved here) and the game service hears of it.</summary>
    public void SalvaConquista(int indice)
    {
        var todas = conquistas;
        if (todas is null || indice < 0 || indice >= todas.Length) return;
        var c = todas[indice];
        var p = playerInfo ?? PlayerInfo.GetPlayerInfo();
        p.conquistas = ListaDeCodigos.AdicionarSeFaltar(p.conquistas, c.codigo);
        c.conquistada = true;
        if (p.GetOpcoes().GetSocial()) PlataformasSociais.DesbloquearConquista(c.GetCodigoSocial());
    }

    /// <summary>
    /// Reconciles the profile with the ids the game service reports as earned (one string, the ids
    /// one after another): an id the profile lacks adds its code, a code the service lacks is
    /// reported to it. The cache is dropped so the next read sees the new codes; nothing is saved.
    /// </summary>
    public static void SincronizarConquistas(string? conquistasString)
    {
        var lista = conquistasString ?? "";
        var xml = XmlDoMundo();
        if (xml is null)
        {
            Log.Error("lista de conquistas nao disponivel");
            return;
        }
        var p = PlayerInfo.GetPlayerInfo();
        foreach (var c in Interpretar(xml, Resources.FindFile(Recurso) ?? Recurso))
        {
            var id = c.GetCodigoSocial();
            bool noServico = id.Length > 0 && lista.Contains(id, StringComparison.Ordinal);
            bool noPerfil = ListaDeCodigos.Contem(p.conquistas, c.codigo);
            if (noServico && !noPerfil) p.conquistas = (p.conquistas ?? "") + c.codigo;
            else if (!noServico && noPerfil && id.Length > 0) PlataformasSociais.DesbloquearConquista(id);
        }
        Cache().lista = null;
    }

    /// <summary>Parses the definitions; <paramref name="origem"/> names the file in errors.</summary>
    public static List<Conquista> Interpretar(string texto, string origem)
    {
        var lista = new List<Conquista>();
        var ajustes = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null, IgnoreComments = true };
        try
        {
            using var leitor = XmlReader.Create(new StringReader(texto), ajustes);
            while (leitor.Read())
            {
                if (leitor.NodeType != XmlNodeType.Element || leitor.LocalName != "Conquista") continue;
                int linha = (leitor as IXmlLineInfo)?.LineNumber ?? 0;
                var c = new Conquista
                {
                    codigo = leitor.GetAttribute("codigo") ?? throw Erro(origem, linha, "has no codigo"),
                    tipo = leitor.GetAttribute("tipo") ?? "",
                    valor = Inteiro(leitor, "valor", origem, linha),
                    premio = Inteiro(leitor, "premio", origem, linha),
                    escondida = string.Equals(leitor.GetAttribute("escondida"), "true", StringComparison.OrdinalIgnoreCase),
                };
                c.SetCodigoSocial(leitor.GetAttribute("gps_id") ?? "");
                if (!TipoConhecido(c.tipo)) Log.Error($"{origem}:{linha}: achievement {c.codigo} has the unknown kind '{c.tipo}' and can never be earned");
                lista.Add(c);
            }
        }
        catch (XmlException e)
        {
            throw new InvalidDataException($"{origem}: the achievement definitions are not valid XML: {e.Message}", e);
        }
        return lista;
    }

    private static bool TipoConhecido(string tipo) => tipo is "belquinas_partida" or "moedas_partida" or "moedas_carreira"
        or "distancia_partida" or "distancia_carreira" or "pontos_carreira" or "esmeraldas_carreira" or "esmeraldas_partida"
        or "distancia_sem_reviver" or "belquinas_seguidas";

    private static int Inteiro(XmlReader r, string nome, string origem, int linha)
    {
        var v = r.GetAttribute(nome);
        if (v is null || !int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n))
            throw Erro(origem, linha, $"needs a whole number in {nome} (found '{v}')");
        return n;
    }

    private static InvalidDataException Erro(string origem, int linha, string o_que) =>
        new($"{origem}:{linha}: an achievement {o_que}");
}
