using System.Numerics;
using Zafrino.Engine.Gui;
using EngineInput = Zafrino.Engine.Input.Input;

namespace Zafrino.Game.Menus;

/// <summary>
/// A click on a switch (pressed and let go without a drag) flips it wherever it lands, the knob
/// included; a drag still leaves it on the side it was let go on.
/// </summary>
public partial class GUIMenuOptions
{
    /// <summary>How far, in screen pixels, the pointer may move between press and release for a click.</summary>
    private const float FolgaDoClique = 8f;

    private static readonly string[] switches = { SlAudio, SlVibrar, SlDicas, SlModoEconomico, SlTelaCheia, SlAltoContraste };

    private string? switchPressionado, switchAlternado;
    private float valorAntesDoClique, valorAlternado;
    private Vector2 ondePressionou;

    /// <summary>At the press: which switch is under the pointer (from the last pass) and what it showed.</summary>
    private void LembrarPressaoNoSwitch()
    {
        switchPressionado = null;
        switchAlternado = null;
        var p = EngineInput.MousePosition;
        var controles = Gui.Context.Controls;
        for (int i = 0; i < controles.Count; i++)
        {
            var c = controles[i];
            if (!c.Visible || Array.IndexOf(switches, c.Name) < 0 || !c.VisibleRect.Contains(p.X, p.Y)) continue;
            switchPressionado = c.Name;
            valorAntesDoClique = Encaixar(ValorDoSwitch(c.Name));
            ondePressionou = p;
            return;
        }
    }

    /// <summary>At the release: a click flips the switch it pressed; the pass that follows shows the flipped value.</summary>
    private void AlternarSeFoiClique()
    {
        var nome = switchPressionado;
        switchPressionado = null;
        if (nome is null || Vector2.Distance(EngineInput.MousePosition, ondePressionou) > FolgaDoClique) return;
        valorAlternado = 1f - valorAntesDoClique;
        ValorDoSwitch(nome) = valorAlternado;
        switchAlternado = nome;
    }

    /// <summary>The slider's value for this pass: the flipped one in the pass right after a click.</summary>
    private float DepoisDoClique(string nome, float valor)
    {
        if (switchAlternado != nome) return valor;
        switchAlternado = null;
        return valorAlternado;
    }

    private ref float ValorDoSwitch(string? nome)
    {
        switch (nome)
        {
            case SlAudio: return ref audioSlider;
            case SlVibrar: return ref vibrarSlider;
            case SlDicas: return ref dicasSlider;
            case SlModoEconomico: return ref modoEconomicoSlider;
            case SlAltoContraste: return ref altoContrasteSlider;
            default: return ref telaCheiaSlider;
        }
    }
}
