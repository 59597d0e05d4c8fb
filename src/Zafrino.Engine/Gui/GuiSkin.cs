using Zafrino.Engine.Diagnostics;
using Zafrino.Engine.Mathematics;

namespace Zafrino.Engine.Gui;

/// <summary>
/// A set of named styles. Asking for a style the skin lacks logs it once and gives a loud
/// magenta stand-in, so a typo shows on screen instead of vanishing.
/// </summary>
public sealed class GuiSkin
{
    private readonly Dictionary<string, GuiStyle> styles = new(StringComparer.Ordinal);
    private readonly Dictionary<string, GuiStyle> missing = new(StringComparer.Ordinal);

    public GuiSkin(string name) { Name = name; }

    public string Name { get; }

    /// <summary>Drawn by <c>Gui.Box</c> without a style.</summary>
    public GuiStyle Box { get; set; } = new("box");
    /// <summary>Drawn by <c>Gui.Label</c> without a style.</summary>
    public GuiStyle Label { get; set; } = new("label");
    /// <summary>Drawn by <c>Gui.Button</c> without a style.</summary>
    public GuiStyle Button { get; set; } = new("button");

    public IReadOnlyCollection<string> StyleNames => styles.Keys;
    public int MissingCount => missing.Count;

    public void Add(GuiStyle style)
    {
        styles[style.Name] = style;
        if (style.Name == "box") Box = style;
        else if (style.Name == "label") Label = style;
        else if (style.Name == "button") Button = style;
    }

    public bool Has(string name) => styles.ContainsKey(name);

    public GuiStyle? Find(string name) => styles.TryGetValue(name, out var s) ? s : null;

    public GuiStyle Get(string name)
    {
        if (styles.TryGetValue(name, out var s)) return s;
        if (missing.TryGetValue(name, out var m)) return m;
        Log.Error($"GUI style \"{name}\" not found in skin {Name}");
        m = new GuiStyle(name)
        {
            IsMissing = true,
            FontSize = 22,
            Bold = true,
            Alignment = TextAnchor.MiddleCenter,
            Normal = new GuiStyleState { TextColor = Color.White },
        };
        missing[name] = m;
        return m;
    }

    /// <summary>The stand-in colour of missing styles.</summary>
    public static readonly Color MissingColor = new(1f, 0f, 0.85f, 0.85f);
}
