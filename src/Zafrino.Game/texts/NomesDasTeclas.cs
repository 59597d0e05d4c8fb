using Zafrino.Engine.Input;
using Zafrino.Game.Core;

namespace Zafrino.Game.Texts;

/// <summary>
/// A key's name as the player's language writes it ("Space", "Espaço", "Espacio"), from the table
/// "Textos/teclas"; a key the table does not name keeps the input map's English name. Legends ask
/// every frame, so each name is looked up once per key and language.
/// </summary>
public static class NomesDasTeclas
{
    public const string Tabela = "Textos/teclas";

    private static readonly Idioma[] idiomas = { Idioma.ENGLISH, Idioma.PORTUGUESE, Idioma.SPANISH };
    // the same answer whoever asks first, so threads may share it
    private static readonly string?[] nomes = new string?[(int)Key.Count * 3];

    public static string Nome(Key k, Idioma idioma)
    {
        int l = Array.IndexOf(idiomas, idioma);
        if (l < 0) l = 0;
        if ((uint)k >= (uint)Key.Count) return MapaDeEntrada.NomeDaTecla(k);
        int i = (int)k * 3 + l;
        return nomes[i] ??= TabelaDeTextos.Obter(Tabela, k.ToString(), idiomas[l]) is { Length: > 0 } n ? n : MapaDeEntrada.NomeDaTecla(k);
    }

    /// <summary>In the language the interface shows now.</summary>
    public static string Nome(Key k) => Nome(k, Textos.GetInstance().idiomaAtivo);

    /// <summary>The keycap of an action: its first key, named in the interface's language.</summary>
    public static string Rotulo(Acao a)
    {
        var teclas = MapaDeEntrada.Teclas(a);
        return teclas.Length > 0 ? Nome(teclas[0]) : "";
    }
}
