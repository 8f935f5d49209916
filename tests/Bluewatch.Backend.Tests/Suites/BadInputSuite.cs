/*
 * Sends malformed, oversized, hostile and unauthorized requests to the backend and checks both the
 * error answer and that stored data stays as it was. Theory data lists the calls and the expected
 * status and code; the tests set up a server, make a call and compare. Most of them take a
 * snapshot of row counts with CountAllAsync before and after the call, and some also read the save
 * back, since a count does not reveal an overwritten value. The sealed classes at the end repeat
 * everything for each pairing of storage engine and transport.
 */
using System.Net;
using Bluewatch.Backend.Tests.Infrastructure;

namespace Bluewatch.Backend.Tests.Suites;

/// <summary>Bad requests get a clear 4xx with a stable code and change nothing.</summary>
public abstract class BadInputSuite : BackendSuite
{
    /// <summary>Placeholder in a case's path or body replaced by the test account's session token.</summary>
    private const string TokenPlaceholder = "{token}";

    /// <summary>
    /// Closes a quoted SQL string and adds a DROP TABLE. If a handler pasted it into a statement,
    /// the accounts table could vanish and the later row count would fail. It holds no double quote
    /// or backslash, so the cases can place it in JSON strings without escaping and the body stays
    /// well-formed.
    /// </summary>
    private const string SqlMeta = "'; DROP TABLE accounts; --";
    /// <summary>
    /// Too long for the fields it is tried in, yet small enough to pass the limit on the whole
    /// body. That is why cases with this text expect a 400 from field checks, while those with
    /// 1,100,000 characters or more expect 413.
    /// </summary>
    private static readonly string Long = new('x', 100_000);
    /// <summary>
    /// A save the server accepts, so that in the cases built on it only the other part of the
    /// request is wrong. One case keeps Valid.Length / 8 * 4 characters, about half, rounded down
    /// to a multiple of four: a length of 100 gives 12 * 4 = 48. The shortened text is then still
    /// whole base64 groups, and the refusal has to come from the document check.
    /// </summary>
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
        { "PUT", "/account/data", $$$"""{"data":{"savegame":"{{{CutTrailer(1)}}}"}}""", "application/json", true, 400, "invalid_document" },
        { "PUT", "/account/data", $$$"""{"data":{"savegame":"{{{CutTrailer(4)}}}"}}""", "application/json", true, 400, "invalid_document" },
        { "PUT", "/account/data", $$$"""{"data":{"savegame":"{{{CutTrailer(8)}}}"}}""", "application/json", true, 400, "invalid_document" },
        { "PUT", "/account/data", $$$"""{"data":{"savegame":"{{{Documents.Damaged("junk", b => [.. b, .. "junk after the stream"u8])}}}"}}""", "application/json", true, 400, "invalid_document" },
        { "PUT", "/account/data", """{"data":{"notes":"before\u0000after"}}""", "application/json", true, 400, "invalid_request" },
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
        { "DELETE", "/account/links/social/%27%3B%20DROP%20TABLE%20identities%3B%20--", null, "", true, 400, "provider_not_supported" },
        { "DELETE", $"/account/links/social/{new string('p', 2000)}", null, "", true, 400, "provider_not_supported" },
        // More of every field: wrong types, missing values, very long strings, oversized bodies.
        { "PUT", "/account/data", """{"data":null}""", "application/json", true, 400, "invalid_request" },
        { "PUT", "/account/data", """{"data":{"notes":7}}""", "application/json", true, 400, "invalid_request" },
        { "PUT", "/account/data", """{"data":{"notes":["a"]}}""", "application/json", true, 400, "invalid_request" },
        { "PUT", "/account/data", """{"data":{"notes":{"nested":"x"}}}""", "application/json", true, 400, "invalid_request" },
        { "PUT", "/account/data", """{"data":{"":"x"}}""", "application/json", true, 400, "invalid_request" },
        { "PUT", "/account/data", $$$"""{"data":{"savegame":"{{{Valid[..8]}}} {{{Valid[8..]}}}"}}""", "application/json", true, 400, "invalid_document" },
        { "PUT", "/account/data", $$$"""{"data":{"savegame":"{{{Valid}}}"},"expectedVersion":"0' OR '1'='1"}""", "application/json", true, 400, "invalid_request" },
        { "PUT", "/account/data", $$$"""{"data":{"savegame":"{{{Valid}}}"},"expectedVersion":true}""", "application/json", true, 400, "invalid_request" },
        { "PUT", "/account/data", $$$"""{"data":{"savegame":"{{{Valid}}}"}""", "application/json", true, 400, "invalid_request" },
        { "PUT", "/account/data", $$$"""{"data":{"notes":"{{{new string('n', 1_100_000)}}}"}}""", "application/json", true, 413, "too_large" },
        { "GET", "/account/data?since=1&since=2", null, "", true, 400, "invalid_request" },
        { "GET", "/account/data?since=%00", null, "", true, 400, "invalid_request" },
        { "GET", "/account/data?since=+1", null, "", true, 400, "invalid_request" },
        { "GET", $"/account/data?since={new string('9', 2000)}", null, "", true, 400, "invalid_request" },
        { "POST", "/login/device", $$$"""{"deviceId":"{{{new string('d', 1_100_000)}}}"}""", "application/json", false, 413, "too_large" },
        { "POST", "/login/device", """{"deviceId":"abcdefghijklmnopqrstuv","os":"line\nbreak"}""", "application/json", false, 400, "invalid_request" },
        { "POST", "/login/device", """{"deviceId":["abcdefghijklmnopqrstuv"]}""", "application/json", false, 400, "invalid_request" },
        { "POST", "/login/device", """{"deviceId":"abcdefghijklmnopqrstuv","os":{"name":"Linux"}}""", "application/json", false, 400, "invalid_request" },
        { "POST", "/login/device", """{"deviceId":"abcdefghijklmnopqrstuv"}""", "text/plain", false, 415, "unsupported_media_type" },
        { "POST", "/login/device", "", "application/json", false, 400, "invalid_request" },
        { "POST", "/login/social", """{"provider":"local","token":"t","createAccount":1}""", "application/json", false, 400, "invalid_request" },
        { "POST", "/login/social", """{"provider":7,"token":"t"}""", "application/json", false, 400, "invalid_request" },
        { "POST", "/login/social", $$$"""{"provider":"{{{Long}}}","token":"t"}""", "application/json", false, 400, "provider_not_supported" },
        { "POST", "/login/social", """{"token":"t"}""", "application/json", false, 400, "invalid_request" },
        { "POST", "/login/social", $$$"""{"provider":"local","token":"{{{new string('t', 1_100_000)}}}"}""", "application/json", false, 413, "too_large" },
        { "POST", "/account/links/social", $$$"""{"provider":"local","token":"{{{Long}}}","force":true}""", "application/json", true, 400, "invalid_request" },
        { "POST", "/account/links/social", $$$"""{"provider":"{{{SqlMeta}}}","token":"t","force":true}""", "application/json", true, 400, "provider_not_supported" },
        { "POST", "/account/links/social", """{"provider":"local","token":"a.b.c","force":1}""", "application/json", true, 400, "invalid_request" },
        { "POST", "/account/links/social", """{"provider":"local","force":true}""", "application/json", true, 400, "invalid_request" },
        { "POST", "/account/links/social", """{"provider":"local","token":"a.b.c"}""", "application/json", false, 401, "invalid_token" },
        { "POST", "/account/links/device", $$$"""{"deviceId":"{{{Long}}}","force":true}""", "application/json", true, 400, "invalid_request" },
        { "POST", "/account/links/device", $$$"""{"deviceId":"abcdefghijklmnopqrstuv","os":"{{{Long}}}","force":true}""", "application/json", true, 400, "invalid_request" },
        { "POST", "/account/links/device", $$$"""{"deviceId":"abcdefghijklmnopqrstuv","deviceModel":"{{{Long}}}","force":true}""", "application/json", true, 400, "invalid_request" },
        { "POST", "/account/links/device", """{"force":true}""", "application/json", true, 400, "invalid_request" },
        { "POST", "/account/links/device", """{"deviceId":"abcdefghijklmnopqrstuv","force":true}""", "application/json", false, 401, "invalid_token" },
        { "POST", "/account/links/device", """{"deviceId":"abcdefghijklmnopqrstuv","force":true""", "application/json", true, 400, "invalid_request" },
    };

    /// <summary>Title ids that this server does not host, hostile ones included.</summary>
    public static TheoryData<string> BadTitles => new()
    {
        "nosuchtitle",
        "bluewatch'%3B%20DROP%20TABLE%20accounts%3B%20--",
        new string('t', 4000),
        "BLUEWATCH",
    };

    /// <summary>Authorization headers that carry no valid session.</summary>
    public static TheoryData<string> WrongAuthorizations => new()
    {
        "Bearer not-a-token",
        "Bearer ' OR '1'='1",
        "Basic dXNlcjpwYXNz",
        "Bearer ",
        "Bearer " + new string('a', 10_000),
        "Bearer " + SqlMeta,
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
        { "/v1/identity/tokens", $$$"""{"username":"{{{SqlMeta}}}","password":"long enough"}""", 400, "invalid_request" },
        { "/v1/identity/tokens", $$$"""{"username":"taken","password":"{{{Long}}}"}""", 400, "invalid_request" },
        { "/v1/identity/tokens", """{"username":"taken","password":12345678}""", 400, "invalid_request" },
        { "/v1/identity/tokens", """{"username":"taken"}""", 400, "invalid_request" },
        { "/v1/identity/tokens", "not json", 400, "invalid_request" },
        { "/v1/identity/accounts", """{"password":"long enough"}""", 400, "invalid_request" },
        { "/v1/identity/accounts", """{"username":"someone","password":null}""", 400, "invalid_request" },
        { "/v1/identity/accounts", $$$"""{"username":"someone","password":"{{{new string('p', 1_100_000)}}}"}""", 413, "too_large" },
    };

    /// <summary>
    /// Runs one row of Cases on a server of its own. The path is relative to the title, and the
    /// content type is empty for calls without a body. For example, expectedVersion 4294967296 is
    /// one more than a 32-bit unsigned number can hold, so that row must give 400 and
    /// invalid_request instead of wrapping round to 0.
    /// </summary>
    [SkippableTheory]
    [MemberData(nameof(Cases))]
    public async Task A_bad_call_gets_a_clear_error_and_changes_nothing(string method, string path, string? body, string contentType,
        bool withToken, int status, string code)
    {
        await using var server = await StartAsync();
        var login = await server.Client.DeviceLoginAsync(Calls.NewDeviceId());
        var document = Documents.Save("before");
        // Gives the account one save, which becomes version 1. This is the state a bad write could
        // damage, so the checks at the end compare against it.
        await server.Client.WriteSaveAsync(login.Token, document, expectedVersion: 0);
        // Taken after the login and the write, because both of them add rows.
        var before = await CountAllAsync(server);

        // The body goes out as the raw text of the row, since broken JSON could not be produced by
        // serializing an object. A row that asks for no token sends null and so tests the call
        // without a session.
        var answer = await server.Client.SendAsync(new HttpMethod(method), Calls.TitlePath + path, body, withToken ? login.Token : null,
            string.IsNullOrEmpty(contentType) ? "application/json" : contentType);

        Assert.Equal(status, (int)answer.Status);
        Assert.Equal(code, answer.Code);
        // Equal counts show that no row was added or removed, sessions included, so a refused
        // login may not leave a session behind.
        Assert.Equal(before, await CountAllAsync(server));
        // A write that replaced the save would leave the counts equal. Reading from version 0 and
        // finding version 1 with the first document rules that out.
        var read = await server.Client.ReadAsync(login.Token, 0);
        Assert.Equal(1u, read.Body.GetProperty("version").GetUInt32());
        Assert.Equal(document, read.Body.GetProperty("data").GetProperty("savegame").GetProperty("value").GetString());
    }

    /// <summary>
    /// Does the same for the identity provider, whose paths are complete and carry no title. An
    /// unknown user and a wrong password both expect 401 with invalid_credentials, so the answer
    /// does not tell which of the two was wrong.
    /// </summary>
    [SkippableTheory]
    [MemberData(nameof(IdentityCases))]
    public async Task A_bad_identity_call_gets_a_clear_error_and_changes_nothing(string path, string body, int status, string code)
    {
        await using var server = await StartAsync();
        // Registers the user that the rows count on. Creating "taken" again must then give 409
        // with username_taken, and the rows with a wrong password have a real user to fail
        // against. Changing the name or password here changes what those rows test.
        await server.Client.NewIdentityTokenAsync("taken", "long enough");
        var before = await CountAllAsync(server);

        var answer = await server.Client.SendAsync(HttpMethod.Post, path, body);

        Assert.Equal(status, (int)answer.Status);
        Assert.Equal(code, answer.Code);
        Assert.Equal(before, await CountAllAsync(server));
    }

    /// <summary>
    /// The path and the query are valid, so the Authorization header is the only reason for a
    /// refusal. The rows cover an unknown token, a wrong scheme, an empty token, a very long one
    /// and SQL text, and all of them must end in the same 401.
    /// </summary>
    [SkippableTheory]
    [MemberData(nameof(WrongAuthorizations))]
    public async Task Wrong_tokens_are_refused(string authorization)
    {
        await using var server = await StartAsync();
        using var request = new HttpRequestMessage(HttpMethod.Get, Calls.TitlePath + "/account/data?since=0");
        // The usual way of adding this header parses the value and can throw on malformed text.
        // Skipping validation lets such values reach the server.
        request.Headers.TryAddWithoutValidation("Authorization", authorization);

        var response = await server.Client.SendAsync(request);

        Assert.Equal(HttpStatusCode.Unauthorized, response.StatusCode);
        // This call returns the plain HTTP response and not a parsed answer, so the code is looked
        // for in the body text.
        Assert.Contains("invalid_token", await response.Content.ReadAsStringAsync());
    }

    /// <summary>
    /// The counterpart to the refusals: free text and passwords may contain quotes and semicolons,
    /// so these calls must succeed. A device id with such characters is refused in Cases, while the
    /// os and deviceModel fields take them.
    /// </summary>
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
        // Counting devices is the actual test of the hostile text, which tries to drop that very
        // table. Had it run as SQL, this query would fail or the row would be gone.
        Assert.Equal(1, await server.CountRowsAsync("devices"));
        Assert.Equal(1, await server.CountRowsAsync("identity_users"));
    }

    /// <summary>
    /// Tries an anonymous login and a write with a live session under a title the server does not
    /// host. The title goes into the path as it stands, so rows that need percent-encoding already
    /// carry it.
    /// </summary>
    [SkippableTheory]
    [MemberData(nameof(BadTitles))]
    public async Task An_unknown_title_is_not_found_and_changes_nothing(string title)
    {
        await using var server = await StartAsync();
        var login = await server.Client.DeviceLoginAsync(Calls.NewDeviceId());
        var before = await CountAllAsync(server);

        var deviceLogin = await server.Client.SendAsync(HttpMethod.Post, $"/v1/titles/{title}/login/device", new { deviceId = Calls.NewDeviceId() });
        // The token is valid for another title, yet the answer must be 404 and not 401, so an
        // unknown title is reported ahead of the session check. A title that is hosted answers 401
        // to a foreign token instead.
        var write = await server.Client.SendAsync(HttpMethod.Put, $"/v1/titles/{title}/account/data",
            new { data = new Dictionary<string, string> { ["savegame"] = Valid } }, login.Token);

        Assert.Equal(HttpStatusCode.NotFound, deviceLogin.Status);
        Assert.Equal("title_not_found", deviceLogin.Code);
        Assert.Equal(HttpStatusCode.NotFound, write.Status);
        Assert.Equal(before, await CountAllAsync(server));
    }

    /// <summary>
    /// Covers two sessions that were once issued properly but do not count here: one of another
    /// title and one past its lifetime. Neither may write a save, and the expired one may not link
    /// a device even with force.
    /// </summary>
    [SkippableFact]
    public async Task Expired_and_other_title_sessions_cannot_write_and_change_nothing()
    {
        await using var server = await StartAsync();
        var device = Calls.NewDeviceId();
        var login = await server.Client.DeviceLoginAsync(device);
        var otherTitle = await server.Client.DeviceLoginAsync(device, title: TestBackend.OtherTitle);
        var document = Documents.Save("kept");
        await server.Client.WriteSaveAsync(login.Token, document, expectedVersion: 0);

        // Done before the clock moves, so this token is refused for its title and not for its age.
        // Passing null as the expected version keeps a version conflict from being the reason.
        var crossTitle = await server.Client.WriteSaveAsync(otherTitle.Token, Documents.Save("other title"), expectedVersion: null);
        // Moves the server's test clock one second past the session lifetime, so the test does not
        // have to wait.
        server.Time.Advance(TestBackend.SessionLifetime + TimeSpan.FromSeconds(1));
        var expired = await server.Client.WriteSaveAsync(login.Token, Documents.Save("too late"), expectedVersion: null);
        var link = await server.Client.LinkDeviceAsync(login.Token, Calls.NewDeviceId(), force: true);

        Assert.Equal(("invalid_token", HttpStatusCode.Unauthorized), (crossTitle.Code, crossTitle.Status));
        Assert.Equal(("invalid_token", HttpStatusCode.Unauthorized), (expired.Code, expired.Status));
        Assert.Equal(("invalid_token", HttpStatusCode.Unauthorized), (link.Code, link.Status));
        // The old token has expired, so reading the save takes a new login. The same device id
        // leads back to the same account.
        var fresh = await server.Client.DeviceLoginAsync(device);
        var read = await server.Client.ReadAsync(fresh.Token, 0);
        Assert.Equal(1u, read.Body.GetProperty("version").GetUInt32());
        Assert.Equal(document, read.Body.GetProperty("data").GetProperty("savegame").GetProperty("value").GetString());
        Assert.Equal(1, await server.CountRowsAsync("user_data"));
        // Two rows are the same device id registered once per title. A link made by the expired
        // session would have added a third.
        Assert.Equal(2, await server.CountRowsAsync("devices"));
    }

    /// <summary>
    /// Makes a save whose last bytes are missing. The cut is made on the document's bytes and not
    /// on the finished text; with 4, for instance, a document of 60 bytes keeps its first 56. Cases
    /// uses 1, 4 and 8, so a document that is only slightly incomplete must be refused as well. The
    /// count may not exceed the document's length, or the range throws.
    /// </summary>
    private static string CutTrailer(int bytes) => Documents.Damaged("cut", b => b[..^bytes]);

    /// <summary>
    /// Builds a write with the given number of different, plain keys, so that their number is what
    /// the server has to object to. A count of 2 gives {"data":{"k0":"v","k1":"v"}}, and the 17
    /// used in Cases runs from k0 to k16.
    /// </summary>
    private static string ManyKeys(int count) =>
        "{\"data\":{" + string.Join(",", Enumerable.Range(0, count).Select(i => $"\"k{i}\":\"v\"")) + "}}";

    /// <summary>
    /// Turns the row counts into one string, so that two snapshots can be compared with a single
    /// assertion. Counts of 1, 1, 0, 1, 1 and 0 become "1,1,0,1,1,0", and when a comparison fails,
    /// the position that differs names the table.
    /// </summary>
    private static async Task<string> CountAllAsync(TestBackend server)
    {
        // The order is fixed because the position in the string stands for the table. Changes in a
        // table that is not listed here go unnoticed by the tests that compare snapshots.
        string[] tables = ["accounts", "devices", "identities", "user_data", "sessions", "identity_users"];
        var counts = new List<long>();
        foreach (var table in tables)
        {
            counts.Add(await server.CountRowsAsync(table));
        }
        return string.Join(",", counts);
    }
}

