namespace Zafrino.Game.Core;

/// <summary>
/// State kept by type: each part of the game owns one class of its own and keeps its one instance
/// here, so no part reaches another's state and none of it lives in a static. A lookup is an array
/// index (each type gets its number once), so hot paths can ask every frame.
/// </summary>
public abstract class PartesPorTipo
{
    private object?[] partes = new object?[32];

    /// <summary>The part of type T, made on first use.</summary>
    public T Estado<T>() where T : class, new()
    {
        int i = IndiceDoTipo<T>.Valor;
        if (i < partes.Length && partes[i] is T t) return t;
        var novo = new T();
        Guardar(i, novo);
        return novo;
    }

    /// <summary>The instance of T published here, or null.</summary>
    public T? Obter<T>() where T : class
    {
        int i = IndiceDoTipo<T>.Valor;
        return i < partes.Length ? partes[i] as T : null;
    }

    /// <summary>Makes <paramref name="valor"/> the instance of T here (null takes it away).</summary>
    public void Publicar<T>(T? valor) where T : class => Guardar(IndiceDoTipo<T>.Valor, valor);

    /// <summary>Takes <paramref name="valor"/> away if it is still the instance of T here (a newer one stays).</summary>
    public void Retirar<T>(T valor) where T : class
    {
        int i = IndiceDoTipo<T>.Valor;
        if (i < partes.Length && ReferenceEquals(partes[i], valor)) partes[i] = null;
    }

    private void Guardar(int i, object? valor)
    {
        if (i >= partes.Length) Array.Resize(ref partes, Math.Max(i + 1, partes.Length * 2));
        partes[i] = valor;
    }

    private static int tipos;

    // numbered once per type, on any thread
    private static class IndiceDoTipo<T>
    {
        public static readonly int Valor = Interlocked.Increment(ref tipos) - 1;
    }
}
