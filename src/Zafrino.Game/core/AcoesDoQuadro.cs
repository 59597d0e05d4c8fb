using Zafrino.Engine.Core;

namespace Zafrino.Game.Core;

/// <summary>
/// The actions read through the input map in the current frame, the ones the screen on top read
/// through its <c>EntradaDaTela</c>, and the ones the legends named (the bar's slots and the icons
/// screens draw for their own legends), so that a legend naming a button its screen does not read
/// shows up (the legends' check over every screen).
/// Frame stamps per action: nothing is allocated or cleared frame to frame.
/// </summary>
public sealed class AcoesDoQuadro
{
    private static readonly int quantas = Enum.GetValues<Acao>().Length;
    private readonly int[] lida = Fill(), lidaPelaTela = Fill(), nomeada = Fill();

    private static int[] Fill()
    {
        var a = new int[quantas];
        Array.Fill(a, -1);
        return a;
    }

    private static AcoesDoQuadro Atuais => MundoDoJogo.Atual.Estado<AcoesDoQuadro>();
    private static int Quadro => World.Current.Clock.FrameCount;

    internal static void Lida(Acao a) { if (World.HasCurrent) Atuais.lida[(int)a] = Quadro; }
    internal static void LidaPelaTela(Acao a) { if (World.HasCurrent) Atuais.lidaPelaTela[(int)a] = Quadro; }
    internal static void Nomeada(Acao a) { if (World.HasCurrent) Atuais.nomeada[(int)a] = Quadro; }

    /// <summary>Whether something read the action in the current frame.</summary>
    public static bool FoiLida(Acao a) => Atuais.lida[(int)a] == Quadro;

    /// <summary>Whether the screen on top read the action through its input in the current frame.</summary>
    public static bool FoiLidaPelaTela(Acao a) => Atuais.lidaPelaTela[(int)a] == Quadro;

    /// <summary>The actions a legend named in the current frame.</summary>
    public static IEnumerable<Acao> Nomeadas()
    {
        var n = Atuais.nomeada;
        int q = Quadro;
        for (int i = 0; i < n.Length; i++) if (n[i] == q) yield return (Acao)i;
    }
}
