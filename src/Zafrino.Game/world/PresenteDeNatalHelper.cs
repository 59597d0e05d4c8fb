/*
 * Turns an amount drawn by PresenteDeNatal into a coloured caption with its icon. MostrarMoedas
 * and MostrarEsmeraldas choose icon, text and colour; Mostrar fills the caption and its shadow and
 * starts the Desativar routine, which clears them a second later. Meanwhile LateUpdate carries the
 * whole group along with the runner. The gift's Start detaches this object from its parent, so
 * switching the gift off after pick-up leaves the prize on display.
 */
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

    /// <summary>
    /// Desativar both hides and empties the caption, so this turns false after a display and
    /// LateUpdate goes idle.
    /// </summary>
    public bool Mostrando => texto3d is not null && texto3d.Visible && texto3d.Text.Length > 0;

    public override void Start() => jogador = GameObject.FindWithTag(Tags.Player);

    public const float TamanhoDoTexto = 0.55f;
    private Camera? camera;
    private TextoNaTela.FaixaDoHud? faixa;

    public override void Awake()
    {
        // over the scene, like the Belquinas' captions, and kept on screen with its icon
        if (texto3d is not null) { texto3d.AlwaysOnTop = true; texto3d.OutlineColor = BalaoDaBelquina.Contorno; texto3d.OutlineWidth = BalaoDaBelquina.LarguraDoContorno; }
        if (sombraTexto3d is not null) sombraTexto3d.AlwaysOnTop = true;
        // Builds the prize texts in the current language ahead of the run; after a language
        // change, each is built when first shown.
        foreach (var m in PresenteDeNatal.PremiosEmMoedas) TextoDasMoedas(m);
        foreach (var e in PresenteDeNatal.PremiosEmEsmeraldas) TextoDasEsmeraldas(e);
    }

    public override void LateUpdate()
    {
        if (!Mostrando || jogador is null || !jogador) return;
        // Set afresh from the runner each frame because Ajustar adds its shift to this transform;
        // without the reset, an earlier shift would linger.
        Transform.Position = jogador.Transform.Position + new Vector3(0, 1, 0);
        if (!camera) camera = Camera.Main;
        faixa ??= TextoNaTela.Faixa();
        TextoNaTela.Ajustar(camera, texto3d, sombraTexto3d, TamanhoDoTexto, faixa, Transform);
    }

    public void MostrarMoedas(int m)
    {
        // The other icon may still be up from a prize shown less than a second ago, so both are
        // set.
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


    // the digits grouped as the game's language writes them
    private string TextoDasMoedas(int m) => Texto(textosDasMoedas, m);

    private string TextoDasEsmeraldas(int e) => Texto(textosDasEsmeraldas, e);

    private static string Texto(Dictionary<(int, Idioma), string> feitos, int n)
    {
        var idioma = Opcoes.GetOpcoes().GetIdioma();
        // The language is part of the key, so a text grouped for one language is not reused in
        // another.
        if (!feitos.TryGetValue((n, idioma), out var t)) feitos[(n, idioma)] = t = "+" + FormatoPorIdioma.Milhares(n, idioma);
        return t;
    }

    private void Mostrar(string texto, Color cor)
    {
        if (texto3d is not null) { texto3d.Color = cor; texto3d.Text = texto; texto3d.Visible = true; }
        if (sombraTexto3d is not null) { sombraTexto3d.Text = texto; sombraTexto3d.Visible = true; }
        if (jogador is not null && jogador) Transform.Position = jogador.Transform.Position + new Vector3(0, 1, 0);
        // Restarts the second: with a new prize 0.6 s after the last, the old routine would hide
        // it after only 0.4 s.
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
        // Forgets the finished routine, so the next Mostrar has nothing to stop.
        desativar = null;
    }
}
