using System.Numerics;
using Zafrino.Engine.Audio;
using Zafrino.Engine.Core;
using Zafrino.Engine.Scenes;

namespace Zafrino.Game.Core;

/// <summary>Small class-wide helpers shared by the whole game.</summary>
public static class Utilidades
{
    public static int BooleanToInt(bool b) => b ? 1 : 0;

    /// <summary>The options sliders' threshold.</summary>
    public static bool FloatToBoolean(float v) => v > 0.5f;

    /// <summary>The store's hashtag for shares; none on the desktop.</summary>
    public static string GetHashtagDaPlataforma() => GameInfo.GetTipoAndroid() switch
    {
        TipoAndroid.GOOGLE_PLAY => "GooglePlay",
        TipoAndroid.OUYA => "Ouya",
        TipoAndroid.SAMSUNG_APPS => "SamsungApps",
        _ => "",
    };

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

    // the interface sounds: each clip is loaded once, on first use, and played at the origin
    private sealed record ClipesDaInterface(AudioClip? Clique, AudioClip? Alternar, AudioClip? Comprar, AudioClip? Equipar, AudioClip? AbrirFechar);

    private static readonly Lazy<ClipesDaInterface> clipes = new(() => new(
        Resources.Load<AudioClip>("Audio/Interface/som_de_clique"),
        Resources.Load<AudioClip>("Audio/Interface/som_de_alternar_botoes"),
        Resources.Load<AudioClip>("Audio/Interface/som_de_comprar"),
        Resources.Load<AudioClip>("Audio/Interface/som_de_equipar"),
        Resources.Load<AudioClip>("Audio/Interface/abrir_fechar_menu")));

    public static void SomDeClique() => TocarSom(clipes.Value.Clique, 0.5f);
    public static void SomDeAlternarBotoes() => TocarSom(clipes.Value.Alternar, 1f);
    public static void SomDeComprar() => TocarSom(clipes.Value.Comprar, 1f);
    public static void SomDeEquipar() => TocarSom(clipes.Value.Equipar, 1f);
    public static void SomDeAbrirFecharMenu() => TocarSom(clipes.Value.AbrirFechar, 1f);
}
