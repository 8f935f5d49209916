using System.Data.Common;
using System.Security.Cryptography;
using Bluewatch.Backend.Hosting;
using Bluewatch.Backend.Storage;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Mvc.Testing;
using Microsoft.AspNetCore.TestHost;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Bluewatch.Backend.Tests.Infrastructure;

/// <summary>How tests reach the server.</summary>
public enum Transport
{
    /// <summary>In-process through WebApplicationFactory's test server.</summary>
    InProcess,

    /// <summary>Real HTTP on a loopback port.</summary>
    Loopback,
}

/// <summary>A running test server over one storage target, with a hand-moved clock; it can be restarted over the same data.</summary>
public sealed class TestBackend : IAsyncDisposable
{
    /// <summary>The title the tests use.</summary>
    public const string Title = "bluewatch";

    /// <summary>A second title the test servers also host.</summary>
    public const string OtherTitle = "othertitle";

    /// <summary>Session lifetime of the test servers.</summary>
    public static readonly TimeSpan SessionLifetime = TimeSpan.FromMinutes(60);

    private readonly Transport transport;
    private readonly Dictionary<string, string?> settings;
    private readonly bool ownsStorage;
    private WebApplicationFactory<Program>? factory;
    private WebApplication? app;
    private HttpClient? client;

    private TestBackend(StorageTarget storage, bool ownsStorage, Transport transport, Dictionary<string, string?> settings)
    {
        Storage = storage;
        this.ownsStorage = ownsStorage;
        this.transport = transport;
        this.settings = settings;
    }

    /// <summary>The clock the server reads.</summary>
    public ManualTimeProvider Time { get; } = new();

    /// <summary>Everything the server logged.</summary>
    public CapturedLogs Logs { get; } = new();

    /// <summary>Where the data lives.</summary>
    public StorageTarget Storage { get; }

    /// <summary>A client of the running server.</summary>
    public HttpClient Client => client ?? throw new InvalidOperationException("The server is not running.");

    /// <summary>Starts a server on a fresh storage target; overrides replace the test defaults.</summary>
    public static async Task<TestBackend> StartAsync(StorageEngine engine, Transport transport,
        IReadOnlyDictionary<string, string?>? overrides = null) =>
        await StartOnAsync(await StorageTarget.CreateAsync(engine), ownsStorage: true, transport, overrides);

    /// <summary>
    /// Starts one more server over a target another test server (or the test) owns, as a second server of one
    /// deployment; disposing it leaves the data in place.
    /// </summary>
    public static Task<TestBackend> StartBesideAsync(StorageTarget shared, Transport transport,
        IReadOnlyDictionary<string, string?>? overrides = null) =>
        StartOnAsync(shared, ownsStorage: false, transport, overrides);

    private static async Task<TestBackend> StartOnAsync(StorageTarget storage, bool ownsStorage, Transport transport,
        IReadOnlyDictionary<string, string?>? overrides)
    {
        var settings = new Dictionary<string, string?>
        {
            ["Bluewatch:Titles:0"] = Title,
            ["Bluewatch:Titles:1"] = OtherTitle,
            ["Bluewatch:Identity:PasswordIterations"] = "1000",
            ["Bluewatch:Identity:SigningKey"] = Convert.ToBase64String(RandomNumberGenerator.GetBytes(32)),
            ["Bluewatch:Sessions:LifetimeMinutes"] = ((int)SessionLifetime.TotalMinutes).ToString(),
            ["Bluewatch:RateLimits:PerAddressPerMinute"] = "100000",
            ["Bluewatch:RateLimits:PerAccountPerMinute"] = "100000",
            ["Bluewatch:RateLimits:CredentialsPerAddressPerMinute"] = "100000",
            ["Bluewatch:RateLimits:SignInsPerUsernamePerMinute"] = "100000",
        };
        foreach (var (key, value) in storage.Settings())
        {
            settings[key] = value;
        }
        foreach (var (key, value) in overrides ?? new Dictionary<string, string?>())
        {
            settings[key] = value;
        }
        var backend = new TestBackend(storage, ownsStorage, transport, settings);
        try
        {
            await backend.StartHostAsync();
        }
        catch
        {
            // A server that refuses to start leaves no host or temporary data behind.
            if (backend.app is not null)
            {
                await backend.app.DisposeAsync();
                backend.app = null;
            }
            if (ownsStorage)
            {
                await storage.DisposeAsync();
            }
            throw;
        }
        return backend;
    }

