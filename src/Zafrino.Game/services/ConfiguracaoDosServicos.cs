using System.Text.Json;
using Zafrino.Engine.Diagnostics;
using Zafrino.Engine.Scenes;
using Zafrino.Engine.Storage;
using Zafrino.Game.Core;

namespace Zafrino.Game.Services;

/// <summary>
/// The identifiers and addresses of the outside services, read from the settings file shipped with
/// the game (<see cref="NomeDoArquivo"/> among the resources); a file of the same name in the data
/// folder may override any of them. A file that cannot be read gives one log line naming it and
/// the values it would have overridden stay. Read once per world, on first use.
/// </summary>
public sealed class ConfiguracaoDosServicos
{
    public const string NomeDoArquivo = "servicos.json";
    /// <summary>Above this a settings file is not read (it is a few hundred bytes).</summary>
    public const long TamanhoMaximo = 256 * 1024;
    public const int MaximoDeBanners = 8;

    /// <summary>The ids of the four leaderboards, in the order of <see cref="PlacaresSociais"/>.</summary>
    public string[] placares = { "leaderboard_best_score", "leaderboard_best_run", "leaderboard_total_score", "leaderboard_total_run" };
    /// <summary>The ad unit of the revive and free-coins videos (none on the desktop).</summary>
    public string idDoAnuncio = "";
    public string idDeRastreio = "";
    /// <summary>Where the banners' hits are posted; empty: nowhere.</summary>
    public string enderecoDasMedicoes = "";
    public string enderecoDePostagem = "https://twitter.com/intent/tweet";
    public string paginaDeFotos = "", paginaDeFas = "", site = "";
    public IReadOnlyList<Banner> banners = Array.Empty<Banner>();

    /// <summary>One banner of the loading scene: the card's title, its analytics label and its link.</summary>
    public sealed record Banner(bool reserva, string titulo, string rotulo, string link);

    private sealed class DoMundo { public ConfiguracaoDosServicos? lida; }

    /// <summary>The current world's settings: the shipped file, then the data folder's over it.</summary>
    public static ConfiguracaoDosServicos Atual
    {
        get
        {
            var m = MundoDoJogo.Atual.Estado<DoMundo>();
            return m.lida ??= Carregar(Resources.FindFile(NomeDoArquivo), ArquivoDaPasta());
        }
    }

    /// <summary>Hands the current world its settings (a test's).</summary>
    public static void Usar(ConfiguracaoDosServicos c) => MundoDoJogo.Atual.Estado<DoMundo>().lida = c;

    /// <summary>The data folder's settings file (the preferences' folder), or null where there is none.</summary>
    public static string? ArquivoDaPasta() => Prefs.Store.Folder is { } pasta ? Path.Combine(pasta, NomeDoArquivo) : null;

    /// <summary>The built-in values, then the shipped file and the override over them, each only if it reads whole.</summary>
    public static ConfiguracaoDosServicos Carregar(string? embutido, string? sobreposto)
    {
        var c = new ConfiguracaoDosServicos();
        if (embutido is not null) c = LerArquivo(embutido, c, faltaAvisa: true);
        if (sobreposto is not null) c = LerArquivo(sobreposto, c, faltaAvisa: false);
        return c;
    }

    private static ConfiguracaoDosServicos LerArquivo(string caminho, ConfiguracaoDosServicos base_, bool faltaAvisa)
    {
        string texto;
        try
        {
            if (!File.Exists(caminho))
            {
                if (faltaAvisa) Log.Info($"settings: {caminho} is missing; the built-in values are used");
                return base_;
            }
            var info = new FileInfo(caminho);
            if (info.Length > TamanhoMaximo) throw new InvalidDataException($"it is larger than {TamanhoMaximo / 1024} KB");
            texto = File.ReadAllText(caminho);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Error($"settings: {caminho} cannot be read ({e.Message}); the values it would set keep their defaults");
            return base_;
        }
        try
        {
            return Ler(texto, base_);
        }
        catch (InvalidDataException e)
        {
            Log.Error($"settings: {caminho} cannot be read ({e.Message}); the values it would set keep their defaults");
            return base_;
        }
    }

