using System.Collections;
using Zafrino.Engine.Core;
using Zafrino.Engine.Diagnostics;
using Zafrino.Engine.Timing;
using Zafrino.Game.Core;
using Zafrino.Game.Layout;
using Zafrino.Game.Player;
using Zafrino.Game.Profile;
using Zafrino.Game.Services;
using Zafrino.Game.Session;

namespace Zafrino.Game.Menus;

/// <summary>
/// The main menu's logic: what the player sees in the game scene before a run. Touching (clicking)
/// the hero starts the run; the bar opens the sub-menus one at a time; Back asks before quitting.
/// It is the bottom screen of the <see cref="PilhaDeTelas"/>; its sub-menus stand above it. When
/// the run starts the menu tears itself and its sub-menus down. <see cref="GUIMenuPrincipal"/> draws it.
/// </summary>
public class MenuPrincipal : Behaviour, ITela, ISincronizacaoDoMenu
{
    /// <summary>Sub-menu names and the component class each opens (a placeholder panel until that class exists).</summary>
    public static readonly (string nome, string classe)[] SubMenus =
    {
        ("MenuStats", "GUIMenuStats"),
        ("MenuVisual", "GUIMenuVisual"),
        ("MenuTransportes", "GUITransportes"),
        ("MenuConquistas", "GUIMenuConquistas"),
        ("MenuOptions", "GUIMenuOptions"),
        ("MenuCreditos", "GUIMenuCreditos"),
        ("MenuDiario", "GUIQuadroDoDiario"),
    };

    public string versaoDoJogo = VersaoDoJogo.Nome;
    public int numeroDaVersao = VersaoDoJogo.Numero;
    public bool msgDeSair;
    public bool saindo;
    public bool msgSocial;
    public bool saindoMsgSocial;
    public GameManager? gameManager;
    public bool subMenuAberto;
    public CameraNoMenu? scriptCamera;
    public PlayerStatus? playerStatus;
    public string analyticsTag = "Menu Principal";

    /// <summary>Starts the run at once (--start-run), as a retry does.</summary>
    public bool iniciarJa;

    /// <summary>The version the world's last menu stated (the build's own until a menu has woken).</summary>
    private sealed class Versao
    {
        public string nome = VersaoDoJogo.Nome;
        public int numero = VersaoDoJogo.Numero;
    }

    private readonly List<SubMenuPrincipal> subMenus = new();
    private SubMenuPrincipal? subMenuAtual;
    protected bool iniciou;

    public FocoDaTela Foco { get; } = new();

    /// <summary>The menu's keys, pad and focus steps; the screen stack runs it only while the menu is on top.</summary>
    public virtual void LerEntrada(EntradaDaTela entrada) { }

    public static string GetVersaoDoJogo() => MundoDoJogo.Atual.Estado<Versao>().nome;
    public static int GetNumeroVersao() => MundoDoJogo.Atual.Estado<Versao>().numero;

    /// <summary>The menu of the scene load under way, or null.</summary>
    public static MenuPrincipal? GetInstance() => SessaoDoJogo.Atual.Obter<MenuPrincipal>() is { IsAlive: true } m ? m : null;

    /// <summary>The sub-menu open now, or null.</summary>
    public SubMenuPrincipal? SubMenuAtual => subMenuAberto ? subMenuAtual : null;

    public override void Awake()
    {
        var versao = MundoDoJogo.Atual.Estado<Versao>();
        versao.nome = versaoDoJogo;
        versao.numero = numeroDaVersao;
        gameManager = GameManager.GetGameManager();
        playerStatus = PlayerStatus.GetInstance();
        SessaoDoJogo.Atual.Publicar<MenuPrincipal>(this);
        SessaoDoJogo.Atual.Publicar<ISincronizacaoDoMenu>(this);
    }

    public override void OnEnable() => PilhaDeTelas.Empilhar(this);
    public override void OnDisable() => PilhaDeTelas.Desempilhar(this);

    public override void OnDestroy()
    {
        SessaoDoJogo.Atual.Retirar<MenuPrincipal>(this);
        SessaoDoJogo.Atual.Retirar<ISincronizacaoDoMenu>(this);
    }

    /// <summary>Whether the run starts at once, without the menu (a retry, or --start-run).</summary>
    protected bool IniciarAutomaticamente() => iniciarJa || GameManager.TentouDeNovo();

    public virtual void IniciarJogo()
    {
        if (iniciou) return;
        iniciou = true;
        if (scriptCamera) scriptCamera!.Finalizar();
        gameManager?.Iniciar();
        foreach (var s in subMenus) if (s) Destroy(s);
        subMenus.Clear();
        subMenuAtual = null;
        subMenuAberto = false;
        PilhaDeTelas.Desempilhar(this);
        // after a retry the menu stays two more seconds, so that its fade-in is drawn
        Destroy(this, IniciarAutomaticamente() ? 2f : 0f);
    }

    public virtual void SairDoJogo() => msgDeSair = true;
    public virtual void NaoSairDoJogo() => msgDeSair = false;

