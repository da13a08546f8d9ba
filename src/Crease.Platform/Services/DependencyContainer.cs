namespace Crease.Platform.Services;

/// <summary>
/// Objects a run hands to its components by type: the game caches its session here once at
/// launch and components read it, so no component reaches for static state.
/// </summary>
public sealed class DependencyContainer
{
    private readonly Dictionary<Type, object> cached = new();

    /// <summary>Makes <paramref name="instance"/> the one object of type <typeparamref name="T"/> for this run.</summary>
    public void Cache<T>(T instance) where T : class
    {
        ArgumentNullException.ThrowIfNull(instance);
        if (!cached.TryAdd(typeof(T), instance))
        {
            throw new InvalidOperationException($"A {typeof(T).Name} is already cached for this run.");
        }
    }

    public T Get<T>() where T : class =>
        TryGet<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} is cached for this run; launch the game first.");

    public T? TryGet<T>() where T : class => cached.TryGetValue(typeof(T), out var instance) ? (T)instance : null;
}
