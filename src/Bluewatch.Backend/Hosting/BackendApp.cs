/*
 * Assembles the web application from configuration, service registrations and the middleware
 * pipeline. Create reads the settings, lets the caller adjust the builder, registers the services,
 * builds the app and then lays out middleware and routes. Options and the database are set up by
 * delegates that run only when they are first resolved, so a bad storage setting surfaces then and
 * not during registration. The order of the middleware matters, because later steps use what
 * earlier ones put on the request.
 */
using System.Net;
using Bluewatch.Backend.Api;
using Bluewatch.Backend.Auth;
using Bluewatch.Backend.Identity;
using Bluewatch.Backend.Storage;
using Microsoft.AspNetCore.Authentication;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Microsoft.Extensions.Options;

namespace Bluewatch.Backend.Hosting;

/// <summary>Builds the cloud-save server: settings, storage, security, limits and routes.</summary>
public static class BackendApp
{
    /// <summary>The title the default settings host.</summary>
    public const string DefaultTitle = "bluewatch";

    /// <summary>Builds the application; <paramref name="configure"/> lets a host (the load benchmark) adjust the builder.</summary>
    public static WebApplication Create(string[] args, Action<WebApplicationBuilder>? configure = null)
    {
        var builder = WebApplication.CreateBuilder(args);
        builder.AddShippedSettings();
        // Runs before the registrations below, so a TimeProvider added here wins over the
        // TryAddSingleton in AddServices.
        configure?.Invoke(builder);
        builder.Services.AddOptions<BackendOptions>().Bind(builder.Configuration.GetSection(BackendOptions.SectionName))
            .PostConfigure(o =>
            {
                // The default is added after binding because the binder appends to a list that
                // already has items: a default in the property itself would stay hosted beside the
                // configured titles.
                if (o.Titles.Count == 0)
                {
                    o.Titles.Add(DefaultTitle);
                }
            });
        // Settings are read when services are resolved, so a test host's overrides count too.
        builder.Services.AddOptions<KestrelServerOptions>().Configure<IOptions<BackendOptions>>((kestrel, options) =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = options.Value.Limits.MaxRequestBodyBytes;
            // Gives Kestrel 32 KiB for the request line and 128 KiB for headers, four times what
            // the middleware accepts.
            RequestSizeLimits.ApplyTo(kestrel.Limits);
        });
        AddServices(builder.Services);
        var app = builder.Build();
        app.Logger.LogInformation("Settings read from {Files}", string.Join(", ", PublishedSettings.FilesRead(builder.Configuration)));
        ConfigurePipeline(app);
        return app;
    }

    private static void AddServices(IServiceCollection services)
    {
        services.TryAddSingleton(TimeProvider.System);
        services.AddSingleton<DataFolder>();
        // The factory runs on first resolve. BackupCommand relies on this: it checks the provider
        // and that the file exists before asking for the Database, since OpenDatabase can create
        // an empty file.
        services.AddSingleton(provider => OpenDatabase(provider.GetRequiredService<IOptions<BackendOptions>>().Value,
            provider.GetRequiredService<DataFolder>()));
        services.AddSingleton<SchemaMigrator>();
        services.AddSingleton<SessionStore>();
        services.AddSingleton<AccountStore>();
        services.AddSingleton<UserDataStore>();
        services.AddSingleton<IdentityUserStore>();
        services.AddSingleton<SigningKey>();
        services.AddSingleton<LocalTokenService>();
        services.AddSingleton<IdentityDecoy>();
        // Forwards to the registration above so both service types share one instance; registering
        // the class again would build a second one.
        services.AddSingleton<IIdentityVerifier>(provider => provider.GetRequiredService<LocalTokenService>());
        services.AddSingleton<IdentityProviders>();
        services.AddSingleton<HealthProbe>();
        services.AddSingleton<PasswordWork>();
        // Hosted services start in registration order, so StartupService starts before the session
        // cleanup.
        services.AddHostedService<StartupService>();
        services.AddHostedService<SessionCleanupService>();

        services.AddAuthentication(SessionAuthenticationHandler.SchemeName)
            .AddScheme<AuthenticationSchemeOptions, SessionAuthenticationHandler>(SessionAuthenticationHandler.SchemeName, null);
        services.AddAuthorization();
        services.AddBackendRateLimits();
        services.AddOptions<ForwardedHeadersOptions>().Configure<IOptions<BackendOptions>>((forwarded, options) =>
        {
            // Only named proxies are believed; with none, X-Forwarded-For is ignored and the socket address counts.
            forwarded.KnownProxies.Clear();
            // The framework's defaults trust loopback, so both lists are emptied before the
            // configured proxies are added.
            forwarded.KnownIPNetworks.Clear();
            var proxies = options.Value.TrustedProxies;
            // The None case is essential: with both lists empty the middleware skips its proxy
            // check and would accept forwarded headers from any sender.
            forwarded.ForwardedHeaders = proxies.Count > 0 ? ForwardedHeaders.XForwardedFor | ForwardedHeaders.XForwardedProto : ForwardedHeaders.None;
            foreach (var proxy in proxies)
            {
                // An entry that is not an IP address, such as a host name, throws FormatException
                // when these options are first built.
                forwarded.KnownProxies.Add(IPAddress.Parse(proxy));
            }
        });
    }

    private static Database OpenDatabase(BackendOptions settings, DataFolder dataFolder)
    {
        var provider = settings.Storage.Provider;
        if (provider.Equals("Sqlite", StringComparison.OrdinalIgnoreCase))
        {
            return Database.ForSqlite(dataFolder.OwnerOnlyFile(settings.Storage.SqliteFile));
        }
        if (provider.Equals("PostgreSQL", StringComparison.OrdinalIgnoreCase) || provider.Equals("Postgres", StringComparison.OrdinalIgnoreCase))
        {
            // A blank connection string stops here with the setting's name instead of failing
            // later inside the driver.
            return string.IsNullOrWhiteSpace(settings.Storage.PostgresConnectionString)
                ? throw new InvalidOperationException("Bluewatch:Storage:PostgresConnectionString must be set when the provider is PostgreSQL.")
                : Database.ForPostgres(settings.Storage.PostgresConnectionString);
        }
        throw new InvalidOperationException($"Bluewatch:Storage:Provider must be Sqlite or PostgreSQL, not '{provider}'.");
    }

    private static void ConfigurePipeline(WebApplication app)
    {
        // Comes first so that later steps, the address limits included, see the client address and
        // scheme a trusted proxy reported.
        app.UseForwardedHeaders();
        app.UseJsonErrors();
        app.UseRequestSizeLimits();
        // Selects the endpoint, whose metadata (CredentialChecks.Marker, authorization
        // requirements) is available only to middleware after this point.
        app.UseRouting();
        app.UseAddressLimits();
        app.UseAuthentication();
        // Placed after authentication because the account is known only once the session's claims
        // are set.
        app.UseAccountLimits();
        app.UseAuthorization();

        app.MapHealthEndpoints();
        app.MapIdentityEndpoints();
        var title = app.MapGroup("/v1/titles/{" + TitleFilters.TitleRouteValue + "}").AddEndpointFilter(TitleFilters.KnownTitle);
        title.MapLoginEndpoints();
        // Authorization runs as middleware, before endpoint filters. A call without a session to
        // an account route of an unknown title therefore gets 401, not title_not_found; with a
        // valid session, KnownTitle runs first and SessionOfTitle second.
        var account = title.MapGroup("/account").RequireAuthorization().AddEndpointFilter(TitleFilters.SessionOfTitle);
        account.MapLinkEndpoints();
        account.MapSessionEndpoints();
        account.MapDataEndpoints();
    }
}
