/*
 * Runs one immediate-mode GUI pass at a time: it reads the pointer, lets controls answer it as
 * they are called, and publishes the result when the pass ends. A control turns its local
 * rectangle into absolute GUI units with the group origin, then into window pixels with the
 * matrix, cuts it to the group clip and tests the pointer against what is left. It then adds draw
 * commands and a record to the lists being filled, which EndFrame swaps with the readable ones.
 * The held control's number outlives the pass, which is how a press in one frame meets its release
 * in a later one. Groups and scroll views share one stack, so their begin and end calls must nest.
 */
using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Input;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Rendering;

namespace Zafrino.Engine.Gui;

/// <summary>
/// The immediate-mode GUI of one world. Each pass (between <see cref="BeginFrame"/> and
/// <see cref="EndFrame"/>) the screens call controls in drawing order; every control records
/// what it drew (<see cref="Controls"/>) and its draw commands (<see cref="DrawList"/>), and
/// answers the pointer at once. Rules of the pointer:
/// <list type="bullet">
/// <item>a press goes to the first control in drawing order whose visible part (inside the
///   clip of its groups) holds the pointer; that control becomes active until the release;</item>
/// <item>a button fires on the release when the pointer is still over it and it took the press;</item>
/// <item>a repeat button fires every frame while it is held with the pointer over it;</item>
/// <item>a slider follows the pointer while it is held, continuously.</item>
/// </list>
/// Controls are told apart from frame to frame by their order in the pass.
/// </summary>
public sealed class GuiContext
{
    /// <summary>
    /// Origin is in absolute GUI units but Clip is in window pixels. Changing Matrix inside a group
    /// therefore moves the controls that follow, while the clip stays where it was when the group
    /// opened.
    /// </summary>
    private struct Group
    {
        public Vector2 Origin;
        public Rect Clip;
        public bool HasClip;
    }

    /// <summary>
    /// What EndScrollView needs from its BeginScrollView: the clip to test a late press against,
    /// the id to hold, and the limits that tell whether there is anything to scroll.
    /// </summary>
    private struct ScrollState
    {
        public Rect Position;
        public Rect Clip;
        public int Id;
        public Vector2 Scroll;
        public Vector2 MaxScroll;
    }

    /// <summary>
    /// One list is filled while the other is read, and EndFrame swaps them. The instances are
    /// reused, so a list kept from an earlier pass is cleared and refilled later; copy what must
    /// last.
    /// </summary>
    private DrawList drawing = new(), drawn = new();
    /// <summary>No window shows this pass: controls are recorded, nothing is laid out for drawing.</summary>
    private bool drawsNothing;
    private List<ControlRecord> recording = new(256), recorded = new(256);
    private readonly Group[] groups = new Group[32];
    private int groupDepth;
    private readonly ScrollState[] scrolls = new ScrollState[8];
    private int scrollDepth;

    /// <summary>
    /// Raised by buttons, repeat buttons, sliders and scroll views; other controls record 0. While
    /// a press is held, the number and order of these calls before the held control must stay the
    /// same, or its id passes to a different control.
    /// </summary>
    private int nextId;
    /// <summary>
    /// Id of the control holding the pointer, 0 for none. Ids start at 1, so 0 matches no
    /// interactive control.
    /// </summary>
    private int activeId;
    /// <summary>
    /// Set when the holder is met, enabled, during this pass. EndFrame uses it to let go of a
    /// control that is no longer called.
    /// </summary>
    private bool activeSeen;
    /// <summary>
    /// Belongs to whichever control holds the pointer. For a slider it is the distance from the
    /// thumb's left edge to the pointer; for a scroll view a negative value means the bar is
    /// dragged and 0 means the content is.
    /// </summary>
    private float dragGrab;
    /// <summary>
    /// One press serves one control: after Take sets this, later controls in the pass ignore the
    /// press even where they overlap the first.
    /// </summary>
    private bool pressUsed;
    private Vector2 pointer, previousPointer;
    private bool pressed, released, held;
    private float wheel;
    private string? nextName;
    /// <summary>
    /// Keyed by reference, so two texture objects get separate entries even if they compare equal.
    /// Entries stay for the life of the context.
    /// </summary>
    private readonly Dictionary<Texture, GuiImage> textureImages = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// Each context builds its own skin object, so styles added to one GUI do not appear in
    /// another.
    /// </summary>
    public GuiContext() { Skin = DefaultSkin.Create(); }

