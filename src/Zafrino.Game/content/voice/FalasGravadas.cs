using System.Collections.Concurrent;
using Zafrino.Engine.Audio;
using Zafrino.Game.Texts;

namespace Zafrino.Game.Content.Voice;

/// <summary>
/// The characters' recorded lines: every take of a line kind ("PULAR.1", "PULAR.2" … in the table
/// "Textos/falas") spoken by the synthesised voice in a language. Takes are made on first use and
/// kept for the whole process, so a line costs its synthesis once; worlds on other threads share
/// them, each set made once by the first to ask (a headless world's takes are kept apart from a
/// window's, whose sound is made at once, so a set is the same whichever world made it).
/// </summary>
public static class FalasGravadas
{
    public const string Tabela = "Textos/falas";

    private static readonly ConcurrentDictionary<(string tipo, Idioma idioma, PerfilDeVoz voz, bool quandoTocar), Lazy<AudioClip[]>> feitas = new();

    /// <summary>The texts of every take of a kind, in order (none when the table has no take).</summary>
    public static List<string> Textos(string tipo, Idioma idioma)
    {
        var textos = new List<string>();
        for (int n = 1; ; n++)
        {
            var texto = TabelaDeTextos.Obter(Tabela, tipo + "." + n, idioma);
            if (texto is null) break;
            if (texto.Length > 0) textos.Add(texto);
        }
        return textos;
    }

    /// <summary>Every take of <paramref name="tipo"/> in <paramref name="voz"/> and the language.</summary>
    public static AudioClip[] Clipes(string tipo, Idioma idioma, PerfilDeVoz voz)
    {
        // headless, a take is only sung if it plays where it can be heard (a recording)
        var chave = (tipo, idioma, voz, Engine.Hosting.Device.IsHeadless);
        if (feitas.TryGetValue(chave, out var feita)) return feita.Value;
        return feitas.GetOrAdd(chave, c => new Lazy<AudioClip[]>(() => Gravar(c.tipo, c.idioma, c.voz, c.quandoTocar))).Value;
    }

    private static AudioClip[] Gravar(string tipo, Idioma idioma, PerfilDeVoz voz, bool quandoTocar)
    {
        var textos = Textos(tipo, idioma);
        var clipes = new AudioClip[textos.Count];
        for (int i = 0; i < textos.Count; i++)
        {
            string nome = $"{tipo}.{i + 1} {idioma}";
            uint semente = (uint)(i * 7919 + tipo.Length * 31 + (int)idioma);
            clipes[i] = quandoTocar
                ? SintetizadorDeVoz.FalarQuandoTocar(nome, textos[i], voz, semente)
                : SintetizadorDeVoz.Falar(nome, textos[i], voz, semente);
        }
        return clipes;
    }
}
