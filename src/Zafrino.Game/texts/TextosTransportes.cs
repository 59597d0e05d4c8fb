namespace Zafrino.Game.Texts;

/// <summary>Transport names and descriptions, shown in lower case but for a capital first letter, as the achievements are.</summary>
public class TextosTransportes : TextosComDescricao<EnumTextosTransportes>
{
    public TextosTransportes() : base(TabelaDeTextos.Transportes, (int)EnumTextosTransportes.CONTAGEM, primeiraMaiuscula: true) { }
}
