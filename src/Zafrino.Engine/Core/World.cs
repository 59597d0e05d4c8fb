using Zafrino.Engine.Diagnostics;
using Zafrino.Engine.Physics;
using Zafrino.Engine.Rendering;
using Zafrino.Engine.Scenes;
using Zafrino.Engine.Timing;

namespace Zafrino.Engine.Core;

/// <summary>
/// Everything that lives in one running game: objects, their behaviours, the clock, routines and
/// physics. One frame (<see cref="Frame"/>) runs, in this order:
/// <list type="number">
/// <item>the clock advances (frame delta × time scale);</item>
/// <item>pending Start hooks of behaviours that are now active and enabled;</item>
/// <item>delayed destroys that have come due are queued for the end of the frame;</item>
/// <item>fixed steps of 0.02 s of game time, as many as the accumulator holds (at most
///   <see cref="Clock.MaxStepsPerFrame"/>): FixedUpdate hooks, then the physics step, then its
///   contact and trigger hooks;</item>
/// <item>Update hooks;</item>
/// <item>LateUpdate hooks;</item>
/// <item>routines whose wait is over (next frame, seconds of game time, until, other routines);</item>
/// <item>the GUI pass: <see cref="BeforeGui"/>, OnGui hooks, <see cref="TopGui"/>, <see cref="AfterGui"/>;</item>
/// <item>routines waiting for the end of the frame;</item>
/// <item>destroys (OnDisable, OnDestroy, then the object reads as absent);</item>
/// <item>in a window, the poses drawn between steps are captured (<see cref="DrawnPoses"/>);</item>
/// <item>a requested scene load.</item>
/// </list>
/// Hooks run in the order the behaviours were added, each over a list of the behaviours that override
/// it and can run (<see cref="HookList"/>), so pooled objects waiting switched off cost nothing.
/// Nothing here allocates in a steady frame.
/// </summary>
public sealed class World
{
    [ThreadStatic] private static World? current;

    /// <summary>The world that new objects join and the static facades read.</summary>
    public static World Current
    {
        get => current ?? throw new InvalidOperationException("no World has been created on this thread");
        set => current = value;
    }

    public static bool HasCurrent => current is not null;

    private readonly List<GameObject> objects = new(1024);
    private readonly List<Behaviour?> behaviours = new(1024);
    // the behaviours each hook runs on, and those whose Start is due: only enabled ones on active objects
    private readonly HookList pendingStart = new(HookList.PendingStart);
    private readonly HookList updates = new(HookMask.Update);
    private readonly HookList lateUpdates = new(HookMask.LateUpdate);
    private readonly HookList fixedUpdates = new(HookMask.FixedUpdate);
    private readonly HookList guis = new(HookMask.OnGui);
    private long nextSerial;
    private readonly List<EngineObject> destroyQueue = new(64);
    private readonly List<(EngineObject target, double due)> delayedDestroys = new(16);
    private bool behavioursHaveHoles;
    private bool objectsHaveHoles;

    /// <summary>A world that starts from the state of the world current on this thread (or of the thread before any world).</summary>
    public World() : this(WorldState.Current.CopyForNewWorld()) { }

    /// <summary>
    /// A world that starts from the engine's defaults, as the first world of a process does, whatever
    /// world this thread had before (a test that makes a world as a launch would, on a thread that ran
    /// other tests' worlds).
    /// </summary>
    public static World Fresh() => new(new WorldState());

    private World(WorldState state)
    {
        State = state;
        Clock = new Clock();
        Routines = new RoutineScheduler(this);
        Physics = new PhysicsWorld(this);
        DrawnPoses = new DrawnPoses(this);
        current = this;
    }

    public Clock Clock { get; }

    /// <summary>
    /// The state that the game built on this engine keeps in this world (the engine never reads it).
    /// A new world starts without any.
    /// </summary>
    public object? GameState { get; set; }
    /// <summary>Gravity, the random source, render settings, the mixer's sources and the GUI of this world (what the static facades reach).</summary>
    public WorldState State { get; }
    public RoutineScheduler Routines { get; }
    public PhysicsWorld Physics { get; }
    /// <summary>Poses as drawn between fixed steps (the window turns it on).</summary>
    public DrawnPoses DrawnPoses { get; }

    /// <summary>
    /// Nothing draws this world (the headless host): work that only shows is skipped — GUI draw
    /// commands (the controls are still recorded), poses no one reads (an animator writes its pose
    /// when a bone is touched), particles, spinning pickups. The game logic runs exactly as in a window.
    /// </summary>
    public bool Headless { get; set; }

    /// <summary>When true, an exception in a hook is rethrown (tests); otherwise it is logged and the frame goes on.</summary>
    public bool RethrowHookExceptions { get; set; }

