namespace Zafrino.Game.Menus;

/// <summary>
/// The vertical offset of a scrolled list and its glide. The list follows the pointer while it is
/// dragged; once let go it glides on with a speed that decays exponentially, so it only ever slows
/// down, whatever the frame time. Keys and pages push it the same way, so they glide too. The
/// offset never leaves the list: it stops at both ends.
/// </summary>
public sealed class RolagemDaLista
{
    /// <summary>How fast the glide dies away, per second (the speed falls to 1/e in 0.2 s).</summary>
    public const float Desaceleracao = 5f;
    /// <summary>Below this speed (units a second) the glide stops.</summary>
    public const float VelocidadeMinima = 4f;
    /// <summary>How quickly the drag's speed follows the pointer's latest moves (seconds).</summary>
    private const float SuavizacaoDoArrasto = 0.05f;

    public float Posicao { get; private set; }
    public float Velocidade { get; private set; }
    public float Maximo { get; private set; }
    public bool Arrastando { get; private set; }

    public void Zerar()
    {
        Posicao = Velocidade = 0;
        Arrastando = false;
    }

    /// <summary>The list's height and the visible window's; the offset is kept inside.</summary>
    public void DefinirTamanho(float conteudo, float visivel)
    {
        Maximo = MathF.Max(0, conteudo - visivel);
        Limitar();
    }

    /// <summary>What the scroll view did to the offset in this pass: a drag (while the pointer holds the list) or the wheel.</summary>
    public void DaVista(float posicaoDaVista, bool arrastando, float dt)
    {
        if (arrastando) { Arrastar(posicaoDaVista, dt); return; }
        if (Arrastando)
        {
            // the pass in which the pointer let go still carries its last move
            Arrastar(posicaoDaVista, dt);
            Arrastando = false;
            return;
        }
        if (posicaoDaVista == Posicao) return;
        Posicao = posicaoDaVista;
        Velocidade = 0;
        Limitar();
    }

    private void Arrastar(float posicao, float dt)
    {
        Arrastando = true;
        if (dt > 0)
        {
            float peso = 1 - MathF.Exp(-dt / SuavizacaoDoArrasto);
            Velocidade += ((posicao - Posicao) / dt - Velocidade) * peso;
        }
        Posicao = posicao;
        Limitar();
    }

    /// <summary>Sends the list gliding by about <paramref name="distancia"/> units (a key, a page); pushes add up.</summary>
    public void Impulsionar(float distancia)
    {
        if (Arrastando) return;
        // a glide that starts at v covers v / Desaceleracao before it stops
        if (MathF.Sign(distancia) != MathF.Sign(Velocidade)) Velocidade = 0;
        Velocidade += distancia * Desaceleracao;
    }

    /// <summary>
    /// One frame: the stick or the held keys move the list at <paramref name="eixo"/> ×
    /// <paramref name="velocidadeDoEixo"/> units a second (up is positive); otherwise the glide goes on.
    /// </summary>
    public void Avancar(float dt, float eixo, float velocidadeDoEixo)
    {
        if (Arrastando || dt <= 0) return;
        if (eixo != 0)
        {
            Velocidade = 0;
            Posicao -= eixo * velocidadeDoEixo * dt;
            Limitar();
            return;
        }
        if (Velocidade == 0) return;
        // the exact distance of a speed decaying as exp(-k t) over dt, so long frames glide as far as short ones
        float queda = MathF.Exp(-Desaceleracao * dt);
        Posicao += Velocidade * (1 - queda) / Desaceleracao;
        Velocidade *= queda;
        if (MathF.Abs(Velocidade) < VelocidadeMinima) Velocidade = 0;
        Limitar();
    }

    private void Limitar()
    {
        if (Posicao <= 0)
        {
            Posicao = 0;
            if (Velocidade < 0) Velocidade = 0;
        }
        else if (Posicao >= Maximo)
        {
            Posicao = Maximo;
            if (Velocidade > 0) Velocidade = 0;
        }
    }
}
