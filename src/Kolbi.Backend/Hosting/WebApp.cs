namespace Kolbi.Backend.Hosting;

/// <summary>Builds the web application from an empty builder: no file watchers, no probing, only what the routes need.</summary>
internal static class WebApp
{
    private const long MaxRequestBytes = 32 * 1024 * 1024;

    /// <param name="database">Waits for the database, which is opened beside the build.</param>
    public static WebApplication Build(
        BackendOptions options, PrivateSocket? socket, TimeProvider time, Func<Database> database)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.Configuration.AddConfiguration(options.Configuration);
        Listen(builder.WebHost, options, socket);

        // Below Warning the framework logs every address, and a signed address is a credential.
        builder.Logging.AddProvider(new ForwardingLoggerProvider(options.Loggers))
            .SetMinimumLevel(LogLevel.Trace)
            .AddFilter("Microsoft", LogLevel.Warning)
            .AddFilter("Microsoft.Hosting.Lifetime", options.OwnsProcess ? LogLevel.Information : LogLevel.Warning);

        var features = Features.All();
        AddServices(builder.Services, options, features, time, database);

        var app = builder.Build();
        app.UseMiddleware<RefusalMiddleware>();
        app.UseWebSockets();
        MapRoutes(app, features);
        return app;
    }

    private static void Listen(IWebHostBuilder web, BackendOptions options, PrivateSocket? socket)
    {
        web.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = MaxRequestBytes;
            if (socket is not null)
            {
                // Only the app reaches the private socket. It keeps its idle connections, as closing one costs both ends. A
                // day, not no limit: with none, requests sent on idle connections met resets in the whole test run.
                kestrel.ListenUnixSocket(socket.Path);
                kestrel.Limits.KeepAliveTimeout = TimeSpan.FromDays(1);
            }
            else
                kestrel.Configure(options.Configuration.GetSection("Kestrel"));
        });

        if (options.Urls is not null)
            web.UseKestrelHttpsConfiguration().UseUrls(options.Urls);
    }

    private static void AddServices(
        IServiceCollection services, BackendOptions options, IFeature[] features, TimeProvider time, Func<Database> database)
    {
        services.AddRoutingCore();
        services.Configure<HostOptions>(host => host.ShutdownTimeout = TimeSpan.FromSeconds(2));
        if (!options.OwnsProcess)
            services.AddSingleton<IHostLifetime, EmbeddedLifetime>();

        services.AddSingleton(options);
        services.AddSingleton(time);
        services.AddSingleton(new Catalogue(options.ContentDir));

        // The host made it, after checking the file, and disposes it; disposing it twice does no harm.
        services.AddSingleton(_ => database());
        services.AddSingleton<PlayerStore>();
        services.AddSingleton<RequestEndpoint>();
        services.AddSingleton<RequestTable>();
        foreach (var feature in features)
            feature.AddServices(services);
    }

    private static void MapRoutes(WebApplication app, IFeature[] features)
    {
        var requests = app.Services.GetRequiredService<RequestTable>();
        foreach (var feature in features)
        {
            feature.MapRequests(requests, app.Services);
            feature.MapRoutes(app);
        }

        app.MapPut("/v1/{name}", app.Services.GetRequiredService<RequestEndpoint>().HandleAsync);
    }
}
