/*
 * Gives failed requests a JSON error body with a stable code, whether they failed by exception or
 * by a bare status. The exception handler maps the fault's type to a status, and the status-code
 * pages fill in answers that have no body yet. Both write through Errors.WriteAsync, and the order
 * of registration sets how the middleware nests.
 */
using System.Data.Common;
using Microsoft.AspNetCore.Diagnostics;
using Npgsql;

namespace Bluewatch.Backend.Api;

/// <summary>Turns faults and bodiless error statuses into the API's JSON errors.</summary>
public static class ErrorPipeline
{
    // SQLSTATE class of data exceptions: a value the database refuses, such as text holding U+0000.
    private const string DataExceptionClass = "22";

    /// <summary>Adds the exception handler (500/503, no details leave the server) and JSON bodies for 404/405.</summary>
    public static void UseJsonErrors(this IApplicationBuilder app)
    {
        // Registered first, so it wraps the middleware added after it and catches what they throw.
        app.UseExceptionHandler(handler => handler.Run(context =>
        {
            var fault = context.Features.Get<IExceptionHandlerFeature>()?.Error;
            // The arms are tried from top to bottom, so specific cases must stay above general
            // ones: 413 before other bad requests, and PostgresException before DbException, its
            // base class. For example, SQLSTATE 22021 starts with "22" and answers 400, while
            // 23505 falls through to 503. A missing fault lands in the last arm as a 500.
            return fault switch
            {
                BadHttpRequestException { StatusCode: StatusCodes.Status413PayloadTooLarge } =>
                    Errors.WriteAsync(context, StatusCodes.Status413PayloadTooLarge, ErrorCodes.TooLarge, "The body is too large."),
                BadHttpRequestException bad =>
                    Errors.WriteAsync(context, bad.StatusCode, ErrorCodes.InvalidRequest, "The request is malformed."),
                // A value the database refuses is the client's to fix: answering 503 would only invite retries.
                PostgresException postgres when postgres.SqlState.StartsWith(DataExceptionClass, StringComparison.Ordinal) =>
                    Errors.WriteAsync(context, StatusCodes.Status400BadRequest, ErrorCodes.InvalidRequest, "A value cannot be stored."),
                DbException or TimeoutException =>
                    Errors.WriteAsync(context, StatusCodes.Status503ServiceUnavailable, ErrorCodes.Unavailable,
                        "The storage is not answering; nothing was changed. Try again later."),
                _ => Errors.WriteAsync(context, StatusCodes.Status500InternalServerError, ErrorCodes.InternalError,
                    "Something went wrong on the server; nothing was changed."),
            };
        }));
        // Runs only for statuses from 400 to 599 whose response has no body yet, so errors the
        // endpoints wrote themselves pass unchanged.
        app.UseStatusCodePages(async pages =>
        {
            var context = pages.HttpContext;
            var (code, message) = context.Response.StatusCode switch
            {
                StatusCodes.Status404NotFound => (ErrorCodes.NotFound, "There is no such route."),
                StatusCodes.Status405MethodNotAllowed => (ErrorCodes.MethodNotAllowed, "That method is not allowed here."),
                StatusCodes.Status415UnsupportedMediaType => (ErrorCodes.UnsupportedMediaType, "The body must be application/json."),
                StatusCodes.Status413PayloadTooLarge => (ErrorCodes.TooLarge, "The body is too large."),
                StatusCodes.Status400BadRequest => (ErrorCodes.InvalidRequest, "The request is malformed."),
                _ => (null, null),
            };
            // A status not listed above has a null code and stays without a body.
            if (code is not null)
            {
                await Errors.WriteAsync(context, context.Response.StatusCode, code, message!);
            }
        });
        // Added last, so it runs inside both the exception handler and the status-code pages.
        app.UseClientFaultAnswers();
    }
}
