namespace BeanToBite.Platform;

/// <summary>
/// The elements of a picture and the parts of itself that each reuses, whether by a use, a fill, a clip or a filter: measured
/// as the drawer would meet them with every reuse written out, where a chain of reuses is as deep as it is long and a part
/// that reuses one of its own ancestors would never end. Walked with a list of its own, so that no picture is too deep for it.
/// </summary>
/// <remarks>
/// Kept in lists of plain numbers and names: lists of pairs, or of a structure of our own, are compiled while the game runs,
/// as the first picture is read, and the check at start and the painters would wait for it.
/// </remarks>
sealed class PictureParts
{
    readonly List<int> parents = [], lines = [], weights = [];
    readonly List<string> names = [], reused = [];
    readonly List<int> bearers = [], reusers = [];

    public int Count => parents.Count;

    /// <summary>The elements so far, and more for the images written into them, before any reuse is written out.</summary>
    public long Weight { get; private set; }

    public int Add(int parent, int line)
    {
        parents.Add(parent);
        lines.Add(line);
        weights.Add(1);
        Weight++;
        return parents.Count - 1;
    }

    /// <summary>Counts an image written into the element as more elements, for the pixels that the drawer makes of it.</summary>
    public void AddWeight(int element, long weight)
    {
        weight = Math.Min(weight, PictureFile.MostElements + 1L);
        weights[element] = (int)Math.Min(weights[element] + weight, PictureFile.MostElements + 1L);
        Weight += weight;
    }

    public void Name(int element, string name)
    {
        names.Add(name);
        bearers.Add(element);
    }

    /// <summary>The element reuses the part of this name, after its "#". A name that nothing bears leads nowhere.</summary>
    public void Reuse(int element, string name)
    {
        reusers.Add(element);
        reused.Add(name);
    }

    /// <summary>Where the picture first passes a limit, or reuses a part within itself; nothing if it does neither.</summary>
    public string? Fault(string file)
    {
        // The elements and their nesting were counted as they were read.
        if (reused.Count == 0)
            return null;
        var (leads, start, leadNames) = Leads();
        var state = new byte[Count];
        var drawn = new long[Count];
        var depth = new int[Count];
        // Each step of the path is an element and the next of its leads to follow, one after the other.
        List<int> path = new(16) { 0, start[0] };
        state[0] = Open;
        while (path.Count > 0)
        {
            var (element, next) = (path[^2], path[^1]);
            if (next < start[element + 1])
            {
                path[^1] = next + 1;
                var lead = leads[next];
                if (state[lead] == Open)
                    return Loop(path, leadNames, file);
                if (state[lead] == Unseen)
                {
                    state[lead] = Open;
                    path.Add(lead);
                    path.Add(start[lead]);
                }

                continue;
            }

            path.RemoveRange(path.Count - 2, 2);
            state[element] = Measured;
            drawn[element] = weights[element];
            for (var each = start[element]; each < start[element + 1]; each++)
            {
                drawn[element] = Math.Min(drawn[element] + drawn[leads[each]], PictureFile.MostElements + 1L);
                depth[element] = Math.Max(depth[element], depth[leads[each]]);
            }

            depth[element]++;
            if (depth[element] > PictureFile.MostDepth)
                return $"{file}:{lines[element]}: {PictureFaults.TooDeep}";
            if (drawn[element] > PictureFile.MostElements)
                return $"{file}:{lines[element]}: {PictureFaults.TooMany}";
        }

        return null;
    }

    const byte Unseen = 0, Open = 1, Measured = 2;

    /// <summary>Where each element leads: to its children, and then to the parts that it reuses, all in one list.</summary>
    /// <returns>The elements led to; where each element's leads start, with the end after the last; the name of each reuse.</returns>
    (int[] Leads, int[] Start, string?[] Names) Leads()
    {
        // A name borne twice leads to both, whichever the drawer takes: each bearer after the first is chained to the one before.
        Dictionary<string, int> last = new(names.Count, StringComparer.Ordinal);
        var before = new int[names.Count];
        for (var each = 0; each < names.Count; each++)
        {
            before[each] = last.TryGetValue(names[each], out var earlier) ? earlier : -1;
            last[names[each]] = each;
        }

        int FirstBearer(string name) => last.TryGetValue(name, out var bearer) ? bearer : -1;

        var start = new int[Count + 1];
        for (var element = 1; element < Count; element++)
            start[parents[element] + 1]++;
        for (var each = 0; each < reused.Count; each++)
        {
            for (var bearer = FirstBearer(reused[each]); bearer >= 0; bearer = before[bearer])
                start[reusers[each] + 1]++;
        }

        for (var element = 0; element < Count; element++)
            start[element + 1] += start[element];
        var leads = new int[start[^1]];
        var leadNames = new string?[start[^1]];
        var filled = new int[Count];
        Array.Copy(start, filled, Count);
        for (var element = 1; element < Count; element++)
            leads[filled[parents[element]]++] = element;
        for (var each = 0; each < reused.Count; each++)
        {
            var element = reusers[each];
            for (var bearer = FirstBearer(reused[each]); bearer >= 0; bearer = before[bearer])
            {
                leadNames[filled[element]] = reused[each];
                leads[filled[element]++] = bearers[bearer];
            }
        }

        return (leads, start, leadNames);
    }

    /// <summary>Names the reuse nearest the end of a path that has come back to an element on it, as one step must be a reuse.</summary>
    string Loop(List<int> path, string?[] leadNames, string file)
    {
        for (var step = path.Count - 2; step >= 0; step -= 2)
        {
            if (leadNames[path[step + 1] - 1] is { } name)
                return $"{file}:{lines[path[step]]}: {PictureFaults.Loop(name)}";
        }

        throw new InvalidOperationException("a loop without a reuse");
    }
}
