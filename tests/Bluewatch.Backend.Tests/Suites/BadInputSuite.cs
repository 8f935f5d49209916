using System.Net;
using Bluewatch.Backend.Tests.Infrastructure;

namespace Bluewatch.Backend.Tests.Suites;

/// <summary>Bad requests get a clear 4xx with a stable code and change nothing.</summary>
public abstract class BadInputSuite : BackendSuite
{
    /// <summary>Placeholder in a case's path or body replaced by the test account's session token.</summary>
    private const string TokenPlaceholder = "{token}";

    private const string SqlMeta = "'; DROP TABLE accounts; --";
    private static readonly string Long = new('x', 100_000);
    private static readonly string Valid = Documents.Save("valid");

    /// <summary>Cases: method, path, raw body (null for none), content type, use the test token, expected status, expected code.</summary>
    public static TheoryData<string, string, string?, string, bool, int, string> Cases => new()
    {
        // Data writes.
        { "PUT", "/account/data", """{"data":{"savegame":""", "application/json", true, 400, "invalid_request" },
        { "PUT", "/account/data", "not json at all", "application/json", true, 400, "invalid_request" },
        { "PUT", "/account/data", "[]", "application/json", true, 400, "invalid_request" },
        { "PUT", "/account/data", "null", "application/json", true, 400, "invalid_request" },
        { "PUT", "/account/data", """{"data":{"savegame":5}}""", "application/json", true, 400, "invalid_request" },
        { "PUT", "/account/data", """{"data":"savegame"}""", "application/json", true, 400, "invalid_request" },
        { "PUT", "/account/data", $$$"""{"data":{"savegame":"{{{Valid}}}"},"expectedVersion":"1"}""", "application/json", true, 400, "invalid_request" },
        { "PUT", "/account/data", $$$"""{"data":{"savegame":"{{{Valid}}}"},"expectedVersion":-1}""", "application/json", true, 400, "invalid_request" },
        { "PUT", "/account/data", $$$"""{"data":{"savegame":"{{{Valid}}}"},"expectedVersion":1.5}""", "application/json", true, 400, "invalid_request" },
        { "PUT", "/account/data", $$$"""{"data":{"savegame":"{{{Valid}}}"},"expectedVersion":4294967296}""", "application/json", true, 400, "invalid_request" },
        { "PUT", "/account/data", $$$"""{"data":{"savegame":"{{{Valid}}}","savegame":"{{{Valid}}}"}}""", "application/json", true, 400, "invalid_request" },
        { "PUT", "/account/data", """{"data":{}}""", "application/json", true, 400, "invalid_request" },
        { "PUT", "/account/data", """{"data":{"savegame":"not base64 !!"}}""", "application/json", true, 400, "invalid_document" },
        { "PUT", "/account/data", """{"data":{"savegame":"QUJDREVGR0hJSktMTU5PUFFSU1RVVldYWVo="}}""", "application/json", true, 400, "invalid_document" },
        { "PUT", "/account/data", $$$"""{"data":{"savegame":"{{{Valid[..(Valid.Length / 8 * 4)]}}}"}}""", "application/json", true, 400, "invalid_document" },
        { "PUT", "/account/data", $$$"""{"data":{"{{{SqlMeta}}}":"x"}}""", "application/json", true, 400, "invalid_request" },
        { "PUT", "/account/data", $$$"""{"data":{"{{{Long}}}":"x"}}""", "application/json", true, 400, "invalid_request" },
        { "PUT", "/account/data", $$$"""{"data":{"savegame":"{{{SqlMeta}}}"}}""", "application/json", true, 400, "invalid_document" },
        { "PUT", "/account/data", $$$"""{"data":{"savegame":"{{{new string('A', 1_200_000)}}}"}}""", "application/json", true, 413, "too_large" },
        { "PUT", "/account/data", $$$"""{"data":{"savegame":"{{{Valid}}}"}}""", "text/plain", true, 415, "unsupported_media_type" },
        { "PUT", "/account/data", ManyKeys(17), "application/json", true, 400, "invalid_request" },
        { "POST", "/account/data", $$$"""{"data":{"savegame":"{{{Valid}}}"}}""", "application/json", true, 405, "method_not_allowed" },
        // Data reads.
        { "GET", "/account/data", null, "", true, 400, "invalid_request" },
        { "GET", "/account/data?since=abc", null, "", true, 400, "invalid_request" },
        { "GET", "/account/data?since=-1", null, "", true, 400, "invalid_request" },
        { "GET", "/account/data?since=4294967296", null, "", true, 400, "invalid_request" },
        { "GET", "/account/data?since=0%27%20OR%201=1", null, "", true, 400, "invalid_request" },
        // Tokens.
        { "GET", "/account/data?since=0", null, "", false, 401, "invalid_token" },
        // Device logins.
        { "POST", "/login/device", """{"deviceId":"short"}""", "application/json", false, 400, "invalid_request" },
        { "POST", "/login/device", $$$"""{"deviceId":"{{{SqlMeta}}}{{{SqlMeta}}}"}""", "application/json", false, 400, "invalid_request" },
        { "POST", "/login/device", $$$"""{"deviceId":"{{{Long}}}"}""", "application/json", false, 400, "invalid_request" },
        { "POST", "/login/device", $$$"""{"deviceId":"abcdefghijklmnopqrstuv","os":"{{{Long}}}"}""", "application/json", false, 400, "invalid_request" },
        { "POST", "/login/device", $$$"""{"deviceId":"abcdefghijklmnopqrstuv","deviceModel":"{{{Long}}}"}""", "application/json", false, 400, "invalid_request" },
        { "POST", "/login/device", """{"deviceId":"abcdefghijklmnopqrstuv","createAccount":"yes"}""", "application/json", false, 400, "invalid_request" },
        { "POST", "/login/device", """{"deviceId":12345678901234567890}""", "application/json", false, 400, "invalid_request" },
        { "POST", "/login/device", """{"os":"Linux"}""", "application/json", false, 400, "invalid_request" },
        // Social logins and links.
        { "POST", "/login/social", """{"provider":"myspace","token":"t"}""", "application/json", false, 400, "provider_not_supported" },
        { "POST", "/login/social", $$$"""{"provider":"{{{SqlMeta}}}","token":"t"}""", "application/json", false, 400, "provider_not_supported" },
        { "POST", "/login/social", $$$"""{"provider":"local","token":"{{{SqlMeta}}}"}""", "application/json", false, 401, "invalid_token" },
        { "POST", "/login/social", $$$"""{"provider":"local","token":"{{{Long}}}"}""", "application/json", false, 400, "invalid_request" },
        { "POST", "/login/social", """{"provider":"local"}""", "application/json", false, 400, "invalid_request" },
        { "POST", "/account/links/social", $$$"""{"provider":"local","token":"{{{SqlMeta}}}","force":true}""", "application/json", true, 401, "invalid_token" },
        { "POST", "/account/links/device", """{"deviceId":"abcdefghijklmnopqrstuv","force":"true"}""", "application/json", true, 400, "invalid_request" },
        { "POST", "/account/links/device", $$$"""{"deviceId":"{{{SqlMeta}}}","force":true}""", "application/json", true, 400, "invalid_request" },
        { "DELETE", "/account/links/social/myspace", null, "", true, 400, "provider_not_supported" },
    };

