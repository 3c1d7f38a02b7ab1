/*
 * Accepts install reports over POST and answers 415 for a wrong content type, 400 for a missing
 * field or "ok". The body is read raw and split by FormBody, which keeps the field order. Each
 * parsed post goes into the shared AnalysisPosts store, where other code can read it.
 */
using System.Text;

namespace Salvo.PublisherServer;

/// <summary>The install report: a form post of "analysis", "account" and "package" (Base64 of the application id).</summary>
public static class AnalysisEndpoints
{
    public const string Path = "/analysis.php";
    public const string FormType = "application/x-www-form-urlencoded";
    private const string LogCategory = "Salvo.PublisherServer.Analysis";

    public static void Map(WebApplication app) => app.MapPost(Path, Receive);

    private static async Task<IResult> Receive(HttpContext context, AnalysisPosts posts, ILoggerFactory logs)
    {
        var log = logs.CreateLogger(LogCategory);
        string body = await new StreamReader(context.Request.Body, Encoding.UTF8).ReadToEndAsync(context.RequestAborted);
        string contentType = context.Request.ContentType ?? "";
        var post = new AnalysisPost(contentType, FormBody.Parse(body));
        // Stored before the checks, so refused posts show up in the snapshot too.
        posts.Add(post);
        // A prefix test, so a suffix such as "; charset=utf-8" is accepted.
        if (!contentType.StartsWith(FormType, StringComparison.OrdinalIgnoreCase))
        {
            log.LogWarning("Analysis post refused: content type '{ContentType}' is not a form", contentType);
            return Results.StatusCode(StatusCodes.Status415UnsupportedMediaType);
        }
        // An empty value counts as missing, and only the first missing name in this order is
        // reported.
        foreach (string name in new[] { "analysis", "account", "package" })
        {
            if (string.IsNullOrEmpty(post.Field(name)))
            {
                log.LogWarning("Analysis post refused: no '{Field}' in {Body}", name, body);
                return Results.Text($"missing field '{name}'", statusCode: StatusCodes.Status400BadRequest);
            }
        }
        log.LogInformation("Install post: account={Account} package={Package} ({Decoded})",
            post.Field("account"), post.Field("package"), Decoded(post.Field("package")!));
        return Results.Text("ok");
    }

    private static string Decoded(string base64)
    {
        // Four Base64 characters hold at most three bytes, so this buffer is large enough and a
        // false result means malformed text.
        var bytes = new byte[base64.Length];
        return Convert.TryFromBase64String(base64, bytes, out int length) ? Encoding.UTF8.GetString(bytes, 0, length) : "not Base64";
    }
}
