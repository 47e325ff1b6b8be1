using System.Xml;

namespace BeanToBite.Platform;

/// <summary>
/// Says in our words why the reader of a picture stopped, from the file itself at the place where it did: only a broken
/// picture comes here, so its text is looked at line by line.
/// </summary>
static class XmlFaults
{
    /// <param name="whole">The file's text.</param>
    /// <param name="pastTheStart">Whether the reader had come to the picture's first element.</param>
    /// <returns>The line to show, or nothing when the file is no picture at all.</returns>
    public static string? Explain(string whole, string shownAs, XmlException fault, bool pastTheStart)
    {
        var lines = whole.ReplaceLineEndings("\n").Split('\n');
        var doctype = Array.FindIndex(lines, line => line.Contains("<!DOCTYPE", StringComparison.Ordinal));
        if (!pastTheStart && doctype >= 0)
            return $"{shownAs}:{doctype + 1}: the picture has a DOCTYPE, which could declare entities; a picture must not have one";
        // The reader may stop inside the first element, before it knows that it is a picture.
        if (!pastTheStart && !whole.Contains("<svg", StringComparison.Ordinal))
            return null;

        var (line, column) = (Math.Max(fault.LineNumber, 1), Math.Max(fault.LinePosition, 1));
        if (lines.Skip(line - 1).Select((text, at) => at == 0 ? text[Math.Min(column - 1, text.Length)..] : text).All(string.IsNullOrWhiteSpace))
            return $"{shownAs}:{line}: the picture ends before its elements are closed; the file may be cut short";

        // The reader stops at the name that follows the ampersand, whether in a text or in an attribute.
        var text = lines[line - 1];
        if (column >= 2 && column <= text.Length && text[column - 2] == '&')
        {
            var end = text.IndexOf(';', column - 1);
            var entity = end < 0 ? text[(column - 2)..] : text[(column - 2)..(end + 1)];
            return $"{shownAs}:{line}: the picture refers to the entity \"{entity}\"; write the character itself, as pictures declare no entities";
        }

        return $"{shownAs}:{line}: the picture is not well-formed XML at column {column}";
    }
}
