namespace Zafrino.Game.Texts;

/// <summary>Transport codes of the text table.</summary>
public enum EnumTextosTransportes
{
    T01, T02, T03, T04, T05, T06, T07, T08, T09, T10, T11,
    CONTAGEM,
}