    /// <summary>Bad calls of the stand-in identity provider: path, raw body, expected status, expected code.</summary>
    public static TheoryData<string, string, int, string> IdentityCases => new()
    {
        { "/v1/identity/accounts", $$$"""{"username":"{{{SqlMeta}}}","password":"long enough"}""", 400, "invalid_request" },
        { "/v1/identity/accounts", $$$"""{"username":"{{{Long}}}","password":"long enough"}""", 400, "invalid_request" },
        { "/v1/identity/accounts", $$$"""{"username":"someone","password":"{{{Long}}}"}""", 400, "invalid_request" },
        { "/v1/identity/accounts", """{"username":"someone","password":"short"}""", 400, "invalid_request" },
        { "/v1/identity/accounts", """{"username":"taken","password":"long enough"}""", 409, "username_taken" },
        { "/v1/identity/accounts", """{"username":["someone"],"password":"long enough"}""", 400, "invalid_request" },
        { "/v1/identity/tokens", """{"username":"taken","password":"wrong password"}""", 401, "invalid_credentials" },
        { "/v1/identity/tokens", """{"username":"nobody","password":"wrong password"}""", 401, "invalid_credentials" },
        { "/v1/identity/tokens", $$$"""{"username":"taken","password":"{{{SqlMeta}}}"}""", 401, "invalid_credentials" },
    };

