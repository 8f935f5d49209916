/*
 * Sends requests that exceed the server's body, target and header limits over the loopback
 * transport, since these limits are enforced by the HTTP server itself. Each test checks both the
 * status and the error code in the body. The body test also reads the account afterwards to show
 * that nothing was written.
 */
using System.Net;
using System.Text;
using Bluewatch.Backend.Tests.Infrastructure;

namespace Bluewatch.Backend.Tests.Suites;

/// <summary>Body limits as the real HTTP server enforces them, with and without a Content-Length.</summary>
public sealed class LoopbackLimitTests
{
    /// <summary>
    /// The body holds 100,000 characters of save data against a limit of 65,536 bytes. With a
    /// declared length the server can refuse at once; without one it has to count bytes as they
    /// arrive.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task An_oversized_body_is_refused_with_too_large_and_changes_nothing(bool sendLength)
    {
        await using var server = await TestBackend.StartAsync(StorageEngine.Sqlite, Transport.Loopback,
            new Dictionary<string, string?> { ["Bluewatch:Limits:MaxRequestBodyBytes"] = "65536" });
        var login = await server.Client.DeviceLoginAsync(Calls.NewDeviceId());
        var body = "{\"data\":{\"savegame\":\"" + new string('A', 100_000) + "\"}}";
        using var request = new HttpRequestMessage(HttpMethod.Put, Calls.TitlePath + "/account/data");
        request.Headers.TryAddWithoutValidation("Authorization", "Bearer " + login.Token);
        request.Content = sendLength
            ? new StringContent(body, Encoding.UTF8, "application/json")
            : new StreamContent(new UnknownLengthStream(Encoding.UTF8.GetBytes(body)));
        // StreamContent sets no content type by itself, so it is set here for both cases and only
        // the framing differs.
        request.Content.Headers.ContentType = new("application/json");

        var response = await server.Client.SendAsync(request);

        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, response.StatusCode);
        Assert.Contains("too_large", await response.Content.ReadAsStringAsync());
        Assert.Equal(0u, (await server.Client.ReadAsync(login.Token, 0)).Body.GetProperty("version").GetUInt32());
    }

    /// <summary>
    /// Each case pushes one part over its limit and leaves the other small: a 9 KB query gives 414,
    /// a 40 KB header gives 431.
    /// </summary>
    [Theory]
    [InlineData(9 * 1024, 0, 414, "uri_too_long")]
    [InlineData(0, 40 * 1024, 431, "headers_too_large")]
    public async Task An_oversized_target_or_header_gets_the_json_error_body(int queryLength, int headerLength, int status, string code)
    {
        await using var server = await TestBackend.StartAsync(StorageEngine.Sqlite, Transport.Loopback);
        using var request = new HttpRequestMessage(HttpMethod.Get, "/health?pad=" + new string('q', queryLength));
        if (headerLength > 0)
        {
            request.Headers.TryAddWithoutValidation("X-Padding", new string('h', headerLength));
        }

        var response = await server.Client.SendAsync(request);

        Assert.Equal(status, (int)response.StatusCode);
        Assert.Contains($"\"code\":\"{code}\"", await response.Content.ReadAsStringAsync());
    }

    /// <summary>A stream that hides its length, so the client sends the body chunked.</summary>
    private sealed class UnknownLengthStream(byte[] bytes) : MemoryStream(bytes)
    {
        /// <summary>
        /// StreamContent takes its length from a seekable stream. Reporting false leaves the length
        /// unknown, so no Content-Length is sent.
        /// </summary>
        public override bool CanSeek => false;
    }
}