    /// <summary>Stops the server and starts a new one over the same data and clock, doing <paramref name="whileStopped"/> in between.</summary>
    public async Task RestartAsync(Action? whileStopped = null)
    {
        await StopHostAsync();
        whileStopped?.Invoke();
        await StartHostAsync();
    }

    /// <summary>Counts the rows of a table straight from the database.</summary>
    public async Task<long> CountRowsAsync(string table)
    {
        var database = Services.GetRequiredService<Database>();
        await using DbConnection connection = await database.OpenAsync(CancellationToken.None);
        return Convert.ToInt64(await Sql.ScalarAsync(connection, null, $"SELECT COUNT(*) FROM {table}", CancellationToken.None));
    }

    /// <summary>Runs a query straight on the database and returns the first column of the first row.</summary>
    public async Task<object?> ScalarAsync(string sql, params (string Name, object? Value)[] args)
    {
        var database = Services.GetRequiredService<Database>();
        await using DbConnection connection = await database.OpenAsync(CancellationToken.None);
        return await Sql.ScalarAsync(connection, null, sql, CancellationToken.None, args);
    }

    /// <summary>Every value of every row of a table as text, for looking for secrets that must never be stored.</summary>
    public async Task<string> DumpTableAsync(string table)
    {
        var database = Services.GetRequiredService<Database>();
        await using DbConnection connection = await database.OpenAsync(CancellationToken.None);
        await using var command = Sql.Command(connection, null, $"SELECT * FROM {table}", []);
        await using var reader = await command.ExecuteReaderAsync();
        var text = new System.Text.StringBuilder();
        while (await reader.ReadAsync())
        {
            for (var column = 0; column < reader.FieldCount; column++)
            {
                text.Append(reader.IsDBNull(column) ? "" : Convert.ToString(reader.GetValue(column), System.Globalization.CultureInfo.InvariantCulture)).Append('|');
            }
            text.AppendLine();
        }
        return text.ToString();
    }

    /// <summary>The running server's services.</summary>
    public IServiceProvider Services => (IServiceProvider?)factory?.Services ?? app?.Services
        ?? throw new InvalidOperationException("The server is not running.");

    /// <inheritdoc />
    public async ValueTask DisposeAsync()
    {
        await StopHostAsync();
        if (ownsStorage)
        {
            await Storage.DisposeAsync();
        }
    }

    private async Task StartHostAsync()
    {
        if (transport == Transport.InProcess)
        {
            factory = new InProcessFactory(settings, Time, Logs);
            client = factory.CreateClient();
            return;
        }
        app = BackendApp.Create(["--environment", "Production"], builder =>
        {
            builder.Configuration.AddInMemoryCollection(settings);
            builder.Configuration.AddInMemoryCollection([new("Urls", "http://127.0.0.1:0")]);
            builder.Services.AddSingleton<TimeProvider>(Time);
            builder.Logging.AddProvider(Logs);
        });
        await app.StartAsync();
        client = new HttpClient { BaseAddress = new Uri(app.Urls.First()) };
    }

    private async Task StopHostAsync()
    {
        client?.Dispose();
        client = null;
        if (factory is not null)
        {
            await factory.DisposeAsync();
            factory = null;
        }
        if (app is not null)
        {
            await app.StopAsync();
            await app.DisposeAsync();
            app = null;
        }
    }

    private sealed class InProcessFactory(Dictionary<string, string?> settings, TimeProvider time, CapturedLogs logs)
        : WebApplicationFactory<Program>
    {
        protected override void ConfigureWebHost(IWebHostBuilder builder)
        {
            builder.UseEnvironment("Production");
            builder.ConfigureAppConfiguration((_, configuration) => configuration.AddInMemoryCollection(settings));
            builder.ConfigureLogging(logging => logging.AddProvider(logs));
            builder.ConfigureTestServices(services => services.AddSingleton(time));
        }
    }
}
