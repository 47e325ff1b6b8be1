using System.Diagnostics;

namespace BeanToBite.Playtest;

/// <summary>
/// Breaks the shipped content one edit at a time, as a content editor might, and holds the game to naming each edit as it
/// starts or to playing on without a fault: every name renamed, every file cut short, every number set far out of range.
/// </summary>
public static class Sweep
{
    /// <summary>Prints a line for each failing case and one for each kind; returns the number of failures.</summary>
    public static int Run(string? kind, string? file, Action<string> report)
    {
        var shipped = ContentLibrary.Locate();
        var sources = new SweepSources(shipped);
        if (file is not null && !sources.Texts.ContainsKey(file))
            throw new PlaytestFailure($"--file takes a scene or prop file below content/, such as props/boxing/box.yaml, not \"{file}\"");
        using var standIns = new ContentCopy(shipped, realSounds: true);
        var judge = new SweepJudge(standIns, sources);
        var failures = 0;
        foreach (var each in kind is null ? SweepCases.Kinds : [kind])
        {
            var cases = SweepCases.Of(each, sources).Where(edit => file is null || edit.File == file).ToList();
            var clock = Stopwatch.StartNew();
            var outcomes = JudgeAll(judge, cases);
            var failed = outcomes.Where(outcome => outcome.Verdict == Verdict.Failed).ToList();
            foreach (var outcome in failed)
                report($"{outcome.Case.Label}: {outcome.Why}");
            report($"{each}: {cases.Count} cases, {Count(outcomes, Verdict.Named)} named at start, " +
                   $"{Count(outcomes, Verdict.PlayedClean)} played clean, {failed.Count} failed, in {clock.Elapsed.TotalSeconds:0} s");
            failures += failed.Count;
        }

        return failures;
    }

    /// <summary>As many at a time as there are cores, each in a world of its own; in the order of the cases.</summary>
    public static List<Outcome> JudgeAll(SweepJudge judge, IReadOnlyList<SweepCase> cases)
    {
        var outcomes = new Outcome[cases.Count];
        var next = -1;
        var workers = Enumerable.Range(0, Environment.ProcessorCount).Select(_ => new Thread(() =>
        {
            for (int index; (index = Interlocked.Increment(ref next)) < cases.Count;)
                outcomes[index] = judge.Judge(cases[index]);
        })).ToList();
        workers.ForEach(worker => worker.Start());
        workers.ForEach(worker => worker.Join());
        return [.. outcomes];
    }

    static int Count(List<Outcome> outcomes, Verdict verdict) => outcomes.Count(outcome => outcome.Verdict == verdict);
}