    /// <summary>The world whose GUI passes open and close this context.</summary>
    internal World? HookedTo;

    /// <summary>
    /// Matrix, Color and Enabled go back to their defaults at each BeginFrame, so a screen must set
    /// them again in every pass. Skin and the focused name carry over.
    /// </summary>
    public Matrix4x4 Matrix { get; set; } = Matrix4x4.Identity;
    public Color Color { get; set; } = Color.White;
    public bool Enabled { get; set; } = true;
    public GuiSkin Skin { get; set; }
    public bool InFrame { get; private set; }
    public int FrameCount { get; private set; }

    /// <summary>Name of the control that has keyboard focus (null: none).</summary>
    public string? FocusedName { get; private set; }

    /// <summary>True when a control took the press this pass or holds the pointer (so a click on a button is not also a jump).</summary>
    public bool PointerTaken { get; private set; }

    /// <summary>Whether the pointer took a control during the last finished pass.</summary>
    public bool PointerTakenLastPass { get; private set; }

    /// <summary>The controls of the last finished pass, in drawing order.</summary>
    public IReadOnlyList<ControlRecord> Controls => recorded;
    /// <summary>The draw commands of the last finished pass.</summary>
    public DrawList DrawList => drawn;
    /// <summary>The controls recorded so far in the running pass.</summary>
    public IReadOnlyList<ControlRecord> CurrentControls => recording;

    // ---------------------------------------------------------------- frame

    public void BeginFrame()
    {
        // A pass left open, for example by controls called outside a world's frame, is finished
        // and published before the new one clears the lists.
        if (InFrame) EndFrame();
        InFrame = true;
        // Makes DrawStyle return at once. Hit testing and recording go on, so clicks and control
        // lookups still work headless.
        drawsNothing = World.HasCurrent && World.Current.Headless;
        drawing.Clear();
        recording.Clear();
        groupDepth = 0;
        scrollDepth = 0;
        nextId = 0;
        nextName = null;
        pressUsed = false;
        activeSeen = false;
        // A hold carried over from the last pass counts as taken from the start, before its
        // control has been called again.
        PointerTaken = activeId != 0;
        Matrix = Matrix4x4.Identity;
        Color = Color.White;
        Enabled = true;
        ReadPointer();
    }

    public void EndFrame()
    {
        // A call without an open pass must not reach the swap below, which would bring back the
        // older lists. Groups still open are closed first, so each clip push in the draw list gets
        // its pop.
        if (!InFrame) return;
        while (groupDepth > 0) EndGroup();
        InFrame = false;
        // The hold survives only while the button is down and the control keeps being called. If
        // control 3 is held and the next pass has just two interactive controls, id 3 is not seen
        // and the hold is dropped here.
        if (released || !held || !activeSeen) activeId = 0;
        (drawing, drawn) = (drawn, drawing);
        (recording, recorded) = (recorded, recording);
        PointerTakenLastPass = PointerTaken;
        FrameCount++;
    }

    private void ReadPointer()
    {
        // Saved before the new reading so that scroll views can drag by the movement between two
        // passes.
        previousPointer = pointer;
        if (Input.Input.TouchCount > 0)
        {
            var t = Input.Input.GetTouch(0);
            pointer = t.Position;
            pressed = t.Phase == TouchPhase.Began;
            released = t.Phase is TouchPhase.Ended or TouchPhase.Canceled;
            // A touch that has just begun already counts as held; otherwise EndFrame would drop
            // the control that took the press in this same pass.
            held = !released;
        }
        else
        {
            pointer = Input.Input.MousePosition;
            pressed = Input.Input.GetMouseButtonDown(0);
            released = Input.Input.GetMouseButtonUp(0);
            held = Input.Input.GetMouseButton(0);
        }
        wheel = Input.Input.MouseWheel;
    }

