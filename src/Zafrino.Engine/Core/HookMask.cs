using System.Reflection;

namespace Zafrino.Engine.Core;

/// <summary>
/// Which per-frame and per-step hooks a behaviour class overrides, worked out once per class, so the
/// frame loop does not call empty hooks on hundreds of pooled objects.
/// </summary>
internal static class HookMask
{
    public const int Update = 1, LateUpdate = 2, FixedUpdate = 4, OnGui = 8;

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, int> porClasse = new();

    public static int De(Type type)
    {
        if (porClasse.TryGetValue(type, out int m)) return m;
        m = 0;
        if (Sobrescreve(type, nameof(Behaviour.Update))) m |= Update;
        if (Sobrescreve(type, nameof(Behaviour.LateUpdate))) m |= LateUpdate;
        if (Sobrescreve(type, nameof(Behaviour.FixedUpdate))) m |= FixedUpdate;
        if (Sobrescreve(type, nameof(Behaviour.OnGui))) m |= OnGui;
        porClasse[type] = m;
        return m;
    }

    private static bool Sobrescreve(Type type, string hook)
    {
        var metodo = type.GetMethod(hook, BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes);
        return metodo is not null && metodo.DeclaringType != typeof(Behaviour);
    }
}
