using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Rendering;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Content.Models;
using Zafrino.Game.Layout;
using Zafrino.Game.Menus;
using Zafrino.Game.Profile;
using Zafrino.Game.Player;

namespace Zafrino.Game.Scenes;

/// <summary>The loading scene "Anuncios" between a run and the game scene: the hero running against the dusk, and the loading text.</summary>
public static class CenaAnuncios
{
    public static void Construir()
    {
        PalcoDoCrepusculo.Construir();

        // the hero runs on the spot, seen from the side as in a run
        var zafrino = Resources.Instantiate(ModelosDoJogo.Zafrino, new Vector3(0, 0.1f, 0), Quaternion.Identity);
        // he wears what the player has equipped, in a look of his own (not the run's)
        zafrino?.AddComponent<PlayerVisual>(p => p.visualAtivo = t => PlayerInfo.GetPlayerInfo().GetVisualAtivo(t));
        var tela = new GameObject("TelaDeLoading");
        tela.AddComponent<GUITelaDeLoading>(t => t.zafrinoCorrendo = zafrino);
        tela.AddComponent<TelaDeLoadingHelper>();
        Banners();
    }

    /// <summary>Most banners drawn at once, one under the other above the hero.</summary>
    public const int BannersNaTela = 2;

    /// <summary>The services' settings' banners (none by default), one under the other above the hero.</summary>
    private static void Banners()
    {
        var banners = Services.ConfiguracaoDosServicos.Atual.banners;
        var rects = GUIRects.GetInstance();
        const float largura = 640, altura = 100;
        for (int i = 0; i < banners.Count && i < BannersNaTela; i++)
        {
            var b = banners[i];
            var go = new GameObject("Banner" + (i + 1));
            var img = new Rect((rects.widthFixo - largura) * 0.5f, 20 + i * (altura + 12), largura, altura);
            void Configurar(BannerReserva c)
            {
                c.linkDoBanner = b.link;
                c.stringAnalytics = b.rotulo;
                c.titulo = b.titulo;
                c.img = img;
            }
            if (b.reserva) go.AddComponent<BannerReserva>(Configurar);
            else go.AddComponent<BannerDeAnuncios>(Configurar);
        }
    }
}
