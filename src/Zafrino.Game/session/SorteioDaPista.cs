using Zafrino.Engine.Mathematics;

namespace Zafrino.Game.Session;

/// <summary>
/// The track's own random numbers: what each block shows and carries (its decorations, coin packs,
/// items and cage) and which obstacles it gets are drawn from sources seeded by the run's track
/// seed and the block's number (the truck's throws by its visit's number), which nothing else draws from. So a jump, a voice line or a
/// footstep (which draw from the world's source) never moves the track, and block N of one seed is
/// laid alike whatever happened on the blocks before it.
/// </summary>
public sealed class SorteioDaPista
{
    private const int Decoracoes = 1, Itens = 2, Obstaculos = 3, Caminhao = 4;

    private readonly RandomSource decoracoes = new(0), itens = new(0);

    /// <summary>The run's track seed (the day's for a daily run).</summary>
    public int Semente { get; private set; }

    public void Comecar(int semente) => Semente = semente;

    /// <summary>The source of block <paramref name="bloco"/>'s decorations, from its first draw.</summary>
    public RandomSource DasDecoracoes(int bloco) => Preparar(decoracoes, bloco, Decoracoes);

    /// <summary>The source of block <paramref name="bloco"/>'s coins, items and cage, from its first draw.</summary>
    public RandomSource DosItens(int bloco) => Preparar(itens, bloco, Itens);

    /// <summary>Puts <paramref name="fonte"/> (a placement's own) at the first draw of block <paramref name="bloco"/>'s obstacles.</summary>
    public void DosObstaculos(RandomSource fonte, int bloco) => Preparar(fonte, bloco, Obstaculos);

    /// <summary>Puts <paramref name="fonte"/> (the truck's own) at the first draw of its throws on the truck's visit number <paramref name="visita"/>.</summary>
    public void DoCaminhao(RandomSource fonte, int visita) => Preparar(fonte, visita, Caminhao);

    private RandomSource Preparar(RandomSource fonte, int bloco, int tipo)
    {
        fonte.Reseed(Misturar(Semente, bloco, tipo));
        return fonte;
    }

    /// <summary>One well-spread seed from the three numbers (a 32-bit finaliser over each in turn).</summary>
    public static int Misturar(int semente, int bloco, int tipo)
    {
        uint h = (uint)semente;
        h = Final(h ^ ((uint)bloco * 0x9E3779B1u));
        h = Final(h ^ ((uint)tipo * 0x85EBCA77u));
        return unchecked((int)h);
    }

    private static uint Final(uint z)
    {
        z ^= z >> 16; z *= 0x7FEB352Du;
        z ^= z >> 15; z *= 0x846CA68Bu;
        z ^= z >> 16;
        return z;
    }
}
