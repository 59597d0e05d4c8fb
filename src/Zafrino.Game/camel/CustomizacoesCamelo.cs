using Zafrino.Engine.Core;
using Zafrino.Engine.Rendering;
using Zafrino.Engine.Scenes;

namespace Zafrino.Game.Camel;

/// <summary>
/// Dresses an armoured camel's model with parts: the weapon in "Slot Arma", the armour's look on
/// the plates of its body, the special's gadget in "Slot Especial"; a model first switched on
/// undressed wears the profile's equipped parts. Each part's template is
/// instantiated the first time this model wears it and kept, switched off, for the next time, so
/// dressing again (the workshop's previews, the next run) builds nothing new.
/// </summary>
public class CustomizacoesCamelo : Behaviour
{
    public const string NomeDoSlotArma = "Slot Arma";
    public const string NomeDoSlotEspecial = "Slot Especial";

    public Transform? slotArma;
    public Transform? slotEspecial;
    /// <summary>The renderers of the body's armour plates: they take the armour's material.</summary>
    public readonly List<MeshRenderer> meshCamelo = new();
    public ArmaCamelo? arma;
    public EspecialCamelo? especialCamelo;
    public ArmaduraCamelo? armadura;

    private readonly Dictionary<string, ParteCamelo> instancias = new();
    private GameObject? guardados;

    /// <summary>A model no one has dressed yet (a showroom's copy) wears what the profile's camel has equipped.</summary>
    public override void Start()
    {
        if (arma is null && armadura is null && especialCamelo is null) Vestir(CameloBlindado.GetCameloBlindado());
    }

    /// <summary>Puts on the parts the camel state has equipped.</summary>
    public int Vestir(CameloBlindado cb)
    {
        SetArma(cb.arma);
        int r = SetAndGetResistencia(cb.armadura);
        SetEspecial(cb.especial);
        return r;
    }

    /// <summary>Mounts the weapon of that code (the previous one goes off); the weapon stays unarmed.</summary>
    public ArmaCamelo? SetArma(string cod)
    {
        var nova = Instancia(cod, slotArma) as ArmaCamelo;
        if (nova is null) return arma;
        if (arma && !ReferenceEquals(arma, nova)) { arma!.Desativar(); arma.GameObject.SetActive(false); }
        nova.GameObject.SetActive(true);
        arma = nova;
        return arma;
    }

    public ArmaCamelo? GetArma() => arma;

    /// <summary>Gives the plates the armour's look; its hit points.</summary>
    public int SetAndGetResistencia(string cod)
    {
        if (Instancia(cod, null) is ArmaduraCamelo a)
        {
            armadura = a;
            if (a.materialDaArmadura is { } m)
                for (int i = 0; i < meshCamelo.Count; i++) meshCamelo[i].SharedMaterial = m;
        }
        return GetResistencia();
    }

    public int GetResistencia() => armadura ? armadura!.resistencia : 0;

    /// <summary>Mounts the special's gadget of that code (the previous one goes off).</summary>
    public EspecialCamelo? SetEspecial(string cod)
    {
        var novo = Instancia(cod, slotEspecial ?? Transform) as EspecialCamelo;
        if (novo is null) return especialCamelo;
        if (especialCamelo && !ReferenceEquals(especialCamelo, novo)) { especialCamelo!.DesativaEspecial(); especialCamelo.GameObject.SetActive(false); }
        novo.GameObject.SetActive(true);
        especialCamelo = novo;
        return especialCamelo;
    }

    /// <summary>This model's instance of a part's template, made on first use (null when no template has that code).</summary>
    private ParteCamelo? Instancia(string cod, Transform? pai)
    {
        if (instancias.TryGetValue(cod, out var p) && p) return p;
        var caminho = CatalogoDePartesCamelo.Caminho(cod);
        if (!Resources.HasTemplate(caminho)) return null;
        var go = Resources.Instantiate(caminho);
        if (go is null) return null;
        var parte = go.GetComponent<ParteCamelo>();
        if (parte is null || parte.cod != cod) { Destroy(go); return null; }
        go.SetActive(false);
        if (pai is not null) go.Transform.SetParent(pai, false);
        else
        {
            // an armour has nothing to show: its object waits under a switched-off holder
            guardados ??= Guardados();
            go.Transform.SetParent(guardados.Transform, false);
        }
        instancias[cod] = parte;
        return parte;
    }

    private GameObject Guardados()
    {
        var g = new GameObject("Partes guardadas", Transform);
        g.SetActive(false);
        return g;
    }
}
