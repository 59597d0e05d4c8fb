using Zafrino.Engine.Core;
using Zafrino.Engine.Rendering;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Content.Models;
using Zafrino.Game.Core;
using Zafrino.Game.Profile;

namespace Zafrino.Game.Player;

/// <summary>
/// Dresses the hero's model with what the profile says he wears: headwear, glasses and a mask on his
/// head, and the clothes as the texture of his shirt. Headwear may hide the glasses and the mask,
/// glasses may hide the mask, so that no two parts cut through each other.
/// </summary>
public sealed class PlayerVisual : Behaviour, IPlayerVisual
{
    public const string PastaCoberturas = "PartesZafrino/Coberturas";
    public const string PastaRoupas = "PartesZafrino/Roupas";
    public const string PastaOculos = "PartesZafrino/Oculos";
    public const string PastaMascaras = "PartesZafrino/Mascaras";

    public Transform? cabeca;
    public GameObject? cobertura, oculos, mascara;
    /// <summary>The hero's model (its shirt renderers take the clothes).</summary>
    public ModeloZafrino? mesh;
    /// <summary>Where the worn codes come from; the profile unless set (the viewer dresses a hero of its own).</summary>
    public Func<TipoDeParteZafrino, string?>? visualAtivo;

    private Transform? cabelo;
    private GameObject? boca, bocaDeEspanto;
    private bool ativo = true;

    /// <summary>The dressed hero of the current scene load (the session keeps him; the viewer's own heroes are not it).</summary>
    public static PlayerVisual? GetInstance() => MundoDoJogo.Existe ? SessaoDoJogo.Atual.Obter<PlayerVisual>() : null;

    public override void Awake()
    {
        if (visualAtivo is null) SessaoDoJogo.Atual.Publicar(this);
        mesh ??= GetComponentInChildren<ModeloZafrino>(true);
        cabeca ??= mesh?.cabeca;
        cabelo = cabeca?.Find(FabricaZafrino.Cabelo);
        boca = cabeca?.Find(FabricaZafrino.Boca)?.GameObject;
        bocaDeEspanto = cabeca?.Find(FabricaZafrino.BocaDeEspanto)?.GameObject;
    }

    public override void Start()
    {
        if (visualAtivo is null) PlayerInfo.GetPlayerInfo().SetPlayerVisual(this);
        CarregarVisual();
    }

    public override void OnDestroy()
    {
        if (!MundoDoJogo.Existe || !ReferenceEquals(SessaoDoJogo.Atual.Obter<PlayerVisual>(), this)) return;
        SessaoDoJogo.Atual.Retirar(this);
        if (ReferenceEquals(PlayerInfo.GetPlayerInfo().playerVisual, this)) PlayerInfo.GetPlayerInfo().SetPlayerVisual(null);
    }

    private string? Ativo(TipoDeParteZafrino tipo) => visualAtivo is not null ? visualAtivo(tipo) : PlayerInfo.GetPlayerInfo().GetVisualAtivo(tipo);

    /// <summary>Rebuilds the worn look from the profile.</summary>
    public void CarregarVisual()
    {
        if (cobertura != null) Destroy(cobertura);
        if (oculos != null) Destroy(oculos);
        if (mascara != null) Destroy(mascara);
        cobertura = Vestir(PastaCoberturas, Ativo(TipoDeParteZafrino.COBERTURA));
        oculos = Vestir(PastaOculos, Ativo(TipoDeParteZafrino.OCULOS));
        mascara = Vestir(PastaMascaras, Ativo(TipoDeParteZafrino.MASCARA));
        var roupa = Template(PastaRoupas, Ativo(TipoDeParteZafrino.ROUPA));
        // without clothes of his own he wears the plain shirt (not whatever he last tried on)
        Material materialDaRoupa = FabricaZafrino.MaterialDaRoupa;
        if (roupa is not null)
        {
            materialDaRoupa = roupa.GetComponentInChildren<MeshRenderer>(true)?.SharedMaterial ?? materialDaRoupa;
            roupa.SetActive(false);
            Destroy(roupa);
        }
        mesh?.SetMaterialDaRoupa(materialDaRoupa);
        VerificarSeOcultaOculosEMascara();
        if (!ativo) Desativar();
    }

