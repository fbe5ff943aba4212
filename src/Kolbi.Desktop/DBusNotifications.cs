/*
 * Shows and withdraws desktop notifications by calling the freedesktop service over D-Bus. Both
 * public calls hand a delegate to OnBus, which opens a connection, runs the delegate within a time
 * limit and disposes the connection. Failures inside OnBus's try become a log line and a null
 * result, so a caller learns of them from the missing handle, not from an exception. The handle
 * that ShowAsync returns is what WithdrawAsync later needs.
 */
using System.Security;
using Kolbi.Platform;
using Microsoft.Extensions.Logging;
using Tmds.DBus.Protocol;

namespace Kolbi.Desktop;

/// <summary>
/// The freedesktop notification service on the session bus. Calls are rare, so each has a connection of its own, and a
/// service that starts after the app is still found.
/// </summary>
internal sealed class DBusNotifications(ILogger logger) : INotificationDisplay
{
    private const string Service = "org.freedesktop.Notifications";
    private const string ObjectPath = "/org/freedesktop/Notifications";
    private const int ServiceChoosesTimeout = -1;

    /// <summary>
    /// Applied to the connecting and to the call separately, so a silent service can hold a caller
    /// for up to about six seconds.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);
    private static readonly string IconPath =
        Path.Combine(Backend.BackendOptions.ShippedContentDir, "art", "boot", "app-icon.svg");

    public Task<uint?> ShowAsync(string title, string body) => OnBus(async bus =>
    {
        // Asked anew for each notification, because the service on the bus may have been replaced
        // since the last one.
        var abilities = await bus.CallMethodAsync(GetCapabilities(bus), (reply, _) => reply.GetBodyReader().ReadArrayOfString());

        // The body holds a task's title, which must not be read as tags.
        var text = abilities.Contains("body-markup") ? SecurityElement.Escape(body) : body;
        return await bus.CallMethodAsync(Notify(bus, title, text), (reply, _) => reply.GetBodyReader().ReadUInt32());
    });

    public Task WithdrawAsync(uint handle) => OnBus(async bus =>
    {
        // The reply carries no value; the handle is returned only because OnBus expects a number
        // from each call.
        await bus.CallMethodAsync(CloseNotification(bus, handle));
        return handle;
    });

    private async Task<uint?> OnBus(Func<DBusConnection, Task<uint>> call)
    {
        if (!OperatingSystem.IsLinux())
            return null;
        try
        {
            if (DBusAddress.Session is not { } address)
                return null;
            using var bus = new DBusConnection(address);
            await bus.ConnectAsync().AsTask().WaitAsync(Patience);
            // The whole delegate shares this limit, so ShowAsync's two round trips must both fit
            // in it. A timeout throws and ends in the catch below.
            return await call(bus).WaitAsync(Patience);
        }
        catch (Exception error)
        {
            logger.LogInformation("The notification service did not answer: {Reason}", error.Message);
            return null;
        }
    }

    private static MessageBuffer GetCapabilities(DBusConnection bus)
    {
        using var writer = bus.GetMessageWriter();
        writer.WriteMethodCallHeader(Service, ObjectPath, Service, "GetCapabilities");
        return writer.CreateMessage();
    }

    private static MessageBuffer Notify(DBusConnection bus, string title, string body)
    {
        using var writer = bus.GetMessageWriter();
        // The signature must match the writes below in type and order: app name (s), replaced id
        // (u), icon, title and body (sss), actions (as), hints (a{sv}), timeout (i).
        writer.WriteMethodCallHeader(Service, ObjectPath, Service, "Notify", "susssasa{sv}i");
        writer.WriteString("Kolbi");
        writer.WriteUInt32(0); // replaces none
        writer.WriteString(IconPath);
        writer.WriteString(title);
        writer.WriteString(body);
        writer.WriteArray(Array.Empty<string>()); // actions
        writer.WriteDictionary(new Dictionary<string, VariantValue>()); // hints
        writer.WriteInt32(ServiceChoosesTimeout);
        return writer.CreateMessage();
    }

    private static MessageBuffer CloseNotification(DBusConnection bus, uint handle)
    {
        using var writer = bus.GetMessageWriter();
        writer.WriteMethodCallHeader(Service, ObjectPath, Service, "CloseNotification", "u");
        writer.WriteUInt32(handle);
        return writer.CreateMessage();
    }
}
