namespace Zafrino.Engine.Core;

/// <summary>
/// Something attached to a <see cref="GameObject"/>. Plain components (colliders, renderers) have no
/// hooks; behaviours (<see cref="Behaviour"/>) get the engine's calls.
/// </summary>
public abstract class Component : EngineObject
{
    private GameObject? owner;

    public GameObject GameObject => owner ?? throw new InvalidOperationException("component is not attached");
    public Transform Transform => GameObject.Transform;

    public override string Name { get => owner?.Name ?? ""; set { if (owner is not null) owner.Name = value; } }
    public string Tag { get => GameObject.Tag; set => GameObject.Tag = value; }
    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    internal void Attach(GameObject go) => owner = go;

    /// <summary>Whether it has been added to an object.</summary>
    public bool IsAttached => owner is not null;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Called when the component is attached (after the owner is set). Engine-level components use it to register themselves.</summary>
    protected internal virtual void OnAttached() { }

    /// <summary>Called when the component (or its object) is destroyed, after the behaviour hooks.</summary>
    protected internal virtual void OnDetached() { }

    /// <summary>Called when the owner's active-in-hierarchy state changes.</summary>
    protected internal virtual void OnActiveChanged(bool active) { }
}
