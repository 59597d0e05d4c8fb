using Zafrino.Engine.Audio;
using Zafrino.Engine.Core;
using Zafrino.Engine.Scenes;

namespace Zafrino.Game.Content.Models.Montarias;

/// <summary>The mounts' models, registered as templates under "Transportes/...", and what they carry.</summary>
public static class ModelosDasMontarias
{
    public const string KibeTunado = "Transportes/KibeTunado";
    public const string Esfiha = "Transportes/Esfiha";
    public const string TubaRocket = "Transportes/TubaRocket";
    public const string TapeteVoador = "Transportes/TapeteVoador";
    public const string SkateVoador = "Transportes/SkateVoador";
    public const string CameloZumbi = "Transportes/CameloZumbi";
    public const string Nuvem = "Transportes/Nuvem";
    public const string NaveZovozad = "Transportes/NaveZovozad";
    public const string Dragao = "Transportes/Dragao";
    public const string Fogo1 = "fogo1";
    public const string Fogo2 = "fogo2";

    public static void Registrar()
    {
        Resources.RegisterTemplate(KibeTunado, FabricaKibeTunado.Criar);
        Resources.RegisterTemplate(Esfiha, FabricaEsfiha.Criar);
        Resources.RegisterTemplate(TubaRocket, FabricaTubaRocket.Criar);
        Resources.RegisterTemplate(TapeteVoador, FabricaTapeteVoador.Criar);
        Resources.RegisterTemplate(SkateVoador, FabricaSkateVoador.Criar);
        Resources.RegisterTemplate(CameloZumbi, FabricaCameloZumbi.Criar);
        Resources.RegisterTemplate(Nuvem, FabricaNuvem.Criar);
        Resources.RegisterTemplate(NaveZovozad, FabricaNaveZovozad.Criar);
        Resources.RegisterTemplate(Dragao, FabricaDragao.Criar);
        FabricaProjeteisDasMontarias.Registrar();
    }

    /// <summary>The meshes and clips of the mounts, built ahead (pure data, as the other models').</summary>
    public static void Preparar()
    {
        _ = FabricaKibeTunado.Blueprint;
        _ = FabricaEsfiha.Blueprint;
        _ = FabricaTubaRocket.Blueprint;
        _ = FabricaTapeteVoador.Blueprint;
        _ = FabricaTapeteVoador.Clipes;
        _ = FabricaSkateVoador.Blueprint;
        _ = FabricaSkateVoador.Clipes;
        _ = FabricaCameloZumbi.Blueprint;
        _ = FabricaNuvem.Clipes;
        _ = FabricaNaveZovozad.Clipes;
        _ = FabricaDragao.Clipes;
        FabricaProjeteisDasMontarias.Preparar();
    }

    /// <summary>
    /// The mount's call as the hero gets on it (<see cref="Sounds.SonsPontuais"/>) and its looping
    /// source (the motor, the wind) at <paramref name="volume"/>, heard a little from where it is.
    /// </summary>
    public static void Sons(GameObject modelo, AudioClip[] chamadas, AudioClip? laco, float volume)
    {
        modelo.AddComponent<Sounds.SonsPontuais>(s => s.audioClips = chamadas);
        if (laco is null) return;
        modelo.AddComponent<AudioSource>(a => { a.Clip = laco; a.Loop = true; a.Volume = volume; a.SpatialBlend = 0.3f; });
    }
}
