namespace Zafrino.Game.Texts;

/// <summary>Transport names and descriptions, shown in lower case.</summary>
public class TextosTransportes : TextosComDescricao<EnumTextosTransportes>
{
    public TextosTransportes() : base(TabelaDeTextos.Transportes, (int)EnumTextosTransportes.CONTAGEM) { }
}
