using System.Diagnostics;

namespace BeanToBite.Playtest;

public enum Verdict
{
    Named,
    PlayedClean,
    Failed,
}

public sealed record Outcome(SweepCase Case, Verdict Verdict, string Why = "");

/// <summary>
/// Judges one edit: it passes if the check at start names it, with the edited file or a scene that uses it; otherwise every
/// scene that uses the file must play on without a fault. A case that stops making progress is given up as a hang, and its
/// thread left behind, so that the rest of the sweep goes on.
/// </summary>
/// <remarks>
/// The scenes that the edit does not touch are left out of its copy, each replaced by a scene of next to nothing, since checking them is
/// most of the check's time and says nothing new: what they hold is the shipped content, which checks clean. The first scene
/// stays, for what it keeps across loads.
/// </remarks>
public sealed class SweepJudge(ContentCopy standIns, SweepSources sources)
{
    /// <summary>As small as a scene can be and check clean: one script that tells it, and what that script needs.</summary>
    const string EmptyScene = """
        # Stands in for a scene that the edit does not touch.
        objects:
          - { name: loading, scripts: { LoadingScene: { LoadingBar: bar, percentageText: percentage } } }
          - { name: bar, image: loading/fill }
          - { name: percentage, prop: digits }

        """;

    readonly string firstScene = $"scenes/{new ContentLibrary(standIns.Folder).SceneNames[0]}.yaml";

    /// <summary>Longer than any one step or any one scene should take, however busy the machine.</summary>
    public TimeSpan Patience { get; init; } = TimeSpan.FromSeconds(20);

    /// <summary>Many times what a scene takes to play through on a busy machine.</summary>
    public TimeSpan LongestPlay { get; init; } = TimeSpan.FromSeconds(60);

    /// <summary>A scene played with odd numbers may never end, and that is no fault; it is played this long at most.</summary>
    public float LongestPlaySeconds { get; init; } = 400;

    /// <summary>For testing the judge itself: done to each session that it plays.</summary>
    public Action<Session>? Meddle { get; init; }

    /// <summary>For testing the judge itself: the time since the case began, as the judge reads it. Left out, the real time.</summary>
    public Func<TimeSpan>? Clock { get; init; }

    public Outcome Judge(SweepCase edit)
    {
        var real = Stopwatch.StartNew();
        var now = Clock ?? (() => real.Elapsed);
        long lastProgress = now().Ticks;
        var doing = "the check at start";
        Outcome? outcome = null;
        var worker = new Thread(() => outcome = Inside(edit, now, (what) =>
        {
            Volatile.Write(ref lastProgress, now().Ticks);
            doing = what;
        }))
        { IsBackground = true, Name = edit.Label };
        worker.Start();
        while (!worker.Join(TimeSpan.FromMilliseconds(200)))
        {
            if (now() - TimeSpan.FromTicks(Volatile.Read(ref lastProgress)) > Patience)
                return new(edit, Verdict.Failed, $"hang: {doing} made no progress for {Patience.TotalSeconds:0} s");
        }

        return outcome!;
    }

    Outcome Inside(SweepCase edit, Func<TimeSpan> now, Action<string> progress)
    {
        try
        {
            using var copy = new ContentCopy(standIns);
            var playing = edit.Sounds?.Scenes ?? sources.UsersOf(edit.File);
            var users = playing.Select(scene => $"scenes/{scene}.yaml").Concat(edit.Sounds?.Files ?? [edit.File]).ToList();
            foreach (var untouched in sources.Texts.Keys.Where(file => SweepSources.IsScene(file) && file != firstScene && !users.Contains(file)))
                copy.Write(untouched, EmptyScene);
            if (edit.Sounds is { } sounds)
                sounds.WriteTo(copy);
            else
                copy.Write(edit.File, edit.Apply(sources.Texts[edit.File]));
            var content = new ContentLibrary(copy.Folder);
            progress("the check at start");
            var faults = content.FindFaults(GameSetup.Catalog);
            if (faults.Any(fault => users.Exists(file => fault.StartsWith(file + ":", StringComparison.Ordinal))))
                return new(edit, Verdict.Named);
            foreach (var scene in playing.Order(StringComparer.Ordinal))
            {
                if (Play(content, scene, edit.Kind, now, progress) is { } failure)
                    return new(edit, Verdict.Failed, $"{scene}: {failure}{Elsewhere(faults)}");
            }

            return new(edit, Verdict.PlayedClean);
        }
        catch (ContentException fault)
        {
            return new(edit, Verdict.Failed, $"unnamed at start: {fault.Message}");
        }
        catch (Exception fault)
        {
            return new(edit, Verdict.Failed, $"{fault.GetType().Name}: {fault.Message}");
        }
    }

    /// <summary>
    /// Returns what went wrong, or null. With odd numbers, a line or a key left out, or an object bound in place of another, a
    /// scene that comes to a dead end, or that cannot be played as the child would play it (a control moved from under its hint,
    /// or made too small), was made so by the editor, and only what no edit may cause counts: an error, a crash, a hang, a
    /// runaway value. The sound's peak is heard with odd numbers, and in the shipped
    /// scenes, which show that the shipped sound passes.
    /// </summary>
    string? Play(ContentLibrary content, string scene, string kind, Func<TimeSpan> now, Action<string> progress)
    {
        var editorsChoice = kind == "numbers" || SweepCases.Sampled.Contains(kind);
        var playing = $"playing {scene}";
        var began = now();
        try
        {
            progress(playing);
            var session = new Session(content, scene);
            Meddle?.Invoke(session);
            _ = new SweepWatch(session, hearsPeaks: kind is "numbers" or SweepSounds.Kind or Sweep.AsShipped, () =>
            {
                if (now() - began > LongestPlay)
                    throw new SweepWatch.Broken($"hang: still playing after {LongestPlay.TotalSeconds:0} s");
                progress(playing);
            });
            var player = new Player(session) { Thorough = true };
            if (!editorsChoice)
            {
                player.FinishScene();
                return null;
            }

            var end = session.StepsTaken + Steps.In(LongestPlaySeconds);
            player.PlayUntil(() => session.World.SceneName != scene || session.StepsTaken > end);
            return null;
        }
        catch (PlaytestFailure) when (editorsChoice)
        {
            // A dead end, or a control made too small to use: the editor's choice.
            return null;
        }
        catch (Exception failure) when (failure is PlaytestFailure or SweepWatch.Broken or ContentException)
        {
            return failure.Message;
        }
        catch (Exception failure)
        {
            return $"{failure.GetType().Name}: {failure.Message}";
        }
    }

    static string Elsewhere(IReadOnlyList<string> faults) => faults is [var first, ..] ? $" (the check named only elsewhere: {first})" : "";
}
