using Zafrino.Engine.Core;

namespace Zafrino.Game.Camel;

/// <summary>A part of the armoured camel, on its template: what it is called, costs and needs.</summary>
public abstract class ParteCamelo : Behaviour
{
    public string nome = "";
    public string cod = "";
    public int valor;
    public int nivel = 1;
    public TipoDeParteCamelo tipo;

    /// <summary>Takes the catalogue's row.</summary>
    public virtual void Definir(DadosDaParte d)
    {
        nome = d.Nome;
        cod = d.Cod;
        valor = d.Valor;
        nivel = d.Nivel;
        tipo = d.Tipo;
    }
}
