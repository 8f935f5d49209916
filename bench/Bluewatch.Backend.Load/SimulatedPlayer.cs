using System.Diagnostics;
using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Security.Cryptography;
using System.Text.Json;

namespace Bluewatch.Backend.Load;

/// <summary>
/// One player with two devices on one account. Device A logs in, links device B and makes its conditional writes;
/// device B logs in and, after every few writes of A, reads the current version and writes too, so the two race:
/// whichever lands second is refused with 409 and, like the game, reads the new version before writing again.
/// </summary>
public sealed class SimulatedPlayer(HttpClient client, string title, LoadSettings settings, SaveDocuments documents, LatencyLog latency,
    ProblemLog problems)
{
    private const string DeviceA = "A";
    private const string DeviceB = "B";
    private const int MaxAttemptsPerWrite = 1000;

    private readonly string titlePath = $"/v1/titles/{title}";
    private readonly SemaphoreSlim turnOfB = new(0);
    private string tokenB = "";

    /// <summary>What this player's devices did.</summary>
    public Ledger Ledger { get; } = new();

    /// <summary>Logs both devices in and links them; returns false (after noting why) when that fails.</summary>
    public async Task<bool> LogInAsync()
    {
        var deviceA = NewDeviceId();
        var deviceB = NewDeviceId();
        var loginA = await LoginAsync(deviceA);
        if (loginA is null)
        {
            return false;
        }
        Ledger.PlayerId = loginA.Value.PlayerId;
        Ledger.Token = loginA.Value.Token;
        var started = Stopwatch.GetTimestamp();
        using var link = await SendAsync(HttpMethod.Post, "/account/links/device",
            new { deviceId = deviceB, os = "Load test", deviceModel = "Second device", force = true }, Ledger.Token);
        latency.Record(CallKind.Link, started);
        if (link.StatusCode != HttpStatusCode.OK)
        {
            problems.Note($"link answered {(int)link.StatusCode}");
            return false;
        }
        var loginB = await LoginAsync(deviceB);
        if (loginB is null)
        {
            return false;
        }
        if (loginB.Value.PlayerId != Ledger.PlayerId)
        {
            problems.WrongAccount($"device B logged in to {loginB.Value.PlayerId}, not {Ledger.PlayerId}");
            return false;
        }
        tokenB = loginB.Value.Token;
        return true;
    }

    /// <summary>Runs both devices' writes at once.</summary>
    public Task PlayAsync() => Task.WhenAll(RunDeviceAAsync(), RunDeviceBAsync());

    private async Task RunDeviceAAsync()
    {
        uint known = 0;
        try
        {
            for (var sequence = 1; sequence <= settings.Writes; sequence++)
            {
                known = await WriteUntilAcceptedAsync(DeviceA, sequence, Ledger.Token, known, readFirst: false);
                if (sequence % settings.ConflictEvery == 0)
                {
                    turnOfB.Release();
                }
            }
        }
        finally
        {
            // However A ended, B must not wait for turns that will never come.
            turnOfB.Release(settings.Writes);
        }
    }

    private async Task RunDeviceBAsync()
    {
        var turns = settings.Writes / settings.ConflictEvery;
        uint known = 0;
        for (var sequence = 1; sequence <= turns; sequence++)
        {
            await turnOfB.WaitAsync();
            known = await WriteUntilAcceptedAsync(DeviceB, sequence, tokenB, known, readFirst: true);
        }
    }

    // Returns the version after the accepted write; a refused write adopts the account's version and tries again.
    private async Task<uint> WriteUntilAcceptedAsync(string device, int sequence, string token, uint known, bool readFirst)
    {
        if (readFirst)
        {
            known = await ReadVersionAsync(token, known);
        }
        var document = documents.Make(new DocumentStamp(Ledger.PlayerId, device, sequence));
        for (var attempt = 0; attempt < MaxAttemptsPerWrite; attempt++)
        {
            var started = Stopwatch.GetTimestamp();
            using var answer = await SendAsync(HttpMethod.Put, "/account/data",
                new { data = new Dictionary<string, string> { ["savegame"] = document }, expectedVersion = settings.Unconditional ? (uint?)null : known },
                token);
            latency.Record(CallKind.Write, started);
            if (answer.StatusCode == HttpStatusCode.OK)
            {
                var version = (await answer.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("version").GetUInt32();
                Ledger.Accept(new AcceptedWrite(device, sequence, known, version));
                return version;
            }
            if (answer.StatusCode != HttpStatusCode.Conflict)
            {
                problems.Note($"write answered {(int)answer.StatusCode}: {await answer.Content.ReadAsStringAsync()}");
                return known;
            }
            Interlocked.Increment(ref Ledger.Conflicts);
            var current = (await answer.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("currentVersion").GetUInt32();
            // The game's conflict check: read what changed since the version it knew, then write on top of it.
            known = Math.Max(current, await ReadVersionAsync(token, known));
        }
        problems.Note($"device {device} of {Ledger.PlayerId} gave up after {MaxAttemptsPerWrite} conflicts");
        return known;
    }

    private async Task<uint> ReadVersionAsync(string token, uint since)
    {
        var started = Stopwatch.GetTimestamp();
        using var answer = await SendAsync(HttpMethod.Get, $"/account/data?since={since}", null, token);
        latency.Record(CallKind.Read, started);
        if (answer.StatusCode != HttpStatusCode.OK)
        {
            problems.Note($"read answered {(int)answer.StatusCode}");
            return since;
        }
        var body = await answer.Content.ReadFromJsonAsync<JsonElement>();
        if (body.GetProperty("data").TryGetProperty("savegame", out var record)
            && SaveDocuments.ReadStamp(record.GetProperty("value").GetString()!) is { } stamp && stamp.PlayerId != Ledger.PlayerId)
        {
            problems.WrongAccount($"{Ledger.PlayerId} read a document of {stamp.PlayerId}");
        }
        return body.GetProperty("version").GetUInt32();
    }

    private async Task<(string PlayerId, string Token)?> LoginAsync(string deviceId)
    {
        var started = Stopwatch.GetTimestamp();
        using var answer = await SendAsync(HttpMethod.Post, "/login/device",
            new { deviceId, os = "Load test", deviceModel = "Simulated", createAccount = true }, null);
        latency.Record(CallKind.Login, started);
        if (answer.StatusCode != HttpStatusCode.OK)
        {
            problems.Note($"login answered {(int)answer.StatusCode}: {await answer.Content.ReadAsStringAsync()}");
            return null;
        }
        var body = await answer.Content.ReadFromJsonAsync<JsonElement>();
        return (body.GetProperty("playerId").GetString()!, body.GetProperty("sessionToken").GetString()!);
    }

    private async Task<HttpResponseMessage> SendAsync(HttpMethod method, string path, object? body, string? token)
    {
        using var request = new HttpRequestMessage(method, titlePath + path);
        if (body is not null)
        {
            // Serialised up front, so the request carries a Content-Length as the game's does.
            request.Content = new StringContent(JsonSerializer.Serialize(body), System.Text.Encoding.UTF8, "application/json");
        }
        if (token is not null)
        {
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        }
        return await client.SendAsync(request);
    }

    // As the game makes it: a random 128-bit value, never a hardware id.
    private static string NewDeviceId() => Convert.ToBase64String(RandomNumberGenerator.GetBytes(16));
}
