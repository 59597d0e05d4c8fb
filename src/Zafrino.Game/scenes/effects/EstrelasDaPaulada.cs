using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Rendering;
using Zafrino.Engine.Scenes;

namespace Zafrino.Game.Scenes.Effects;

/// <summary>
/// The Troll's club landing: a burst of cartoon stars and a puff of white around the runner. It has
/// no mesh, so it stays out of "Efeitos/", whose templates the game scene builds once at its first
/// load to make their meshes (building this one there changed the sandstorm's grains in the window).
/// </summary>
public static class EstrelasDaPaulada
{
    public const string Caminho = "Golpes/EstrelasDaPaulada";
    public const float Duracao = 1.2f;

    private static readonly Color estrela = new(1f, 0.9f, 0.3f);
    private static readonly Color clarao = new(1f, 1f, 0.95f);

    public static void Registrar() => Resources.RegisterTemplate(Caminho, Criar);

    private static GameObject Criar()
    {
        var go = new GameObject("EstrelasDaPaulada");
        var estrelas = go.AddComponent<ParticleEmitter>(e =>
        {
            e.MaxParticles = 24;
            e.Playing = false;
            e.Rate = 0;
            e.Lifetime = 0.9f;
            e.Speed = 6f;
            e.SpeedJitter = 0.4f;
            e.Spread = 180f;
            e.Radius = 0.3f;
            e.Gravity = new Vector3(0, -4f, 0);
            e.Drag = 3f;
            e.Size = 0.5f;
            e.SizeOverLife = FloatCurve.Linear(1.2f, 0.4f);
            e.StartColor = estrela;
            e.ColorOverLife = ColorGradient.FadeOut(estrela);
            e.Additive = true;
        });
        estrelas.Emit(16);
        var puff = new GameObject("clarao", go.Transform).AddComponent<ParticleEmitter>(e =>
        {
            e.MaxParticles = 10;
            e.Playing = false;
            e.Rate = 0;
            e.Lifetime = 0.35f;
            e.Speed = 2f;
            e.Spread = 180f;
            e.Size = 1.4f;
            e.SizeOverLife = FloatCurve.Linear(0.6f, 2.2f);
            e.StartColor = clarao;
            e.ColorOverLife = ColorGradient.FadeOut(clarao);
        });
        puff.Emit(6);
        EngineObject.Destroy(go, Duracao);
        return go;
    }
}
