/*
 * Turns a JSON skin file into a GuiSkin. Load fetches the text and hands it to Parse together with
 * a lookup for background images; Parse walks the "styles" object in file order, and ReadStyle and
 * ReadState fill in each entry through small readers for colours, offsets and number arrays. Order
 * matters twice: a style can only build on one already added to the skin, and a state starts from
 * what the fields before it have set. Malformed styles stop the load with an exception, while a
 * missing image is only logged and leaves the background empty.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Zafrino.Engine.Diagnostics;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Scenes;

namespace Zafrino.Engine.Gui;

/// <summary>
/// Reads a skin from its data file (JSON): <c>{ "styles": { "name": { fields } } }</c>. Fields:
/// <c>base</c> (a style defined earlier to start from), <c>fontSize</c>, <c>bold</c>,
/// <c>alignment</c> (a <see cref="TextAnchor"/> name), <c>padding</c> ([left, right, top, bottom]),
/// <c>wordWrap</c>, <c>richText</c>, <c>shrinkToFit</c>, <c>fixedWidth</c>, <c>fixedHeight</c>, <c>shadow</c> ([dx, dy]),
/// <c>shadowColor</c>, and the states <c>normal</c>, <c>hover</c>, <c>active</c>, <c>focused</c>,
/// each with <c>background</c> (an image name), <c>textColor</c> and <c>tint</c>. Colours are
/// "#RRGGBB" or "#RRGGBBAA". Bad data throws an error naming the file.
/// </summary>
public static class GuiSkinReader
{
    /// <summary>Resource folder the background and icon images are loaded from.</summary>
    public const string ImageFolder = "Skins/Imagens/";

    /// <summary>Loads the skin behind a text resource path ("Skins/Interface"); null when there is none.</summary>
    public static GuiSkin? Load(string path)
    {
        var text = Resources.LoadText(path);
        if (text is null) { Log.Error($"GUI skin {path} not found"); return null; }
        // The file name is only used in error messages, so the resource path will do when no file
        // is found.
        var file = Resources.FindFile(path) ?? path;
        return Parse(path, text, file, LoadImage);
    }

    /// <summary>
    /// Image names already logged as missing, kept for the life of the process and shared by all
    /// loads, hence the lock around each use. Names differing only in case count as different.
    /// </summary>
    private static readonly HashSet<string> reportedImages = new(StringComparer.Ordinal);

    private static GuiImage? LoadImage(string name)
    {
        var img = Resources.Load<GuiImage>(ImageFolder + name);
        if (img is null)
        {
            bool first;
            lock (reportedImages) first = reportedImages.Add(name);
            if (first) Log.Error($"GUI image \"{name}\" not found");
        }
        return img;
    }

    /// <summary>
    /// Images come through a delegate, so a skin can be built from a string without touching the
    /// resource folder. The first bad style ends the parse and no partial skin is returned.
    /// </summary>
    public static GuiSkin Parse(string skinName, string json, string fileName, Func<string, GuiImage?> images)
    {
        var skin = new GuiSkin(skinName);
        JsonDocument doc;
        try { doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }); }
        catch (JsonException e) { throw new FormatException($"{fileName}: not valid JSON ({e.Message})", e); }
        using (doc)
        {
            if (!doc.RootElement.TryGetProperty("styles", out var list) || list.ValueKind != JsonValueKind.Object)
                throw new FormatException($"{fileName}: no \"styles\" object");
            foreach (var entry in list.EnumerateObject())
            {
                // Each style is added before the next is read, which is what lets a later one name
                // it as its base. The catch below also covers JSON values of the wrong kind, such
                // as a string for "bold", and adds the file and style names to the message.
                try { skin.Add(ReadStyle(skin, entry.Name, entry.Value, images)); }
                catch (Exception e) when (e is FormatException or InvalidOperationException or KeyNotFoundException)
                {
                    throw new FormatException($"{fileName}: style \"{entry.Name}\": {e.Message}", e);
                }
            }
        }
        return skin;
    }

    private static GuiStyle ReadStyle(GuiSkin skin, string name, JsonElement e, Func<string, GuiImage?> images)
    {
        GuiStyle s;
        // The base is looked up before the field loop, so "base" works wherever it stands among
        // the fields. Copy clones the states, so overrides here do not reach the base style.
        if (e.TryGetProperty("base", out var b))
        {
            var baseName = b.GetString() ?? "";
            s = (skin.Find(baseName) ?? throw new FormatException($"base style \"{baseName}\" is not defined before it")).Copy(name);
        }
        else s = new GuiStyle(name);

        foreach (var p in e.EnumerateObject())
        {
            switch (p.Name)
            {
                // Already handled above; without this case the default branch would reject it as
                // unknown.
                case "base": break;
                case "fontSize": s.FontSize = p.Value.GetSingle(); break;
                case "bold": s.Bold = p.Value.GetBoolean(); break;
                case "alignment":
                    // The match is case-sensitive: "MiddleCenter" is accepted, "middlecenter"
                    // throws.
                    s.Alignment = Enum.TryParse<TextAnchor>(p.Value.GetString(), false, out var a) ? a : throw new FormatException($"unknown alignment \"{p.Value.GetString()}\"");
                    break;
                case "padding": s.Padding = ReadOffset(p.Value); break;
                case "wordWrap": s.WordWrap = p.Value.GetBoolean(); break;
                case "richText": s.RichText = p.Value.GetBoolean(); break;
                case "shrinkToFit": s.ShrinkToFit = p.Value.GetBoolean(); break;
                case "fixedWidth": s.FixedWidth = p.Value.GetSingle(); break;
                case "fixedHeight": s.FixedHeight = p.Value.GetSingle(); break;
                case "shadow":
                    var o = ReadFloats(p.Value, 2);
                    s.ShadowOffset = new Vector2(o[0], o[1]);
                    break;
                case "shadowColor": s.ShadowColor = ReadColor(p.Value); break;
                case "normal": s.Normal = ReadState(s.Normal, p.Value, images); break;
                // Without a hover state of its own, the style starts from Normal as it stands now.
                // With no base, "normal" setting red text and then "hover" setting only a tint
                // gives red hover text; with "hover" first, the text stays the default black.
                case "hover": s.Hover = ReadState(s.Hover ?? s.Normal, p.Value, images); break;
                // The same fallback order as GuiStyle.Resolve, so a partly written state keeps the
                // look it would have had if left out.
                case "active": s.Active = ReadState(s.Active ?? s.Hover ?? s.Normal, p.Value, images); break;
                case "focused": s.Focused = ReadState(s.Focused ?? s.Hover ?? s.Normal, p.Value, images); break;
                default: throw new FormatException($"unknown field \"{p.Name}\"");
            }
        }
        return s;
    }

    private static GuiStyleState ReadState(GuiStyleState start, JsonElement e, Func<string, GuiImage?> images)
    {
        // Works on a clone because start may be the style's Normal or Hover, which must not change
        // with this state.
        var st = start.Clone();
        foreach (var p in e.EnumerateObject())
        {
            switch (p.Name)
            {
                case "background":
                    var key = p.Value.GetString();
                    // An empty string or JSON null removes an inherited background; leaving the
                    // field out keeps it.
                    st.Background = string.IsNullOrEmpty(key) ? null : images(key);
                    break;
                case "textColor": st.TextColor = ReadColor(p.Value); break;
                case "tint": st.Tint = ReadColor(p.Value); break;
                default: throw new FormatException($"unknown state field \"{p.Name}\"");
            }
        }
        return st;
    }

    private static Color ReadColor(JsonElement e)
    {
        var s = e.GetString() ?? "";
        // Text that FromHex does not accept is tried as a colour name, so "gold" works here as in
        // rich text tags.
        return Color.FromHex(s) ?? RichText.NamedColor(s) ?? throw new FormatException($"bad colour \"{s}\"");
    }

    private static RectOffset ReadOffset(JsonElement e)
    {
        // A single number sets all four sides: 8 gives the same as [8, 8, 8, 8].
        if (e.ValueKind == JsonValueKind.Number) return RectOffset.All(e.GetSingle());
        var v = ReadFloats(e, 4);
        return new RectOffset(v[0], v[1], v[2], v[3]);
    }

    private static float[] ReadFloats(JsonElement e, int count)
    {
        // The kind is tested first because GetArrayLength throws on anything but an array. The
        // length must match exactly: [4] for a shadow is an error, not padded with zero.
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != count)
            throw new FormatException($"expected an array of {count.ToString(CultureInfo.InvariantCulture)} numbers");
        var v = new float[count];
        int i = 0;
        foreach (var x in e.EnumerateArray()) v[i++] = x.GetSingle();
        return v;
    }
}
