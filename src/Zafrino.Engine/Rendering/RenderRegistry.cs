namespace Zafrino.Engine.Rendering;

/// <summary>
/// The drawable components that exist right now, kept as they are attached and destroyed so that a
/// backend walks plain lists each frame instead of searching the object tree.
/// </summary>
public static class RenderRegistry
{
    public static readonly List<MeshRenderer> MeshRenderers = new(1024);
    public static readonly List<ParticleEmitter> ParticleEmitters = new(64);
    public static readonly List<TrailRenderer> TrailRenderers = new(16);
    public static readonly List<TextMesh> TextMeshes = new(32);

    internal static void Remove<T>(List<T> list, T item) where T : class
    {
        int i = list.IndexOf(item);
        if (i < 0) return;
        int last = list.Count - 1;
        list[i] = list[last];
        list.RemoveAt(last);
    }
}
