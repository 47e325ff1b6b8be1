using System.Diagnostics;
using System.Globalization;

namespace BeanToBite.Playtest;

/// <summary>
/// Records ordinary play through the disk audio driver and has ffmpeg's EBU R128 meter read each scene's integrated loudness
/// and true peak. The whole game is played once from the title, so that the music runs under every scene as it does for the
/// child; the scenes that nothing leads to are played from their own start, without the music, as they are in the game.
/// </summary>
static class Loudness
{
    const string Heading = "scene                seconds     LUFS     dBTP";

    /// <summary>Also every whole minute of the play-through, since the loudness is to hold over any minute.</summary>
    const int MinuteFrames = 60 * Desktop.Mixer.Rate;

    /// <summary>The parts of the sound that can be measured alone.</summary>
    static readonly Dictionary<string, Func<Clip, bool>> Parts = new()
    {
        ["all"] = _ => true,
        ["music"] = IsMusic,
        ["effects"] = clip => !IsMusic(clip),
        ["loops"] = clip => !IsMusic(clip) && clip.Name.EndsWith("-loop", StringComparison.Ordinal),
        ["shots"] = clip => !IsMusic(clip) && !clip.Name.EndsWith("-loop", StringComparison.Ordinal),
    };

    public static void Measure(ContentLibrary content, string? scene, int seed, string? part, string? keep, Action<string> report)
    {
        var heard = Parts.GetValueOrDefault(part ?? "all")
            ?? throw new PlaytestFailure($"--part is one of {string.Join(", ", Parts.Keys)}, not \"{part}\"");
        var file = keep ?? Path.Combine(Path.GetTempPath(), $"bean-to-bite-sound-{Environment.ProcessId}.raw");
        List<Stretch> stretches = [];
        try
        {
            var recording = new DiskRecording(file) { Heard = heard };
            using (recording)
                Play(content, scene, seed, recording, stretches);
            var tape = new Tape(file, recording.Start);
            report(Heading);
            foreach (var name in stretches.Select(stretch => stretch.Scene).Distinct())
                report(Line(name, tape, [.. stretches.Where(stretch => stretch.Scene == name)]));
            if (scene is null)
                ReportWholeGame(tape, stretches, report);
        }
        finally
        {
            if (keep is null)
                File.Delete(file);
        }
    }

    static void Play(ContentLibrary content, string? scene, int seed, DiskRecording recording, List<Stretch> stretches)
    {
        string[] round = [Route.Title, .. Route.Sequence.SelectMany(stop => new[] { Route.Loading, stop.Scene })];
        if (scene is not null)
        {
            PlayFrom(new Session(content, scene, seed), [scene], recording, stretches);
            return;
        }

        PlayFrom(new Session(content, null, seed), round, recording, stretches);
        foreach (var siding in Route.Sidings.Keys)
        {
            recording.StartAfresh();
            PlayFrom(new Session(content, siding, seed), [siding], recording, stretches);
        }
    }

    static void PlayFrom(Session session, string[] scenes, DiskRecording recording, List<Stretch> stretches)
    {
        session.Stepped += () => recording.Hear(session.World.Audio.Requests);
        var player = new Player(session) { Thorough = true };
        foreach (var scene in scenes)
        {
            var from = recording.Frames;
            player.FinishScene();
            stretches.Add(new(scene, from, recording.Frames));
        }
    }

    /// <summary>The title with the tree scene after it, the whole round, and its quietest and loudest minutes.</summary>
    static void ReportWholeGame(Tape tape, List<Stretch> stretches, Action<string> report)
    {
        var tree = stretches.Find(stretch => stretch.Scene == "TreeScene");
        report(Line("title to tree", tape, [stretches[0] with { To = tree.To }]));
        var round = stretches.TakeWhile(stretch => !Route.Sidings.ContainsKey(stretch.Scene)).ToList();
        var whole = new Stretch("whole game", 0, round[^1].To);
        report(Line(whole.Scene, tape, [whole]));
        var minutes = Enumerable.Range(0, (int)(whole.To / MinuteFrames))
            .Select(minute => Meter(tape, [new("", (long)minute * MinuteFrames, (long)(minute + 1) * MinuteFrames)]))
            .ToList();
        report($"each minute of the round: {minutes.Min(m => m.Lufs):0.0} to {minutes.Max(m => m.Lufs):0.0} LUFS, " +
               $"peaks up to {minutes.Max(m => m.TruePeak):0.0} dBTP");
    }

    static string Line(string name, Tape tape, Stretch[] parts)
    {
        var (lufs, peak) = Meter(tape, parts);
        var seconds = parts.Sum(part => part.To - part.From) / (double)Desktop.Mixer.Rate;
        return $"{name,-20} {seconds,7:0} {lufs,8:0.0} {peak,8:0.0}";
    }

    /// <summary>Feeds the stretches of the recording to ffmpeg one after the other and reads its summary.</summary>
    static (double Lufs, double TruePeak) Meter(Tape tape, Stretch[] parts)
    {
        var start = new ProcessStartInfo("ffmpeg")
        {
            RedirectStandardInput = true,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        foreach (var argument in new[] { "-nostats", "-hide_banner", "-f", "f32le", "-ar", $"{Desktop.Mixer.Rate}", "-ac", "2", "-i", "pipe:0",
                     "-af", "ebur128=peak=true", "-f", "null", "-" })
            start.ArgumentList.Add(argument);
        using var ffmpeg = StartMeter(start);
        var summary = ffmpeg.StandardError.ReadToEndAsync();
        using (var source = File.OpenRead(tape.File))
        using (var sink = ffmpeg.StandardInput.BaseStream)
        {
            var buffer = new byte[1 << 16];
            foreach (var part in parts)
            {
                source.Position = (tape.Start + part.From) * DiskRecording.BytesPerFrame;
                for (var left = (part.To - part.From) * DiskRecording.BytesPerFrame; left > 0;)
                {
                    var read = source.Read(buffer, 0, (int)Math.Min(buffer.Length, left));
                    if (read == 0)
                        throw new PlaytestFailure($"the recording {tape.File} ends before the play did");
                    sink.Write(buffer, 0, read);
                    left -= read;
                }
            }
        }

        ffmpeg.WaitForExit();
        var lines = summary.Result.Split('\n');
        return (Figure(lines, "I:"), Figure(lines, "Peak:"));
    }

    static Process StartMeter(ProcessStartInfo start)
    {
        try
        {
            return Process.Start(start)!;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            throw new PlaytestFailure("the loudness verb needs ffmpeg on the PATH");
        }
    }

    /// <summary>The summary comes last, so the last line with the label is the one for the whole input.</summary>
    static double Figure(string[] lines, string label)
    {
        var line = lines.LastOrDefault(line => line.TrimStart().StartsWith(label, StringComparison.Ordinal))
            ?? throw new PlaytestFailure($"ffmpeg's meter printed no \"{label}\"");
        var number = line.Trim()[label.Length..].Trim().Split(' ')[0];
        return number == "-inf" ? double.NegativeInfinity : double.Parse(number, CultureInfo.InvariantCulture);
    }

    static bool IsMusic(Clip clip) => clip.Name == "music";

    readonly record struct Stretch(string Scene, long From, long To);

    /// <summary>The recording's file, and the frame in it where the play begins.</summary>
    readonly record struct Tape(string File, long Start);
}
