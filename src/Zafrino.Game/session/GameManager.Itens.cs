using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Physics;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Core;
using Zafrino.Game.Mundo;
using Zafrino.Game.Player;

namespace Zafrino.Game.Session;

// What each block carries besides its obstacles: coin packs, at most one special item, and on every
// third block a caged Belquina.
public sealed partial class GameManager
{
    public const float DistanciaDoPresente = 200f;
    public const float DistanciaDaCaixa = 300f;
    public const float DistanciaDoImaEDaEsmeralda = 500f;
    public const int MaxBelquinasParaOferecer = 36;

    private readonly Collider[] moedasPorPerto = new Collider[64];

    public void GerarItens(Vector3 posicaoDoCenario)
    {
        var p = posicaoDoCenario;
        float d = playerStatus?.GetDistanciaPercorrida() ?? 0f;
        GerarMoedas(p);
        if (nBlocosCenario % 3 == 0 && playerStatus is not null && playerStatus.GetBelquinas() <= MaxBelquinasParaOferecer)
            SpawnBelquina(p);

        if (item != null && CorrendoAPe() && !item.ActiveSelf && d > DistanciaDaCaixa && SpawnItem(p, item, 6)) return;
        if (ima is not null && Resources.HasTemplate(ima) && AtrairMoedas.Primeiro() is null && d > DistanciaDoImaEDaEsmeralda
            && SpawnItem(p, ima, 15)) return;
        if (esmeralda != null && !esmeralda.ActiveSelf && d > DistanciaDoImaEDaEsmeralda && SpawnItem(p, esmeralda, 20)) return;
        if (itemDeTemporada != null && !itemDeTemporada.ActiveSelf && d > DistanciaDoPresente) SpawnItem(p, itemDeTemporada, 3);
    }

    /// <summary>The runner is on foot (not on the camel or any transport).</summary>
    private bool CorrendoAPe() => playerStatus?.GetPlayerController()?.GetType() == typeof(ZafrinoController);

    public void GerarMoedas(Vector3 posicaoDoCenario)
    {
        float x0 = posicaoDoCenario.X - 20f;
        for (int pacote = 0; pacote < maxPacotesDeMoedas; pacote++)
        {
            int colunas = Rand.Range(10, maxColunasDeMoedas + 1);
            int linhas = Rand.Range(1, maxLinhasDeMoedas + 1);
            // with the truck on the track the coins float where the camel's jumps go
            int baseDoPacote = temHater ? Rand.Range(5, 10) : CorrendoAPe() ? Rand.Range(1, 6) : Rand.Range(1, 10);
            if (Rand.Range(0, 6) <= 4 && Rand.Range(0, 11) <= 9)
            {
                for (int j = 0; j < colunas; j++)
                {
                    for (int k = 0; k < linhas; k++)
                    {
                        int y = baseDoPacote - 1 + k;
                        if (y <= 0 || y >= 11) continue;
                        ColocarMoeda(new Vector3(x0 + 5 + j, y, 0));
                    }
                }
            }
            x0 += 35f;
        }
    }

    /// <summary>The next coin of the ring goes to <paramref name="pos"/>, wherever it was.</summary>
    public void ColocarMoeda(Vector3 pos)
    {
        if (moedas.Length == 0) return;
        if (indiceMoedas >= moedas.Length) indiceMoedas = 0;
        var m = moedas[indiceMoedas];
        // a coin taken from the track (or still finishing its pick-up) is placed afresh
        if (m.ActiveSelf) m.SetActive(false);
        m.Transform.Position = pos;
        m.SetActive(true);
        indiceMoedas++;
        if (indiceMoedas > maxNumeroDeMoedas - 1 || indiceMoedas >= moedas.Length) indiceMoedas = 0;
    }

    /// <summary>With probability 1/<paramref name="chance"/> puts the single instance <paramref name="item"/> on the block, clearing the coins under it.</summary>
    public bool SpawnItem(Vector3 pos, GameObject item, int chance)
    {
        if (!SortearPosicaoDoItem(pos, chance, out var alvo)) return false;
        item.Transform.Position = alvo;
        item.SetActive(true);
        RetirarMoedas(alvo, 1f);
        return true;
    }

    /// <summary>Magnets waiting in the reserve (a 900 s run offers 3 to 13); past them each one is built when offered.</summary>
    public const int ImasReservados = 16;

    /// <summary>With probability 1/<paramref name="chance"/> puts a new item of <paramref name="template"/> on the block (one never used from the reserve, else one built now).</summary>
    public bool SpawnItem(Vector3 pos, string template, int chance)
    {
        if (!SortearPosicaoDoItem(pos, chance, out var alvo)) return false;
        var reservado = Reserva.TomarItem(template);
        if (reservado is not null)
        {
            reservado.Transform.SetPositionAndRotation(alvo, Quaternion.Identity);
            reservado.SetActive(true);
        }
        else Resources.Instantiate(template, alvo, Quaternion.Identity);
        RetirarMoedas(alvo, 1f);
        return true;
    }

    private static bool SortearPosicaoDoItem(Vector3 pos, int chance, out Vector3 alvo)
    {
        int a = Rand.Range(0, chance);
        float y = Rand.Range(1.5f, 6f);
        alvo = new Vector3(pos.X + 25f, y, pos.Z);
        return a == 0;
    }

    public void SpawnBelquina(Vector3 pos)
    {
        int a = Rand.Range(33, 38);
        if (belquina == null) return;
        belquina.Transform.Position = new Vector3(pos.X + a, 1.1f, pos.Z + 1.5f);
        belquina.SetActive(true);
        RetirarMoedas(new Vector3(pos.X + a, 1.1f, pos.Z), 2f);
    }

    /// <summary>Switches off the coins within <paramref name="raio"/> of a point (an item takes their place).</summary>
    private void RetirarMoedas(Vector3 centro, float raio)
    {
        int n = Physics.OverlapSphere(centro, raio, moedasPorPerto, includeTriggers: true);
        for (int i = 0; i < n; i++)
        {
            var o = moedasPorPerto[i].GameObject;
            if (o.CompareTag(Tags.Moeda)) o.SetActive(false);
            moedasPorPerto[i] = null!;
        }
    }
}
