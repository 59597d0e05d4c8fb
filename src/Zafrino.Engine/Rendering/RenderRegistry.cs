namespace Zafrino.Engine.Rendering;

/// <summary>
/// The drawable components that exist right now in the current world, kept as they are attached
/// and destroyed so that a backend walks plain lists each frame instead of searching the object tree.
/// </summary>
public static class RenderRegistry
{
    public static List<MeshRenderer> MeshRenderers => Core.WorldState.Current.Drawables.MeshRenderers;
    public static List<ParticleEmitter> ParticleEmitters => Core.WorldState.Current.Drawables.ParticleEmitters;
    public static List<TrailRenderer> TrailRenderers => Core.WorldState.Current.Drawables.TrailRenderers;
    public static List<TextMesh> TextMeshes => Core.WorldState.Current.Drawables.TextMeshes;

    internal static void Remove<T>(List<T> list, T item) where T : class
    {
        int i = list.IndexOf(item);
        if (i < 0) return;
        int last = list.Count - 1;
        list[i] = list[last];
        list.RemoveAt(last);
    }
}

/// <summary>One world's drawables (see <see cref="RenderRegistry"/>).</summary>
public sealed class Drawables
{
    public readonly List<MeshRenderer> MeshRenderers = new(1024);
    public readonly List<ParticleEmitter> ParticleEmitters = new(64);
    public readonly List<TrailRenderer> TrailRenderers = new(16);
    public readonly List<TextMesh> TextMeshes = new(32);
}
