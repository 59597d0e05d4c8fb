using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Gui;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Rendering;
using Zafrino.Engine.Tests.Core;
using Zafrino.Engine.Text;

namespace Zafrino.Engine.Tests.Rendering;

/// <summary>Where a 3D text lands on screen, worked out headless as the window draws it.</summary>
public class TextMeshLayoutTests
{
    private readonly TestWorld tw = new();

    [Fact]
    public void The_projection_puts_the_view_s_centre_mid_screen_right_to_the_right_and_up_at_the_top()
    {
        var cam = new GameObject("cam").AddComponent<Camera>(c => c.FieldOfView = 60f);
        float w = 1280, h = 800;
        var centre = cam.WorldToScreen(new Vector3(0, 0, 10), w, h);
        Assert.Equal(new Vector3(640, 400, 10), centre);
        float half = 10f * MathF.Tan(30f * MathF.PI / 180f);
        var top = cam.WorldToScreen(new Vector3(0, half, 10), w, h);
        Assert.Equal(0f, top.Y, 3);
        var right = cam.WorldToScreen(new Vector3(half * w / h, 0, 10), w, h);
        Assert.Equal(w, right.X, 2);
        Assert.True(cam.WorldToScreen(new Vector3(0, 0, -1), w, h).Z <= 0f, "behind the camera");
        // a pixel at that depth spans this many units
        Assert.Equal(2f * half / h, cam.UnitsPerPixel(10f, h), 5);
        // the camera's pose is honoured
        cam.Transform.Position = new Vector3(5, 2, 0);
        Assert.Equal(new Vector3(640, 400, 10), cam.WorldToScreen(new Vector3(5, 2, 10), w, h));
    }

    [Fact]
    public void A_text_measures_its_widest_line_by_its_lines_with_its_edge_and_starts_where_its_anchor_says()
    {
        // measured with the faces the interface uses, whichever the machine has
        var t = new GameObject("t").AddComponent<TextMesh>(m => { m.Text = "ab\nabcd"; m.CharacterSize = 0.5f; m.Bold = true; });
        float line = Fonts.Bold.Measure("abcd", 1f) * 0.5f, height = 2 * TextMesh.LineSpacing * 0.5f;
        Near(new Vector2(line, height), t.MeasureSize());
        t.OutlineColor = Color.Black;
        t.OutlineWidth = 0.05f;
        var withEdge = t.MeasureSize();
        Near(new Vector2(line + 0.1f, height + 0.1f), withEdge);
        t.Anchor = TextAnchor.LowerCenter; // the block rises from its origin, centred on it
        Near(new Vector2(-line * 0.5f - 0.05f, -0.05f), t.BlockOrigin(withEdge));
        t.Anchor = TextAnchor.UpperLeft; // it hangs to the right of and below its origin
        Near(new Vector2(-0.05f, -height - 0.05f), t.BlockOrigin(withEdge));
        t.Text = "abcd"; // a new text is measured again
        Assert.Equal(TextMesh.LineSpacing * 0.5f + 0.1f, t.MeasureSize().Y, 4);
    }

    private static void Near(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
    }
}
