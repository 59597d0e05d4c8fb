/*
 * Places up to three obstacles on one track block, as a coroutine that one object can run again
 * for block after block. Preparar loads a block and rewinds the state; MoveNext then waits for the
 * runner, has the block's items generated, and alternates between picking and placing until Fim
 * frees the object. Preparar must come before the first MoveNext, since the first step reads the
 * block's position.
 */
using System.Collections;
using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Timing;
using Zafrino.Game.Session;

namespace Zafrino.Game.Pista;

/// <summary>
/// <see cref="GeradorDaPista.GerarObstaculos"/> written out as the state machine an iterator would
/// be, so the generator can reuse it block after block.
/// </summary>
internal sealed class ColocacaoDeObstaculos : IEnumerator
{
    private readonly GeradorDaPista pista;
    private readonly GameManager sessao;
    private Transform? cenario;
    private int passo;
    private Vector3 alvo;
    private int contador;
    private float x;
    private float memoriaBarril;
    private GameObject? escolhido;
    private int numeroDoBloco;
    /// <summary>This placement's own source, put at the block's first obstacle draw.</summary>
    private readonly RandomSource sorteio = new(0);

    public ColocacaoDeObstaculos(GeradorDaPista pista, GameManager sessao)
    {
        this.pista = pista;
        this.sessao = sessao;
    }

    /// <summary>
    /// Goes false in Preparar and true again only in Fim, so a run has to be driven to its end
    /// before the object can take another block.
    /// </summary>
    public bool Livre { get; private set; } = true;
    public object? Current { get; private set; }

    public void Preparar(Transform bloco, int numero)
    {
        cenario = bloco;
        numeroDoBloco = numero;
        sessao.Sorteio.DosObstaculos(sorteio, numero);
        passo = 0;
        Current = null;
        Livre = false;
    }

    public bool MoveNext()
    {
        while (true)
        {
            switch (passo)
            {
                case 0:
                {
                    var c = cenario!.Position;
                    alvo = new Vector3(c.X - 25f, c.Y, c.Z);
                    passo = 1;
                    continue;
                }
                case 1:
                {
                    // Measured from a point 25 behind the block's centre, saved in the step
                    // before; without a player there is no wait.
                    if (pista.TemJogador && Vector3.Distance(pista.PosicaoDoJogador, alvo) > 30f) return Esperar(null);
                    // The block may have been destroyed during the wait, so this comes before its
                    // position is read again.
                    if (cenario!.GameObject == null) return Fim();
                    var posBloco = cenario.Position;
                    sessao.Itens.GerarItens(posBloco, numeroDoBloco);
                    if (sessao.Cronograma.PistaSemObstaculos) return Fim();
                    contador = 0;
                    x = posBloco.X - 25f;
                    // Forgets the last barrel's height, so the first barrel of a block does not
                    // follow from the block before.
                    memoriaBarril = -1f;
                    passo = 2;
                    continue;
                }
                case 2:
                    escolhido = pista.EscolherObstaculo(sorteio);
                    // a busy pick waits a frame and picks again
                    if (escolhido is not null && escolhido.ActiveSelf) return Esperar(null);
                    Colocar();
                    passo = 3;
                    return Esperar(Wait.Seconds(0.5f));
                case 3:
                    contador++;
                    // Counts attempts, not obstacles: a place left empty uses up one of the three.
                    if (contador >= 3) return Fim();
                    passo = 2;
                    continue;
                default:
                    return false;
            }
        }
    }

    /// <summary>
    /// Places lie 35 apart: a block centred at X = 105 gets 80, 115 and 150. With a null pick, or
    /// once the schedule turns obstacles off, x stays put and the next attempt tries the same
    /// place.
    /// </summary>
    private void Colocar()
    {
        if (escolhido is not null && x < pista.PosicaoDoJogador.X + GeradorDaPista.AvancoMinimoDoObstaculo)
        {
            // the pool ran dry until the runner came too close to (or past) this place: an
            // obstacle switched on here could not be reacted to, so the place stays empty
            x += 35f;
        }
        else if (escolhido is not null && !sessao.Cronograma.PistaSemObstaculos)
        {
            float y = 0f;
            if (escolhido.Name.Contains("Barril Explosivo Voador", StringComparison.Ordinal))
                y = memoriaBarril = GeradorDaPista.AlturaDoBarril(memoriaBarril, pista.PosicaoDoJogador.Y, sorteio);
            // Moved before it is switched on, so it never appears at its previous place.
            escolhido.Transform.Position = new Vector3(x, y, 0);
            escolhido.SetActive(true);
            Tips.MarcadoresDeDicas.Atual?.ObstaculoColocado(escolhido);
            x += 35f;
        }
        escolhido = null;
    }

    private bool Esperar(object? espera)
    {
        Current = espera;
        return true;
    }

    private bool Fim()
    {
        // No case matches -1, so further MoveNext calls return false until Preparar sets step 0.
        passo = -1;
        cenario = null;
        escolhido = null;
        Current = null;
        Livre = true;
        return false;
    }

    public void Reset() => throw new NotSupportedException();
}
