using System.Globalization;
using Zafrino.Engine.Core;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Core;

namespace Zafrino.Game.Texts;

/// <summary>
/// The interface texts in the options' language, by <see cref="TextosEnum"/>. One instance per world
/// survives scene loads (the world keeps it, so each world reads its own profile's language);
/// switching the language refills it in place, so screens holding it see the change at once.
/// </summary>
public class Textos : Behaviour
{
    public const string Template = "Misc/Textos";
    public const string SemTexto = "n/a";

    public readonly string?[] arrayDeTextos = new string?[(int)TextosEnum.CONTAGEM];

    public Idioma idiomaAtivo;

    public static Textos GetInstance()
    {
        var textos = MundoDoJogo.Atual.Obter<Textos>();
        if (textos) return textos!;
        if (!Resources.HasTemplate(Template)) Resources.RegisterTemplate(Template, CriarObjeto);
        var go = Resources.Instantiate(Template)!;
        return go.GetComponent<Textos>()!;
    }

    private static GameObject CriarObjeto()
    {
        var go = new GameObject("Textos");
        go.AddComponent<Textos>();
        return go;
    }

    /// <summary>Refills the texts for <paramref name="i"/>, creating the instance when there is none.</summary>
    public static void TrocarIdioma(Idioma i) => GetInstance().ConsomeTextos(i);

    public override void Awake()
    {
        MundoDoJogo.Atual.Publicar(this);
        DontDestroyOnLoad(GameObject);
        ConsomeTextos(IdiomaDosTextos.Atual);
    }

    public override void OnDestroy()
    {
        if (MundoDoJogo.Existe) MundoDoJogo.Atual.Retirar(this);
    }

    public void ConsomeTextos(Idioma idioma)
    {
        idiomaAtivo = idioma;
        for (int i = 0; i < arrayDeTextos.Length; i++)
            arrayDeTextos[i] = TabelaDeTextos.Obter(TabelaDeTextos.Interface, ((TextosEnum)i).ToString(), idioma);
    }

    /// <summary>The text as stored; "n/a" for an empty entry, null for one that was never written.</summary>
    public string? GetTexto(TextosEnum texto) => OuSemTexto(arrayDeTextos[(int)texto]);

    public string? GetTextoReplace(TextosEnum texto, int vl) => GetTextoReplace(texto, FormatoPorIdioma.Milhares(vl, idiomaAtivo));

    /// <summary>The text with every "#" replaced by <paramref name="vl"/>.</summary>
    public string? GetTextoReplace(TextosEnum texto, string vl)
    {
        var t = arrayDeTextos[(int)texto];
        return t is null ? null : OuSemTexto(t.Replace("#", vl, StringComparison.Ordinal));
    }

    /// <summary>The score share message; none in Spanish.</summary>
    public string? GetTextoTwitter(int distancia, int belquinas, int pontos)
    {
        var d = distancia.ToString(CultureInfo.InvariantCulture);
        var b = belquinas.ToString(CultureInfo.InvariantCulture);
        var p = pontos.ToString(CultureInfo.InvariantCulture);
        switch (IdiomaDosTextos.Atual)
        {
            case Idioma.PORTUGUESE:
                return "Acabei de correr " + d
                    + (belquinas > 1 ? " m, salvar " + b + " belquinas e fazer " : belquinas == 1 ? " m, salvar uma belquina e fazer " : " m e fazer ")
                    + p + " pontos neste jogo muito massa";
            case Idioma.SPANISH:
                return null;
            default:
                return "I've just run " + d
                    + (belquinas > 1 ? " m, saved " + b + " girls and scored " : belquinas == 1 ? " m, saved a girl and scored " : " m and scored ")
                    + p + " points in this crazy game";
        }
    }

    /// <summary>The post that takes a free part, naming its giver; none in Spanish.</summary>
    public string? GetTextoTwitterAcessorios(string nomeTweeter, TipoDeParteZafrino tipo)
    {
        switch (IdiomaDosTextos.Atual)
        {
            case Idioma.PORTUGUESE:
                var item = tipo switch { TipoDeParteZafrino.COBERTURA => "um boné", TipoDeParteZafrino.ROUPA => "uma roupa", _ => "um item" };
                return "Eu acabei de conseguir " + item + " incrível do @" + nomeTweeter + " no";
            case Idioma.SPANISH:
                return null;
            default:
                var word = tipo switch { TipoDeParteZafrino.COBERTURA => "cap", TipoDeParteZafrino.ROUPA => "T-shirt", _ => "item" };
                return "I've just got an awesome " + word + " from @" + nomeTweeter + " on";
        }
    }

    internal static string? OuSemTexto(string? t) => t is null ? null : t.Length == 0 ? SemTexto : t;

    /// <summary>The code as a value of <typeparamref name="T"/>, by its exact name; null when it names none.</summary>
    internal static T? ConverteParaEnum<T>(string? txt, T contagem) where T : struct, Enum
    {
        if (string.IsNullOrEmpty(txt) || !Enum.TryParse<T>(txt, false, out var v) || v.Equals(contagem) || v.ToString() != txt) return null;
        return v;
    }
}