    /// <summary>The template of <paramref name="codigo"/> in a folder, checked to carry that very code; null when there is none.</summary>
    private static GameObject? Template(string pasta, string? codigo)
    {
        if (string.IsNullOrEmpty(codigo)) return null;
        var go = Resources.Instantiate(pasta + "/" + codigo);
        if (go is null) return null;
        if (go.GetComponent<VisualDoZafrino>()?.codigo == codigo) return go;
        go.SetActive(false);
        Destroy(go);
        return null;
    }

    private GameObject? Vestir(string pasta, string? codigo)
    {
        if (cabeca is null) return null;
        var go = Template(pasta, codigo);
        if (go is null) return null;
        var v = go.GetComponent<VisualDoZafrino>()!;
        var t = go.Transform;
        t.SetParent(cabeca, false);
        t.LocalPosition = v.posicao;
        t.LocalEulerAngles = v.rotacao;
        return go;
    }

    private static VisualDoZafrino? Dados(GameObject? go) => go != null ? go!.GetComponent<VisualDoZafrino>() : null;

    /// <summary>Glasses show unless the headwear hides them; the mask unless the headwear or the glasses hide it.</summary>
    public void VerificarSeOcultaOculosEMascara() => AplicarOcultacao(cobertura, oculos, mascara);

    /// <summary>Whether headwear hides the glasses worn with it.</summary>
    public static bool OcultaOculos(VisualDoZafrino? cobertura) => cobertura?.ocultarOculos ?? false;

    /// <summary>Whether headwear or glasses hide the mask worn with them.</summary>
    public static bool OcultaMascara(VisualDoZafrino? cobertura, VisualDoZafrino? oculos) =>
        (cobertura?.ocultarMascara ?? false) || (oculos?.ocultarMascara ?? false);

    /// <summary>
    /// The hiding rule for a set of parts on this hero's head (his own, or copies tried on him):
    /// glasses and mask shown or hidden, and his quiff and mouth with them.
    /// </summary>
    public void AplicarOcultacao(GameObject? cobertura, GameObject? oculos, GameObject? mascara)
    {
        var c = Dados(cobertura);
        var o = Dados(oculos);
        if (oculos != null) oculos!.SetActive(!OcultaOculos(c));
        if (mascara != null) mascara!.SetActive(!OcultaMascara(c, o));
        cabelo?.GameObject.SetActive(!(c?.ocultarCabelo ?? false));
        // a mask over the mouth, or headwear over the whole face, covers his mouth
        bool mascaraNaBoca = mascara != null && mascara!.ActiveSelf && mascara.Transform.ChildCount > 0;
        bool rostoCoberto = c is { ocultarOculos: true, ocultarMascara: true };
        MostrarBoca(!(mascaraNaBoca || rostoCoberto));
    }

    private void MostrarBoca(bool visivel)
    {
        boca?.SetActive(visivel);
        bocaDeEspanto?.SetActive(visivel);
    }

    /// <summary>Hides everything he wears on his head (the wardrobe shows its own copies meanwhile).</summary>
    public void Desativar()
    {
        ativo = false;
        if (cobertura != null) cobertura!.SetActive(false);
        if (oculos != null) oculos!.SetActive(false);
        if (mascara != null) mascara!.SetActive(false);
        cabelo?.GameObject.SetActive(true);
        MostrarBoca(true);
    }

    /// <summary>Shows them again under the hiding rule.</summary>
    public void Ativar()
    {
        ativo = true;
        if (cobertura != null) cobertura!.SetActive(true);
        VerificarSeOcultaOculosEMascara();
    }
}
