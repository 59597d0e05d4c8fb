namespace Zafrino.Game.Texts;

/// <summary>
/// Words that agree with a number: a table's text writes them "{singular|plural}" and the
/// number picks one ("Save at least # {belquina|belquinas}": "1 belquina", "5 belquinas").
/// English, Portuguese and Spanish all take the singular for one alone.
/// </summary>
public static class Plural
{
    public static string Escolher(string texto, int n)
    {
        int abre = texto.IndexOf('{');
        if (abre < 0) return texto;
        var sb = new System.Text.StringBuilder(texto.Length);
        int i = 0;
        while (abre >= 0)
        {
            int barra = texto.IndexOf('|', abre + 1), fecha = texto.IndexOf('}', abre + 1);
            if (barra < 0 || fecha < 0 || barra > fecha) break; // not a choice: left as written
            sb.Append(texto, i, abre - i);
            if (n == 1) sb.Append(texto, abre + 1, barra - abre - 1);
            else sb.Append(texto, barra + 1, fecha - barra - 1);
            i = fecha + 1;
            abre = texto.IndexOf('{', i);
        }
        sb.Append(texto, i, texto.Length - i);
        return sb.ToString();
    }
}
