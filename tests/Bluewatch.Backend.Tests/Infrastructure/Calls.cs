using System.Net;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;

namespace Bluewatch.Backend.Tests.Infrastructure;

/// <summary>A login answer as the tests use it.</summary>
/// <param name="PlayerId">The account.</param>
/// <param name="NewlyCreated">Whether the login created it.</param>
/// <param name="Token">The session token.</param>
public sealed record Login(string PlayerId, bool NewlyCreated, string Token);

/// <summary>An answer: status and parsed JSON body.</summary>
/// <param name="Status">HTTP status.</param>
/// <param name="Body">The JSON body (an empty object when there was none).</param>
/// <param name="Response">The raw response.</param>
public sealed record Answer(HttpStatusCode Status, JsonElement Body, HttpResponseMessage Response)
{
    /// <summary>The error code of an error answer, or null.</summary>
    public string? Code => Body.ValueKind == JsonValueKind.Object && Body.TryGetProperty("code", out var code) ? code.GetString() : null;
}

/// <summary>Calls of the backend API as the game will make them.</summary>
public static class Calls
{
    /// <summary>Base path of the test title.</summary>
    public const string TitlePath = "/v1/titles/" + TestBackend.Title;

    /// <summary>Sends a request with an optional raw JSON body and bearer token.</summary>
    public static async Task<Answer> SendAsync(this HttpClient client, HttpMethod method, string path, string? json = null,
        string? token = null, string contentType = "application/json")
    {
        using var request = new HttpRequestMessage(method, path);
        if (json is not null)
        {
            request.Content = new StringContent(json, Encoding.UTF8);
            request.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(contentType);
        }
        if (token is not null)
        {
            request.Headers.TryAddWithoutValidation("Authorization", "Bearer " + token);
        }
        var response = await client.SendAsync(request);
        var text = await response.Content.ReadAsStringAsync();
        var body = string.IsNullOrEmpty(text) ? JsonDocument.Parse("{}").RootElement : JsonDocument.Parse(text).RootElement;
        return new Answer(response.StatusCode, body, response);
    }

    /// <summary>Sends an object serialised as JSON.</summary>
    public static Task<Answer> SendAsync(this HttpClient client, HttpMethod method, string path, object body, string? token = null) =>
        client.SendAsync(method, path, JsonSerializer.Serialize(body), token);

    /// <summary>A new random device identifier, as the game makes one.</summary>
    public static string NewDeviceId() => Convert.ToBase64String(Guid.NewGuid().ToByteArray());

    /// <summary>Device login; asserts success.</summary>
    public static async Task<Login> DeviceLoginAsync(this HttpClient client, string deviceId, bool createAccount = true, string title = TestBackend.Title)
    {
        var answer = await client.SendAsync(HttpMethod.Post, $"/v1/titles/{title}/login/device",
            new { deviceId, os = "Linux test", deviceModel = "Test PC", createAccount });
        return ToLogin(answer);
    }

    /// <summary>Registers at the stand-in provider and signs in; returns an identity token.</summary>
    public static async Task<string> NewIdentityTokenAsync(this HttpClient client, string? username = null, string password = "correct horse")
    {
        username ??= "u" + Guid.NewGuid().ToString("N")[..12];
        var registered = await client.SendAsync(HttpMethod.Post, "/v1/identity/accounts", new { username, password });
        Assert.Equal(HttpStatusCode.Created, registered.Status);
        return await client.IdentityTokenAsync(username, password);
    }

    /// <summary>Signs in at the stand-in provider; asserts success.</summary>
    public static async Task<string> IdentityTokenAsync(this HttpClient client, string username, string password)
    {
        var answer = await client.SendAsync(HttpMethod.Post, "/v1/identity/tokens", new { username, password });
        Assert.Equal(HttpStatusCode.OK, answer.Status);
        return answer.Body.GetProperty("idToken").GetString()!;
    }

    /// <summary>Social login with the stand-in provider; asserts success.</summary>
    public static async Task<Login> SocialLoginAsync(this HttpClient client, string idToken) =>
        ToLogin(await client.SendAsync(HttpMethod.Post, TitlePath + "/login/social", new { provider = "local", token = idToken, createAccount = true }));

    /// <summary>Links a device to the logged-in account.</summary>
    public static Task<Answer> LinkDeviceAsync(this HttpClient client, string token, string deviceId, bool force) =>
        client.SendAsync(HttpMethod.Post, TitlePath + "/account/links/device", new { deviceId, os = "Linux", deviceModel = "PC", force }, token);

    /// <summary>Links a stand-in identity to the logged-in account.</summary>
    public static Task<Answer> LinkIdentityAsync(this HttpClient client, string token, string idToken, bool force) =>
        client.SendAsync(HttpMethod.Post, TitlePath + "/account/links/social", new { provider = "local", token = idToken, force }, token);

    /// <summary>Writes the save document, conditionally when a version is given.</summary>
    public static Task<Answer> WriteSaveAsync(this HttpClient client, string token, string compressedDocument, uint? expectedVersion) =>
        client.SendAsync(HttpMethod.Put, TitlePath + "/account/data",
            new { data = new Dictionary<string, string?> { ["savegame"] = compressedDocument }, expectedVersion }, token);

    /// <summary>Reads the data changed since a version.</summary>
    public static Task<Answer> ReadAsync(this HttpClient client, string token, uint since) =>
        client.SendAsync(HttpMethod.Get, $"{TitlePath}/account/data?since={since}", token: token);

    /// <summary>The account summary.</summary>
    public static Task<Answer> AccountAsync(this HttpClient client, string token) =>
        client.SendAsync(HttpMethod.Get, TitlePath + "/account", token: token);

    private static Login ToLogin(Answer answer)
    {
        Assert.True(answer.Status == HttpStatusCode.OK, $"login failed: {(int)answer.Status} {answer.Body}");
        return new Login(answer.Body.GetProperty("playerId").GetString()!, answer.Body.GetProperty("newlyCreated").GetBoolean(),
            answer.Body.GetProperty("sessionToken").GetString()!);
    }
}
