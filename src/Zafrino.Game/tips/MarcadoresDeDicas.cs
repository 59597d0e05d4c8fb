using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Physics;
using Zafrino.Game.Pista;
using Zafrino.Game.Core;
using Zafrino.Game.Player;
using Zafrino.Game.Profile;
using Zafrino.Game.Session;
using Zafrino.Game.Texts;

namespace Zafrino.Game.Tips;

/// <summary>
/// Puts the run's tip markers where the player first meets what they teach: the jump on the first
/// obstacle, the high jump on the first obstacle taller than a tap clears, the cage, the emerald and the
/// surprise box on their single reused objects, and each mount's tip on the runner when he first
/// rides it (a transport's controller is named in <see cref="DicaDaMontaria"/>). Only tips not yet
/// recorded get a marker, and none at all when tips were off as the run began. One per scene load.
/// </summary>
public sealed class MarcadoresDeDicas : Behaviour
{
    public static MarcadoresDeDicas? Atual => MundoDoJogo.Existe ? SessaoDoJogo.Atual.Obter<MarcadoresDeDicas>() : null;

    /// <summary>A mount's tip, by its controller's class: the code and whether it is a caption.</summary>
    public static (CodigoDicas codigo, bool semPause) DicaDaMontaria(string controlador) => controlador switch
    {
        "CameloController" => (CodigoDicas.DI006, false),
        "TapeteVoadorController" => (CodigoDicas.DI007, false),
        "NuvemController" => (CodigoDicas.DI008, false),
        "KibeTunadoController" => (CodigoDicas.DI009, false),
        "CameloBlindadoController" => (CodigoDicas.DI010, false),
        "EsfihaController" => (CodigoDicas.DI011, false),
        "CameloZumbiController" => (CodigoDicas.DI012, true),
        "NaveZovozadController" => (CodigoDicas.DI013, false),
        "DragaoController" => (CodigoDicas.DI014, false),
        _ => (CodigoDicas.DI000, false),
    };

    /// <summary>Where a marker sits over its object.</summary>
    public static readonly Vector3 AlturaDoMarcador = new(0, 1f, 0);

    private bool preparado, ligado;
    private Dicas? pulo, puloAlto;
    private PlayerController? controlador;

    public override void Awake() => SessaoDoJogo.Atual.Publicar(this);

    public override void OnDestroy() => SessaoDoJogo.Atual.Retirar(this);

    public override void Update()
    {
        var gm = GameManager.GetGameManager();
        if (gm is null || !gm.CorridaComecou) return;
        if (!preparado) Preparar(gm);
        if (!ligado) return;
        var atual = gm.playerStatus?.GetPlayerController();
        if (ReferenceEquals(atual, controlador)) return;
        controlador = atual;
        if (atual is null) return;
        var (cod, _) = DicaDaMontaria(atual.GetType().Name);
        if (cod == CodigoDicas.DI000) return;
        // made ahead as the run began, so mounting builds nothing
        for (int i = 0; i < montarias.Count; i++)
        {
            var m = montarias[i];
            if (m.codigo != cod) continue;
            montarias.RemoveAt(i);
            if (m != null) Colocar(m, atual.GameObject);
            return;
        }
    }

    // the mounts' markers, waiting switched off until their mount is first ridden
    private readonly List<Dicas> montarias = new(16);

    private static readonly string[] controladoresDasMontarias =
    {
        "CameloController", "TapeteVoadorController", "NuvemController", "KibeTunadoController", "CameloBlindadoController",
        "EsfihaController", "CameloZumbiController", "NaveZovozadController", "DragaoController",
    };

    private void Preparar(GameManager gm)
    {
        preparado = true;
        ligado = Opcoes.GetOpcoes().GetDicas();
        if (!ligado) return;
        if (gm.Itens.belquina is { } belquina) Marcar(belquina.Transform, CodigoDicas.DI003, true, false, ativo: true);
        if (gm.Itens.esmeralda is { } esmeralda) Marcar(esmeralda.Transform, CodigoDicas.DI004, true, false, ativo: true);
        if (gm.Itens.item is { } item) Marcar(item.Transform, CodigoDicas.DI005, true, false, ativo: true);
        pulo = Marcar(null, CodigoDicas.DI001, false, true, ativo: false);
        puloAlto = Marcar(null, CodigoDicas.DI002, true, true, ativo: false);
        foreach (var c in controladoresDasMontarias)
        {
            var (cod, semPause) = DicaDaMontaria(c);
            if (Marcar(null, cod, semPause, true, ativo: false) is { } m) montarias.Add(m);
        }
    }

    /// <summary>
    /// A marker for <paramref name="codigo"/> on <paramref name="alvo"/> (none for a tip already
    /// recorded). It waits switched off until it is placed when <paramref name="ativo"/> is false.
    /// </summary>
    public Dicas? Marcar(Transform? alvo, CodigoDicas codigo, bool semPause, bool destruirObstaculos, bool ativo = true)
    {
        if (PlayerInfo.GetPlayerInfo().RecebeuDica(codigo)) return null;
        var go = new GameObject(Dicas.NomeDoMarcador, alvo);
        go.Transform.LocalPosition = AlturaDoMarcador;
        if (!ativo) go.SetActive(false);
        var d = go.AddComponent<Dicas>(x => { x.codigo = codigo; x.semPause = semPause; x.destruirObstaculos = destruirObstaculos; });
        return d != null ? d : null;
    }

    /// <summary>The track has switched an obstacle on: the first one carries the jump tip, the first tall one the high jump.</summary>
    public void ObstaculoColocado(GameObject obstaculo)
    {
        if (!ligado) return;
        if (pulo is { } p && p != null && !p.GameObject.ActiveSelf)
        {
            Colocar(p, obstaculo);
            pulo = null;
        }
        else if (puloAlto is { } a && a != null && !a.GameObject.ActiveSelf && Alto(obstaculo))
        {
            Colocar(a, obstaculo);
            puloAlto = null;
        }
    }

    /// <summary>How high above the ground a tap of Jump carries the runner's feet (a held jump goes far higher).</summary>
    public const float AlturaDeUmToque = 2.5f;

    private readonly List<Collider> colisores = new(8);

    /// <summary>Taller than a tap clears: its top stands above <see cref="AlturaDeUmToque"/> (a flying barrel is high up, not tall).</summary>
    private bool Alto(GameObject o)
    {
        if (o.Name.Contains(ObstaculosDoMapa.BarrilVoador, StringComparison.Ordinal)) return false;
        colisores.Clear();
        o.GetComponentsInChildren(colisores);
        float topo = float.MinValue;
        for (int i = 0; i < colisores.Count; i++)
            if (!colisores[i].IsTrigger) topo = MathF.Max(topo, colisores[i].Bounds.Max.Y);
        colisores.Clear();
        return topo - o.Transform.Position.Y > AlturaDeUmToque;
    }

    private static void Colocar(Dicas d, GameObject obstaculo)
    {
        d.Transform.SetParent(obstaculo.Transform, false);
        d.Transform.LocalPosition = AlturaDoMarcador;
        d.GameObject.SetActive(true);
    }
}
