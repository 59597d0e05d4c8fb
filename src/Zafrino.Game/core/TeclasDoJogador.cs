using Zafrino.Engine.Input;

namespace Zafrino.Game.Core;

/// <summary>
/// The keys the player chose for the jump and the pause; every other row of the input map stays
/// as built. A chosen key takes the place of the row's first key (the one the legends show), the
/// others stay. Kept per world (<see cref="MundoDoJogo"/>); <see cref="Versao"/> grows at each
/// change, so texts that name a key know when to write themselves again.
/// </summary>
public sealed class TeclasDoJogador
{
    public const Key PularPadrao = Key.Space, PausarPadrao = Key.P;

    private Key pular = PularPadrao, pausar = PausarPadrao;
    private Key[]? teclasDoPulo, teclasDaPausa;

    public int Versao { get; private set; }

    /// <summary>The actions whose key the player can choose.</summary>
    public static bool Redefinivel(Acao a) => a is Acao.PULAR or Acao.PAUSAR;

    public static Key Padrao(Acao a) => a == Acao.PAUSAR ? PausarPadrao : PularPadrao;

    /// <summary>The key the player chose for a rebindable action (its first key).</summary>
    public Key Tecla(Acao a) => a == Acao.PAUSAR ? pausar : pular;

    /// <summary>The row's keys as they stand now.</summary>
    public Key[] Teclas(Acao a, Key[] doMapa) => a switch
    {
        Acao.PULAR => teclasDoPulo ??= ComPrimeira(doMapa, pular),
        Acao.PAUSAR => teclasDaPausa ??= ComPrimeira(doMapa, pausar),
        _ => doMapa,
    };

    private static Key[] ComPrimeira(Key[] doMapa, Key primeira)
    {
        var t = (Key[])doMapa.Clone();
        if (t.Length > 0) t[0] = primeira;
        return t;
    }

    /// <summary>
    /// Why <paramref name="k"/> cannot be <paramref name="a"/>'s key, or <see cref="RecusaDeTecla.NENHUMA"/>:
    /// the window's own keys are never given away, nor a key another action already has
    /// (<paramref name="dono"/> says which).
    /// </summary>
    public RecusaDeTecla Recusa(Acao a, Key k, out Acao dono)
    {
        dono = a;
        if (k is Key.F11) return RecusaDeTecla.TELA_CHEIA;
        if (k is Key.F12) return RecusaDeTecla.CAPTURA;
        if (k is Key.LeftAlt or Key.RightAlt) return RecusaDeTecla.ATALHOS_DA_JANELA;
        if (k is Key.None or Key.Count) return RecusaDeTecla.ATALHOS_DA_JANELA;
        var tabela = MapaDeEntrada.Tabela;
        for (int i = 0; i < tabela.Count; i++)
        {
            var b = tabela[i].Acao;
            if (b == a) continue;
            if (Array.IndexOf(Teclas(b, tabela[i].Teclas), k) < 0) continue;
            dono = b;
            return RecusaDeTecla.EM_USO;
        }
        return RecusaDeTecla.NENHUMA;
    }

    /// <summary>Gives the action its new key when it is not refused; the engine's bindings follow at once.</summary>
    public RecusaDeTecla Redefinir(Acao a, Key k, out Acao dono)
    {
        dono = a;
        if (!Redefinivel(a)) return RecusaDeTecla.EM_USO;
        var recusa = Recusa(a, k, out dono);
        if (recusa != RecusaDeTecla.NENHUMA) return recusa;
        Definir(a, k);
        return RecusaDeTecla.NENHUMA;
    }

    /// <summary>Space for the jump and P for the pause again.</summary>
    public void RestaurarPadrao()
    {
        Definir(Acao.PULAR, PularPadrao);
        Definir(Acao.PAUSAR, PausarPadrao);
    }

    private void Definir(Acao a, Key k)
    {
        if (a == Acao.PAUSAR) { pausar = k; teclasDaPausa = null; }
        else { pular = k; teclasDoPulo = null; }
        Versao++;
        MapaDeEntrada.Instalar();
    }
}

/// <summary>Why a key was not taken for an action.</summary>
public enum RecusaDeTecla
{
    NENHUMA,
    /// <summary>Another action has it.</summary>
    EM_USO,
    /// <summary>F11 switches full screen.</summary>
    TELA_CHEIA,
    /// <summary>F12 saves a screenshot.</summary>
    CAPTURA,
    /// <summary>Alt is the window's shortcuts (Alt+Enter).</summary>
    ATALHOS_DA_JANELA,
}
