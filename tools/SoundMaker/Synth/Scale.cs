namespace BeanToBite.SoundMaker;

/// <summary>Notes and written tunes. Every tune keeps to C, D, E, G and A, so that any two agree when they overlap.</summary>
internal static class Scale
{
    /// <summary>The pitch of a note such as "G5".</summary>
    public static double Hz(string note)
    {
        var semitone = "C D EF G A B".IndexOf(note[0]) + (12 * (note[1] - '0'));
        return 440 * Math.Pow(2, (semitone - 57) / 12.0);
    }

    /// <summary>
    /// Adds a tune written one word a step: a note, a chord ("C5+E5", lightly strummed), "-" to hold or "." to rest.
    /// Bar lines are only for the reader. Every second step is softer, and late by <paramref name="lilt"/> of a step.
    /// </summary>
    public static Wave Play(this Wave wave, Instrument instrument, double step, string tune,
        double gain = 1, double at = 0, double lilt = 0)
    {
        var words = tune.Split([' ', '|', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
        double Start(int i) => at + (step * (i + (i % 2 * lilt)));
        return wave.Add(words.SelectMany((word, i) =>
        {
            var end = i + 1 + words.Skip(i + 1).TakeWhile(next => next == "-").Count();
            var notes = word is "-" or "." ? [] : word.Split('+');
            var strength = i % 2 == 0 ? gain : 0.82 * gain;
            return notes.Select((note, n) => (instrument(Hz(note), Start(end) - Start(i)), strength, Start(i) + (0.011 * n)));
        }));
    }
}
