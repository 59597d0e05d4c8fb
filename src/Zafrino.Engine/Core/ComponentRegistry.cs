using System.Reflection;

namespace Zafrino.Engine.Core;

/// <summary>Maps component class names to types, so that the game can attach a controller by its name.</summary>
public static class ComponentRegistry
{
    private static readonly Dictionary<string, Type> types = new(StringComparer.Ordinal);
    private static readonly object gate = new();

    public static void Register(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract) return;
        lock (gate) types[type.Name] = type;
    }

    public static void Register<T>() where T : Component => Register(typeof(T));

    /// <summary>Registers every concrete component class of an assembly.</summary>
    public static void RegisterAssembly(Assembly assembly)
    {
        foreach (var t in assembly.GetTypes()) Register(t);
    }

    public static Type? Resolve(string className)
    {
        lock (gate)
        {
            if (types.TryGetValue(className, out var t)) return t;
        }
        return null;
    }
}
