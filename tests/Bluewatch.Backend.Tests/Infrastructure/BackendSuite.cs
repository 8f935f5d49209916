namespace Bluewatch.Backend.Tests.Infrastructure;

/// <summary>Base of the suites that run against every storage engine and transport; each derived class picks one.</summary>
public abstract class BackendSuite
{
    /// <summary>The storage engine of this run of the suite.</summary>
    protected abstract StorageEngine Engine { get; }

    /// <summary>How this run of the suite reaches the server.</summary>
    protected virtual Transport Transport => Transport.InProcess;

    /// <summary>Starts a fresh server (PostgreSQL runs skip here when no server is available).</summary>
    protected Task<TestBackend> StartAsync(IReadOnlyDictionary<string, string?>? overrides = null) =>
        TestBackend.StartAsync(Engine, Transport, overrides);
}
