/*
 * Checks that the two skins hold the styles the screens and button legends ask for, that the
 * images they name exist and have something drawn in them, and that the gallery scene works with
 * them. The skin tests parse the text with a lookup that merely records unknown image names, while
 * the image test loads and paints the real textures. The gallery test runs the scene in a headless
 * host and clicks a button with a scripted mouse. Resources, devices, input and scenes are static,
 * so the constructor prepares the content before each test and the gallery test restores what it
 * replaced.
 */
using Zafrino.Engine.Core;
using Zafrino.Engine.Gui;
using Zafrino.Engine.Hosting;
using Zafrino.Engine.Input;
using Zafrino.Engine.Rendering;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Core;
using Zafrino.Game.Layout;
using Zafrino.Game.Scenes.Gallery;
using Zafrino.Game.Content.Skins;
using Zafrino.Game.Menus;
using EngineInput = Zafrino.Engine.Input.Input;

namespace Zafrino.Game.Tests.Menus;

public sealed class SkinTests
{
    public SkinTests()
    {
        Resources.AddFileRoot(Path.Combine(AppContext.BaseDirectory, "Resources"));
        SkinContent.Install();
    }

    /// <summary>Every style name the screens draw with.</summary>
    public static readonly string[] EstilosDasTelas =
    {
        "botao", "boxBgTransparente", "textoMedioGrandeCentro", "textoNormalEsquerda", "textoNormalCentro", "textoMedioGrandeEsquerda",
        "4x4branco", "textoGrandeCentro", "botaoSelecionado", "bgFaixaHorizontal", "bgFaixaHorizontalPB", "setaParaEsquerda", "moeda",
        "tracejado", "textoNormalDireita", "textoMedioGrandeDireita", "textoComum30centro", "textoComum70centro", "botaoInativo",
        "botaoDeMoeda", "botaoDeMoedaInativo", "botaoDeMoedaTextoMenor", "botaoDeMoedaInativoTextoMenor", "botaoVerde", "barra",
        "barraResistencia", "barraDeAtaque", "btLeaderboards", "btAchievements", "trofeu", "texto", "preto", "logo", "ima", "hud", "hudCompacto",
        "esmeralda", "escudo", "escudoPB", "espada", "iconesSociais", "iconeConquistaPB", "btVibrarOn", "btVibrarOff", "btSomOn",
        "btSomOff", "btSliderDesligado", "btSlider", "bgSlider", "btGoogle", "btCustomizar", "btTwitter", "btMenu", "btJogarDeNovo",
        "btPause", "btPlay", "btL1", "btR1", "boxMelhores", "bgSelecaoIdioma",
    };

    /// <summary>
    /// Parses a skin without loading its images: the callback checks each name against the known
    /// ones, adds strangers to the caller's list and returns null. The caller must therefore assert
    /// that the list is empty, as a missing image does not fail here.
    /// </summary>
    private static GuiSkin Ler(string path, List<string> faltando)
    {
        var known = new HashSet<string>(SkinContent.ImageNames());
        var text = Resources.LoadText(path);
        Assert.NotNull(text);
        return GuiSkinReader.Parse(path, text!, path, name =>
        {
            if (!known.Contains(name)) faltando.Add(name);
            return null;
        });
    }

    [Fact]
    public void Interface_skin_has_every_style_the_screens_use_and_every_image_it_names_exists()
    {
        var faltando = new List<string>();
        var skin = Ler(SkinContent.Interface, faltando);
        Assert.Empty(faltando);
        var ausentes = new List<string>();
        // Missing names are gathered first so that one failure shows them all.
        foreach (var s in EstilosDasTelas) if (!skin.Has(s)) ausentes.Add(s);
        Assert.Empty(ausentes);
        // The active state must resolve to something other than the normal one, or a press would
        // change nothing on screen.
        Assert.True(skin.Get("botaoVerde").Resolve(GuiControlState.Active) != skin.Get("botaoVerde").Normal, "buttons look pressed");
    }

    [Fact]
    public void Ouya_skin_has_the_legend_icons_and_text()
    {
        var faltando = new List<string>();
        var skin = Ler(SkinContent.Ouya, faltando);
        Assert.Empty(faltando);
        // Style names come from the same mapping that turns a button into its legend, so a change
        // there without a matching style in the skin fails here.
        foreach (var b in new[] { BotoesOUYA.O, BotoesOUYA.U, BotoesOUYA.Y, BotoesOUYA.A })
            Assert.True(skin.Has(MapaDeEntrada.EstiloDoBotao(b)), b.ToString());
        Assert.True(skin.Has("texto") && skin.Has("btL1") && skin.Has("btR1"));
    }

