using System.Collections;
using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Timing;

namespace Zafrino.Game.Mundo;

/// <summary>
/// A caged Belquina waiting on the track. Rescued, her cage door flies open and she hops off into the
/// distance. The same Belquina is placed again further on, so every placement puts her back in the cage.
/// </summary>
public sealed class Belquina : Behaviour
{
    public const string NomeDaPorta = "porta";
    public const string NomeDoCorpo = "belquina";

    public Transform? porta;
    public Transform? corpo;
    public bool libertada;

    private Vector3 posicaoDoCorpo;
    private Vector3 rotacaoDaPorta;

    public override void Awake()
    {
        porta ??= Transform.Find(NomeDaPorta);
        corpo ??= Transform.Find(NomeDoCorpo);
        if (corpo is not null) posicaoDoCorpo = corpo.LocalPosition;
        if (porta is not null) rotacaoDaPorta = porta.LocalEulerAngles;
    }

    public override void OnEnable()
    {
        libertada = false;
        if (corpo is not null)
        {
            corpo.LocalPosition = posicaoDoCorpo;
            corpo.GameObject.SetActive(true);
        }
        if (porta is not null) porta.LocalEulerAngles = rotacaoDaPorta;
    }

    public void Ativar()
    {
        if (libertada) return;
        libertada = true;
        StartRoutine(Fugir());
    }

    private IEnumerator Fugir()
    {
        // the door swings open on its hinge
        for (float t = 0; t < 0.25f; t += Time.DeltaTime)
        {
            if (porta is not null) porta.LocalEulerAngles = rotacaoDaPorta + new Vector3(0, -110f * (t / 0.25f), 0);
            yield return null;
        }
        if (porta is not null) porta.LocalEulerAngles = rotacaoDaPorta + new Vector3(0, -110f, 0);
        if (corpo is null) yield break;
        // then she hops out and away from the track, four hops, and is gone
        var inicio = corpo.LocalPosition;
        const float duracaoDoPulo = 0.32f;
        for (int pulo = 0; pulo < 4; pulo++)
        {
            var de = inicio + new Vector3(0.9f * pulo, 0, 1.1f * pulo);
            var para = de + new Vector3(0.9f, 0, 1.1f);
            for (float t = 0; t < duracaoDoPulo; t += Time.DeltaTime)
            {
                float k = t / duracaoDoPulo;
                corpo.LocalPosition = Vector3.Lerp(de, para, k) + new Vector3(0, 0.9f * 4f * k * (1f - k), 0);
                yield return null;
            }
        }
        corpo.GameObject.SetActive(false);
    }
}