    /// <summary>Exceptions caught in hooks since the world was made.</summary>
    public int HookErrors { get; private set; }

    public bool InFrame { get; private set; }
    public bool QuitRequested { get; private set; }
    public int ObjectCount => objects.Count;

    public event Action? BeforeGui;
    public event Action? AfterGui;
    /// <summary>GUI drawn over every OnGui hook of the pass (a notice that must not hide behind a screen).</summary>
    public event Action? TopGui;

    public void RequestQuit() => QuitRequested = true;

    // ---------------------------------------------------------------- frame

    /// <summary>Runs one frame of <paramref name="unscaledDelta"/> seconds of real time.</summary>
    public void Frame(float unscaledDelta)
    {
        var previous = current;
        current = this;
        InFrame = true;
        try
        {
            Clock.BeginFrame(unscaledDelta);
            RunPendingStarts();
            QueueDueDelayedDestroys();

            int steps = Clock.TakeFixedSteps();
            for (int s = 0; s < steps; s++)
            {
                Clock.BeginFixedStep();
                Dispatch(Hook.FixedUpdate);
                Physics.Step(Clock.FixedDelta);
                Clock.EndFixedStep();
                DrawnPoses.AfterStep();
            }

            Dispatch(Hook.Update);
            Dispatch(Hook.LateUpdate);
            Routines.ResumeFrame();
            BeforeGui?.Invoke();
            Dispatch(Hook.OnGui);
            TopGui?.Invoke();
            AfterGui?.Invoke();
            Routines.ResumeEndOfFrame();
            ProcessDestroyQueue();
            DrawnPoses.AfterFrame(steps);
            Compact();
            SceneManager.ApplyPending(this);
        }
        finally
        {
            InFrame = false;
            current = previous ?? this;
        }
    }

    private enum Hook { Update, LateUpdate, FixedUpdate, OnGui }

    private void Dispatch(Hook hook)
    {
        var list = hook switch { Hook.Update => updates, Hook.LateUpdate => lateUpdates, Hook.FixedUpdate => fixedUpdates, _ => guis };
        // the list holds only started, enabled behaviours on active objects (holes where one left during
        // the pass), so the walk checks nothing else; a failing hook is reported and the walk goes on
        // after it
        Behaviour? b = null;
        list.Cursor = 0;
        while (true)
        {
            try
            {
                switch (hook)
                {
                    case Hook.Update:
                        for (; list.Cursor < list.Count; list.Cursor++) { b = list[list.Cursor]; b?.Update(); }
                        break;
                    case Hook.LateUpdate:
                        for (; list.Cursor < list.Count; list.Cursor++) { b = list[list.Cursor]; b?.LateUpdate(); }
                        break;
                    case Hook.FixedUpdate:
                        for (; list.Cursor < list.Count; list.Cursor++) { b = list[list.Cursor]; b?.FixedUpdate(); }
                        break;
                    default:
                        for (; list.Cursor < list.Count; list.Cursor++) { b = list[list.Cursor]; b?.OnGui(); }
                        break;
                }
                break;
            }
            catch (Exception e) when (!RethrowHookExceptions)
            {
                ReportHookError(b!, hook.ToString(), e);
                list.Cursor++;
            }
        }
        list.Cursor = -1;
        list.Compact();
    }

    /// <summary>A started behaviour that is enabled on an active object joins the lists of the hooks it overrides.</summary>
    private void JoinHooks(Behaviour b)
    {
        int h = b.hooks;
        if ((h & HookMask.Update) != 0) updates.Add(b);
        if ((h & HookMask.LateUpdate) != 0) lateUpdates.Add(b);
        if ((h & HookMask.FixedUpdate) != 0) fixedUpdates.Add(b);
        if ((h & HookMask.OnGui) != 0) guis.Add(b);
    }

    private void LeaveHooks(Behaviour b)
    {
        if (b.lists == 0) return;
        pendingStart.Remove(b);
        updates.Remove(b);
        lateUpdates.Remove(b);
        fixedUpdates.Remove(b);
        guis.Remove(b);
    }

    internal void ReportHookError(Behaviour b, string hook, Exception e)
    {
        HookErrors++;
        Log.Error($"{hook} of {b.GetType().Name} on '{b.GameObject.Name}' failed: {e}");
    }

