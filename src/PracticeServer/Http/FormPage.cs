using System.Linq;
using System.Net;
using System.Text;

namespace PracticeServer.Http;

/// <summary>The plain pages that a browser shows for the practice server's sign-in pages. They carry no script.</summary>
internal static class FormPage
{
    /// <summary>A page with a heading, an optional note or error, and a form posted back to <paramref name="action"/>.</summary>
    public static string Build(
        string title,
        string intro,
        string action,
        IEnumerable<(string Name, string Value)> hidden,
        IEnumerable<string> fields,
        string? error = null,
        string? note = null
    )
    {
        var html = new StringBuilder();
        html.Append(Head(title));
        html.Append($"<h1>{Encode(title)}</h1>");
        if (intro.Length > 0)
            html.Append($"<p>{Encode(intro)}</p>");
        if (error is not null)
            html.Append($"<p class=\"error\" role=\"alert\">{Encode(error)}</p>");
        html.Append($"<form method=\"post\" action=\"{Encode(action)}\">");
        foreach (var (name, value) in hidden)
            html.Append($"<input type=\"hidden\" name=\"{Encode(name)}\" value=\"{Encode(value)}\">");
        foreach (var field in fields)
            html.Append(field);
        html.Append("</form>");
        if (note is not null)
            html.Append($"<p class=\"note\">{Encode(note)}</p>");
        html.Append("</main></body></html>");
        return html.ToString();
    }

    /// <summary>A page that only says something, such as why a request cannot go on.</summary>
    public static string Message(string title, string text) =>
        $"{Head(title)}<h1>{Encode(title)}</h1><p>{Encode(text)}</p></main></body></html>";

    /// <param name="maxLength">What the server takes, so that the browser stops the trainee there.</param>
    public static string TextField(
        string name,
        string label,
        int maxLength,
        string value = "",
        bool autofocus = false
    ) =>
        $"<label>{Encode(label)}<input name=\"{name}\" value=\"{Encode(value)}\" maxlength=\"{maxLength}\" autocomplete=\"off\"{(autofocus ? " autofocus" : "")}></label>";

    public static string PasswordField(string name, string label, int maxLength = FieldLimits.Password) =>
        $"<label>{Encode(label)}<input type=\"password\" name=\"{name}\" maxlength=\"{maxLength}\"></label>";

    /// <summary>A quiet way to another page, such as the reset of a forgotten password.</summary>
    public static string Link(string label, string address) =>
        $"<p class=\"link\"><a href=\"{Encode(address)}\">{Encode(label)}</a></p>";

    public static string Checkbox(string name, string label) =>
        $"<label class=\"check\"><input type=\"checkbox\" name=\"{name}\" value=\"true\">{Encode(label)}</label>";

    public static string Button(
        string label,
        string name = "action",
        string value = "submit",
        bool isQuiet = false
    ) =>
        $"<button type=\"submit\" name=\"{name}\" value=\"{value}\"{(isQuiet ? " class=\"quiet\"" : "")}>{Encode(label)}</button>";

    public static string Encode(string text) => WebUtility.HtmlEncode(text);

    /// <summary>
    /// The form's fields, the first value of each name; null for a form with a field longer than any page's, which
    /// the page answers with its own message.
    /// </summary>
    public static Dictionary<string, string>? ReadForm(string body)
    {
        var fields = Microsoft
            .AspNetCore.WebUtilities.QueryHelpers.ParseQuery(body)
            .ToDictionary(field => field.Key, field => field.Value.FirstOrDefault() ?? "");
        return fields.All(field =>
            FieldLimits.Fits(field.Key, FieldLimits.PageField)
            && FieldLimits.Fits(field.Value, FieldLimits.PageField)
        )
            ? fields
            : null;
    }

    public const string TooLongField = "A field of the form is too long.";

    // The colours of the game's own look, so that the page reads as part of it.
    private static string Head(string title) =>
        $$"""
            <!DOCTYPE html><html lang="en"><head><meta charset="utf-8"><title>{{Encode(title)}}</title><style>
            body { margin: 0; background: #FFFCF5; color: #3B2A3F; font: 16px/1.5 sans-serif; }
            main { max-width: 360px; margin: 0 auto; padding: 8px 24px; }
            h1 { font-size: 20px; margin: 0 0 4px; } p { margin: 0 0 8px; }
            label { display: block; margin: 12px 0 0; font-weight: 600; }
            input:not([type]), input[type=password] { display: block; box-sizing: border-box; width: 100%; margin-top: 4px;
              padding: 10px 12px; border: 1px solid #B9A9B0; border-radius: 8px; font: inherit; }
            input:focus { outline: 2px solid #C8664A; }
            .check { font-weight: 400; } .check input { margin-right: 8px; }
            button { display: block; width: 100%; margin-top: 12px; padding: 12px; border: 0; border-radius: 8px;
              background: #C8664A; color: #FFFCF5; font: inherit; font-weight: 600; cursor: pointer; }
            button.quiet { background: transparent; color: #3B2A3F; }
            .link { margin-top: 12px; text-align: center; } a { color: #3B2A3F; font-weight: 600; }
            .error { color: #C8443A; font-weight: 600; } .note { color: #6E5A66; font-size: 14px; }
            @media (max-height: 480px) {
              body { font-size: 15px; line-height: 1.4; } h1 { font-size: 19px; } label { margin-top: 8px; }
              input:not([type]), input[type=password] { padding: 8px 12px; }
              button { margin-top: 10px; padding: 10px; } button.quiet { margin-top: 2px; padding: 8px; }
              .note { font-size: 13px; margin-top: 4px; }
            }
            </style></head><body><main>
            """;
}
