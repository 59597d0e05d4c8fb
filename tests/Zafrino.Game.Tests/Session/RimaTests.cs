using System.Numerics;
using Zafrino.Game.Player;

namespace Zafrino.Game.Tests.Session;

/// <summary>The hero's rhyme as the run passes each 800 units.</summary>
public sealed class RimaTests
{
    [Theory]
    [InlineData(0.3f)]  // a frame that lands inside the 800th unit
    [InlineData(2.5f)]  // a fast runner or a slow frame that steps over it
    public void Each_800_units_passed_brings_one_rhyme_however_far_a_frame_goes(float alem)
    {
        var cena = CenaDeTeste.Correndo();
        Assert.True(cena.Ate(() => cena.Status.playerHUD is not null, 3f));
        var voz = FalasZafrino.GetInstance()!;
        void Distancia(float d)
        {
            cena.Status.posInicial = cena.Jogador.Transform.Position - new Vector3(d, 0, 0);
            voz.audioS?.Stop(); // a line still playing would drop the rhyme
            cena.Passos();
        }

        Distancia(798.5f);
        int antes = voz.Falas;
        Distancia(PlayerHUD.DistanciaEntreRimas + alem);
        Assert.Equal(antes + 1, voz.Falas);
        Assert.True(voz.UltimaFala is { } f && f.ToString().StartsWith("RIMA"), $"said {voz.UltimaFala}");
        Distancia(PlayerHUD.DistanciaEntreRimas + alem + 0.4f);
        Assert.Equal(antes + 1, voz.Falas); // the same mark rhymes once
        Distancia(2 * PlayerHUD.DistanciaEntreRimas + alem);
        Assert.Equal(antes + 2, voz.Falas);
    }
}