    public virtual IEnumerator SairDoJogoImediatamente()
    {
        saindo = true;
        yield return null;
        yield return null;
        Log.Info("quitting from the main menu");
        World.Current.RequestQuit();
    }

    public virtual void AbrirSubMenu(string menu)
    {
        if (iniciou) return;
        // the camel workshop is no tab of the bar: it opens over whatever is on top
        if (menu == MenuCustomizarCamelo.NomeDoObjeto)
        {
            subMenuAberto = true;
            MenuCustomizarCamelo.Abrir(null, FecharSubMenu);
            return;
        }
        string? classe = null;
        foreach (var (nome, c) in SubMenus) if (nome == menu) classe = c;
        if (classe is null) { Log.Info("unknown sub-menu: " + menu); return; }
        // one sub-menu at a time: another one open (a sub-menu that opens its neighbour) closes first
        var sub = Encontrar(menu);
        if (subMenuAtual && !ReferenceEquals(subMenuAtual, sub)) subMenuAtual!.Enabled = false;
        subMenuAberto = true;
        Utilidades.SomDeClique();
        if (sub is null)
        {
            var tipo = ComponentRegistry.Resolve(classe);
            sub = tipo is not null && typeof(SubMenuPrincipal).IsAssignableFrom(tipo)
                ? (SubMenuPrincipal)GameObject.AddComponent(tipo)
                : GameObject.AddComponent<SubMenuProvisorio>();
            sub.nomeDoSubMenu = menu;
            sub.menuPrincipal = this;
            subMenus.Add(sub);
        }
        subMenuAtual = sub;
        if (sub.Enabled) PilhaDeTelas.Empilhar(sub); else sub.Enabled = true;
    }

    private SubMenuPrincipal? Encontrar(string menu)
    {
        for (int i = subMenus.Count - 1; i >= 0; i--)
        {
            if (!subMenus[i]) { subMenus.RemoveAt(i); continue; }
            if (subMenus[i].nomeDoSubMenu == menu) return subMenus[i];
        }
        return null;
    }

    public bool TemSubMenuAberto() => subMenuAberto;

    public virtual void FecharSubMenu()
    {
        Utilidades.SomDeClique();
        subMenuAberto = false;
        subMenuAtual = null;
    }

    public virtual void MaisJogos()
    {
        LinksDaLoja.Abrir(LinksDaLoja.MaisJogos());
        AnalyticsHelper.SendEvent(analyticsTag, "Botões", "Clique", "Mais Jogos");
    }

    /// <summary>Opens the store page; the button goes for good (saved at once) only once the page was really opened.</summary>
    public virtual IEnumerator AvaliarJogo()
    {
        yield return null;
        if (!LinksDaLoja.Abrir(LinksDaLoja.AvaliarJogo()))
        {
            Log.Info("the store page could not be opened; the rate button stays");
            yield break;
        }
        var pi = PlayerInfo.GetPlayerInfo();
        pi.jogoAvaliado = true;
        pi.Salvar(true, false);
        AnalyticsHelper.SendEvent(analyticsTag, "Botões", "Clique", "Avaliar Jogo");
    }

    /// <summary>A leaderboard value from the game service: the larger of it and the profile's wins.</summary>
    public virtual void RecebeuLeaderboard(string placarID, int score)
    {
        var pi = PlayerInfo.GetPlayerInfo();
        if (placarID == SocialHelper.GetCodigoPlacar(PlacaresSociais.MELHOR_PONTUACAO))
        {
            if (score >= pi.GetMaxPontos()) pi.SetMaxPontos(score); else PlataformasSociais.AtualizarLeaderboard(placarID, pi.GetMaxPontos());
        }
        else if (placarID == SocialHelper.GetCodigoPlacar(PlacaresSociais.MELHOR_DISTANCIA))
        {
            if (score >= pi.GetMaxDistancia()) pi.SetMaxDistancia(score); else PlataformasSociais.AtualizarLeaderboard(placarID, pi.GetMaxDistancia());
        }
        else if (placarID == SocialHelper.GetCodigoPlacar(PlacaresSociais.PONTUACAO_TOTAL))
        {
            if (score >= pi.GetPontosTotais()) pi.SetPontosTotais(score); else PlataformasSociais.AtualizarLeaderboard(placarID, pi.GetPontosTotais());
        }
        else if (placarID == SocialHelper.GetCodigoPlacar(PlacaresSociais.DISTANCIA_TOTAL))
        {
            if (score >= pi.GetDistanciaTotal()) pi.SetDistanciaTotal(score); else PlataformasSociais.AtualizarLeaderboard(placarID, pi.GetDistanciaTotal());
        }
        PlataformasSociais.SincronizarProximoPlacar();
    }

    /// <summary>The achievements the game service has as earned (their ids one after another): merged with the profile both ways.</summary>
    public virtual void RecebeuAchievements(string msg) => SistemaConquistas.SincronizarConquistas(msg);
}
