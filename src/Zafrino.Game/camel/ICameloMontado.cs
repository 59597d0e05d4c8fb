namespace Zafrino.Game.Camel;

/// <summary>The armoured camel's ride as its special sees it: the resistance it has, can have, and one point given back.</summary>
public interface ICameloMontado
{
    int GetResistencia();
    int GetMaxResistencia();
    void AddResistencia();
}
