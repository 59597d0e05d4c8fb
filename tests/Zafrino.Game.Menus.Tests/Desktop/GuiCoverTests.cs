/*
 * Checks which command of a GUI draw list hides everything drawn before it. Menu builds a list
 * with two fixed commands that hide nothing, then lets each case add its own on top;
 * GuiPainter.Cover must return the index of the last full cover, or -1 if there is none.
 */
using Zafrino.Engine.Gui;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Raylib.Gui;
using Zafrino.Engine.Rendering;

namespace Zafrino.Game.Tests.Desktop;

/// <summary>What a GUI pass hides: everything before an opaque, unclipped command over the whole window.</summary>
public class GuiCoverTests
{
    private const int W = 1280, H = 800;
    /// <summary>
    /// Spans -110 to 1390 across and -200 to 1000 down, so it overhangs the 1280 by 800 window on
    /// all four sides.
    /// </summary>
    private static readonly Rect Whole = new(-110, -200, 1500, 1200);

    private static GuiImage Image(byte alphaOfOnePixel = 255)
    {
        var t = new Texture(4, 4, "cover");
        for (int y = 0; y < 4; y++)
            for (int x = 0; x < 4; x++) t.SetPixel(x, y, Color.Black);
        // One pixel is enough to spoil a cover: 254 gives an alpha of about 0.996, which must
        // already count as see-through.
        if (alphaOfOnePixel != 255) t.SetPixel(2, 1, new Color(0, 0, 0, alphaOfOnePixel / 255f));
        return new GuiImage(t, RectOffset.All(1));
    }

    /// <summary>
    /// The logo and the bar take indices 0 and 1, so the first command a case adds has index 2.
    /// </summary>
    private static DrawList Menu(Action<DrawList> top)
    {
        var list = new DrawList();
        list.AddImage(new Rect(10, 10, 300, 100), Image(0), Color.White, 1);   // the logo
        list.AddRect(new Rect(0, 700, 1280, 100), Color.Black);                // a bar
        top(list);
        return list;
    }

    /// <summary>
    /// The number is the expected index. Opening and closing a clip each take a place in the list:
    /// after the two base commands, a push is 2, a pop is 3 and the rectangle that follows is 4.
    /// </summary>
    public static TheoryData<string, Action<DrawList>, int> Cases => new()
    {
        { "opaque image over the window", l => l.AddImage(Whole, Image(), Color.White, 1), 2 },
        { "opaque rectangle exactly the window", l => l.AddRect(new Rect(0, 0, W, H), Color.Black), 2 },
        { "the last of two covers", l => { l.AddRect(Whole, Color.Black); l.AddText("x", 0, 0, 20, 1, Color.White, false); l.AddImage(Whole, Image(), Color.White, 1); }, 4 },
        { "fading: tint not opaque", l => l.AddImage(Whole, Image(), new Color(1, 1, 1, 0.99f), 1), -1 },
        { "an image with one see-through pixel", l => l.AddImage(Whole, Image(254), Color.White, 1), -1 },
        { "one pixel short of the window", l => l.AddRect(new Rect(0, 0, W, H - 1), Color.Black), -1 },
        { "inside a clip", l => { l.PushClip(new Rect(0, 0, 100, 100)); l.AddRect(Whole, Color.Black); l.PopClip(null); }, -1 },
        { "after the clip is closed", l => { l.PushClip(new Rect(0, 0, 100, 100)); l.PopClip(null); l.AddRect(Whole, Color.Black); }, 4 },
        { "inside a nested clip that restores its parent", l => { l.PushClip(new Rect(0, 0, 900, 900)); l.PushClip(new Rect(0, 0, 9, 9)); l.PopClip(new Rect(0, 0, 900, 900)); l.AddRect(Whole, Color.Black); l.PopClip(null); }, -1 },
        { "nothing over the window", _ => { }, -1 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheCoverIsTheLastOpaqueUnclippedCommandOverTheWindow(string what, Action<DrawList> top, int expected)
    {
        // The case name is passed as the message, so a failure tells which case broke.
        Assert.True(expected == GuiPainter.Cover(Menu(top), W, H), what);
    }
}