    /// <summary>Whether the window pixel is over an interactive control of the last finished pass.</summary>
    public bool IsOverControl(Vector2 pixel)
    {
        // Works on the finished pass, so the answer does not depend on how far the running pass
        // has got. Enabled is the value each control was recorded with.
        for (int i = 0; i < recorded.Count; i++)
        {
            var r = recorded[i];
            if (r.Interactive && r.Enabled && r.VisibleRect.Contains(pixel.X, pixel.Y)) return true;
        }
        return false;
    }

    // ---------------------------------------------------------------- focus and names

    public void SetNextControlName(string? name) => nextName = name;
    /// <summary>
    /// Null or an empty name clears the focus. The name is not checked against existing controls,
    /// so it can be set before the control is first drawn.
    /// </summary>
    public void FocusControl(string? name) => FocusedName = string.IsNullOrEmpty(name) ? null : name;

    /// <summary>
    /// Reads and clears the pending name so that it sticks to one control. Call it once per
    /// control, and before StateOf, which compares the name with the focused one.
    /// </summary>
    private string? TakeName()
    {
        var n = nextName;
        nextName = null;
        return n;
    }

    // ---------------------------------------------------------------- geometry

    private GuiTransform Transform => new(Matrix);
    /// <summary>
    /// The top group's origin already includes its parents, so one addition is enough: a group at
    /// (10, 20) inside one at (100, 50) has origin (110, 70).
    /// </summary>
    private Vector2 Origin => groupDepth > 0 ? groups[groupDepth - 1].Origin : Vector2.Zero;
    private bool HasClip => groupDepth > 0 && groups[groupDepth - 1].HasClip;
    /// <summary>
    /// Valid only inside a group; ask HasClip first, since the index would be -1 at depth 0.
    /// </summary>
    private Rect Clip => groups[groupDepth - 1].Clip;

    private Rect Absolute(Rect local) => local.Offset(Origin.X, Origin.Y);

    /// <summary>
    /// Takes window pixels, not GUI units, because clips are stored in pixels. The top clip was
    /// already cut by its parents when it was pushed.
    /// </summary>
    private Rect Visible(Rect screen) => HasClip ? Rect.Intersect(screen, Clip) : screen;

    /// <summary>
    /// The size test comes first so that a control clipped away to nothing cannot be hit.
    /// </summary>
    private bool PointerIn(Rect visible) => visible.Width > 0 && visible.Height > 0 && visible.Contains(pointer.X, pointer.Y);

    /// <summary>
    /// Window pixels per GUI unit, for sizes that need a single factor. The smaller axis is used,
    /// and the absolute values keep it positive under a mirroring matrix.
    /// </summary>
    private float UnitScale => MathF.Min(MathF.Abs(Matrix.M11), MathF.Abs(Matrix.M22));

    // ---------------------------------------------------------------- groups

    public void BeginGroup(Rect position, string? text = null, GuiStyle? style = null)
    {
        EnsureFrame();
        // Drawn before the push, so the background uses the parent's coordinates and clip. Without
        // a style nothing is recorded and a pending name waits for the next control.
        if (style is not null && !style.IsNone) DrawStyled(ControlKind.Group, 0, position, style, text, null, GuiControlState.Normal, TakeName());
        var abs = Absolute(position);
        var screen = Transform.Apply(abs);
        var clip = Visible(screen);
        PushGroup(new Vector2(abs.X, abs.Y), clip);
    }

    public void EndGroup()
    {
        if (groupDepth == 0) return;
        // The depth drops first, so HasClip and Clip now describe the enclosing group, which is
        // the clip that drawing has to return to.
        groupDepth--;
        drawing.PopClip(HasClip ? Clip : null);
    }