    [SkippableTheory]
    [MemberData(nameof(Cases))]
    public async Task A_bad_call_gets_a_clear_error_and_changes_nothing(string method, string path, string? body, string contentType,
        bool withToken, int status, string code)
    {
        await using var server = await StartAsync();
        var login = await server.Client.DeviceLoginAsync(Calls.NewDeviceId());
        var document = Documents.Save("before");
        await server.Client.WriteSaveAsync(login.Token, document, expectedVersion: 0);
        var before = await CountAllAsync(server);

        var answer = await server.Client.SendAsync(new HttpMethod(method), Calls.TitlePath + path, body, withToken ? login.Token : null,
            string.IsNullOrEmpty(contentType) ? "application/json" : contentType);

        Assert.Equal(status, (int)answer.Status);
        Assert.Equal(code, answer.Code);
        Assert.Equal(before, await CountAllAsync(server));
        var read = await server.Client.ReadAsync(login.Token, 0);
        Assert.Equal(1u, read.Body.GetProperty("version").GetUInt32());
        Assert.Equal(document, read.Body.GetProperty("data").GetProperty("savegame").GetProperty("value").GetString());
    }

    [SkippableTheory]
    [MemberData(nameof(IdentityCases))]
    public async Task A_bad_identity_call_gets_a_clear_error_and_changes_nothing(string path, string body, int status, string code)
    {
        await using var server = await StartAsync();
        await server.Client.NewIdentityTokenAsync("taken", "long enough");
        var before = await CountAllAsync(server);

        var answer = await server.Client.SendAsync(HttpMethod.Post, path, body);

        Assert.Equal(status, (int)answer.Status);
        Assert.Equal(code, answer.Code);
        Assert.Equal(before, await CountAllAsync(server));
    }

    [SkippableTheory]
    [InlineData("Bearer not-a-token")]
    [InlineData("Bearer ' OR '1'='1")]
    [InlineData("Basic dXNlcjpwYXNz")]
    [InlineData("Bearer ")]
    public async Task Wrong_tokens_are_refused(string authorization)
    {
        await using var server = await StartAsync();
        using var request = new HttpRequestMessage(HttpMethod.Get, Calls.TitlePath + "/account/data?since=0");
        request.Headers.TryAddWithoutValidation("Authorization", authorization);

        var response = await server.Client.SendAsync(request);

        Assert.Equal(HttpStatusCode.Unauthorized, response.StatusCode);
        Assert.Contains("invalid_token", await response.Content.ReadAsStringAsync());
    }

    [SkippableFact]
    public async Task Sql_metacharacters_in_free_text_and_passwords_are_stored_as_plain_text()
    {
        await using var server = await StartAsync();
        var hostile = "Robert'); DROP TABLE devices; --";

        var login = await server.Client.SendAsync(HttpMethod.Post, Calls.TitlePath + "/login/device",
            new { deviceId = Calls.NewDeviceId(), os = hostile, deviceModel = hostile });
        var idToken = await server.Client.NewIdentityTokenAsync("bobby", hostile);

        Assert.Equal(HttpStatusCode.OK, login.Status);
        Assert.NotEmpty(idToken);
        Assert.Equal(1, await server.CountRowsAsync("devices"));
        Assert.Equal(1, await server.CountRowsAsync("identity_users"));
    }

    private static string ManyKeys(int count) =>
        "{\"data\":{" + string.Join(",", Enumerable.Range(0, count).Select(i => $"\"k{i}\":\"v\"")) + "}}";

    private static async Task<string> CountAllAsync(TestBackend server)
    {
        string[] tables = ["accounts", "devices", "identities", "user_data", "sessions", "identity_users"];
        var counts = new List<long>();
        foreach (var table in tables)
        {
            counts.Add(await server.CountRowsAsync(table));
        }
        return string.Join(",", counts);
    }
}

public sealed class BadInputSuiteOnSqlite : BadInputSuite
{
    protected override StorageEngine Engine => StorageEngine.Sqlite;
}

public sealed class BadInputSuiteOnPostgres : BadInputSuite
{
    protected override StorageEngine Engine => StorageEngine.PostgreSql;
}