/// <summary>
/// Takes the transport from BackendSuite and sets only the engine.
/// </summary>
public sealed class BadInputSuiteOnSqlite : BadInputSuite
{
    protected override StorageEngine Engine => StorageEngine.Sqlite;
}

/// <summary>
/// Repeats the cases on PostgreSQL, which differs from SQLite in what it accepts: its text columns
/// cannot hold a NUL character, for example, which one of the data writes contains.
/// </summary>
public sealed class BadInputSuiteOnPostgres : BadInputSuite
{
    protected override StorageEngine Engine => StorageEngine.PostgreSql;
}

/// <summary>
/// Loopback matters for this suite because malformed headers, very long paths and oversized bodies
/// then also pass through a network connection.
/// </summary>
public sealed class BadInputSuiteOnSqliteOverLoopback : BadInputSuite
{
    protected override StorageEngine Engine => StorageEngine.Sqlite;

    protected override Transport Transport => Transport.Loopback;
}

/// <summary>
/// Combines both variations, so error answers must be the same whichever engine and transport are
/// in use.
/// </summary>
public sealed class BadInputSuiteOnPostgresOverLoopback : BadInputSuite
{
    protected override StorageEngine Engine => StorageEngine.PostgreSql;

    protected override Transport Transport => Transport.Loopback;
}
