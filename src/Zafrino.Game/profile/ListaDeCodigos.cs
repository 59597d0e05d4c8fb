namespace Zafrino.Game.Profile;

/// <summary>
/// The profile keeps sets of codes as one string, the codes written one after another ("T01T04",
/// "c000r000oc000"). A code is a run of letters followed by a run of digits, so membership is tested
/// code by code: owning glasses "oc012" never makes headwear "c012" count as owned.
/// </summary>
public static class ListaDeCodigos
{
    public static bool Contem(string? lista, string? codigo)
    {
        if (string.IsNullOrEmpty(lista) || string.IsNullOrEmpty(codigo)) return false;
        int i = 0;
        while (i < lista.Length)
        {
            int inicio = i;
            while (i < lista.Length && !char.IsAsciiDigit(lista[i])) i++;
            while (i < lista.Length && char.IsAsciiDigit(lista[i])) i++;
            if (i - inicio == codigo.Length && string.CompareOrdinal(lista, inicio, codigo, 0, codigo.Length) == 0) return true;
        }
        return false;
    }

    /// <summary>The list with the code added at the end, unless it is already there.</summary>
    public static string AdicionarSeFaltar(string? lista, string codigo)
    {
        lista ??= "";
        return Contem(lista, codigo) ? lista : lista + codigo;
    }
}
