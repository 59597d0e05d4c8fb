using Zafrino.Engine.Animation;
using Zafrino.Engine.Core;

namespace Zafrino.Game.Core;

/// <summary>The single break clip of an obstacle's animator, if it has one.</summary>
public static class AnimacaoDeQuebra
{
    public static string? NomeDoClipe(GameObject go)
    {
        var a = go.GetComponent<Animator>();
        return a is not null && a.StateCount > 0 ? a.GetStateAt(0).Name : null;
    }

    /// <summary>Puts the pose back at the first frame of the break clip.</summary>
    public static void Reiniciar(GameObject go, string? clip)
    {
        if (clip is null) return;
        var a = go.GetComponent<Animator>();
        var s = a?[clip];
        if (a is null || s is null) return;
        s.Enabled = true;
        s.Time = 0f;
        s.Weight = 1f;
        a.Sample();
        s.Enabled = false;
    }

    /// <summary>Plays the break clip; its length, or −1 when the obstacle has no animation.</summary>
    public static float Tocar(GameObject go, string? clip)
    {
        if (clip is null) return -1f;
        var a = go.GetComponent<Animator>();
        if (a is null || !a.HasClip(clip)) return -1f;
        a.Play(clip);
        return a.ClipLength(clip);
    }
}
