namespace Bluewatch.Backend.Api;

/// <summary>
/// Faults a client causes while its request is read (bad chunked framing, a body too slow or cut off): they are
/// answered with a JSON 4xx when the answer can still be sent, and logged as one debug line, not as server errors
/// with a stack trace, so a crowd of broken clients cannot flood the log.
/// </summary>
public static class ClientFaults
{
    /// <summary>Adds the middleware; it goes inside the exception handler, which then never sees these.</summary>
    public static void UseClientFaultAnswers(this IApplicationBuilder app) => app.Use(async (context, next) =>
    {
        try
        {
            await next(context);
        }
        catch (Exception fault) when (IsClientFault(context, fault))
        {
            context.RequestServices.GetRequiredService<ILoggerFactory>().CreateLogger(typeof(ClientFaults))
                .LogDebug("Request {Method} {Path} ended by the client: {Reason}", context.Request.Method, context.Request.Path, fault.Message);
            if (context.Response.HasStarted || context.RequestAborted.IsCancellationRequested)
            {
                return;
            }
            context.Response.Clear();
            var status = fault is BadHttpRequestException bad ? bad.StatusCode : StatusCodes.Status400BadRequest;
            var code = status == StatusCodes.Status413PayloadTooLarge ? ErrorCodes.TooLarge : ErrorCodes.InvalidRequest;
            await Errors.WriteAsync(context, status, code, "The request is malformed or came incomplete.");
        }
    });

    // Kestrel reports framing faults as BadHttpRequestException, or as IOException (a chunk size that overflows, a
    // reset connection); the server's own storage faults are DbExceptions and never IOExceptions.
    private static bool IsClientFault(HttpContext context, Exception fault) =>
        fault is BadHttpRequestException or IOException
        || (fault is OperationCanceledException && context.RequestAborted.IsCancellationRequested);
}