    private void RunPendingStarts()
    {
        // in the order the behaviours were added; those enabled by a Start during the pass are read
        // in the same pass when they come after it
        var list = pendingStart;
        if (list.Count == 0) return;
        for (list.Cursor = 0; list.Cursor < list.Count; list.Cursor++)
        {
            var b = list[list.Cursor];
            if (b is null) continue;
            list.Remove(b);
            if (b.destroyed || b.started || !b.IsActiveAndEnabled) continue;
            b.started = true;
            JoinHooks(b);
            try { b.Start(); }
            catch (Exception e) when (!RethrowHookExceptions) { ReportHookError(b, "Start", e); }
        }
        list.Cursor = -1;
        list.Compact();
    }

    // ---------------------------------------------------------------- registration

    internal void Register(GameObject go)
    {
        go.worldIndex = objects.Count;
        objects.Add(go);
    }

    internal Component AddComponent(GameObject go, Component c, Action? configure)
    {
        if (go.destroyed) throw new InvalidOperationException($"cannot add a component to destroyed object '{go.Name}'");
        c.Attach(go);
        go.components.Add(c);
        configure?.Invoke();
        c.OnAttached();
        if (c is Behaviour b)
        {
            b.hooks = HookMask.De(b.GetType());
            b.registryIndex = behaviours.Count;
            b.serial = nextSerial++;
            behaviours.Add(b);
            b.awoken = true;
            try { b.Awake(); }
            catch (Exception e) when (!RethrowHookExceptions) { ReportHookError(b, "Awake", e); }
            if (!b.destroyed && b.Enabled && go.ActiveInHierarchy) CallEnable(b);
        }
        return c;
    }

    /// <summary>
    /// Gives a behaviour that has never been switched on the place in the hooks' order of one added
    /// now, so a component made ahead of need and switched on later runs where a new one would.
    /// </summary>
    public void TakeOrderAsNew(Behaviour b)
    {
        if (b.destroyed || b.started || b.enabledCalled || b.lists != 0)
            throw new InvalidOperationException($"{b.GetType().Name} on '{b.GameObject.Name}' has been switched on already");
        b.serial = nextSerial++;
    }

    internal void RefreshEnabledState(Behaviour b)
    {
        if (b.destroyed || !b.awoken) return;
        bool shouldBeEnabled = b.Enabled && b.GameObject.ActiveInHierarchy;
        if (shouldBeEnabled && !b.enabledCalled) CallEnable(b);
        else if (!shouldBeEnabled && b.enabledCalled) CallDisable(b);
    }

    private void CallEnable(Behaviour b)
    {
        b.enabledCalled = true;
        if (b.started) JoinHooks(b); else pendingStart.Add(b);
        try { b.OnEnable(); }
        catch (Exception e) when (!RethrowHookExceptions) { ReportHookError(b, "OnEnable", e); }
    }

    private void CallDisable(Behaviour b)
    {
        b.enabledCalled = false;
        LeaveHooks(b);
        try { b.OnDisable(); }
        catch (Exception e) when (!RethrowHookExceptions) { ReportHookError(b, "OnDisable", e); }
    }

