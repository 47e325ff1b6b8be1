using System.Diagnostics;
using System.Runtime;

namespace BeanToBite.Playtest;

/// <summary>
/// Breaks the shipped content one edit at a time, as a content editor might, and holds the game to naming each edit as it
/// starts or to playing on without a fault: every name renamed, every file cut short, every number set far out of range, every
/// line deleted, every key in braces left out, every binding bound to another object of its scene.
/// </summary>
public static class Sweep
{
    /// <summary>The kind of the cases that change nothing: the shipped scenes, which must play clean for the sweep to mean anything.</summary>
    public const string AsShipped = "as shipped";

    /// <summary>
    /// How many cases of each kind with thousands of them a sweep of no kind and of every file tries, so that the whole check
    /// keeps its time; one file's are few enough to try whole.
    /// </summary>
    public const int UsualSample = 1000;

    /// <summary>
    /// Prints a line for each failing case and one for each kind; returns the number of failures. A sample takes that many of
    /// each kind's cases at random, by a seed that it prints and that is new each time unless given, so that runs of the check
    /// cover more between them and a failure replays.
    /// </summary>
    public static int Run(string? kind, string? file, Action<string> report, int? sample = null, int? seed = null)
    {
        var shipped = ContentLibrary.Locate();
        var sources = new SweepSources(shipped);
        if (file is not null && !sources.Texts.ContainsKey(file) && !SweepSounds.IsSoundFile(shipped, file))
            throw new PlaytestFailure($"--file takes a scene, prop or sound file below content/, such as props/boxing/box.yaml, not \"{file}\"");
        using var standIns = new ContentCopy(shipped, realSounds: true);
        var judge = new SweepJudge(standIns, sources);
        var failures = 0;
        var seeded = seed ?? Random.Shared.Next(1, 1_000_000);
        foreach (var each in (string[])[AsShipped, .. kind is null ? SweepCases.Kinds.Concat(SweepCases.Sampled) : [kind]])
        {
            var cases = (each == AsShipped ? Unchanged(sources, file) : SweepCases.Of(each, sources).Where(edit => file is null || edit.File == file)).ToList();
            var taking = each == AsShipped ? null : sample ?? (kind is null && file is null && SweepCases.Sampled.Contains(each) ? UsualSample : null);
            if (taking < cases.Count)
            {
                report($"{each}: {taking} of its {cases.Count} cases, by seed {seeded}; sweep {each} --sample {taking} --seed {seeded}" +
                       $"{(file is null ? "" : $" --file {file}")} tries them again");
                cases = Sample(cases, taking.Value, seeded);
            }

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

    /// <summary>
    /// Its worlds make garbage on every core at once, which one collector thread that stops them all could not keep up with;
    /// the other verbs keep the collector of the game, so that the bench measures what the game would use.
    /// </summary>
    public static bool NeedsItsOwnProcess() => !GCSettings.IsServerGC;

    /// <summary>Runs the same command again with a collector for each core, and returns its exit code.</summary>
    public static int InItsOwnProcess(string[] args)
    {
        var program = Environment.ProcessPath!;
        var start = new ProcessStartInfo(program) { Environment = { ["DOTNET_gcServer"] = "1" } };
        if (Path.GetFileNameWithoutExtension(program) == "dotnet")
            start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Playtest.dll"));
        foreach (var argument in args)
            start.ArgumentList.Add(argument);
        using var sweep = Process.Start(start)!;
        sweep.WaitForExit();
        return sweep.ExitCode;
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

    /// <summary>So many of the cases, picked by the seed alone, in their own order.</summary>
    public static List<SweepCase> Sample(List<SweepCase> cases, int count, int seed)
    {
        var picked = Enumerable.Range(0, cases.Count).ToArray();
        new Random(seed).Shuffle(picked);
        return [.. picked.Take(count).Order().Select(index => cases[index])];
    }

    /// <summary>Each scene whose play the edits of the file can change, unchanged.</summary>
    static IEnumerable<SweepCase> Unchanged(SweepSources sources, string? file) =>
        (file is null ? sources.Texts.Keys.Where(SweepSources.IsScene).Select(SweepSources.SceneOf) : sources.UsersOf(file))
        .Order(StringComparer.Ordinal)
        .Select(scene => new SweepCase(AsShipped, $"scenes/{scene}.yaml", 1, "unchanged", 0, 0, ""));

    static int Count(List<Outcome> outcomes, Verdict verdict) => outcomes.Count(outcome => outcome.Verdict == verdict);
}
