namespace Bluewatch.Backend.Api;

/// <summary>GET /health: 200 once the schema is migrated and the database answers, 503 when it does not.</summary>
public static class HealthEndpoints
{
    /// <summary>Answer of the health check.</summary>
    /// <param name="Status">"ok" or "unavailable".</param>
    public sealed record HealthResponse(string Status);

    /// <summary>Maps GET /health; it counts against the per-address limit like every route.</summary>
    public static void MapHealthEndpoints(this IEndpointRouteBuilder app) => app.MapGet("/health", CheckAsync);

    private static async Task<IResult> CheckAsync(HealthProbe probe, CancellationToken cancellationToken) =>
        await probe.IsHealthyAsync(cancellationToken)
            ? Results.Json(new HealthResponse("ok"), ApiJson.Options)
            : Results.Json(new HealthResponse("unavailable"), ApiJson.Options, statusCode: StatusCodes.Status503ServiceUnavailable);
}
