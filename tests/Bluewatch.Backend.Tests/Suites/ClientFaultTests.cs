/*
 * Checks the server's answer to broken chunked framing by writing raw bytes to a TCP socket, since
 * an ordinary HTTP client would frame the body correctly. The test logs in through the normal
 * client first, so the bearer token is valid and the framing is the only fault. It then judges the
 * raw reply text and the server's captured log lines.
 */
using System.Net.Sockets;
using System.Text;
using Bluewatch.Backend.Tests.Infrastructure;

namespace Bluewatch.Backend.Tests.Suites;

/// <summary>Broken HTTP framing from a client is the client's fault: a JSON 400, and no error with a stack trace in the log.</summary>
public sealed class ClientFaultTests
{
    /// <summary>Raw requests after the request line and Host header, each with a framing fault.</summary>
    public static TheoryData<string> BrokenBodies => new()
    {
        "Content-Type: application/json\r\nTransfer-Encoding: chunked\r\n\r\nffffffffffffffffff\r\n{}\r\n0\r\n\r\n",
        "Content-Type: application/json\r\nTransfer-Encoding: chunked\r\n\r\nzz\r\n{}\r\n0\r\n\r\n",
        "Content-Type: application/json\r\nTransfer-Encoding: chunked\r\n\r\n2\r\n{}XX0\r\n\r\n",
    };

    /// <summary>
    /// The three cases are a chunk size of eighteen f digits (72 bits, too big for a 64-bit
    /// length), a size that is not hexadecimal, and a 2-byte chunk followed by XX where its line
    /// break belongs.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenBodies))]
    public async Task A_broken_body_is_a_json_400_and_logs_no_error(string rest)
    {
        await using var server = await TestBackend.StartAsync(StorageEngine.Sqlite, Transport.Loopback);
        var login = await server.Client.DeviceLoginAsync(Calls.NewDeviceId());
        var address = server.Client.BaseAddress!;

        // The fragment in rest continues this header block, so no blank line may come before it.
        // Connection: close matters because SendRawAsync reads until the server closes the socket.
        var answer = await SendRawAsync(address, $"PUT {Calls.TitlePath}/account/data HTTP/1.1\r\nHost: {address.Authority}\r\n"
            + $"Authorization: Bearer {login.Token}\r\nConnection: close\r\n" + rest);

        Assert.StartsWith("HTTP/1.1 400", answer);
        Assert.Contains("\"code\":\"invalid_request\"", answer);
        Assert.DoesNotContain(server.Logs.Lines, line => line.StartsWith("Error", StringComparison.Ordinal) || line.StartsWith("Critical", StringComparison.Ordinal));
    }

    private static async Task<string> SendRawAsync(Uri address, string request)
    {
        using var client = new TcpClient();
        await client.ConnectAsync(address.Host, address.Port);
        await using var stream = client.GetStream();
        await stream.WriteAsync(Encoding.ASCII.GetBytes(request));
        using var reader = new StreamReader(stream, Encoding.ASCII);
        return await reader.ReadToEndAsync();
    }
}
