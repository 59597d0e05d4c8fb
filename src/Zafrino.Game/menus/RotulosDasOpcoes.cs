using Zafrino.Game.Texts;

namespace Zafrino.Game.Menus;

/// <summary>
/// The options menu's texts in the language shown, written once per language: the rows' labels
/// (and their yellow form for the focused row), the header and the waiting line, so drawing the
/// menu every frame builds no string.
/// </summary>
public sealed class RotulosDasOpcoes
{
    private readonly string?[] emFoco = new string?[(int)TextosEnum.CONTAGEM];
    private Textos? textos;
    private Idioma idioma = (Idioma)(-1);

    public string cabecalho = "", carregandoDados = "", selecionar = "", voltar = "";

    /// <summary>Writes the texts again when the language has changed.</summary>
    public void Atualizar(Textos t)
    {
        if (ReferenceEquals(t, textos) && t.idiomaAtivo == idioma) return;
        textos = t;
        idioma = t.idiomaAtivo;
        Array.Clear(emFoco);
        cabecalho = $"{Texto(TextosEnum.DESLIGADO)} / {Texto(TextosEnum.LIGADO)}";
        carregandoDados = Texto(TextosEnum.FR024) + "...";
        selecionar = Texto(TextosEnum.SELECIONAR);
        voltar = Texto(TextosEnum.VOLTAR);
    }

    public string Texto(TextosEnum id) => textos?.GetTexto(id) ?? "";

    public string Rotulo(TextosEnum id, bool focado) =>
        !focado ? Texto(id) : emFoco[(int)id] ??= "<color='yellow'>" + Texto(id) + "</color>";
}
