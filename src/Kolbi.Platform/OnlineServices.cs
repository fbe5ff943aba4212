namespace Kolbi.Platform;

public sealed class OnlineServices(Func<Task<string>> backendSocket)
{
    /// <summary>Ends when the built-in backend listens, and fails when it could not start. Requests wait by themselves.</summary>
    public Task InitializeAsync() => Runtime.Current.MainThread.Offload(backendSocket);
}
