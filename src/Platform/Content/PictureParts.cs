namespace BeanToBite.Platform;

/// <summary>
/// The elements of a picture and the parts of itself that each reuses, whether by a use, a fill, a clip or a filter: measured
/// as the drawer would meet them with every reuse written out, where a chain of reuses is as deep as it is long and a part
/// that reuses one of its own ancestors would never end. Walked with a list of its own, so that no picture is too deep for it.
/// </summary>
sealed class PictureParts
{
    readonly List<(int Parent, int Line, long Weight)> elements = [];
    readonly List<(string Name, int Element)> named = [];
    readonly List<(int Element, string Name)> reuses = [];

    public int Count => elements.Count;

    /// <summary>The elements so far, and more for the images written into them, before any reuse is written out.</summary>
    public long Weight { get; private set; }

    public int Add(int parent, int line)
    {
        elements.Add((parent, line, 1));
        Weight++;
        return elements.Count - 1;
    }

    /// <summary>Counts an image written into the element as more elements, for the pixels that the drawer makes of it.</summary>
    public void AddWeight(int element, long weight)
    {
        var (parent, line, was) = elements[element];
        weight = Math.Min(weight, PictureFile.MostElements + 1L);
        elements[element] = (parent, line, was + weight);
        Weight += weight;
    }

    public void Name(int element, string name) => named.Add((name, element));

    /// <summary>The element reuses the part of this name, after its "#". A name that nothing bears leads nowhere.</summary>
    public void Reuse(int element, string name) => reuses.Add((element, name));

    /// <summary>Where the picture first passes a limit, or reuses a part within itself; nothing if it does neither.</summary>
    public string? Fault(string file)
    {
        // The elements and their nesting were counted as they were read.
        if (reuses.Count == 0)
            return null;
        var (leads, start, names) = Leads();
        var state = new byte[elements.Count];
        var drawn = new long[elements.Count];
        var depth = new int[elements.Count];
        Stack<(int Element, int Next)> path = new([(0, start[0])]);
        state[0] = Open;
        while (path.TryPop(out var step))
        {
            if (step.Next < start[step.Element + 1])
            {
                path.Push((step.Element, step.Next + 1));
                var lead = leads[step.Next];
                if (state[lead] == Open)
                    return Loop(path, names, file);
                if (state[lead] == Unseen)
                {
                    state[lead] = Open;
                    path.Push((lead, start[lead]));
                }

                continue;
            }

            var element = step.Element;
            state[element] = Measured;
            drawn[element] = elements[element].Weight;
            for (var next = start[element]; next < start[element + 1]; next++)
            {
                drawn[element] = Math.Min(drawn[element] + drawn[leads[next]], PictureFile.MostElements + 1L);
                depth[element] = Math.Max(depth[element], depth[leads[next]]);
            }

            depth[element]++;
            var line = elements[element].Line;
            if (depth[element] > PictureFile.MostDepth)
                return $"{file}:{line}: {PictureFaults.TooDeep}";
            if (drawn[element] > PictureFile.MostElements)
                return $"{file}:{line}: {PictureFaults.TooMany}";
        }

        return null;
    }

    const byte Unseen = 0, Open = 1, Measured = 2;

    /// <summary>Where each element leads: to its children, and then to the parts that it reuses, all in one list.</summary>
    /// <returns>The elements led to; where each element's leads start, with the end after the last; the name of each reuse.</returns>
    (int[] Leads, int[] Start, string?[] Names) Leads()
    {
        // A name borne twice leads to both, whichever the drawer takes: each bearer after the first is chained to the one before.
        Dictionary<string, int> last = new(named.Count, StringComparer.Ordinal);
        var before = new int[named.Count];
        for (var each = 0; each < named.Count; each++)
        {
            before[each] = last.TryGetValue(named[each].Name, out var earlier) ? earlier : -1;
            last[named[each].Name] = each;
        }

        var start = new int[elements.Count + 1];
        for (var element = 1; element < elements.Count; element++)
            start[elements[element].Parent + 1]++;
        foreach (var (element, name) in reuses)
        {
            for (var bearer = last.GetValueOrDefault(name, -1); bearer >= 0; bearer = before[bearer])
                start[element + 1]++;
        }

        for (var element = 0; element < elements.Count; element++)
            start[element + 1] += start[element];
        var leads = new int[start[^1]];
        var names = new string?[start[^1]];
        var filled = start[..^1];
        for (var element = 1; element < elements.Count; element++)
            leads[filled[elements[element].Parent]++] = element;
        foreach (var (element, name) in reuses)
        {
            for (var bearer = last.GetValueOrDefault(name, -1); bearer >= 0; bearer = before[bearer])
            {
                names[filled[element]] = name;
                leads[filled[element]++] = named[bearer].Element;
            }
        }

        return (leads, start, names);
    }

    /// <summary>Names the reuse nearest the end of a path that has come back to an element on it, as one step must be a reuse.</summary>
    string Loop(Stack<(int Element, int Next)> path, string?[] names, string file)
    {
        foreach (var (element, next) in path)
        {
            if (names[next - 1] is { } name)
                return $"{file}:{elements[element].Line}: {PictureFaults.Loop(name)}";
        }

        throw new InvalidOperationException("a loop without a reuse");
    }
}
