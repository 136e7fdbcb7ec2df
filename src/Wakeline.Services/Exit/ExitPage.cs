/*
 * Builds the whole page as one string and keeps nothing between calls. Html writes the fixed parts
 * in order, then passes each promoted id through Find and adds a link with Button for those that
 * match an app.
 */
using System.Net;
using System.Text;
using Wakeline.Services.Store;

namespace Wakeline.Services.Exit;

/// <summary>
/// The exit web page in the small fixed shape the game's web view reads: a title, one picture,
/// a line of text and the buttons as "answer:" links.
/// </summary>
static class ExitPage
{
    public static string Html(ExitPageSettings settings, AppEntry[] apps, bool portrait)
    {
        string orientation = portrait ? "portrait" : "landscape";
        var html = new StringBuilder();
        html.Append("<!DOCTYPE html>\n<html><head><meta charset=\"utf-8\"><title>")
            .Append(WebUtility.HtmlEncode(settings.Title))
            .Append("</title></head>\n<body>\n")
            .Append("<img src=\"/exit/picture-").Append(orientation).Append(".png\">\n");
        if (!string.IsNullOrWhiteSpace(settings.Message))
            html.Append("<p>").Append(WebUtility.HtmlEncode(settings.Message)).Append("</p>\n");
        Button(html, "close", "Exit");
        Button(html, "no", "Keep playing");
        Button(html, "rateit", "Rate us");
        // A null list counts as empty. Buttons follow the order of the settings, and an id listed
        // twice gets two.
        foreach (string id in settings.Promoted ?? [])
            if (Find(apps, id) is { } app)
                Button(html, app.PackageId, app.Name);
        html.Append("</body></html>\n");
        return html.ToString();
    }

    /// <summary>
    /// Both values are encoded; a quote in the answer would otherwise end the href early.
    /// </summary>
    static void Button(StringBuilder html, string answer, string label) =>
        html.Append("<a href=\"answer:").Append(WebUtility.HtmlEncode(answer)).Append("\">")
            .Append(WebUtility.HtmlEncode(label)).Append("</a>\n");

    static AppEntry? Find(AppEntry[] apps, string? id)
    {
        if (!AppCatalog.IsPackageId(id))
            return null;
        // The first entry with the id wins, and null entries are passed over.
        foreach (var app in apps)
            if (app is not null && app.PackageId == id)
                return app;
        return null;
    }
}
