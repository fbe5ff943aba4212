namespace Kolbi.Backend.Hosting;

/// <summary>
/// Answers a refusal, or a failure to read or write the data, outside "/v1/&lt;name&gt;" with its status and
/// {"code", "message"}.
/// </summary>
internal sealed class RefusalMiddleware(RequestDelegate next, ILogger<RefusalMiddleware> log)
{
    public async Task InvokeAsync(HttpContext http)
    {
        try
        {
            await next(http);
        }
        catch (Refusal refusal) when (!http.Response.HasStarted)
        {
            http.Response.StatusCode = refusal.Status;
            await http.ReplyAsync(new { code = refusal.Code, message = refusal.Message });
        }
        catch (Exception error) when (!http.Response.HasStarted && StorageFailure.Is(error, http))
        {
            StorageFailure.Log(log, error, http.Request.Path);
            var status = StorageFailure.StatusOf(error);
            http.Response.StatusCode = status;
            await http.ReplyAsync(new { code = status, message = StorageFailure.MessageOf(error) });
        }
    }
}
