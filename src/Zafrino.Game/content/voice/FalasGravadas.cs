using Zafrino.Engine.Audio;
using Zafrino.Game.Profile;
using Zafrino.Game.Texts;

namespace Zafrino.Game.Content.Voice;

/// <summary>
/// The characters' recorded lines: every take of a line kind ("PULAR.1", "PULAR.2" … in the table
/// "Textos/falas") spoken by the synthesised voice in a language. Takes are made on first use and
/// kept for the whole process, so a line costs its synthesis once.
/// </summary>
public static class FalasGravadas
{
    public const string Tabela = "Textos/falas";

    private static readonly Dictionary<(string tipo, Idioma idioma, PerfilDeVoz voz), AudioClip[]> feitas = new();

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
        if (feitas.TryGetValue((tipo, idioma, voz), out var clipes)) return clipes;
        var textos = Textos(tipo, idioma);
        clipes = new AudioClip[textos.Count];
        // headless, a take is only sung if it plays where it can be heard (a recording)
        bool quandoTocar = Engine.Hosting.Device.IsHeadless;
        for (int i = 0; i < textos.Count; i++)
        {
            string nome = $"{tipo}.{i + 1} {idioma}";
            uint semente = (uint)(i * 7919 + tipo.Length * 31 + (int)idioma);
            clipes[i] = quandoTocar
                ? SintetizadorDeVoz.FalarQuandoTocar(nome, textos[i], voz, semente)
                : SintetizadorDeVoz.Falar(nome, textos[i], voz, semente);
        }
        feitas[(tipo, idioma, voz)] = clipes;
        return clipes;
    }
}
