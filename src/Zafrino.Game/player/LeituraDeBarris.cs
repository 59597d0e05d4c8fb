using System.Numerics;
using Zafrino.Game.Core;
using Zafrino.Game.Mundo;

namespace Zafrino.Game.Player;

/// <summary>
/// How the autopilot reads the barrels that move (kicked, thrown, flying): from where each is and
/// how it moves, when it reaches him and at what height. One that will meet him as he goes is an
/// obstacle to jump, given as the distance a still obstacle would have at that moment; one that will
/// pass over him is a ceiling his jump must stay under.
/// </summary>
internal sealed class LeituraDeBarris
{
    /// <summary>Half the size of a barrel, with a margin.</summary>
    public const float Raio = 0.75f;
    /// <summary>How far ahead in time a barrel is read.</summary>
    public const float Horizonte = 1.6f;
    /// <summary>A barrel overhead within this many seconds limits the jump.</summary>
    public const float HorizonteDoTeto = 1.0f;
    /// <summary>Less time than this before it arrives, a jump cannot carry him over a barrel at head height.</summary>
    public const float TempoParaPassarPorCima = 0.35f;

    /// <summary>Top of the barrel to jump and its distance as a still obstacle's; float.MinValue / MaxValue when none.</summary>
    public float Topo { get; private set; }
    public float Distancia { get; private set; }
    /// <summary>The lowest underside of a barrel that will pass over him soon; float.MaxValue when none.</summary>
    public float Teto { get; private set; }

    /// <param name="pos">his centre</param>
    /// <param name="v">his velocity</param>
    /// <param name="pes">his feet</param>
    /// <param name="alturaDoCorpo">from his feet to the top of his body</param>
    /// <param name="gravidade">the pull on his jump</param>
    public void Ler(SessaoDoJogo sessao, Vector3 pos, Vector3 v, float pes, float alturaDoCorpo, float gravidade)
    {
        Topo = float.MinValue;
        Distancia = float.MaxValue;
        Teto = float.MaxValue;
        var barris = BarrisEmMovimento.Da(sessao);
        float vx = MathF.Max(v.X, 1f);
        bool noChao = MathF.Abs(v.Y) < 0.5f;
        for (int i = 0; i < barris.Count; i++)
        {
            var b = barris[i];
            if (!b.Ativo) continue;
            var p = b.Posicao;
            var vb = b.VelocidadeAtual;
            float frente = p.X - Raio - (pos.X + 0.7f);
            if (p.X + Raio < pos.X - 0.5f) continue; // behind him
            float fecha = v.X - vb.X;
            if (fecha < 0.5f) continue;
            float t = MathF.Max(0f, frente) / fecha;
            if (t > Horizonte) continue;
            // the barrel's height then; a kicked one never sinks into the ground
            float yc = MathF.Max(p.Y + vb.Y * t, 0.55f);
            float baixo = yc - Raio, alto = yc + Raio;
            // his feet then, if he carries on as he goes
            float pesDepois = noChao ? pes : MathF.Max(0f, pes + v.Y * t - 0.5f * gravidade * t * t);
            float topoDepois = pesDepois + alturaDoCorpo;
            // one about to skim over his head is not jumped into: there is no time left to clear it
            bool deRaspao = baixo > pesDepois + alturaDoCorpo * 0.6f && t < TempoParaPassarPorCima;
            if (alto > pesDepois && baixo < topoDepois && !deRaspao)
            {
                // in his way: jump it as if it stood still at the place it will be met
                float d = t * vx;
                if (d < Distancia) { Distancia = d; Topo = alto; }
            }
            else if (baixo >= pesDepois + alturaDoCorpo * 0.6f && t < HorizonteDoTeto && baixo < Teto) Teto = baixo;
        }
    }
}
