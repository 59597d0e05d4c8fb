using System.Runtime.CompilerServices;
using Zafrino.Engine.Core;

namespace Zafrino.Game.Texts;

/// <summary>
/// A table of names and descriptions by code ("T01.nome", "T01.descricao"), filled for the options'
/// language each time it is enabled and shown in lower case. Achievements and transports are two of
/// these.
/// </summary>
public abstract class TextosComDescricao<TCodigo> : Behaviour where TCodigo : struct, Enum
{
    // one per code enumeration, built by the first table made and never changed after
    private static IndiceDeCodigos? indice;

    private readonly string tabela;
    private readonly int contagem;
    private readonly Minusculas nomes;
    private readonly Minusculas descricoes;

    public readonly string?[] arrayDeNomes;
    public readonly string?[] arrayDeDescricoes;

    /// <param name="primeiraMaiuscula">shown in lower case but for a capital first letter, as a sentence (else all lower case)</param>
    protected TextosComDescricao(string tabela, int contagem, bool primeiraMaiuscula = false)
    {
        this.tabela = tabela;
        this.contagem = contagem;
        if (Volatile.Read(ref indice) is null) Interlocked.CompareExchange(ref indice, IndiceDeCodigos.De<TCodigo>(contagem, ignorarCaixa: false), null);
        arrayDeNomes = new string?[contagem];
        arrayDeDescricoes = new string?[contagem];
        nomes = new Minusculas(contagem, primeiraMaiuscula);
        descricoes = new Minusculas(contagem, primeiraMaiuscula);
    }

    public override void OnEnable() => ConsomeTextos(IdiomaDosTextos.Atual);

    /// <summary>The language the texts were last filled in.</summary>
    public Idioma Idioma { get; private set; }

    public void ConsomeTextos(Idioma idioma)
    {
        Idioma = idioma;
        for (int i = 0; i < contagem; i++)
        {
            var cod = Codigo(i).ToString();
            arrayDeNomes[i] = TabelaDeTextos.Obter(tabela, cod + ".nome", idioma);
            arrayDeDescricoes[i] = TabelaDeTextos.Obter(tabela, cod + ".descricao", idioma);
        }
    }

    public TCodigo? ConverteStringParaEnum(string? txt)
    {
        int i = indice!.Indice(txt);
        return i < 0 ? null : Codigo(i);
    }

    /// <summary>
    /// An unknown code gives null, while a known one goes through Textos.OuSemTexto even when its
    /// slot is empty.
    /// </summary>
    public string? GetNome(string cod)
    {
        int i = indice!.Indice(cod);
        return i < 0 ? null : Textos.OuSemTexto(nomes.De(arrayDeNomes, i));
    }

    public string? GetDescricao(string cod)
    {
        int i = indice!.Indice(cod);
        return i < 0 ? null : Textos.OuSemTexto(descricoes.De(arrayDeDescricoes, i));
    }

    // the code enumerations are int-backed
    private static TCodigo Codigo(int i) => Unsafe.As<int, TCodigo>(ref i);
}
