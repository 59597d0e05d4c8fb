namespace Zafrino.Game.Texts;

/// <summary>
/// The index of each code name of an enumeration, built once, so that menus drawing every frame can
/// look texts up by code without allocating.
/// </summary>
internal sealed class IndiceDeCodigos
{
    private readonly Dictionary<string, int> indices;

    private IndiceDeCodigos(Dictionary<string, int> indices) => this.indices = indices;

    public static IndiceDeCodigos De<T>(int contagem, bool ignorarCaixa) where T : struct, Enum
    {
        var d = new Dictionary<string, int>(ignorarCaixa ? StringComparer.OrdinalIgnoreCase : StringComparer.Ordinal);
        foreach (var v in Enum.GetValues<T>())
        {
            int i = Convert.ToInt32(v, System.Globalization.CultureInfo.InvariantCulture);
            if (i >= 0 && i < contagem) d[v.ToString()] = i;
        }
        return new IndiceDeCodigos(d);
    }

    /// <summary>The index of the code, or -1 when it names no value.</summary>
    public int Indice(string? codigo) => codigo is not null && indices.TryGetValue(codigo, out var i) ? i : -1;
}
