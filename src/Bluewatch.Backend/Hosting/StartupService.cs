using Bluewatch.Backend.Identity;
using Bluewatch.Backend.Storage;
using Microsoft.Extensions.Options;

namespace Bluewatch.Backend.Hosting;

/// <summary>Runs before the server takes requests: migrates the schema and loads the signing key, so /health means ready.</summary>
public sealed class StartupService(SchemaMigrator migrator, IServiceProvider services, IOptions<BackendOptions> options,
    Database database, ILogger<StartupService> log) : IHostedService
{
    /// <inheritdoc />
    public async Task StartAsync(CancellationToken cancellationToken)
    {
        await migrator.MigrateAsync(cancellationToken);
        if (options.Value.Identity.Enabled)
        {
            services.GetRequiredService<SigningKey>();
        }
        log.LogInformation("Storage ready ({Storage}); titles: {Titles}", database.Kind, string.Join(", ", options.Value.Titles));
    }

    /// <inheritdoc />
    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
