/*
 * Turns a profile into the JSON save document that LeitorDoSave reads back. EscreverUtf8 fills a
 * writer and a buffer kept per thread, reading the profile's own fields, then its options and its
 * camel, and returns a view of that buffer; Escrever goes through it and decodes the bytes into a
 * string. The member names and their order are a contract with the schema in LeitorDoSave, so both
 * sides must change together.
 */
using System.Buffers;
using System.Text;
using System.Text.Json;
using Zafrino.Game.Camel;
using Zafrino.Game.Texts;

namespace Zafrino.Game.Profile;

/// <summary>Writes the save document: the objects "pi", "tp", "op", "cb", "pp" with their members in a fixed order.</summary>
internal static class EscritorDoSave
{
    // reused by every save on the same thread: a world saves on its own thread, so two worlds
    // saving side by side never write into one buffer
    [ThreadStatic] private static ArrayBufferWriter<byte>? documentoDaThread;
    /// <summary>
    /// Thread-static fields start as null on each new thread, so EscreverUtf8 creates them on first
    /// use instead of in an initializer here.
    /// </summary>
    [ThreadStatic] private static Utf8JsonWriter? escritor;

    /// <summary>
    /// The string is a copy, so it stays valid after the next save, unlike the span of
    /// EscreverUtf8.
    /// </summary>
    public static string Escrever(PlayerInfo p) => Encoding.UTF8.GetString(EscreverUtf8(p));

    /// <summary>
    /// A value outside the three cases is written as ToString gives it, which is its number when
    /// the enum has no such name.
    /// </summary>
    private static string NomeDoIdioma(Idioma i) => i switch
    {
        Idioma.ENGLISH => nameof(Idioma.ENGLISH),
        Idioma.PORTUGUESE => nameof(Idioma.PORTUGUESE),
        Idioma.SPANISH => nameof(Idioma.SPANISH),
        _ => i.ToString(),
    };

    /// <summary>The document as UTF-8, in a buffer of the calling thread that its next call overwrites.</summary>
    public static ReadOnlySpan<byte> EscreverUtf8(PlayerInfo p)
    {
        var documento = documentoDaThread ??= new ArrayBufferWriter<byte>(2048);
        // Keeps the memory but sets the length to zero; without it this document would be appended
        // to the last one.
        documento.ResetWrittenCount();
        // Reset also drops any state left by a save that threw halfway, such as objects still
        // open.
        if (escritor is null) escritor = new Utf8JsonWriter(documento);
        else escritor.Reset(documento);
        var w = escritor;
        {
            w.WriteStartObject();

            // LeitorTolerante uses this order to repair repeated keys: when "mt" is damaged into a
            // second "et", the one that follows "lt" stays "et" and the one that follows "et" is
            // read as "mt".
            w.WriteStartObject("pi");
            w.WriteNumber("lt", p.belquinasTotais);
            w.WriteNumber("et", p.esmeraldasTotais);
            w.WriteNumber("mt", p.moedasTotais);
            w.WriteNumber("pt", p.pontosTotais);
            w.WriteNumber("dt", p.distanciaTotal);
            w.WriteNumber("mm", p.maxMoedas);
            w.WriteNumber("ml", p.maxBelquinas);
            w.WriteNumber("me", p.maxEsmeraldas);
            w.WriteNumber("md", p.maxDistancia);
            w.WriteNumber("mp", p.maxPontos);
            w.WriteNumber("m", p.moedas);
            w.WriteNumber("e", p.esmeraldas);
            // A null string would be written as JSON null, which the reader notes as damage, so
            // null becomes empty text.
            w.WriteString("ta", p.transportesAdquiridos ?? "");
            w.WriteString("ca", p.conquistas ?? "");
            w.WriteString("v", VersaoDoJogo.Nome);
            w.WriteNumber("nv", VersaoDoJogo.Numero);
            w.WriteString("dr", p.dicasRecebidas ?? "");
            w.WriteEndObject();

            w.WriteStartObject("tp");
            w.WriteString("c", p.GetTransportePadrao().codigo);
            w.WriteEndObject();

            var op = p.GetOpcoes();
            w.WriteStartObject("op");
            w.WriteBoolean("v", op.GetVibrar());
            w.WriteBoolean("a", op.GetAudio());
            w.WriteString("i", NomeDoIdioma(op.GetIdiomaParaSalvar()));
            w.WriteBoolean("d", op.GetDicas());
            w.WriteBoolean("m", op.GetModoEconomico());
            w.WriteBoolean("g", op.GetSocial());
            w.WriteEndObject();

            var cb = p.GetCameloBlindado();
            w.WriteStartObject("cb");
            w.WriteString("aa", cb.GetPartesCompradas(TipoDeParteCamelo.ARMADURA));
            w.WriteString("ad", cb.GetPartesCompradas(TipoDeParteCamelo.ARMA));
            w.WriteString("ea", cb.GetPartesCompradas(TipoDeParteCamelo.ESPECIAL));
            w.WriteString("ap", cb.GetParteCod(TipoDeParteCamelo.ARMADURA));
            w.WriteString("au", cb.GetParteCod(TipoDeParteCamelo.ARMA));
            w.WriteString("ep", cb.GetParteCod(TipoDeParteCamelo.ESPECIAL));
            // Level and experience are stored as decimal strings, as InteiroEmTexto expects; 11
            // characters hold the longest 32-bit integer, -2147483648.
            Span<char> numero = stackalloc char[11];
            cb.GetNivel().TryFormat(numero, out int n, default, System.Globalization.CultureInfo.InvariantCulture);
            w.WriteString("n", numero[..n]);
            cb.GetExperiencia().TryFormat(numero, out n, default, System.Globalization.CultureInfo.InvariantCulture);
            w.WriteString("e", numero[..n]);
            w.WriteEndObject();

            w.WriteStartObject("pp");
            w.WriteBoolean("av", p.jogoAvaliado);
            w.WriteString("cp", p.coberturaPadrao ?? "");
            w.WriteString("rp", p.roupaPadrao ?? "");
            w.WriteString("va", p.visualAdquirido ?? "");
            w.WriteBoolean("ig", p.pegouItemGratis);
            w.WriteString("vop", p.oculosPadrao ?? "");
            w.WriteString("mskp", p.mascaraPadrao ?? "");
            // Left out when empty; the reader lists "bc" as optional, so its absence is not noted
            // as damage.
            if (!string.IsNullOrEmpty(p.brindesColetados)) w.WriteString("bc", p.brindesColetados);
            w.WriteEndObject();

            w.WriteEndObject();
        }
        // The last bytes reach the buffer only on Flush, so it must come before WrittenSpan is
        // read.
        w.Flush();
        return documento.WrittenSpan;
    }
}
