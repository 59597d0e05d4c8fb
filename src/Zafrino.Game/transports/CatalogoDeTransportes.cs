using System.Globalization;
using System.Xml;
using Zafrino.Engine.Core;
using Zafrino.Engine.Diagnostics;
using Zafrino.Engine.Scenes;

namespace Zafrino.Game.Transports;

/// <summary>
/// Reads the transport catalogue, the text resource "XML/transportes": one <c>Transporte</c>
/// element per entry with the attributes codigo, preco, customizavel, prefab, controlador, yloja,
/// yPosLoja and labelAnalytics. A missing catalogue is logged and gives no entries; a broken one is
/// an error that names the file.
/// </summary>
public static class CatalogoDeTransportes
{
    public const string Recurso = "XML/transportes";

    /// <summary>
    /// The comparison is case-sensitive and the first entry in file order wins if a code is
    /// repeated. As the whole list is parsed before the search, one malformed entry makes every
    /// lookup of a non-empty code throw, even for a valid code.
    /// </summary>
    public static Transporte? PorCodigo(string? codigo)
    {
        if (string.IsNullOrEmpty(codigo)) return null;
        var todos = Ler();
        if (todos is null) return null;
        foreach (var t in todos)
        {
            if (t.codigo == codigo)
            {
                // Changing the entry is harmless to other callers because Ler has just created it.
                t.yPosLoja = 0f; // a lookup by code leaves the shop height unread
                return t;
            }
        }
        return null;
    }

    /// <summary>
    /// Whether the transport of this code can be ridden in this game: it is in the catalogue and its
    /// controller is one the game has. The shop and the box ask this; an entry without a ride is shown
    /// as coming soon and never given.
    /// </summary>
    public static bool TemMontaria(string codigo) => PorCodigo(codigo) is { } t && TemControlador(t.controlador);

    /// <summary>Whether a controller class of this name is in the game (the box draws only among these).</summary>
    public static bool TemControlador(string nomeDaClasse) => ComponentRegistry.Resolve(nomeDaClasse) is not null;

    /// <summary>Every entry in file order (fresh objects each call), or null when the catalogue is missing.</summary>
    public static List<Transporte>? Ler() => Ler(Recurso);

    /// <summary>The same from another text resource (a catalogue of the menu's tests).</summary>
    public static List<Transporte>? Ler(string recurso)
    {
        var texto = Resources.LoadText(recurso);
        if (texto is null)
        {
            Log.Error($"lista de transportes nao disponivel ({recurso})");
            return null;
        }
        return Interpretar(texto, Resources.FindFile(recurso) ?? recurso);
    }

    /// <summary>Parses catalogue text; <paramref name="origem"/> names the file in errors.</summary>
    public static List<Transporte> Interpretar(string texto, string origem)
    {
        var lista = new List<Transporte>();
        // A DTD in the text raises XmlException, which ends up as the InvalidDataException below.
        var ajustes = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null, IgnoreComments = true };
        try
        {
            using var leitor = XmlReader.Create(new StringReader(texto), ajustes);
            while (leitor.Read())
            {
                // Matches by local name at any depth, so the root element's name and any other
                // elements are ignored.
                if (leitor.NodeType != XmlNodeType.Element || leitor.LocalName != "Transporte") continue;
                var linha = (leitor as IXmlLineInfo)?.LineNumber ?? 0;
                lista.Add(new Transporte
                {
                    codigo = Exigir(leitor, "codigo", origem, linha),
                    preco = Inteiro(leitor, "preco", origem, linha),
                    customizavel = Booleano(leitor, "customizavel", origem, linha),
                    caminhoDoModelo = Transporte.Pasta + Exigir(leitor, "prefab", origem, linha),
                    controlador = Exigir(leitor, "controlador", origem, linha),
                    yLoja = Inteiro(leitor, "yloja", origem, linha),
                    yPosLoja = Real(leitor, "yPosLoja", origem, linha),
                    labelAnalytics = leitor.GetAttribute("labelAnalytics") ?? "",
                });
            }
        }
        catch (XmlException e)
        {
            // Only malformed XML is wrapped here; the helpers' InvalidDataException already
            // carries file and line and passes through unchanged.
            throw new InvalidDataException($"{origem}: the transport catalogue is not valid XML: {e.Message}", e);
        }
        return lista;
    }

    /// <summary>
    /// For attributes an entry cannot do without: absent and empty both throw.
    /// </summary>
    private static string Exigir(XmlReader r, string nome, string origem, int linha)
    {
        var v = r.GetAttribute(nome);
        if (string.IsNullOrEmpty(v)) throw new InvalidDataException($"{origem}, line {linha}: Transporte has no \"{nome}\"");
        return v;
    }

    /// <summary>
    /// Absent means 0, but a present value must parse: "" and "1.5" throw, as does a number beyond
    /// the int range.
    /// </summary>
    private static int Inteiro(XmlReader r, string nome, string origem, int linha)
    {
        var v = r.GetAttribute(nome);
        if (v is null) return 0;
        if (!int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n))
            throw new InvalidDataException($"{origem}, line {linha}: \"{nome}\" is not an integer: '{v}'");
        return n;
    }

    /// <summary>
    /// The invariant culture makes the point the decimal separator on any machine: "1.5" is read,
    /// "1,5" throws. The finite check also turns away "NaN" and infinities.
    /// </summary>
    private static float Real(XmlReader r, string nome, string origem, int linha)
    {
        var v = r.GetAttribute(nome);
        if (v is null) return 0f;
        if (!float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) || !float.IsFinite(n))
            throw new InvalidDataException($"{origem}, line {linha}: \"{nome}\" is not a number: '{v}'");
        return n;
    }

    /// <summary>
    /// Absent means false. Case does not matter, so "True" is accepted, but "1" or "" throws.
    /// </summary>
    private static bool Booleano(XmlReader r, string nome, string origem, int linha)
    {
        var v = r.GetAttribute(nome);
        if (v is null) return false;
        if (!bool.TryParse(v.Trim(), out var b))
            throw new InvalidDataException($"{origem}, line {linha}: \"{nome}\" is not true or false: '{v}'");
        return b;
    }
}
