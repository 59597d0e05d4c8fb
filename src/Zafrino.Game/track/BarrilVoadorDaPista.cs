using Zafrino.Engine.Audio;
using Zafrino.Engine.Core;
using Zafrino.Engine.Rendering;
using Zafrino.Game.Content.Encontros;
using Zafrino.Game.Content.Models;

namespace Zafrino.Game.Pista;

/// <summary>What a flying barrel of the track carries: its look, its flight and its warning sign.</summary>
public static class BarrilVoadorDaPista
{
    public const string Aviso = "Aviso";

    public static void Montar(GameObject go)
    {
        VisuaisDoMapa.BarrilVoador(go);
        // the sign is not part of the barrel's look: it stands apart, at the screen's edge
        var aviso = Placa(go, Aviso, SonsDoCaminhao.SomDoAlerta);
        go.AddComponent<Mundo.BarrilVoador>(b => b.aviso = aviso);
    }

    /// <summary>The barrel warning sign with its own sound source, under <paramref name="pai"/>.</summary>
    public static GameObject Placa(GameObject pai, string nome, AudioClip som)
    {
        var aviso = new GameObject(nome, pai.Transform);
        new GameObject("Placa", aviso.Transform).AddComponent<MeshRenderer>(r => { r.Mesh = Barris.PlacaDeAviso; r.SharedMaterial = ModelMaterials.Brilho; });
        aviso.AddComponent<AudioSource>(a => { a.Clip = som; a.Volume = 0.5f; });
        return aviso;
    }
}
