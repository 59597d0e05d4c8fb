using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Rendering;

namespace Zafrino.Engine.Gui;

/// <summary>
/// The immediate-mode GUI as screens call it from <c>OnGui()</c>. Every rectangle is in GUI
/// units, relative to the enclosing group, and goes through <see cref="Matrix"/> to window
/// pixels. The first call in a world's GUI pass ties the GUI to that world: from then on the
/// world's <see cref="World.BeforeGui"/> opens each pass and <see cref="World.AfterGui"/> closes it.
/// </summary>
public static class Gui
{
    /// <summary>The GUI of the current world (made on first use).</summary>
    public static GuiContext Context
    {
        get
        {
            var state = WorldState.Current;
            if (state.Gui is { } gui) { if (World.HasCurrent) Hook(World.Current, gui); return gui; }
            if (World.HasCurrent) { Attach(World.Current); return state.Gui!; }
            return state.Gui = new GuiContext();
        }
    }

    /// <summary>Hooks the passes of a world to its GUI (done by the first call inside its frame; hosts may call it earlier).</summary>
    public static void Attach(World world)
    {
        var gui = world.State.Gui ??= new GuiContext();
        Hook(world, gui);
    }

    private static void Hook(World world, GuiContext gui)
    {
        if (gui.HookedTo == world) return;
        gui.HookedTo = world;
        world.BeforeGui += gui.BeginFrame;
        world.AfterGui += gui.EndFrame;
        if (world.InFrame) gui.BeginFrame();
    }

    /// <summary>The current world's GUI if one was made (the painter reads its draw list; null before any use).</summary>
    public static GuiContext? Existing => WorldState.Current.Gui;

    public static Matrix4x4 Matrix { get => Context.Matrix; set => Context.Matrix = value; }
    public static Color Color { get => Context.Color; set => Context.Color = value; }
    public static bool Enabled { get => Context.Enabled; set => Context.Enabled = value; }
    public static GuiSkin Skin { get => Context.Skin; set => Context.Skin = value; }

    /// <summary>
    /// Whether the GUI has the pointer: a control took it in this pass or the last one, or it is
    /// over a button, slider or scroll view of the last pass (so that a press read in Update,
    /// before this frame's pass, already knows). A click there is not also a jump.
    /// </summary>
    public static bool PointerTaken => Context.PointerTaken || Context.PointerTakenLastPass || PointerOverControl;

    /// <summary>Whether the pointer (the first touch, else the mouse) is over a button, slider or scroll view of the last pass.</summary>
    public static bool PointerOverControl =>
        Context.IsOverControl(Input.Input.TouchCount > 0 ? Input.Input.GetTouch(0).Position : Input.Input.MousePosition);

    public static void Box(Rect position, string? text = null, GuiStyle? style = null) => Context.Box(position, text, style);

    public static void Label(Rect position, string? text, GuiStyle? style = null) => Context.Label(position, text, style);
    public static void Label(Rect position, Texture? image, GuiStyle? style = null) => Context.Label(position, image, style);

    public static void DrawTexture(Rect position, Texture texture) => Context.DrawTexture(position, texture);

    /// <summary>Draws a style in the given state whatever the pointer does.</summary>
    public static void DrawStyle(Rect position, string? text, GuiStyle style, GuiControlState state) => Context.DrawStyle(position, text, style, state);

    public static bool Button(Rect position, string? text, GuiStyle? style = null) => Context.Button(position, text, null, style);
    public static bool Button(Rect position, Texture? image, GuiStyle? style = null) => Context.Button(position, null, image, style);
    public static bool Button(Rect position, string? text, Texture? image, GuiStyle? style) => Context.Button(position, text, image, style);
    /// <summary>A button with no look: only a hit area.</summary>
    public static bool Button(Rect position) => Context.Button(position, null, null, GuiStyle.None);

    public static bool RepeatButton(Rect position, string? text, GuiStyle? style = null) => Context.RepeatButton(position, text, null, style);

    public static float HorizontalSlider(Rect position, float value, float left, float right, GuiStyle slider, GuiStyle thumb) =>
        Context.HorizontalSlider(position, value, left, right, slider, thumb);

    public static void BeginGroup(Rect position) => Context.BeginGroup(position);
    public static void BeginGroup(Rect position, string? text, GuiStyle style) => Context.BeginGroup(position, text, style);
    public static void EndGroup() => Context.EndGroup();

    public static Vector2 BeginScrollView(Rect position, Vector2 scroll, Rect view, GuiStyle? background = null) => Context.BeginScrollView(position, scroll, view, background);
    public static void EndScrollView() => Context.EndScrollView();

    public static void SetNextControlName(string name) => Context.SetNextControlName(name);
    public static void FocusControl(string? name) => Context.FocusControl(name);
    public static string GetNameOfFocusedControl() => Context.FocusedName ?? "";
}
