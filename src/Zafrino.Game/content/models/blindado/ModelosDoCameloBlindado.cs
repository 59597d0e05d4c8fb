using Zafrino.Engine.Core;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Camel;

namespace Zafrino.Game.Content.Models.Blindado;

/// <summary>The armoured camel's templates: the camel, its 25 parts under "PartesCamelo/" and the projectiles.</summary>
public static class ModelosDoCameloBlindado
{
    public static void Registrar()
    {
        Resources.RegisterTemplate(FabricaCameloBlindado.CaminhoDoRecurso, FabricaCameloBlindado.Criar);
        FabricaArmasCamelo.Registrar();
        FabricaEspeciaisCamelo.Registrar();
        foreach (var d in CatalogoDePartesCamelo.Partes)
        {
            if (d.Tipo != TipoDeParteCamelo.ARMADURA) continue;
            var dados = d;
            Resources.RegisterTemplate(CatalogoDePartesCamelo.Caminho(d.Cod), () => CriarArmadura(dados));
        }
        FabricaProjeteis.Registrar();
    }

    public static void Preparar()
    {
        FabricaCameloBlindado.Preparar();
        FabricaArmasCamelo.Preparar();
        FabricaEspeciaisCamelo.Preparar();
        FabricaProjeteis.Preparar();
    }

    /// <summary>An armour's template holds its part only: its look goes on the camel's plates.</summary>
    private static GameObject CriarArmadura(DadosDaParte d)
    {
        var go = new GameObject(d.Cod);
        go.AddComponent<ArmaduraCamelo>(a =>
        {
            a.Definir(d);
            a.materialDaArmadura = LooksDasArmaduras.Material(d.Cod);
        });
        return go;
    }
}
