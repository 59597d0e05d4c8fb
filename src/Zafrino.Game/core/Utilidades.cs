using System.Numerics;
using Zafrino.Engine.Audio;
using Zafrino.Engine.Core;

namespace Zafrino.Game.Core;

/// <summary>Small class-wide helpers shared by the whole game.</summary>
public static class Utilidades
{
    public static int BooleanToInt(bool b) => b ? 1 : 0;

    /// <summary>The options sliders' threshold.</summary>
    public static bool FloatToBoolean(float v) => v > 0.5f;

    /// <summary>Plays a clip once "at the world origin": unpositioned, so it sounds the same wherever the hero is.</summary>
    public static void TocarSom(AudioClip? clip, float volume) => TocarSomNoPonto(clip, Vector3.Zero, volume);

    /// <summary>Plays a clip once at a point, on an object of its own that goes away when the clip ends.</summary>
    public static void TocarSomNoPonto(AudioClip? clip, Vector3 ponto, float volume)
    {
        if (clip is null) return;
        var go = new GameObject("Som " + clip.Name);
        go.Transform.Position = ponto;
        var fonte = go.AddComponent<AudioSource>();
        fonte.Clip = clip;
        fonte.Volume = volume;
        fonte.SpatialBlend = 0f;
        fonte.Play();
        EngineObject.Destroy(go, clip.Length + 0.1f);
    }
}
