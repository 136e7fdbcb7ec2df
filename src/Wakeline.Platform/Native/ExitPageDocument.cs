using System.Net;
using System.Text.RegularExpressions;

namespace Wakeline.Platform.Native;

/// <summary>
/// The exit page as the web view understands it. Our server's page has a fixed small shape: a
/// title, one picture, an optional paragraph and its buttons as links to "answer:VALUE". The
/// web view renders that shape and nothing else, so a page without any of it is not a page.
/// </summary>
public sealed partial record ExitPageDocument(string Title, string? Picture, string Text, IReadOnlyList<ExitPageButton> Buttons)
{
    /// <summary>More buttons than fit on the page are left off.</summary>
    public const int MaxButtons = 8;

    const int MaxLabel = 40;

    // A guard against a pathological page, not a speed target: the bound is wall time, so it must
    // stay far above what a valid page takes on a machine whose every core is busy.
    const int MatchBoundMs = 2000;

    [GeneratedRegex(@"<title>(.*?)</title>", RegexOptions.IgnoreCase | RegexOptions.Singleline, matchTimeoutMilliseconds: MatchBoundMs)]
    private static partial Regex TitleTag();

    [GeneratedRegex(@"<img\s[^>]*?src\s*=\s*""([^""]*)""", RegexOptions.IgnoreCase, matchTimeoutMilliseconds: MatchBoundMs)]
    private static partial Regex ImgTag();

    [GeneratedRegex(@"<p>(.*?)</p>", RegexOptions.IgnoreCase | RegexOptions.Singleline, matchTimeoutMilliseconds: MatchBoundMs)]
    private static partial Regex ParagraphTag();

    [GeneratedRegex(@"<a\s[^>]*?href\s*=\s*""answer:([^""]*)""[^>]*>(.*?)</a>", RegexOptions.IgnoreCase | RegexOptions.Singleline, matchTimeoutMilliseconds: MatchBoundMs)]
    private static partial Regex AnswerLink();

    [GeneratedRegex(@"<[^>]*>", RegexOptions.None, matchTimeoutMilliseconds: MatchBoundMs)]
    private static partial Regex AnyTag();

    /// <summary>The page, or null when <paramref name="html"/> holds no title and no answer link.</summary>
    public static ExitPageDocument? Parse(string? html)
    {
        if (string.IsNullOrEmpty(html))
            return null;
        try
        {
            var title = TitleTag().Match(html);
            var buttons = new List<ExitPageButton>();
            foreach (Match m in AnswerLink().Matches(html))
            {
                var answer = WebUtility.HtmlDecode(m.Groups[1].Value).Trim();
                var label = Plain(m.Groups[2].Value, MaxLabel);
                if (answer.Length == 0 || label.Length == 0)
                    continue;
                buttons.Add(new ExitPageButton(answer, label));
                if (buttons.Count == MaxButtons)
                    break;
            }
            if (!title.Success && buttons.Count == 0)
                return null;
            var img = ImgTag().Match(html);
            var p = ParagraphTag().Match(html);
            return new ExitPageDocument(title.Success ? Plain(title.Groups[1].Value, 80) : "",
                img.Success ? WebUtility.HtmlDecode(img.Groups[1].Value) : null,
                p.Success ? Plain(p.Groups[1].Value, 400) : "", buttons);
        }
        catch (RegexMatchTimeoutException)
        {
            return null;
        }
    }

    static string Plain(string fragment, int max)
    {
        var s = WebUtility.HtmlDecode(AnyTag().Replace(fragment, "")).Trim();
        s = string.Join(' ', s.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));
        return s.Length <= max ? s : s[..max];
    }
}