    private void PushGroup(Vector2 origin, Rect clip)
    {
        // The stack is fixed at 32 levels and scroll views use it too. Running over it usually
        // means a missing end call, so it throws instead of growing.
        if (groupDepth == groups.Length) throw new InvalidOperationException("GUI groups nested too deeply (BeginGroup without EndGroup?)");
        groups[groupDepth++] = new Group { Origin = origin, Clip = clip, HasClip = true };
        drawing.PushClip(clip);
    }

    // ---------------------------------------------------------------- drawing controls

    public void Box(Rect position, string? text, GuiStyle? style)
    {
        EnsureFrame();
        DrawStyled(ControlKind.Box, 0, position, style ?? Skin.Box, text, null, GuiControlState.Normal, TakeName());
    }

    public void Label(Rect position, string? text, GuiStyle? style)
    {
        EnsureFrame();
        DrawStyled(ControlKind.Label, 0, position, style ?? Skin.Label, text, null, GuiControlState.Normal, TakeName());
    }

    public void Label(Rect position, Texture? image, GuiStyle? style)
    {
        EnsureFrame();
        DrawStyled(ControlKind.Label, 0, position, style ?? Skin.Label, null, image, GuiControlState.Normal, TakeName());
    }

    /// <summary>Draws a style as it looks in a given state, without taking input (style samples, custom controls).</summary>
    public void DrawStyle(Rect position, string? text, GuiStyle style, GuiControlState state)
    {
        EnsureFrame();
        DrawStyled(ControlKind.Box, 0, position, style, text, null, state, TakeName());
    }

    public void DrawTexture(Rect position, Texture texture)
    {
        EnsureFrame();
        var abs = Absolute(position);
        var screen = Transform.Apply(abs);
        drawing.AddImage(screen, ImageOf(texture), Tint(Color.White), UnitScale);
        Record(ControlKind.Texture, 0, abs, screen, "", texture.Name, TakeName(), GuiControlState.Normal);
    }

    public bool Button(Rect position, string? text, Texture? image, GuiStyle? style)
    {
        EnsureFrame();
        int id = ++nextId;
        var abs = Absolute(position);
        var visible = Visible(Transform.Apply(abs));
        bool over = PointerIn(visible);
        bool fired = false;
        if (Enabled)
        {
            // The press is handled before the release, so a button still fires when both are read
            // in the same pass.
            if (pressed && !pressUsed && over) { Take(id); }
            if (activeId == id)
            {
                activeSeen = true;
                // Letting go ends the hold wherever the pointer is, but fires only over the
                // visible part. The id is cleared before StateOf runs, so the firing pass no
                // longer draws the button as active.
                if (released) { fired = over; activeId = 0; }
            }
        }
        var name = TakeName();
        DrawStyled(ControlKind.Button, id, position, style ?? Skin.Button, text, image, StateOf(id, over, name), name);
        return fired;
    }

    public bool RepeatButton(Rect position, string? text, Texture? image, GuiStyle? style)
    {
        EnsureFrame();
        int id = ++nextId;
        var abs = Absolute(position);
        var visible = Visible(Transform.Apply(abs));
        bool over = PointerIn(visible);
        bool fired = false;
        if (Enabled)
        {
            if (pressed && !pressUsed && over) Take(id);
            if (activeId == id)
            {
                activeSeen = true;
                // Depends on the pointer in each pass: sliding off pauses the firing and sliding
                // back resumes it, because the hold itself lasts until the release.
                fired = over && (held || pressed);
                if (released) activeId = 0;
            }
        }
        var name = TakeName();
        DrawStyled(ControlKind.RepeatButton, id, position, style ?? Skin.Button, text, image, StateOf(id, over, name), name);
        return fired;
    }

