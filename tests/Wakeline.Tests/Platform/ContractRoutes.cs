/*
 * Puts a small store and an exit page on a loopback test server. Serve registers a record and a
 * picture for each app, a search answer built from the same records, and the exit page with its
 * picture, so the routes agree with one another.
 */
using System.Text;
using Wakeline.Tests.Engine.Web;

namespace Wakeline.Tests.Platform;

/// <summary>The services server's store and exit-page routes, in the shapes the device reads.</summary>
public static class ContractRoutes
{
    public const string Developer = "Lakeside";

    public static readonly (string Id, string Name)[] Apps = [("com.lakeside.jetski", "Jet Ski Dash"), ("com.lakeside.kayak", "Kayak Rush")];

    /// <summary>
    /// The links carry answers instead of web addresses: a word such as close or rateit, or the
    /// package id of a promoted app. The escaped ampersand makes the reader decode entities.
    /// </summary>
    public const string ExitPage = """
        <!doctype html><html><head><title>Leaving so soon?</title></head><body>
        <img src="/exit/picture-landscape.png">
        <p>Thanks for racing &amp; come back soon.</p>
        <a href="answer:close">Exit</a> <a href="answer:no">Keep playing</a>
        <a href="answer:rateit">Rate us</a> <a href="answer:com.lakeside.jetski">Jet Ski Dash</a>
        </body></html>
        """;

    public static void Serve(LoopbackServer server)
    {
        var picture = TinyPictures.Png(4, 3, TinyPictures.Pattern(4, 3));
        var records = new List<string>();
        foreach (var (id, name) in Apps)
        {
            // Declared inside the loop, so each route's handler captures its own app's record.
            var json = $$"""{"packageId":"{{id}}","name":"{{name}}","developer":"{{Developer}}","description":"Race the lake.","picture":"/store/pictures/{{id}}.png"}""";
            records.Add(json);
            server.Map("/store/apps/" + id, ex => ex.SendAsync(200, Encoding.UTF8.GetBytes(json), "application/json"));
            server.Map($"/store/pictures/{id}.png", ex => ex.SendAsync(200, picture, "image/png"));
        }
        // The search answer is an array of the very records served one by one above.
        var list = "[" + string.Join(",", records) + "]";
        server.Map("/store/search?pub=" + Developer + "&hl=en", ex => ex.SendAsync(200, Encoding.UTF8.GetBytes(list), "application/json"));
        server.Map("/exit/landscape", ex => ex.SendAsync(200, Encoding.UTF8.GetBytes(ExitPage), "text/html; charset=utf-8"));
        server.Map("/exit/picture-landscape.png", ex => ex.SendAsync(200, picture, "image/png"));
        // A page that fails with status 500, for the error path.
        server.Map("/exit/broken", ex => ex.SendAsync(500, "<html><body>Internal Server Error</body></html>"));
    }
}
