using Bluewatch.Backend.Storage;

namespace Bluewatch.Backend.Api;

/// <summary>GET /health: 200 once the schema is migrated and the database answers, 503 when it does not.</summary>
public static class HealthEndpoints
{
    /// <summary>Answer of the health check.</summary>
    /// <param name="Status">"ok" or "unavailable".</param>
    public sealed record HealthResponse(string Status);

    /// <summary>Maps GET /health, outside every rate limit.</summary>
    public static void MapHealthEndpoints(this IEndpointRouteBuilder app) =>
        app.MapGet("/health", CheckAsync).DisableRateLimiting();

    private static async Task<IResult> CheckAsync(Database database, ILoggerFactory logs, CancellationToken cancellationToken)
    {
        try
        {
            await using var connection = await database.OpenAsync(cancellationToken);
            await Sql.ScalarAsync(connection, null, "SELECT 1", cancellationToken);
            return Results.Json(new HealthResponse("ok"), ApiJson.Options);
        }
        catch (System.Data.Common.DbException e)
        {
            logs.CreateLogger(typeof(HealthEndpoints)).LogWarning(e, "Health check: the database does not answer");
            return Results.Json(new HealthResponse("unavailable"), ApiJson.Options, statusCode: StatusCodes.Status503ServiceUnavailable);
        }
    }
}
