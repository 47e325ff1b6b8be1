using System.Text;
using System.Text.RegularExpressions;

namespace BeanToBite.Platform;

/// <summary>
/// Finds what a piece of style text refers to: a style attribute, a presentation attribute such as fill, or a style sheet.
/// It is read as loosely as any drawer might read it: its escapes are undone, and it is read with its comments and again
/// without them, so that neither can hide a reference.
/// </summary>
static partial class StyleReferences
{
    /// <param name="Line">The line of the text on which it stands, from 0.</param>
    /// <param name="How">"url" or "src", whose target follows; or a rule or function that fetches in ways of its own.</param>
    /// <param name="Target">What a url or src leads to, without its quotes.</param>
    public readonly record struct Found(int Line, string How, string Target);

    public static List<Found> In(string text)
    {
        List<Found> found = [];
        // Most values are numbers, colours and path data, in which nothing can refer.
        if (text.AsSpan().IndexOfAny("(@\\") < 0)
            return found;
        HashSet<int> seen = [];
        var plain = Unescaped(text);
        foreach (var reading in plain.Contains("/*", StringComparison.Ordinal) ? [plain, WithoutComments(plain)] : new[] { plain })
        {
            foreach (Match match in Fetching().Matches(reading))
            {
                if (!seen.Add(match.Index))
                    continue;
                var how = match.Groups["function"].Success ? match.Groups["function"].Value.ToLowerInvariant() : "@import";
                var line = reading.AsSpan(0, match.Index).Count('\n');
                found.Add(new(line, how, how is "url" or "src" ? Argument(reading, match.Index + match.Length) : ""));
            }
        }

        return found;
    }

    /// <summary>Ways in which style refers to another file or address, whatever their case, and spaced as a lenient reader might take them.</summary>
    [GeneratedRegex(@"@import|(?<![\w-])(?<function>url|src|image|image-set|-webkit-image-set|cross-fade|element|-moz-element)\s*\(",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex Fetching();

    /// <summary>What stands between the parentheses, in quotes or not, without the spaces around it.</summary>
    static string Argument(string text, int start)
    {
        var at = start;
        while (at < text.Length && char.IsWhiteSpace(text[at]))
            at++;
        if (at < text.Length && text[at] is '"' or '\'')
        {
            var end = text.IndexOf(text[at], at + 1);
            return text[(at + 1)..(end < 0 ? text.Length : end)].Trim();
        }

        var close = text.IndexOf(')', at);
        return text[at..(close < 0 ? text.Length : close)].Trim();
    }

    /// <summary>The text with each escape written out: a backslash and up to six hexadecimal digits, or the character that it escapes.</summary>
    static string Unescaped(string text)
    {
        if (!text.Contains('\\'))
            return text;
        StringBuilder plain = new(text.Length);
        for (var at = 0; at < text.Length;)
        {
            if (text[at] != '\\' || at + 1 == text.Length)
            {
                plain.Append(text[at++]);
                continue;
            }

            var digits = 0;
            while (digits < 6 && at + 1 + digits < text.Length && char.IsAsciiHexDigit(text[at + 1 + digits]))
                digits++;
            if (digits == 0)
            {
                plain.Append(text[at + 1]);
                at += 2;
                continue;
            }

            var code = Convert.ToInt32(text.Substring(at + 1, digits), 16);
            plain.Append(code is > 0 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF) ? char.ConvertFromUtf32(code) : "\uFFFD");
            at += 1 + digits;
            // One white space ends the escape, and belongs to it.
            if (at < text.Length && char.IsWhiteSpace(text[at]) && text[at] != '\n')
                at++;
        }

        return plain.ToString();
    }

    /// <summary>The text with each comment taken out but for its line ends, so that lines stay where they were.</summary>
    static string WithoutComments(string text)
    {
        StringBuilder kept = new(text.Length);
        for (var at = 0; at < text.Length;)
        {
            var start = text.IndexOf("/*", at, StringComparison.Ordinal);
            kept.Append(text, at, (start < 0 ? text.Length : start) - at);
            if (start < 0)
                break;
            var end = text.IndexOf("*/", start + 2, StringComparison.Ordinal);
            at = end < 0 ? text.Length : end + 2;
            kept.Append('\n', text.AsSpan(start, at - start).Count('\n'));
        }

        return kept.ToString();
    }
}
