using Zafrino.Engine.Gui;
using Zafrino.Engine.Input;

namespace Zafrino.Game.Tests.Session;

/// <summary>What a player does to the running scene: find a control of the last GUI pass, click it, tap a key or a pad button.</summary>
public static class Interacao
{
    public static ControlRecord? Controle(string nome)
    {
        foreach (var c in Gui.Context.Controls) if (c.Name == nome && c.Visible) return c;
        return null;
    }

    public static bool Tem(string nomeOuEstilo, Func<ControlRecord, bool>? e = null)
    {
        foreach (var c in Gui.Context.Controls)
            if ((c.Name == nomeOuEstilo || c.Style == nomeOuEstilo) && c.Visible && (e?.Invoke(c) ?? true)) return true;
        return false;
    }

    /// <summary>Moves the mouse over the control, presses and releases it there.</summary>
    public static void Clicar(this CenaDeTeste cena, string nome)
    {
        var c = Controle(nome) ?? throw new Xunit.Sdk.XunitException("no visible control " + nome);
        var r = c.VisibleRect;
        cena.Entrada.Next.MousePosition = new(r.CenterX, r.CenterY);
        cena.Passos();
        cena.Entrada.Next.MouseButtons[0] = true;
        cena.Passos();
        cena.Entrada.Next.MouseButtons[0] = false;
        cena.Passos(2);
    }

    public static void Tecla(this CenaDeTeste cena, Key k)
    {
        cena.Pressionar(k, true);
        cena.Passos();
        cena.Pressionar(k, false);
        cena.Passos(2);
    }

    public static void BotaoDoPad(this CenaDeTeste cena, GamepadButton b)
    {
        cena.Entrada.Next.GamepadConnected = true;
        cena.Entrada.Next.GamepadButtons[(int)b] = true;
        cena.Passos();
        cena.Entrada.Next.GamepadButtons[(int)b] = false;
        cena.Passos(2);
    }
}
