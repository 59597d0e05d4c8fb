using System.Runtime.InteropServices;

namespace Zafrino.Game.Core;

/// <summary>
/// The text of a number for a label drawn every frame, without allocating: the digits are
/// written into a string of the right length that this object made once and reuses (one per
/// length, so at most a dozen per counter, all made with the counter, so that a number growing a
/// digit in the middle of a run allocates nothing either). The GUI
/// only reads a label's text during the pass that draws it, so a string may be rewritten before
/// the next pass; never keep one of these strings, use it as a key or hand it to anything that
/// stores it.
/// </summary>
public sealed class TextoEmCache
{
    private const int MaxDigitos = 11; // "-2147483648"
    private const int MaxCaracteres = MaxDigitos + 3; // "-2,147,483,648"

    private readonly string prefixo, sufixo;
    private readonly string?[] porComprimento;
    private int valor;
    private char separador;
    private string texto;

    public TextoEmCache(string prefixo = "", string sufixo = "")
    {
        this.prefixo = prefixo;
        this.sufixo = sufixo;
        porComprimento = new string?[MaxCaracteres + 1];
        for (int d = 1; d <= MaxCaracteres; d++) porComprimento[d] = new string(' ', prefixo.Length + d + sufixo.Length);
        valor = 0;
        texto = Escrever(0, '\0');
    }

    public string De(int v) => De(v, '\0');

    /// <summary>The number with its thousands grouped by <paramref name="separadorDeMilhares"/> ("12,500"); '\0' groups nothing.</summary>
    public string De(int v, char separadorDeMilhares)
    {
        if (v == valor && separadorDeMilhares == separador) return texto;
        valor = v;
        separador = separadorDeMilhares;
        texto = Escrever(v, separadorDeMilhares);
        return texto;
    }

    private string Escrever(int v, char sep)
    {
        int digitos = Digitos(v);
        int semSinal = v < 0 ? digitos - 1 : digitos;
        int grupos = sep == '\0' ? 0 : (semSinal - 1) / 3;
        int comprimento = digitos + grupos;
        var s = porComprimento[comprimento] ??= new string(' ', prefixo.Length + comprimento + sufixo.Length);
        // our own string, never interned or shared: its characters may be rewritten
        var chars = MemoryMarshal.CreateSpan(ref MemoryMarshal.GetReference(s.AsSpan()), s.Length);
        prefixo.AsSpan().CopyTo(chars);
        var numero = chars.Slice(prefixo.Length, comprimento);
        // from the units leftwards, a separator before every third digit
        uint u = v == int.MinValue ? 2147483648u : (uint)Math.Abs(v);
        int i = comprimento - 1, n = 0;
        do
        {
            if (n > 0 && n % 3 == 0 && grupos > 0) numero[i--] = sep;
            numero[i--] = (char)('0' + (int)(u % 10));
            u /= 10;
            n++;
        } while (u != 0);
        if (v < 0) numero[i] = '-';
        sufixo.AsSpan().CopyTo(chars.Slice(prefixo.Length + comprimento));
        return s;
    }

    private static int Digitos(int v)
    {
        if (v == int.MinValue) return MaxDigitos;
        int n = v < 0 ? 2 : 1;
        uint u = (uint)Math.Abs(v);
        while (u >= 10) { u /= 10; n++; }
        return n;
    }
}
