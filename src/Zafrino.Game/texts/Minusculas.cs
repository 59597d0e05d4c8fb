namespace Zafrino.Game.Texts;

/// <summary>
/// Lower-case copies of a text array, remade only when an entry changes, so that names shown in lower
/// case every frame are not lower-cased (and allocated) again at every lookup.
/// </summary>
internal sealed class Minusculas
{
    private readonly string?[] fonte;
    private readonly string?[] copia;

    public Minusculas(int tamanho)
    {
        fonte = new string?[tamanho];
        copia = new string?[tamanho];
    }

    public string? De(string?[] array, int i)
    {
        var t = array[i];
        if (!ReferenceEquals(t, fonte[i]))
        {
            fonte[i] = t;
            copia[i] = t?.ToLowerInvariant();
        }
        return copia[i];
    }
}
