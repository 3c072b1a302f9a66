/*
 * Wraps a title and a piece of HTML in one complete, styled page and returns it as a reply, so
 * that the pages share a single look.
 */
using System.Net;

namespace Varnhold.Server;

/// <summary>The frame around every page that a player may open in a browser.</summary>
internal static class Page
{
    /// <summary>
    /// Braces are plain CSS here because this literal is not interpolated. The rule for the first
    /// button gives the main action its colour, so a form must put that button first.
    /// </summary>
    private const string Style = """
        body{margin:0;min-height:100vh;display:grid;place-items:center;background:#1B1226;color:#FFF4DF;
        font:18px/1.5 Nunito,system-ui,sans-serif}
        main{box-sizing:border-box;width:min(34em,92vw);padding:24px 40px 32px;border-radius:24px;
        background:linear-gradient(#463868,#2E2447);box-shadow:0 8px 0 #0006}
        h1{margin:0 0 12px;color:#FFC93C;line-height:1.2}
        header{color:#B77BFF;font-size:14px;font-weight:700;letter-spacing:.1em;text-transform:uppercase}
        dt,label{display:block;margin-top:12px;font-weight:700}dd{margin:0}
        input,button{box-sizing:border-box;padding:10px 16px;border:3px solid #1B1226;border-radius:12px;font:inherit}
        input{display:block;width:100%;background:#FFF4DF;color:#1B1226}
        button{margin:24px 12px 0 0;background:#75658C;color:#FFF4DF;font-weight:700;cursor:pointer}
        button:first-of-type{background:#FFC93C;color:#1B1226}
        .problem{color:#FF7A2F;font-weight:700}
        """;

    /// <summary>
    /// The title is encoded in both places where it appears, but html goes in as it stands, so a
    /// caller must encode whatever in it is not its own markup.
    /// </summary>
    public static WebReply Of(string title, string html, int status = 200) =>
        new(
            status,
            "text/html; charset=utf-8",
            $"""
            <!doctype html><html lang="en"><head><meta charset="utf-8">
            <meta name="viewport" content="width=device-width,initial-scale=1">
            <title>{WebUtility.HtmlEncode(title)}</title><style>{Style}</style></head>
            <body><main><header>Varnhold local server</header><h1>{WebUtility.HtmlEncode(
                title
            )}</h1>{html}</main></body></html>
            """
        );
}
