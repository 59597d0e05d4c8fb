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

    private readonly string prefixo, sufixo;
    private readonly string?[] porComprimento;
    private int valor;
    private string texto;

    public TextoEmCache(string prefixo = "", string sufixo = "")
    {
        this.prefixo = prefixo;
        this.sufixo = sufixo;
        porComprimento = new string?[MaxDigitos + 1];
        for (int d = 1; d <= MaxDigitos; d++) porComprimento[d] = new string(' ', prefixo.Length + d + sufixo.Length);
        valor = 0;
        texto = Escrever(0);
    }

    public string De(int v)
    {
        if (v == valor) return texto;
        valor = v;
        texto = Escrever(v);
        return texto;
    }

    private string Escrever(int v)
    {
        int digitos = Digitos(v);
        var s = porComprimento[digitos] ??= new string(' ', prefixo.Length + digitos + sufixo.Length);
        // our own string, never interned or shared: its characters may be rewritten
        var chars = MemoryMarshal.CreateSpan(ref MemoryMarshal.GetReference(s.AsSpan()), s.Length);
        prefixo.AsSpan().CopyTo(chars);
        v.TryFormat(chars.Slice(prefixo.Length, digitos), out _, default, System.Globalization.CultureInfo.InvariantCulture);
        sufixo.AsSpan().CopyTo(chars.Slice(prefixo.Length + digitos));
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