    internal void OnActiveChanged(GameObject go, bool active)
    {
        var list = go.components;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.destroyed) continue;
            c.OnActiveChanged(active);
            if (c is Behaviour b)
            {
                if (!active) Routines.StopAll(b);
                RefreshEnabledState(b);
            }
        }
    }

    // ---------------------------------------------------------------- destroy

    internal void RequestDestroy(EngineObject target, float delay)
    {
        if (target.destroyed) return;
        if (delay > 0f)
        {
            delayedDestroys.Add((target, Clock.GameTimeExact + delay));
            return;
        }
        if (target.destroyPending) return;
        target.destroyPending = true;
        destroyQueue.Add(target);
    }

    private void QueueDueDelayedDestroys()
    {
        for (int i = 0; i < delayedDestroys.Count; i++)
        {
            var (t, due) = delayedDestroys[i];
            if (t.destroyed) { delayedDestroys.RemoveAt(i--); continue; }
            if (Clock.GameTimeExact + 1e-9 < due) continue;
            delayedDestroys.RemoveAt(i--);
            RequestDestroy(t, 0f);
        }
    }

    private void ProcessDestroyQueue()
    {
        // destroying can queue more (OnDestroy destroying others): run until empty
        for (int i = 0; i < destroyQueue.Count; i++)
        {
            var t = destroyQueue[i];
            if (t.destroyed) continue;
            if (t is GameObject go) DestroyObjectNow(go);
            else if (t is Component c) DestroyComponentNow(c);
        }
        destroyQueue.Clear();
    }

    /// <summary>Destroys an object and its subtree at once (used by scene loads and the end-of-frame queue).</summary>
    internal void DestroyObjectNow(GameObject go)
    {
        if (go.destroyed) return;
        for (int i = go.Transform.ChildCount - 1; i >= 0; i--)
            DestroyObjectNow(go.Transform.GetChild(i).GameObject);
        for (int i = go.components.Count - 1; i >= 0; i--)
            DestroyComponentNow(go.components[i], removeFromOwner: false);
        go.components.Clear();
        go.Transform.DetachFromParentForDestroy();
        go.destroyed = true;
        objectsHaveHoles = true;
    }

    private void DestroyComponentNow(Component c, bool removeFromOwner = true)
    {
        if (c.destroyed) return;
        if (c is Behaviour b)
        {
            Routines.StopAll(b);
            if (b.enabledCalled) CallDisable(b);
            try { b.OnDestroy(); }
            catch (Exception e) when (!RethrowHookExceptions) { ReportHookError(b, "OnDestroy", e); }
            LeaveHooks(b);
            if (b.registryIndex >= 0 && b.registryIndex < behaviours.Count && behaviours[b.registryIndex] == (object)b)
                behaviours[b.registryIndex] = null;
            else
            {
                int idx = behaviours.IndexOf(b);
                if (idx >= 0) behaviours[idx] = null;
            }
            behavioursHaveHoles = true;
        }
        c.OnDetached();
        c.destroyed = true;
        if (removeFromOwner) c.GameObject.RemoveComponentEntry(c);
    }

    private void Compact()
    {
        if (behavioursHaveHoles)
        {
            int w = 0;
            for (int r = 0; r < behaviours.Count; r++)
            {
                var b = behaviours[r];
                if (b is null) continue;
                b.registryIndex = w;
                behaviours[w++] = b;
            }
            behaviours.RemoveRange(w, behaviours.Count - w);
            behavioursHaveHoles = false;
        }
        if (objectsHaveHoles)
        {
            int w = 0;
            for (int r = 0; r < objects.Count; r++)
            {
                var o = objects[r];
                if (o.destroyed) continue;
                o.worldIndex = w;
                objects[w++] = o;
            }
            objects.RemoveRange(w, objects.Count - w);
            objectsHaveHoles = false;
        }
    }

    /// <summary>Destroys every root object that is not marked to survive loads (scene change).</summary>
    internal void DestroySceneObjects()
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (go.destroyed || go.Transform.Parent is not null) continue;
            if (go.persistent) continue;
            DestroyObjectNow(go);
        }
        delayedDestroys.RemoveAll(d => d.target.destroyed);
        Compact();
    }

    // ---------------------------------------------------------------- application events

    /// <summary>Whether the application has its window's focus, as last told by the host.</summary>
    public bool ApplicationFocused { get; private set; } = true;

    /// <summary>Whether the application is paused (its window minimised), as last told by the host.</summary>
    public bool ApplicationPaused { get; private set; }

    public void SetApplicationPaused(bool paused)
    {
        ApplicationPaused = paused;
        for (int i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (b is null || b.destroyed || !b.IsActiveAndEnabled) continue;
            try { b.OnApplicationPause(paused); }
            catch (Exception e) when (!RethrowHookExceptions) { ReportHookError(b, "OnApplicationPause", e); }
        }
    }

    public void SetApplicationFocus(bool focused)
    {
        ApplicationFocused = focused;
        for (int i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (b is null || b.destroyed || !b.IsActiveAndEnabled) continue;
            try { b.OnApplicationFocus(focused); }
            catch (Exception e) when (!RethrowHookExceptions) { ReportHookError(b, "OnApplicationFocus", e); }
        }
    }

    // ---------------------------------------------------------------- lookups

    public GameObject? FindByName(string name)
    {
        if (name.Contains('/'))
        {
            int slash = name.IndexOf('/');
            var root = FindByName(name[..slash]);
            var t = root?.Transform.Find(name[(slash + 1)..]);
            return t is not null && t.GameObject.ActiveInHierarchy ? t.GameObject : null;
        }
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (!o.destroyed && o.ActiveInHierarchy && o.Name == name) return o;
        }
        return null;
    }

    public GameObject? FindByTag(string tag)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (!o.destroyed && o.ActiveInHierarchy && o.Tag == tag) return o;
        }
        return null;
    }

    public void FindAllByTag(string tag, List<GameObject> results)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (!o.destroyed && o.ActiveInHierarchy && o.Tag == tag) results.Add(o);
        }
    }

    public T? FindComponent<T>(bool includeInactive) where T : Component
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.destroyed || (!includeInactive && !o.ActiveInHierarchy)) continue;
            var c = o.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    public void FindComponents<T>(List<T> results, bool includeInactive) where T : Component
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.destroyed || (!includeInactive && !o.ActiveInHierarchy)) continue;
            o.GetComponents(results);
        }
    }

    /// <summary>Every live object (active or not), in creation order. Do not keep the list.</summary>
    public IReadOnlyList<GameObject> Objects => objects;
}
