using System.Text;

namespace BeanToBite.Platform;

/// <summary>
/// Finds what a piece of style text refers to, and the filters that it draws through: a style attribute, a presentation
/// attribute such as fill, or a style sheet.
/// It is read as loosely as any drawer might read it: its escapes are undone, and it is read with its comments and again
/// without them, so that neither can hide a reference.
/// </summary>
static class StyleReferences
{
    /// <param name="Line">The line of the text on which it stands, from 0.</param>
    /// <param name="How">"url" or "src", whose target follows; a rule or function that fetches in ways of its own; or a filter function.</param>
    /// <param name="Target">What a url or src leads to, without its quotes.</param>
    /// <remarks>A class, as a list of a structure of our own would be compiled while the game runs.</remarks>
    public sealed record Found(int Line, string How, string Target);

    /// <summary>Most values are numbers, colours and path data, in which nothing refers; they are passed over at a glance.</summary>
    public static bool MayReferIn(ReadOnlySpan<char> text) => text.IndexOfAny(MayRefer) >= 0;

    static readonly System.Buffers.SearchValues<char> MayRefer = System.Buffers.SearchValues.Create("(@\\");

    /// <summary>Each reference in the text, once, in the order in which they stand.</summary>
    public static List<Found> In(string text)
    {
        List<Found> found = [];
        var plain = Unescaped(text);
        Find(plain, found);
        if (plain.Contains("/*", StringComparison.Ordinal))
            Find(WithoutComments(plain), found);
        return found;
    }

    /// <summary>Ways in which style fetches what it names, whatever their case.</summary>
    static readonly string[] Functions =
        ["url", "src", "image", "image-set", "-webkit-image-set", "cross-fade", "element", "-moz-element"];

    /// <summary>The functions of a filter in style, each drawn into a layer of its own, and some at a cost that nothing bounds.</summary>
    static readonly string[] Filters =
        ["blur", "brightness", "contrast", "drop-shadow", "grayscale", "hue-rotate", "invert", "opacity", "saturate", "sepia"];

    /// <summary>Whether what was found filters rather than refers.</summary>
    public static bool IsFilter(string how) => Array.IndexOf(Filters, how) >= 0;

    static readonly System.Buffers.SearchValues<char> Starts = System.Buffers.SearchValues.Create("(@");

    static void Find(string text, List<Found> found)
    {
        for (var at = text.AsSpan().IndexOfAny(Starts); at >= 0; at = NextStart(text, at + 1))
        {
            var line = text.AsSpan(0, at).Count('\n');
            if (text[at] == '@')
            {
                if (text.AsSpan(at + 1).StartsWith("import", StringComparison.OrdinalIgnoreCase))
                    Add(found, new(line, "@import", ""));
                continue;
            }

            // A lenient reader might take a space between the name and its parenthesis.
            var end = at;
            while (end > 0 && char.IsWhiteSpace(text[end - 1]))
                end--;
            var start = end;
            while (start > 0 && (char.IsLetterOrDigit(text[start - 1]) || text[start - 1] is '-' or '_'))
                start--;
            var name = text.AsSpan(start, end - start);
            if (OneOf(Functions, name) is { } how)
                Add(found, new(line, how, how is "url" or "src" ? Argument(text, at + 1) : ""));
            else if (OneOf(Filters, name) is { } filter)
                Add(found, new(line, filter, ""));
        }
    }

    /// <summary>The word of the list that the name is, whatever its case.</summary>
    static string? OneOf(string[] words, ReadOnlySpan<char> name)
    {
        foreach (var word in words)
        {
            if (name.Equals(word, StringComparison.OrdinalIgnoreCase))
                return word;
        }

        return null;
    }

    static int NextStart(string text, int from)
    {
        var next = text.AsSpan(from).IndexOfAny(Starts);
        return next < 0 ? -1 : from + next;
    }

    static void Add(List<Found> found, Found one)
    {
        if (!found.Contains(one))
            found.Add(one);
    }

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

    /// <summary>The text with each escape written out: a backslash and up to six hexadecimal digits, or the character after it.</summary>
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