    [Fact]
    public void Every_image_is_drawn_with_visible_pixels_and_sliced_images_keep_their_corners_inside()
    {
        var imagens = new List<(string name, GuiImage img)>();
        foreach (var name in SkinContent.ImageNames())
        {
            var img = Resources.Load<GuiImage>(GuiSkinReader.ImageFolder + name);
            Assert.NotNull(img);
            imagens.Add((name, img!));
        }
        // painted side by side, as the window paints what a screen shows
        Texture.PaintNow(imagens.ConvertAll(x => x.img.Texture));
        foreach (var (name, img) in imagens)
        {
            var t = img.Texture;
            int opaque = 0; // bands and glass are meant to be faint, so any visible pixel counts
            // Pixels take four bytes each with the alpha last, hence the start at 3 and the step
            // of 4. An alpha of 8 or less out of 255 counts as invisible.
            for (int i = 3; i < t.Pixels.Length; i += 4) if (t.Pixels[i] > 8) opaque++;
            // More than one pixel in fifty must show: a 100 by 100 image needs at least 201.
            Assert.True(opaque > t.Width * t.Height / 50, $"{name} has almost nothing drawn");
            // The comparison is strict, since borders that filled the image would leave no middle
            // to stretch.
            Assert.True(img.Border.Horizontal < t.Width && img.Border.Vertical < t.Height, $"{name}: border larger than the image");
        }
    }

    [Fact]
    public void Gallery_runs_headless_with_no_missing_style_and_its_button_can_be_clicked()
    {
        SceneManager.Reset();
        EngineInput.Reset();
        var pad = new ScriptedInputBackend();
        EngineInput.Backend = pad;
        Device.Services = new NullDeviceServices { ScreenWidth = 1920, ScreenHeight = 1080 };
        try
        {
            var world = new World { RethrowHookExceptions = true };
            var host = new HeadlessHost(world);
            // the skins live for the whole process, so an earlier test may have asked them for a style
            // they lack: hold the gallery to adding no missing style and drawing none
            var interfaceSkin = Resources.Load<GuiSkin>(SkinContent.Interface)!;
            var ouyaSkin = Resources.Load<GuiSkin>(SkinContent.Ouya)!;
            // These counts are the baseline: the checks after loading compare against them and not
            // against zero.
            int faltavamInterface = interfaceSkin.MissingCount, faltavamOuya = ouyaSkin.MissingCount;
            SceneManager.Load(Galeria.Instalar());
            host.Step(3);
            Assert.Equal(faltavamInterface, interfaceSkin.MissingCount);
            Assert.Equal(faltavamOuya, ouyaSkin.MissingCount);
            foreach (var c in Gui.Context.Controls)
                if (c.Style is { Length: > 0 } estilo)
                    Assert.True(interfaceSkin.Has(estilo) || ouyaSkin.Has(estilo), $"the gallery draws the missing style {estilo}");

            // Finds the first control of that name among those currently recorded, and fails the
            // test by name when there is none, so callers need no null check.
            ControlRecord Named(string n)
            {
                foreach (var c in Gui.Context.Controls) if (c.Name == n) return c;
                throw new Xunit.Sdk.XunitException("no control " + n);
            }
            var oculto = Named("galeriaC");
            Assert.False(oculto.Visible); // inside a group cut off by its outer group
            // The visible part is used, not the full rectangle, so that its centre is a point the
            // mouse can really hit.
            var clique = Named("galeriaA").VisibleRect;
            Assert.True(clique.X >= 96, "pillar-boxed: nothing interactive in the left margin");
            // The counter has no name to search by, so it is recognised by its style and a short
            // text that starts with a digit. With no match the "?" makes the comparison fail
            // readably.
            string Contagem() { foreach (var c in Gui.Context.Controls) if (c.Style == "textoNormalCentro" && c.Text is { Length: <= 3 } t && char.IsDigit(t[0])) return t; return "?"; }
            Assert.Equal("0", Contagem());
            // The pointer rests on the button for a frame before the press, and press and release
            // fall in separate frames. The two frames after the release let the new count be drawn
            // before it is read, and it must have risen by exactly one.
            pad.Next.MousePosition = new(clique.CenterX, clique.CenterY);
            host.Step();
            pad.Next.MouseButtons[0] = true;
            host.Step();
            pad.Next.MouseButtons[0] = false;
            host.Step(2);
            Assert.Equal("1", Contagem());
        }
        finally
        {
            // This runs even after a failed assertion, so the large screen, the scripted mouse and
            // the gallery do not leak into later tests.
            Device.Services = new NullDeviceServices();
            EngineInput.Backend = new ScriptedInputBackend();
            SceneManager.Reset();
        }
    }
}
