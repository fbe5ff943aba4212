namespace Kolbi.Backend.Hosting;

/// <summary>Answers a refusal outside "/v1/&lt;name&gt;" with its status and {"code", "message"}.</summary>
internal sealed class RefusalMiddleware(RequestDelegate next)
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
    }
}
