/*
 * Checks the model viewer from request to picture. Visualizador.Preparar takes a model, an
 * optional clip and optional accessory codes, and returns the name of the scene to load, or null
 * with a message on the error console when it refuses. The accepted requests are then loaded
 * through SceneManager and run for a while, so that the turntable, animators and accessories can
 * be inspected.
 */
using Zafrino.Engine.Animation;
using Zafrino.Engine.Core;
using Zafrino.Engine.Rendering;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Scenes.Viewer;

namespace Zafrino.Game.Tests.Models;

public sealed class ViewerTests
{
    /// <summary>
    /// A null clip asks for the model without naming an animation.
    /// </summary>
    public static TheoryData<string, string?> Shows => new()
    {
        { "zafrino", "correndo" }, { "zafrino", null }, { "camelo", "segundo_pulo" }, { "camel_alone", "pulando" },
        { "casa", null }, { "home", "jogando_em_pe" }, { "almofada", null }, { "controle", null },
        { "belquina", "correndo" }, { "belquina", null }, { "truck", "idle" },
    };

    [SkippableTheory]
    [MemberData(nameof(Shows))]
    public void TheViewerShowsEachModelTurningAndPlaying(string model, string? clip)
    {
        var f = new ModelFixture();
        Assert.Equal(Visualizador.NomeDaCena, Visualizador.Preparar(model, clip));
        SceneManager.Load(Visualizador.NomeDaCena);
        f.Run(0.5f);
        Assert.NotNull(Camera.Main);
        Assert.NotNull(EngineObject.FindObjectOfType<Light>());
        var prato = EngineObject.FindObjectOfType<GiraModelo>()!;
        // Read after the first half second, so the comparison one second later shows the turntable
        // still turning and not just its first placement.
        var before = prato.Transform.Rotation;
        Assert.NotEmpty(prato.GameObject.GetComponentsInChildren<MeshRenderer>());
        f.Run(1f);
        Assert.NotEqual(before, prato.Transform.Rotation);

        var animators = EngineObject.FindObjectsOfType<Animator>();
        // a clip asked for is played; a model shown still has nothing to play
        if (clip is not null) Assert.NotEmpty(animators);
        // Ends the rows without an animator as skipped instead of passed, after their turning has
        // been checked; this is why the test is a SkippableTheory.
        Skip.If(animators.Count == 0, $"{model} is a still model: its turning was checked, there is no clip to play");
        Assert.Contains(animators, a => a.IsPlaying());
        // clips that play once come round again, so they can be watched over and over
        f.Run(4f);
        Assert.Contains(animators, a => a.IsPlaying());
    }

    [Fact]
    public void TheViewersHeroWearsTheAccessoriesAskedFor()
    {
        var f = new ModelFixture();
        // The accessory catalogue is registered before Preparar is given codes from it.
        Game.Scenes.Accessories.CatalogoDeAcessorios.Registrar();
        // Codes are separated by commas and accepted in either case: "C014" comes back as "c014".
        // "R008" selects the shirt's material and fills no slot, and as no mask is named that slot
        // stays null.
        Assert.Equal(Visualizador.NomeDaCena, Visualizador.Preparar("zafrino", null, "C014,oc007,R008"));
        SceneManager.Load(Visualizador.NomeDaCena);
        f.Run(0.2f);
        var visual = EngineObject.FindObjectOfType<Game.Player.PlayerVisual>()!;
        Assert.Equal("c014", visual.cobertura!.GetComponent<Game.Player.VisualDoZafrino>()!.codigo);
        Assert.Equal("oc007", visual.oculos!.GetComponent<Game.Player.VisualDoZafrino>()!.codigo);
        Assert.Null(visual.mascara);
        Assert.Equal("roupa r008", visual.mesh!.GetMaterialDaRoupa()!.Name);
    }
}

/// <summary>The viewer's refusals are written to the process's console.</summary>
[Collection(ProcessWide.Name)]
public sealed class ViewerRefusalTests
{
    /// <summary>
    /// Covers an unknown model, an unknown clip on a known model, and a clip that exists for other
    /// models but not for the cushion.
    /// </summary>
    [Theory]
    [InlineData("grifo", null)]
    [InlineData("zafrino", "voando")]
    [InlineData("almofada", "correndo")]
    public void UnknownModelsAndClipsAreRefused(string model, string? clip)
    {
        _ = new ModelFixture();
        var error = new StringWriter();
        var old = Console.Error;
        Console.SetError(error);
        try { Assert.Null(Visualizador.Preparar(model, clip)); }
        finally { Console.SetError(old); }
        // The message must name the part that was refused: the clip when one was given, as with
        // "voando", otherwise the model, as with "grifo".
        Assert.Contains(clip ?? model, error.ToString());
    }
}