    /// <summary>A horizontal slider from <paramref name="left"/> to <paramref name="right"/>; a press on the track jumps there and drags.</summary>
    public float HorizontalSlider(Rect position, float value, float left, float right, GuiStyle? slider, GuiStyle? thumb)
    {
        EnsureFrame();
        int id = ++nextId;
        // Left may be greater than right for a reversed slider. Math.Clamp throws when its minimum
        // exceeds its maximum, so the ends are ordered for it, while span keeps its sign for the
        // mapping.
        float lo = MathF.Min(left, right), hi = MathF.Max(left, right);
        if (float.IsNaN(value)) value = left;
        value = Math.Clamp(value, lo, hi);
        slider ??= GuiStyle.None;
        thumb ??= GuiStyle.None;
        var abs = Absolute(position);
        var t = Transform;
        var visible = Visible(t.Apply(abs));
        bool over = PointerIn(visible);
        float thumbW = thumb.FixedWidth > 0 ? thumb.FixedWidth : MathF.Min(position.Height, position.Width);
        float thumbH = thumb.FixedHeight > 0 ? thumb.FixedHeight : position.Height;
        float travel = MathF.Max(0, position.Width - thumbW);
        float span = right - left;

        // With equal ends the slider is only drawn: it takes no press and returns that one value.
        if (Enabled && span != 0)
        {
            // Half the thumb's width puts the thumb's centre under the pointer, also when the
            // press lands on the thumb itself.
            if (pressed && !pressUsed && over) { Take(id); dragGrab = thumbW * 0.5f; }
            if (activeId == id)
            {
                activeSeen = true;
                // Back from window pixels to units along the track. With width 200, thumb 20 and
                // range 0 to 10, a press 100 units in gives px 90, travel 180, f 0.5 and value 5.
                float px = t.Invert(pointer).X - abs.X - dragGrab;
                float f = travel > 0 ? Math.Clamp(px / travel, 0, 1) : 0;
                value = left + f * span;
                if (released) activeId = 0;
            }
        }
        var name = TakeName();
        var state = StateOf(id, over, name);
        DrawStyled(ControlKind.Slider, id, position, slider, null, null, state, name);
        // The inverse of the mapping above, signs included: left 10, right 0 and value 7 give -3 /
        // -10 = 0.3 of the travel.
        float frac = span != 0 ? (value - left) / span : 0;
        var thumbRect = new Rect(position.X + frac * travel, position.Y + (position.Height - thumbH) * 0.5f, thumbW, thumbH);
        if (!thumb.IsNone) DrawStyle(Absolute(thumbRect), thumb, null, null, state);
        return value;
    }

    public Vector2 BeginScrollView(Rect position, Vector2 scroll, Rect view, GuiStyle? background)
    {
        EnsureFrame();
        int id = ++nextId;
        var abs = Absolute(position);
        var t = Transform;
        var visible = Visible(t.Apply(abs));
        bool over = PointerIn(visible);
        bool vbar = view.Height > position.Height, hbar = view.Width > position.Width;
        // Each bar takes its strip from the viewport, and the scroll limits are measured against
        // what remains. A view 400 high in a position 200 high, with no horizontal bar, can scroll
        // by 200.
        var inner = new Rect(position.X, position.Y, position.Width - (vbar ? ScrollBarSize : 0), position.Height - (hbar ? ScrollBarSize : 0));
        var max = new Vector2(MathF.Max(0, view.Width - inner.Width), MathF.Max(0, view.Height - inner.Height));

        if (Enabled)
        {
            if (over && wheel != 0) scroll.Y -= wheel * WheelStep;
            if (activeId == id)
            {
                activeSeen = true;
                var d = (pointer - previousPointer) / new Vector2(t.ScaleX == 0 ? 1 : t.ScaleX, t.ScaleY == 0 ? 1 : t.ScaleY);
                // A thumb drag is scaled up to content distance: with a view of 400 and a viewport
                // of 200, moving the thumb 10 units scrolls 20. Content drags have the opposite
                // sign, so the content follows the pointer.
                if (dragGrab < 0) scroll.Y += d.Y * (view.Height / MathF.Max(1, inner.Height)); // dragging the bar's thumb
                else scroll -= d; // dragging the content
                if (released) activeId = 0;
            }
            else if (pressed && !pressUsed && vbar && over)
            {
                var bar = t.Apply(Absolute(new Rect(inner.XMax, position.Y, ScrollBarSize, inner.Height)));
                // The bar claims its press here, before the controls inside are called. The hold
                // starts after this view's own check, so activeSeen is set by hand and movement
                // counts from the next pass.
                if (bar.Contains(pointer.X, pointer.Y)) { Take(id); activeSeen = true; dragGrab = -1; }
            }
        }
        // Covers the wheel, both kinds of drag and the caller's own value, so an offset left over
        // from longer content is pulled back into range.
        scroll = Vector2.Clamp(scroll, Vector2.Zero, max);

        var name = TakeName();
        if (background is not null && !background.IsNone) DrawStyle(abs, background, null, null, GuiControlState.Normal);
        Record(ControlKind.ScrollView, id, abs, t.Apply(abs), background?.Name ?? "", null, name, activeId == id ? GuiControlState.Active : GuiControlState.Normal);
        // Drawn before the group is pushed, so the bar stays in place while the content moves and
        // is not cut by the content's clip.
        if (vbar) DrawScrollBar(new Rect(inner.XMax, position.Y, ScrollBarSize, inner.Height), inner.Height / view.Height, max.Y > 0 ? scroll.Y / max.Y : 0, activeId == id && dragGrab < 0);

        var innerAbs = Absolute(inner);
        var clip = Visible(t.Apply(innerAbs));
        if (scrollDepth == scrolls.Length) throw new InvalidOperationException("scroll views nested too deeply");
        scrolls[scrollDepth++] = new ScrollState { Position = innerAbs, Clip = clip, Id = id, Scroll = scroll, MaxScroll = max };
        // Shifts the content so that the view's corner plus the scroll offset lands on the
        // viewport's corner. With the viewport at y 100, scroll 30 and view.Y 0, the origin is 70
        // and a child at y 30 appears at 100.
        PushGroup(new Vector2(innerAbs.X - scroll.X - view.X, innerAbs.Y - scroll.Y - view.Y), clip);
        return scroll;
    }

