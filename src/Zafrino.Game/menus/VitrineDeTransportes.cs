using System.Numerics;
using Zafrino.Engine.Animation;
using Zafrino.Engine.Audio;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Rendering;
using Zafrino.Game.Content.Models;
using Zafrino.Game.Content.Sounds;
using Zafrino.Game.Transports;

namespace Zafrino.Game.Menus;

/// <summary>
/// The Ride menu's showroom: every transport of the catalogue on its own stand, in a row far below
/// the village where no run ever looks, each copy at x = −10 + 20 × its place in the catalogue file.
/// The scene's camera is lent to it while the menu is open (<see cref="PoseDaCamera"/>).
/// </summary>
public static class VitrineDeTransportes
{
    /// <summary>Where the row stands: x 0, so a copy's x is its place's; far below the track and everything parked.</summary>
    public static readonly Vector3 Origem = new(0f, -400f, 0f);
    public const string NomeDoGrupo = "Vitrine de Transportes";
    private const string Dica = "Dica";

    /// <summary>Where the camera stands, from the previewed copy's stand (x is the copy's).</summary>
    public static readonly Vector3 CameraDoSuporte = new(0f, 0.9f, -7.6f);
    /// <summary>Looking a little down at the stand.</summary>
    public static readonly Vector3 AnguloDaCamera = new(11f, 0f, 0f);

    /// <summary>The x of the copy at <paramref name="lugarNoArquivo"/> (0-based place in the catalogue file).</summary>
    public static float XDoLugar(int lugarNoArquivo) => -10f + FabricaDaVitrine.LarguraDaBaia * lugarNoArquivo;

    /// <summary>
    /// Builds the stage and a copy of each transport of <paramref name="naOrdemDoArquivo"/> (stored in
    /// its <see cref="Transporte.instanciaLoja"/>), under one group, switched off.
    /// </summary>
    public static GameObject Construir(IReadOnlyList<Transporte> naOrdemDoArquivo)
    {
        var grupo = new GameObject(NomeDoGrupo);
        grupo.Transform.Position = Origem;
        // a bay more on each side, so the stage fills a wide window at either end
        for (int i = -1; i <= naOrdemDoArquivo.Count; i++)
        {
            var baia = FabricaDaVitrine.CriarBaia();
            baia.Transform.SetParent(grupo.Transform, false);
            baia.Transform.LocalPosition = new Vector3(XDoLugar(i), 0, 0);
        }
        for (int i = 0; i < naOrdemDoArquivo.Count; i++)
        {
            var t = naOrdemDoArquivo[i];
            bool provisorio = FabricaDaVitrine.EhProvisorio(t.caminhoDoModelo);
            var copia = FabricaDaVitrine.CriarModelo(t.caminhoDoModelo);
            var tr = copia.Transform;
            tr.SetParent(grupo.Transform, false);
            tr.LocalPosition = new Vector3(XDoLugar(i), 0f, FabricaDaVitrine.ProfundidadeDoModelo);
            tr.LocalRotation = Quaternion.Identity;
            var angulos = tr.LocalEulerAngles;
            tr.LocalEulerAngles = new Vector3(angulos.X, t.yLoja, angulos.Z);
            // the models keep their origins where their rides need them, so each is stood on the
            // stand by its lowest point, yPosLoja above it (a hovering one floats a little; the
            // stand-in crate stands)
            float folga = provisorio ? 0f : Math.Max(0f, t.yPosLoja);
            if (MenorAltura(copia) is float baixo)
                tr.LocalPosition += new Vector3(0, FabricaDaVitrine.AlturaDoPalco + folga - (baixo - Origem.Y), 0);
            Aquietar(copia);
            t.instanciaLoja = copia;
        }
        grupo.SetActive(false);
        return grupo;
    }

    /// <summary>The world height of the lowest corner of the copy's shown meshes, or null without any.</summary>
    private static float? MenorAltura(GameObject copia)
    {
        float? menor = null;
        foreach (var r in copia.GetComponentsInChildren<MeshRenderer>(false))
        {
            if (r.Mesh is not { VertexCount: > 0 } malha || r.SharedMaterial is { Transparent: true }) continue;
            var b = malha.LocalBounds;
            var m = r.Transform.LocalToWorld;
            for (int k = 0; k < 8; k++)
            {
                var canto = b.Center + new Vector3((k & 1) == 0 ? -b.Extents.X : b.Extents.X, (k & 2) == 0 ? -b.Extents.Y : b.Extents.Y, (k & 4) == 0 ? -b.Extents.Z : b.Extents.Z);
                float y = Vector3.Transform(canto, m).Y;
                if (menor is null || y < menor) menor = y;
            }
        }
        return menor;
    }

    /// <summary>A copy on show makes no sound and gives no tip: its sources, the parts that play them and its "Dica" go; it stands in its rest pose.</summary>
    private static void Aquietar(GameObject copia)
    {
        foreach (var p in copia.GetComponentsInChildren<Pegadas>(true)) EngineObject.Destroy(p);
        foreach (var s in copia.GetComponentsInChildren<SonsPontuais>(true)) EngineObject.Destroy(s);
        foreach (var a in copia.GetComponentsInChildren<AudioSource>(true)) EngineObject.Destroy(a);
        copia.GetComponent<Animator>()?.Stop();
        var dica = copia.Transform.Find(Dica);
        if (dica is not null) EngineObject.Destroy(dica.GameObject);
    }

    /// <summary>The camera's pose in front of the stand at <paramref name="x"/>.</summary>
    public static (Vector3 posicao, Quaternion rotacao) PoseDaCamera(float x) =>
        (Origem + new Vector3(x, 0, FabricaDaVitrine.ProfundidadeDoModelo) + CameraDoSuporte, Euler.ToQuaternion(AnguloDaCamera));
}
