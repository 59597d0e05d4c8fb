using System.Collections;
using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Rendering;
using Zafrino.Engine.Timing;
using Zafrino.Game.Core;
using Zafrino.Game.Profile;
using Zafrino.Game.Texts;

namespace Zafrino.Game.Mundo;

/// <summary>The gift's prize display: a coin or an emerald and "+N" that ride over the runner for a second.</summary>
public sealed class PresenteDeNatalHelper : Behaviour
{
    public static readonly Color CorDasMoedas = new(1f, 0.86f, 0.2f);
    public static readonly Color CorDasEsmeraldas = new(0.3f, 0.95f, 0.5f);

    public GameObject? quadEsmeraldas, quadMoedas;
    public TextMesh? texto3d, sombraTexto3d;
    public GameObject? particulas;
    public GameObject? jogador;

    private Routine? desativar;

    public bool Mostrando => texto3d is not null && texto3d.Visible && texto3d.Text.Length > 0;

    public override void Start() => jogador = GameObject.FindWithTag(Tags.Player);

    public override void LateUpdate()
    {
        if (!Mostrando || jogador is null || !jogador) return;
        Transform.Position = jogador.Transform.Position + new Vector3(0, 1, 0);
    }

    public void MostrarMoedas(int m)
    {
        quadMoedas?.SetActive(true);
        quadEsmeraldas?.SetActive(false);
        Mostrar(TextoDasMoedas(m), CorDasMoedas);
    }

    public void MostrarEsmeraldas(int e)
    {
        quadEsmeraldas?.SetActive(true);
        quadMoedas?.SetActive(false);
        Mostrar(TextoDasEsmeraldas(e), CorDasEsmeraldas);
    }

    // the texts of the prizes, made once each (the prizes are a handful of amounts)
    private readonly Dictionary<(int, Idioma), string> textosDasMoedas = new(), textosDasEsmeraldas = new();

    public override void Awake()
    {
        foreach (var m in new[] { 100, 500, 1000, 2500, 10000 }) TextoDasMoedas(m);
        foreach (var e in new[] { 25, 12, 5, 2 }) TextoDasEsmeraldas(e);
    }

    // the digits grouped as the game's language writes them
    private string TextoDasMoedas(int m) => Texto(textosDasMoedas, m);

    private string TextoDasEsmeraldas(int e) => Texto(textosDasEsmeraldas, e);

    private static string Texto(Dictionary<(int, Idioma), string> feitos, int n)
    {
        var idioma = Opcoes.GetOpcoes().GetIdioma();
        if (!feitos.TryGetValue((n, idioma), out var t)) feitos[(n, idioma)] = t = "+" + FormatoPorIdioma.Milhares(n, idioma);
        return t;
    }

    private void Mostrar(string texto, Color cor)
    {
        if (texto3d is not null) { texto3d.Color = cor; texto3d.Text = texto; texto3d.Visible = true; }
        if (sombraTexto3d is not null) { sombraTexto3d.Text = texto; sombraTexto3d.Visible = true; }
        if (jogador is not null && jogador) Transform.Position = jogador.Transform.Position + new Vector3(0, 1, 0);
        if (desativar is not null) StopRoutine(desativar);
        desativar = StartRoutine(Desativar());
    }

    public IEnumerator Desativar()
    {
        yield return Wait.Seconds(1f);
        quadEsmeraldas?.SetActive(false);
        quadMoedas?.SetActive(false);
        if (texto3d is not null) { texto3d.Text = ""; texto3d.Visible = false; }
        if (sombraTexto3d is not null) { sombraTexto3d.Text = ""; sombraTexto3d.Visible = false; }
        desativar = null;
    }
}