    public void EndScrollView()
    {
        if (scrollDepth == 0) return;
        EndGroup();
        // The entry is read after the inner controls have had their chance at the press, which
        // lets a button inside win over dragging the content.
        var s = scrolls[--scrollDepth];
        // a press inside the view that no control inside took drags the content, as a finger would
        if (Enabled && pressed && !pressUsed && s.Clip.Contains(pointer.X, pointer.Y) && (s.MaxScroll.X > 0 || s.MaxScroll.Y > 0))
        {
            Take(s.Id);
            activeSeen = true; // taken after its own check: the pass must not drop it at its end
            dragGrab = 0;
        }
    }

    public const float ScrollBarSize = 18;
    public const float WheelStep = 60;

    private void DrawScrollBar(Rect local, float visibleFraction, float position, bool dragging)
    {
        var abs = Absolute(local);
        var t = Transform;
        var track = Skin.Find("scrollbar");
        var knob = Skin.Find("scrollbarThumb");
        // The thumb is never shorter than 24 units, so it stays easy to grab in long content. At
        // height 200 and fraction 0.5 it is 100 high, and position 0.25 moves it down by 25.
        float thumbH = MathF.Max(24, local.Height * Math.Clamp(visibleFraction, 0, 1));
        var thumbRect = new Rect(abs.X + 3, abs.Y + (local.Height - thumbH) * position, local.Width - 6, thumbH);
        if (track is not null) DrawStyle(abs, track, null, null, GuiControlState.Normal);
        else drawing.AddRect(t.Apply(abs.Offset(0, 0) with { X = abs.X + 6, Width = local.Width - 12 }), Tint(new Color(0, 0, 0, 0.18f)));
        if (knob is not null) DrawStyle(thumbRect, knob, null, null, dragging ? GuiControlState.Active : GuiControlState.Normal);
        else drawing.AddRect(t.Apply(thumbRect), Tint(new Color(1, 1, 1, dragging ? 0.95f : 0.75f)));
    }

    // ---------------------------------------------------------------- helpers

    private void Take(int id)
    {
        activeId = id;
        pressUsed = true;
        PointerTaken = true;
    }