    /// <summary>The settings of a document over <paramref name="base_"/>: each member given wins. Throws <see cref="InvalidDataException"/> for a document that is not whole.</summary>
    public static ConfiguracaoDosServicos Ler(string texto, ConfiguracaoDosServicos base_)
    {
        var c = base_.Copia();
        try
        {
            using var doc = JsonDocument.Parse(texto, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            var raiz = Objeto(doc.RootElement, "the document");
            if (raiz.TryGetProperty("leaderboards", out var p))
            {
                Objeto(p, "leaderboards");
                string[] nomes = { "bestScore", "bestRun", "totalScore", "totalRun" };
                for (int i = 0; i < nomes.Length; i++)
                    if (p.TryGetProperty(nomes[i], out var id)) c.placares[i] = Texto(id, "leaderboards." + nomes[i], vazioPode: false);
            }
            if (raiz.TryGetProperty("rewardedAdUnit", out var ad)) c.idDoAnuncio = Texto(ad, "rewardedAdUnit");
            if (raiz.TryGetProperty("analytics", out var an))
            {
                Objeto(an, "analytics");
                if (an.TryGetProperty("trackingId", out var tid)) c.idDeRastreio = Texto(tid, "analytics.trackingId");
                if (an.TryGetProperty("endpoint", out var ep)) c.enderecoDasMedicoes = Endereco(ep, "analytics.endpoint");
            }
            if (raiz.TryGetProperty("sharePostAddress", out var sp)) c.enderecoDePostagem = Endereco(sp, "sharePostAddress");
            if (raiz.TryGetProperty("credits", out var cr))
            {
                Objeto(cr, "credits");
                if (cr.TryGetProperty("photosPage", out var f)) c.paginaDeFotos = Endereco(f, "credits.photosPage");
                if (cr.TryGetProperty("fansPage", out var fa)) c.paginaDeFas = Endereco(fa, "credits.fansPage");
                if (cr.TryGetProperty("site", out var s)) c.site = Endereco(s, "credits.site");
            }
            if (raiz.TryGetProperty("banners", out var bs)) c.banners = Banners(bs);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"not valid JSON: {e.Message}");
        }
        return c;
    }

    private static List<Banner> Banners(JsonElement bs)
    {
        if (bs.ValueKind != JsonValueKind.Array) throw new InvalidDataException("banners is not a list");
        var lista = new List<Banner>();
        int i = 0;
        foreach (var b in bs.EnumerateArray())
        {
            string onde = $"banners[{i++}]";
            Objeto(b, onde);
            bool reserva = false;
            if (b.TryGetProperty("kind", out var k))
            {
                var tipo = Texto(k, onde + ".kind");
                reserva = tipo switch
                {
                    "ad" => false,
                    "fallback" => true,
                    _ => throw new InvalidDataException($"{onde}.kind is '{tipo}', not ad or fallback"),
                };
            }
            string titulo = b.TryGetProperty("title", out var t) ? Texto(t, onde + ".title") : "";
            string rotulo = b.TryGetProperty("label", out var l) ? Texto(l, onde + ".label") : "";
            string link = b.TryGetProperty("link", out var li) ? Texto(li, onde + ".link") : "";
            if (titulo.Length > 120) throw new InvalidDataException($"{onde}.title is longer than 120 characters");
            if (lista.Count < MaximoDeBanners) lista.Add(new Banner(reserva, titulo, rotulo, link));
        }
        return lista;
    }

    private static JsonElement Objeto(JsonElement e, string onde) =>
        e.ValueKind == JsonValueKind.Object ? e : throw new InvalidDataException($"{onde} is not an object");

    private static string Texto(JsonElement e, string onde, bool vazioPode = true)
    {
        if (e.ValueKind != JsonValueKind.String) throw new InvalidDataException($"{onde} is not a text");
        var s = e.GetString() ?? "";
        if (!vazioPode && s.Trim().Length == 0) throw new InvalidDataException($"{onde} is empty");
        if (s.Length > 2048) throw new InvalidDataException($"{onde} is longer than 2048 characters");
        return s;
    }

    /// <summary>An address: empty (none), or an absolute http or https one.</summary>
    private static string Endereco(JsonElement e, string onde)
    {
        var s = Texto(e, onde).Trim();
        if (s.Length == 0) return "";
        if (!Engine.Hosting.WebAddress.IsOpenable(s, out var uri)) throw new InvalidDataException($"{onde} is not an http or https address");
        return uri.AbsoluteUri;
    }

    private ConfiguracaoDosServicos Copia()
    {
        var c = (ConfiguracaoDosServicos)MemberwiseClone();
        c.placares = (string[])placares.Clone();
        return c;
    }
}
