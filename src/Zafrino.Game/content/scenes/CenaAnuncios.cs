using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Rendering;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Content.Models;
using Zafrino.Game.Menus;

namespace Zafrino.Game.Content.Scenes;

/// <summary>The loading scene "Anuncios" between a run and the game scene: the hero running against the dusk, and the loading text.</summary>
public static class CenaAnuncios
{
    public static void Construir()
    {
        RenderSettings.Reset();
        RenderSettings.AmbientSky = new Color(0.7f, 0.62f, 0.86f);
        RenderSettings.AmbientGround = new Color(0.45f, 0.3f, 0.3f);
        var sol = new GameObject("Sol");
        sol.Transform.LocalEulerAngles = new Vector3(35f, -30f, 0f);
        sol.AddComponent<Light>(l => { l.Color = new Color(1f, 0.86f, 0.7f); l.Intensity = 0.8f; });

        var camGo = new GameObject("Main Camera") { Tag = "MainCamera" };
        var cam = camGo.AddComponent<Camera>();
        cam.FieldOfView = 40f;
        cam.Background = new Color(0.24f, 0.16f, 0.36f);
        camGo.Transform.LocalPosition = new Vector3(0, 1.4f, -7.5f);
        camGo.Transform.LocalEulerAngles = new Vector3(4f, 0, 0);

        // the hero runs on the spot, seen from the side as in a run
        var zafrino = Resources.Instantiate(ModelosDoJogo.Zafrino, new Vector3(0, 0.1f, 0), Quaternion.Identity);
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
