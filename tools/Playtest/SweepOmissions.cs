namespace BeanToBite.Playtest;

/// <summary>Edits that leave something out, as an editor who deletes a little too much would: a whole line, or one key of a map in braces.</summary>
public static class SweepOmissions
{
    /// <summary>Each line that says something, deleted alone; deleting a blank line or a comment would change nothing.</summary>
    public static IEnumerable<SweepCase> Lines(string file, string text)
    {
        var at = 0;
        for (var number = 1; at < text.Length; number++)
        {
            var end = text.IndexOf('\n', at) is >= 0 and var newline ? newline + 1 : text.Length;
            var line = text[at..end].Trim();
            if (line != "" && !line.StartsWith('#'))
                yield return new("lines", file, number, $"deleted: {line}", at, end, "");
            at = end;
        }
    }

    /// <summary>
    /// Each key of a map written in braces left out with its value, and with one comma beside it, so that the rest still reads
    /// as a map: the edit of one who takes a key out of a line.
    /// </summary>
    public static IEnumerable<SweepCase> Keys(string file, string text, Written written)
    {
        foreach (var map in written.All.OfType<WrittenMap>().Where(map => map.InBraces))
        {
            var entries = map.Entries;
            for (var i = 0; i < entries.Count; i++)
            {
                var (key, value) = entries[i];
                var (from, to) = i + 1 < entries.Count ? (key.From, entries[i + 1].Key.From)
                    : i > 0 ? (entries[i - 1].Value.End, value.End)
                    : (key.From, value.End);
                yield return new("keys", file, key.Line, $"left out: {text[key.From..value.End]}", from, to, "");
            }
        }
    }
}