    /// <summary>
    /// The order of the tests is the priority: active, then focused, then hover. While one control
    /// holds the pointer, others do not show hover. A holder with the pointer outside it is not
    /// drawn as active.
    /// </summary>
    private GuiControlState StateOf(int id, bool over, string? name)
    {
        if (!Enabled) return GuiControlState.Normal;
        if (activeId == id && over) return GuiControlState.Active;
        if (name is not null && name == FocusedName) return GuiControlState.Focused;
        if (over && (activeId == 0 || activeId == id)) return GuiControlState.Hover;
        return GuiControlState.Normal;
    }

    private Color Tint(Color c)
    {
        var k = Color;
        // Disabled controls are drawn at half the current alpha; the Color property itself is left
        // unchanged.
        if (!Enabled) k = k.WithAlpha(k.A * 0.5f);
        return c * k;
    }

    private void DrawStyled(ControlKind kind, int id, Rect local, GuiStyle style, string? text, Texture? image, GuiControlState state, string? name)
    {
        // Takes a local rectangle, while the DrawStyle overload it calls wants an absolute one.
        // Passing an absolute rectangle here would add the group origin twice.
        var abs = Absolute(local);
        DrawStyle(abs, style, text, image, state);
        Record(kind, id, abs, Transform.Apply(abs), style.Name, text ?? image?.Name, name, state, style);
    }

    /// <summary>
    /// Visibility is worked out from the clip in force now, so a container must be recorded before
    /// it pushes its own group.
    /// </summary>
    private void Record(ControlKind kind, int id, Rect abs, Rect screen, string style, string? text, string? name, GuiControlState state, GuiStyle? look = null) =>
        recording.Add(new ControlRecord(kind, id, abs, screen, Visible(screen), style, text, name, state, Enabled) { Look = look });

    /// <summary>Draws a style's background, image and text over a rectangle given in absolute GUI units.</summary>
    private void DrawStyle(Rect abs, GuiStyle style, string? text, Texture? image, GuiControlState state)
    {
        if (drawsNothing) return;
        var t = Transform;
        var screen = t.Apply(abs);
        if (style.IsMissing) drawing.AddRect(screen, Tint(GuiSkin.MissingColor));
        var st = style.Resolve(state);
        // Units per image pixel times window pixels per unit gives the border scale: 0.5 at a
        // matrix scale of 2 draws each border pixel as one window pixel.
        if (st.Background is { } bg) drawing.AddImage(screen, bg, Tint(st.Tint), bg.UnitsPerPixel * UnitScale);
        var content = new Rect(abs.X + style.Padding.Left, abs.Y + style.Padding.Top, abs.Width - style.Padding.Horizontal, abs.Height - style.Padding.Vertical);
        if (image is not null)
        {
            var fit = Fit(content, image.Width, image.Height);
            drawing.AddImage(t.Apply(fit), ImageOf(image), Tint(Color.White), UnitScale);
        }
        if (!string.IsNullOrEmpty(text))
            TextLayout.Emit(drawing, text, style, content, Tint(style.IsNone ? Color.Black : st.TextColor), t);
    }

    /// <summary>
    /// Keeps the aspect ratio and centres the result: a 100 by 50 image in a 200 by 200 area is
    /// scaled by 2 to 200 by 100, with 50 units free above and below.
    /// </summary>
    private static Rect Fit(Rect area, int w, int h)
    {
        float k = MathF.Min(area.Width / w, area.Height / h);
        float fw = w * k, fh = h * k;
        return new Rect(area.X + (area.Width - fw) * 0.5f, area.Y + (area.Height - fh) * 0.5f, fw, fh);
    }

    private GuiImage ImageOf(Texture texture)
    {
        if (!textureImages.TryGetValue(texture, out var img))
        {
            img = new GuiImage(texture, RectOffset.Zero, 1f);
            textureImages[texture] = img;
        }
        return img;
    }

    /// <summary>Controls called outside a world's GUI pass (a test driving the GUI by hand) open a pass.</summary>
    private void EnsureFrame()
    {
        // A pass opened this way stays open until EndFrame or the next BeginFrame, and Controls
        // and DrawList show its results only after that.
        if (!InFrame) BeginFrame();
    }
}
