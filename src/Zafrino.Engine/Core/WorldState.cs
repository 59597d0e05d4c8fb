using System.Numerics;
using Zafrino.Engine.Audio;
using Zafrino.Engine.Gui;
using Zafrino.Engine.Mathematics;

namespace Zafrino.Engine.Core;

/// <summary>
/// What the engine's static facades (<c>Physics.Gravity</c>, <c>Rand</c>, <c>RenderSettings</c>,
/// <c>RenderRegistry</c>, the mixer's sources and listener, the GUI, the input, the routines' spare waits,
/// the preferences store, the device services) read and write: it belongs to one world, the one current on the
/// calling thread, so that worlds can run side by side. Before any world exists the facades work on
/// <see cref="BeforeAnyWorld"/>; a new world starts from a copy of the state of the world current
/// on its thread (or of that one), so a seed or a setting given just before making a world holds
/// in it.
/// </summary>
public sealed class WorldState
{
    [ThreadStatic] private static WorldState? beforeAnyWorld;

    /// <summary>The state the facades use on a thread with no world yet.</summary>
    internal static WorldState BeforeAnyWorld => beforeAnyWorld ??= new WorldState();

    /// <summary>The current world's state, or the one before any world.</summary>
    internal static WorldState Current => World.HasCurrent ? World.Current.State : BeforeAnyWorld;

    public Vector3 Gravity = new(0, -9.81f, 0);
    public RandomSource Random = new(Environment.TickCount);

    public Color AmbientSky = new(0.55f, 0.6f, 0.7f);
    public Color AmbientGround = new(0.35f, 0.3f, 0.28f);
    public bool Fog;
    public Color FogColor = Color.Gray;
    public float FogDensity = 0.01f;

    /// <summary>The playing sources the mixer mixes (registered as they are enabled).</summary>
    internal readonly List<AudioSource> AudioSources = new(64);

    // what this world's sounds are heard through: the listener, the group volumes, and the mix's
    // own carry-over (the limiter's gain, the fraction of a frame a clock-driven mix has yet to make)
    internal float ListenerVolume = 1f;
    internal bool ListenerPause;
    internal Vector3 ListenerPosition;
    internal readonly float[] GroupVolumes = { 1f, 1f, 1f };
    internal float LimiterGain = 1f;
    internal double MixClockFrames;
    internal float[]? MixClockBuffer;

    /// <summary>This world's input: its backend, bindings and the state of the devices.</summary>
    internal Input.InputDevices Input = new();

    /// <summary>The drawables of this world's objects.</summary>
    public readonly Rendering.Drawables Drawables = new();

    /// <summary>This world's GUI (made on first use).</summary>
    internal GuiContext? Gui;

    // the spare seconds waits of this world's routines: a wait handed out here comes back here, so
    // routines of worlds stepped on other threads never take the same record
    internal readonly Stack<Timing.WaitSeconds> SpareSeconds = new(16);
    internal readonly Stack<Timing.WaitRealSeconds> SpareRealSeconds = new(4);

    /// <summary>The preferences store this world's game reads and saves (<c>Prefs.Store</c>).</summary>
    public Storage.PreferencesStore Preferences = new();

    /// <summary>The device this world runs on (<c>Device.Services</c>, <c>Device.IsHeadless</c>).</summary>
    public Hosting.IDeviceServices DeviceServices = new Hosting.NullDeviceServices();
    public bool DeviceIsHeadless = true;

    /// <summary>The scene this world has loaded and the load it waits for.</summary>
    internal readonly SceneState Scenes = new();

    /// <summary>What a new world starts with: these settings, the preferences store and the device, the random source where it stands, the GUI's skin and focus, the input as it stands, the listener and the group volumes; no sources, no spare waits, a mix that starts afresh.</summary>
    internal WorldState CopyForNewWorld()
    {
        var s = new WorldState
        {
            Gravity = Gravity,
            Random = Random.Clone(),
            AmbientSky = AmbientSky, AmbientGround = AmbientGround,
            Fog = Fog, FogColor = FogColor, FogDensity = FogDensity,
            ListenerVolume = ListenerVolume, ListenerPause = ListenerPause, ListenerPosition = ListenerPosition,
            Input = Input.CopyForNewWorld(),
            Preferences = Preferences,
            DeviceServices = DeviceServices,
            DeviceIsHeadless = DeviceIsHeadless,
        };
        GroupVolumes.CopyTo(s.GroupVolumes, 0);
        if (Gui is not null)
        {
            s.Gui = new GuiContext { Skin = Gui.Skin };
            s.Gui.FocusControl(Gui.FocusedName);
        }
        return s;
    }
}

/// <summary>One world's scenes: the one loaded, how many loads so far, and the load asked for.</summary>
internal sealed class SceneState
{
    public string ActiveName = "";
    public int Loads;
    public string? PendingLoad;
    public Scenes.SceneLoadOperation? PendingAsync;
}
