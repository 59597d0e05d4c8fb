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
        var aviso = new GameObject(Aviso, go.Transform);
        new GameObject("Placa", aviso.Transform).AddComponent<MeshRenderer>(r => { r.Mesh = Barris.PlacaDeAviso; r.SharedMaterial = ModelMaterials.Brilho; });
        aviso.AddComponent<AudioSource>(a => { a.Clip = SonsDoCaminhao.SomDoAlerta; a.Volume = 0.5f; });
        go.AddComponent<Mundo.BarrilVoador>(b => b.aviso = aviso);
    }
}
