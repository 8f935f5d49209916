using System.Text.Json;
using Microsoft.AspNetCore.Http.Features;

namespace Bluewatch.Backend.Api;

/// <summary>A parsed request body, or the error result that answers a bad one.</summary>
public readonly record struct BodyResult<T>(T? Value, IResult? Error) where T : class;

/// <summary>Reads a JSON request body with a hard size limit, answering too_large, unsupported_media_type or invalid_request.</summary>
public static class JsonBody
{
    private const int CopyBufferBytes = 16 * 1024;

    /// <summary>Reads and parses the body; never reads more than <paramref name="maxBytes"/> + 1 bytes.</summary>
    public static async Task<BodyResult<T>> ReadAsync<T>(HttpRequest request, long maxBytes) where T : class
    {
        if (!request.HasJsonContentType())
        {
            return Fail<T>(StatusCodes.Status415UnsupportedMediaType, ErrorCodes.UnsupportedMediaType, "The body must be application/json.");
        }
        if (request.ContentLength > maxBytes)
        {
            return TooLarge<T>(maxBytes);
        }
        var sizeFeature = request.HttpContext.Features.Get<IHttpMaxRequestBodySizeFeature>();
        if (sizeFeature is { IsReadOnly: false })
        {
            sizeFeature.MaxRequestBodySize = maxBytes;
        }

        using var buffer = new MemoryStream();
        try
        {
            var chunk = new byte[CopyBufferBytes];
            int read;
            while ((read = await request.Body.ReadAsync(chunk, request.HttpContext.RequestAborted)) > 0)
            {
                if (buffer.Length + read > maxBytes)
                {
                    return TooLarge<T>(maxBytes);
                }
                buffer.Write(chunk, 0, read);
            }
        }
        catch (BadHttpRequestException e) when (e.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            return TooLarge<T>(maxBytes);
        }

        try
        {
            var value = JsonSerializer.Deserialize<T>(buffer.GetBuffer().AsSpan(0, (int)buffer.Length), ApiJson.Options);
            return value is null
                ? Fail<T>(StatusCodes.Status400BadRequest, ErrorCodes.InvalidRequest, "The body must be a JSON object.")
                : new BodyResult<T>(value, null);
        }
        catch (JsonException e)
        {
            // The path names the field; the exception text itself may quote the input, so it is not echoed.
            var where = string.IsNullOrEmpty(e.Path) ? "the body" : e.Path;
            return Fail<T>(StatusCodes.Status400BadRequest, ErrorCodes.InvalidRequest, $"Malformed JSON or a value of the wrong type at {where}.");
        }
    }

    private static BodyResult<T> TooLarge<T>(long maxBytes) where T : class =>
        Fail<T>(StatusCodes.Status413PayloadTooLarge, ErrorCodes.TooLarge, $"The body is larger than {maxBytes} bytes.");

    private static BodyResult<T> Fail<T>(int status, string code, string message) where T : class =>
        new(null, Errors.Result(status, code, message));
}
