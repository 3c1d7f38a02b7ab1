using System.Net;

namespace Salvo.PublisherServer;

/// <summary>The plain HTML page the server's pages share: a heading, a grey line under it, and the body.</summary>
public static class HtmlPage
{
    /// <summary>The page; <paramref name="note"/> is text (it is escaped), <paramref name="body"/> markup.</summary>
    public static string Render(string title, string note, string body)
    {
        string shown = note.Length == 0 ? "" : $"<p class=\"note\">{WebUtility.HtmlEncode(note)}</p>";
        return $$"""
            <!DOCTYPE html>
            <html lang="en">
            <head>
            <meta charset="utf-8">
            <meta name="viewport" content="width=device-width, initial-scale=1">
            <title>{{WebUtility.HtmlEncode(title)}}</title>
            <style>body { font-family: sans-serif; max-width: 40em; margin: 2em auto; padding: 0 1em; line-height: 1.5 } .note { color: #666 }</style>
            </head>
            <body>
            <h1>{{WebUtility.HtmlEncode(title)}}</h1>
            {{shown}}
            {{body}}
            </body>
            </html>
            """;
    }
}
