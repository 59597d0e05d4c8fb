namespace Zafrino.Engine.Core;

/// <summary>
/// A named thing in the world with a transform and components. Created objects join the current
/// <see cref="World"/> at once; destroyed ones leave it at the end of the frame.
/// </summary>
public sealed class GameObject : EngineObject
{
    public const string Untagged = "Untagged";

    private string name;
    private string tag = Untagged;
    private int layer;
    private bool activeSelf = true;
    private bool activeInHierarchy = true;
    internal bool persistent;
    internal readonly List<Component> components = new(4);
    internal int worldIndex = -1;

    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        this.name = name;
        Transform = new Transform(this);
        World = World.Current;
        World.Register(this);
        if (parent is not null) Transform.SetParent(parent, false);
    }

    public World World { get; }
    public Transform Transform { get; }
    public override string Name { get => name; set => name = value ?? ""; }

    public string Tag
    {
        get => tag;
        set => tag = string.IsNullOrEmpty(value) ? Untagged : value;
    }

    /// <summary>Layer index 0–31, used by ray-cast masks.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if ((uint)value > 31) throw new ArgumentOutOfRangeException(nameof(value), "layers are 0–31");
            layer = value;
        }
    }

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeInHierarchy && !destroyed;
    public bool Persistent => persistent;
    public int ComponentCount => components.Count;
    public Component GetComponentAt(int index) => components[index];

    public bool CompareTag(string t) => tag == t;

    /// <summary>Also sets the layer of every descendant.</summary>
    public void SetLayerRecursively(int newLayer)
    {
        Layer = newLayer;
        for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).GameObject.SetLayerRecursively(newLayer);
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value || destroyed) return;
        activeSelf = value;
        UpdateActiveInHierarchy();
    }

    internal void OnParentChanged() => UpdateActiveInHierarchy();

    private void UpdateActiveInHierarchy()
    {
        var p = Transform.Parent;
        bool now = activeSelf && (p is null || p.GameObject.activeInHierarchy);
        if (now == activeInHierarchy) return;
        activeInHierarchy = now;
        World.OnActiveChanged(this, now);
        for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).GameObject.UpdateActiveInHierarchy();
    }

    public T AddComponent<T>() where T : Component, new() => (T)World.AddComponent(this, new T(), null);

    /// <summary>Adds a component and lets <paramref name="configure"/> set its fields before its first hook runs.</summary>
    public T AddComponent<T>(Action<T> configure) where T : Component, new()
    {
        var c = new T();
        return (T)World.AddComponent(this, c, () => configure(c));
    }

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete component type");
        var c = (Component)(Activator.CreateInstance(type) ?? throw new InvalidOperationException(type.Name));
        return World.AddComponent(this, c, null);
    }

    /// <summary>
    /// A component of <paramref name="type"/> made now, to be added later with
    /// <see cref="AddComponent(Component)"/> so that adding it then builds nothing. Until it is added
    /// it belongs to no object and gets no hook.
    /// </summary>
    public static Component MakeAhead(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete component type");
        if (typeof(Behaviour).IsAssignableFrom(type)) HookMask.De(type);
        return (Component)(Activator.CreateInstance(type) ?? throw new InvalidOperationException(type.Name));
    }

    /// <summary>Adds a component made by <see cref="MakeAhead"/> and never added before, exactly as a new one of its class would be added.</summary>
    public Component AddComponent(Component madeAhead)
    {
        if (madeAhead.IsAttached) throw new InvalidOperationException($"{madeAhead.GetType().Name} belongs to an object already");
        return World.AddComponent(this, madeAhead, null);
    }

    /// <summary>Adds a component by its class name (through <see cref="ComponentRegistry"/>); null when the name is unknown.</summary>
    public Component? AddComponent(string className)
    {
        var type = ComponentRegistry.Resolve(className);
        if (type is null)
        {
            Diagnostics.Log.Error($"AddComponent: unknown component class '{className}'");
            return null;
        }
        return AddComponent(type);
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.destroyed && c is T t) return t;
        }
        return null;
    }

    public Component? GetComponent(string className)
    {
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.destroyed && c.GetType().Name == className) return c;
        }
        return null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (!components[i].destroyed && components[i] is T t) results.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (destroyed || (!includeInactive && !ActiveInHierarchy)) return;
        GetComponents(results);
        for (int i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).GameObject.GetComponentsInChildren(results, includeInactive);
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    internal void RemoveComponentEntry(Component c) => components.Remove(c);

    // ---- world-wide lookups (live and active objects only, unless said otherwise) ----

    public static GameObject? Find(string name) => World.Current.FindByName(name);
    public static GameObject? FindWithTag(string tag) => World.Current.FindByTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag)
    {
        var list = new List<GameObject>();
        World.Current.FindAllByTag(tag, list);
        return list.ToArray();
    }

    public static void FindGameObjectsWithTag(string tag, List<GameObject> results) => World.Current.FindAllByTag(tag, results);
}
