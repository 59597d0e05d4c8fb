namespace Zafrino.Game.Texts;

/// <summary>
/// Lower-case copies of a text array, remade only when an entry changes, so that names shown in lower
/// case every frame are not lower-cased (and allocated) again at every lookup.
/// </summary>
internal sealed class Minusculas
{
    private readonly string?[] fonte;
    private readonly string?[] copia;

    private readonly bool primeiraMaiuscula;

    public Minusculas(int tamanho, bool primeiraMaiuscula = false)
    {
        this.primeiraMaiuscula = primeiraMaiuscula;
        fonte = new string?[tamanho];
        copia = new string?[tamanho];
    }

    public string? De(string?[] array, int i)
    {
        var t = array[i];
        if (!ReferenceEquals(t, fonte[i]))
        {
            fonte[i] = t;
            copia[i] = primeiraMaiuscula ? ComMaiuscula(t?.ToLowerInvariant()) : t?.ToLowerInvariant();
        }
        return copia[i];
    }

    /// <summary>The text with its first letter in capitals (a leading mark such as "#" is passed over).</summary>
    public static string? ComMaiuscula(string? texto)
    {
        if (string.IsNullOrEmpty(texto)) return texto;
        for (int i = 0; i < texto.Length; i++)
        {
            if (!char.IsLetter(texto[i])) continue;
            return string.Concat(texto.AsSpan(0, i), char.ToUpperInvariant(texto[i]).ToString(), texto.AsSpan(i + 1));
        }
        return texto;
    }
}
