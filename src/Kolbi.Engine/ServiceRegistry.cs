namespace Kolbi.Engine;

/// <summary>One object per type for the life of a runtime: the host's services and the app's few singletons.</summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> services = [];

    public void Set<T>(T? service) where T : class
    {
        if (service is null)
            services.Remove(typeof(T));
        else
            services[typeof(T)] = service;
    }

    /// <summary>Null when there is none, or when it is a component that has been destroyed.</summary>
    public T? Find<T>() where T : class =>
        services.GetValueOrDefault(typeof(T)) is T service and not Component { IsDestroyed: true } ? service : null;

    public T GetOrAdd<T>(Func<T> create) where T : class
    {
        var service = Find<T>() ?? create();
        Set(service);
        return service;
    }

    public T Get<T>() where T : class => Find<T>() ?? throw new InvalidOperationException($"There is no {typeof(T).Name}.");
}
