using System.Numerics;
using Zafrino.Engine.Animation;
using Zafrino.Engine.Audio;
using Zafrino.Engine.Core;
using Zafrino.Engine.Rendering;

namespace Zafrino.Game.Content.Models;

/// <summary>
/// The parts of the hero's model that the rest of the game reaches for: the head where accessories
/// go (with anchors for headwear, glasses and masks), the hand that holds things, the renderers that
/// wear the clothes, the animation component and the footstep source.
/// </summary>
public sealed class ModeloZafrino : Component
{
    public Transform? cabeca;
    public Transform? maoDoZafrino;
    public Transform? maoEsquerda;
    public Transform? cobertura;
    public Transform? oculos;
    public Transform? mascara;
    public Animator? animacao;
    public AudioSource? pegadas;
    public readonly List<MeshRenderer> roupa = new();

    /// <summary>Dresses the shirt and sleeves in another material (clothes are a change of material).</summary>
    public void SetMaterialDaRoupa(Material material)
    {
        for (int i = 0; i < roupa.Count; i++) roupa[i].SharedMaterial = material;
    }

    public Material? GetMaterialDaRoupa() => roupa.Count > 0 ? roupa[0].SharedMaterial : null;

    /// <summary>Puts the video-game controller in his hands (it then follows the right hand).</summary>
    public void SegurarControle(GameObject controle)
    {
        if (maoDoZafrino is null) return;
        var t = controle.Transform;
        t.SetParent(maoDoZafrino, false);
        t.LocalPosition = FabricaZafrino.PosicaoDoControleNaMao;
        t.LocalEulerAngles = FabricaZafrino.RotacaoDoControleNaMao;
        t.LocalScale = Vector3.One;
    }

    /// <summary>Finds the rig of a hero model built by <see cref="FabricaZafrino"/>.</summary>
    internal void Ligar()
    {
        var root = Transform;
        cabeca = root.FindDeep(FabricaZafrino.Cabeca);
        maoDoZafrino = root.FindDeep(FabricaZafrino.MaoDireita);
        maoEsquerda = root.FindDeep(FabricaZafrino.MaoEsquerda);
        cobertura = root.FindDeep(FabricaZafrino.SlotCobertura);
        oculos = root.FindDeep(FabricaZafrino.SlotOculos);
        mascara = root.FindDeep(FabricaZafrino.SlotMascara);
        animacao = GetComponent<Animator>();
        pegadas = GetComponent<AudioSource>();
        roupa.Clear();
        foreach (var r in GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            if (r.SharedMaterial == FabricaZafrino.MaterialDaRoupa) roupa.Add(r);
    }
}
