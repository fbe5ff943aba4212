/*
 * Builds the services of one app in order of dependence and registers each in the runtime, where
 * the rest of the program finds them. Install enters the runtime and runs the private constructor,
 * which passes earlier services to later ones, so a service must be added after those it takes.
 * The object itself keeps just the services that Dispose has to flush or close.
 */
namespace Kolbi.Platform;

/// <summary>The device and online services of one running app.</summary>
public sealed class PlatformServices : IDisposable
{
    private readonly SettingsStore settings;
    private readonly Permissions permissions;
    private readonly UsageLog usage;
    private readonly WebRequests web;

    private PlatformServices(Runtime runtime, PlatformSetup setup)
    {
        var (options, folders) = (setup.Options, setup.Folders);
        Add(options);
        Add(folders);
        Add(setup.Device);
        Add(new Gallery(folders.Pictures));
        // The type argument registers the keyboard as the interface; inference would have chosen
        // PhysicalKeyboard.
        Add<IOnScreenKeyboard>(new PhysicalKeyboard());
        Add(new OnlineServices(setup.BackendSocket, setup.BuiltInData));
        settings = Add(new SettingsStore(Path.Combine(folders.Data, "settings.json")));
        permissions = Add(new Permissions(new SettingsStore(Path.Combine(folders.Data, "permissions.json"))));
        Add(new LocalNotifications(permissions, setup.Notifications));
        usage = Add(new UsageLog(Path.Combine(folders.Data, "usage.log"), settings));
        web = Add(new WebRequests(options.Hosts, setup.BackendSocket, setup.Interceptor?.Invoke()));
        var authentication = Add(new Authentication(web, new KeptSession(folders.Data, options.Hosts.Auth)));
        Add(new SignInProviders(web));
        // The built-in voice account applies only while no voice host is set. With a host, or
        // without a built-in account, the options' own voice settings are used.
        var builtInVoice = string.IsNullOrWhiteSpace(options.Hosts.Voice) ? setup.BuiltInVoice : null;
        Add(new VoiceService(web, builtInVoice ?? (() => Task.FromResult(options.Voice))));
        Add(new CloudFiles(authentication));
        Add(new StoreController(web, authentication, new SettingsStore(Path.Combine(folders.Data, "purchases.json"))));
        Add(new ContentDelivery(web, Path.Combine(folders.Cache, "content"), setup.Device));

        // T is the static type of the argument, and returning the service lets one line register
        // it and keep it for later constructors.
        T Add<T>(T service) where T : class
        {
            runtime.Services.Set(service);
            return service;
        }
    }

    /// <summary>Registers every service in <see cref="Runtime.Services"/>. Dispose the result after the runtime.</summary>
    public static PlatformServices Install(Runtime runtime, PlatformSetup setup)
    {
        using var scope = runtime.Enter();
        return new PlatformServices(runtime, setup);
    }

    /// <summary>Writes what is still waiting for the disk and gives up the requests under way.</summary>
    public void Dispose()
    {
        settings.Flush();
        permissions.Flush();
        usage.Flush();
        web.Dispose();
    }
}
