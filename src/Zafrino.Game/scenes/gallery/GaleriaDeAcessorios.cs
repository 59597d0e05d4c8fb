using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Gui;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Rendering;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Core;
using Zafrino.Game.Scenes.Accessories;
using Zafrino.Game.Content.Models;

namespace Zafrino.Game.Scenes.Gallery;

/// <summary>
/// "--gallery accessories": every accessory on a hero of its own, head and shoulders, on a grid with
/// its code under it, to judge them all at once. Rows stand like a choir, each a little lower and
/// nearer than the one behind, so the heads of one row hide the legs of the row above and the
/// shirts stay in view.
/// </summary>
public static class GaleriaDeAcessorios
{
    public const string Cena = "GaleriaDeAcessorios";
    public const int Colunas = 17;
    public const float Largura = 1.2f, Altura = 1.3f;

    public static string Instalar()
    {
        GameSetup.Install(new GameLaunch());
        SceneManager.Register(Cena, Construir);
        return Cena;
    }

    private static void Construir()
    {
        RenderSettings.Reset();
        RenderSettings.AmbientSky = new Color(0.66f, 0.64f, 0.8f);
        RenderSettings.AmbientGround = new Color(0.45f, 0.36f, 0.3f);
        var sol = new GameObject("Sol");
        sol.Transform.LocalEulerAngles = new Vector3(35f, -30f, 0f);
        sol.AddComponent<Light>(l => { l.Color = new Color(1f, 0.95f, 0.85f); l.Intensity = 0.8f; });

        var todos = new List<Acessorio>(CatalogoDeAcessorios.Todos);
        int linhas = (todos.Count + Colunas - 1) / Colunas;
        for (int i = 0; i < todos.Count; i++)
        {
            int col = i % Colunas, lin = i / Colunas;
            var pos = new Vector3((col - (Colunas - 1) / 2f) * Largura, -lin * Altura, -lin * 0.35f);
            var heroi = FabricaZafrino.Criar();
            heroi.Transform.LocalPosition = pos - new Vector3(0, 1.35f, 0);
            // three-quarters, turned towards the side the run's camera sees
            heroi.Transform.LocalEulerAngles = new Vector3(0, 62f, 0);
            VestirHeroi.Com(todos[i].Codigo).Vestir(heroi);
            var rotulo = new GameObject("codigo " + todos[i].Codigo);
            rotulo.Transform.LocalPosition = pos + new Vector3(-0.3f, -0.02f, -0.1f);
            rotulo.AddComponent<TextMesh>(t => { t.Text = todos[i].Codigo.ToUpperInvariant(); t.CharacterSize = 0.13f; t.Anchor = TextAnchor.MiddleRight; t.Bold = true; t.Color = new Color(0.2f, 0.1f, 0.25f); t.AlwaysOnTop = true; });
        }

        var camGo = new GameObject("Main Camera") { Tag = "MainCamera" };
        var cam = camGo.AddComponent<Camera>();
        cam.FieldOfView = 15f;
        cam.Background = new Color(0.99f, 0.86f, 0.7f);
        float meioY = -(linhas - 1) * Altura / 2f + 0.1f;
        camGo.Transform.LocalPosition = new Vector3(0, meioY - 0.15f, -48f);
        camGo.Transform.LocalEulerAngles = new Vector3(0.7f, 0, 0);
    }
}
