using System.Collections;
using Zafrino.Engine.Physics;
using Zafrino.Engine.Timing;

namespace Zafrino.Engine.Core;

/// <summary>
/// A component with the engine's hooks. Order of the calls (see <see cref="World"/> for the frame):
/// <list type="number">
/// <item><see cref="Awake"/> once, when the component is added (the first creation hook);</item>
/// <item><see cref="OnEnable"/> whenever it becomes enabled on an active object (also right after Awake);</item>
/// <item><see cref="Start"/> once, before its first frame, deferred while its object is inactive or it is disabled;</item>
/// <item>every fixed step: <see cref="FixedUpdate"/>, then physics, then contact and trigger hooks;</item>
/// <item>every frame: <see cref="Update"/>, <see cref="LateUpdate"/>, routines, <see cref="OnGui"/>;</item>
/// <item><see cref="OnDisable"/> whenever it stops being enabled and active; <see cref="OnDestroy"/> once at the end of the frame it is destroyed in.</item>
/// </list>
/// Routines (<see cref="StartRoutine"/>) die with the object (destroyed or deactivated), not when the
/// behaviour is merely disabled.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;
    internal bool awoken;
    internal bool started;
    internal bool enabledCalled;
    internal int registryIndex = -1;
    /// <summary>Order of addition to the world: hooks run in this order.</summary>
    internal long serial;
    /// <summary>The <see cref="HookList"/>s this behaviour is in, one bit each.</summary>
    internal int lists;
    /// <summary>Which of the frame and step hooks this behaviour's class overrides (see <see cref="HookMask"/>).</summary>
    internal int hooks;

    /// <summary>Enabled behaviours get frame and step hooks; switching calls OnEnable/OnDisable.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            World.Current.RefreshEnabledState(this);
        }
    }

    /// <summary>Enabled and on an active object.</summary>
    public bool IsActiveAndEnabled => enabled && !destroyed && GameObject.ActiveInHierarchy;

    public virtual void Awake() { }
    public virtual void OnEnable() { }
    public virtual void Start() { }
    public virtual void Update() { }
    public virtual void LateUpdate() { }
    public virtual void FixedUpdate() { }
    public virtual void OnGui() { }
    public virtual void OnDisable() { }
    public virtual void OnDestroy() { }
    public virtual void OnApplicationPause(bool paused) { }
    public virtual void OnApplicationFocus(bool focused) { }

    public virtual void OnContactEnter(Contact contact) { }
    public virtual void OnContactStay(Contact contact) { }
    public virtual void OnContactExit(Contact contact) { }
    public virtual void OnTriggerEnter(Collider other) { }
    public virtual void OnTriggerExit(Collider other) { }

    /// <summary>Starts a routine; its first step runs inside this call.</summary>
    public Routine StartRoutine(IEnumerator routine) => World.Current.Routines.Start(this, routine);

    /// <summary>Starts a routine that nothing stops or waits on; its bookkeeping is reused once it ends.</summary>
    public void StartUnheldRoutine(IEnumerator routine) => World.Current.Routines.StartUnheld(this, routine);

    public void StopRoutine(Routine? routine) { if (routine is not null) World.Current.Routines.Stop(routine); }

    public void StopAllRoutines() => World.Current.Routines.StopAll(this);

    /// <summary>Calls the parameterless method with this name after a delay of game time.</summary>
    public void Invoke(string methodName, float delay) => StartRoutine(Invoker(methodName, delay));

    private IEnumerator Invoker(string methodName, float delay)
    {
        yield return Wait.Seconds(delay);
        var m = GetType().GetMethod(methodName, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic);
        if (m is null) { Diagnostics.Log.Error($"Invoke: no method {methodName} on {GetType().Name}"); yield break; }
        m.Invoke(this, null);
    }
}
