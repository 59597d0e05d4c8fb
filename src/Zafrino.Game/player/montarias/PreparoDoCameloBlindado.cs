using Zafrino.Engine.Core;
using Zafrino.Game.Camel;
using Zafrino.Game.Transports;

namespace Zafrino.Game.Player.Montarias;

/// <summary>
/// Dresses the mount pool's armoured camels when a run starts, with the parts the camel has
/// equipped then (a change made in the workshop rides in the very next run): each part is made on
/// the model if it had never worn it, the weapon's projectile pool is built, and the coin magnet
/// gets its pull. Mounting then only switches them on. A couple of its controllers are made too.
/// </summary>
public static class PreparoDoCameloBlindado
{
    public const int Controladores = 2;

    [ThreadStatic] private static List<GameObject>? modelos;

    public static void Preparar(PlayerStatus status)
    {
        if (!CatalogoDeTransportes.TemControlador(nameof(CameloBlindadoController))) return;
        status.Controladores.Preparar(nameof(CameloBlindadoController), Controladores);
        var cb = CameloBlindado.GetCameloBlindado();
        var lista = modelos ??= new List<GameObject>(PoolDeMontarias.PorModelo);
        lista.Clear();
        PoolDeMontarias.Modelos(NomesDasMontarias.CameloBlindado, lista);
        for (int i = 0; i < lista.Count; i++)
            if (lista[i].GetComponent<CustomizacoesCamelo>() is { } c) Vestir(c, cb);
        lista.Clear();
    }

    /// <summary>Puts the camel's equipped parts on a model, ready to ride.</summary>
    public static void Vestir(CustomizacoesCamelo c, CameloBlindado cb)
    {
        c.Vestir(cb);
        c.GetArma()?.ConstruirPool();
        if (c.especialCamelo is { } e && e.cod == "EC001" && e.classeEspecial is null)
            e.classeEspecial = Mundo.TransporteAtraiMoedas.Equipar(e.GameObject);
    }
}
