/*
 * Builds the API's replies as a status with text already serialised. The fixed ones are made once,
 * when the type is first used, and then shared between requests.
 */
using System.Net;

namespace Tessaroo.Server;

/// <summary>A status and its JSON text.</summary>
public sealed record BackendReply(HttpStatusCode Status, string Json)
{
    internal static BackendReply Accepted { get; } = Ok(new { ok = true });

    internal static BackendReply Malformed { get; } = Refuse(HttpStatusCode.BadRequest, "malformed or out of range");

    internal static BackendReply TooLarge { get; } = Refuse(HttpStatusCode.RequestEntityTooLarge, "body too large");

    internal static BackendReply TooMany { get; } = Refuse(HttpStatusCode.TooManyRequests, "too many posts from one address");

    internal static BackendReply NotFound { get; } = Refuse(HttpStatusCode.NotFound, "no such path");

    internal static BackendReply Ok<T>(T record) => new(HttpStatusCode.OK, Wire.Write(record));

    /// <summary>
    /// The JSON property takes its name from the parameter, so renaming the parameter changes what
    /// clients read.
    /// </summary>
    internal static BackendReply Refuse(HttpStatusCode status, string error) => new(status, Wire.Write(new { error }));
}
