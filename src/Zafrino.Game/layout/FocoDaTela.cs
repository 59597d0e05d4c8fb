namespace Zafrino.Game.Layout;

/// <summary>
/// The focus of one screen: the names of its focusable controls in focus order and which of them
/// has the focus. Every screen keeps its own, so opening a sub-menu or the pause menu never moves
/// the focus of the screen underneath; <see cref="GUIGamepad"/> steps the one of the screen on top
/// of the <see cref="PilhaDeTelas"/>.
/// </summary>
public sealed class FocoDaTela
{
    public int indiceArrayBotoes;
    public string btAtivo = "";
    public IReadOnlyList<string>? arrayBotoesDisponiveis;

    /// <summary>
    /// Takes the controls drawn in this pass. An empty list keeps the previous one (and its
    /// focused name) but starts the index again, so a bar that hides and comes back starts at its
    /// first button.
    /// </summary>
    public void SetArrayBotoesDisponiveis(IReadOnlyList<string> a)
    {
        if (indiceArrayBotoes > a.Count - 1) indiceArrayBotoes = 0;
        if (a.Count == 0) return;
        arrayBotoesDisponiveis = a;
        btAtivo = a[indiceArrayBotoes];
    }

    public void ZerarIndice() => indiceArrayBotoes = 0;
    public int GetIndice() => indiceArrayBotoes;
    public void SetIndice(int vl) => indiceArrayBotoes = vl;
    public string GetBotaoAtivo() => btAtivo;

    /// <summary>Advances (sentido &gt; 0) or steps back (&lt; 0), wrapping at both ends.</summary>
    public void AlternarBotaoAtivo(int sentido)
    {
        var lista = arrayBotoesDisponiveis;
        if (lista is null || lista.Count == 0) return;
        if (sentido > 0)
        {
            indiceArrayBotoes++;
            if (indiceArrayBotoes > lista.Count - 1) indiceArrayBotoes = 0;
        }
        else if (sentido < 0)
        {
            indiceArrayBotoes--;
            if (indiceArrayBotoes < 0) indiceArrayBotoes = lista.Count - 1;
        }
        // an index left beyond a shorter list (SetIndice) comes back into it
        if (indiceArrayBotoes < 0 || indiceArrayBotoes > lista.Count - 1) indiceArrayBotoes = 0;
        btAtivo = lista[indiceArrayBotoes];
    }

    /// <summary>Focuses the named control if it is in the list (a mouse click, a default button).</summary>
    public bool Focar(string nome)
    {
        var lista = arrayBotoesDisponiveis;
        if (lista is null) return false;
        for (int i = 0; i < lista.Count; i++)
        {
            if (lista[i] != nome) continue;
            indiceArrayBotoes = i;
            btAtivo = nome;
            return true;
        }
        return false;
    }
}
