/*
 * Runs the playtest tool from the command line and turns each outcome into an exit code: 0 for
 * success or the usage text, 1 for failure. Main takes the first argument as the verb and hands
 * the rest to Run, which loads the content once, settles the ad ids, scene and seed, and passes
 * them to the class that does the work. Sweep leaves this path early, before any content is loaded
 * here. Progress goes to standard output; failures end in Fail, which writes to standard error.
 */
namespace BeanToBite.Playtest;

static class Program
{
    const string Usage = """
        Plays the game without a window.
          play [SCENE] [--shots DIR] [--seed S]    one scene, or the whole game twice over; contact sheets go to DIR
          monkey [SCENE] [--runs N] [--seed S]     plays like a toddler, then checks that the scene can be finished
          bench [SCENE] [--size WxH]               times steps, frames and loads
          loudness [SCENE] [--part P] [--keep F]   records play through the disk audio driver, and ffmpeg reads its loudness;
                                                   P is all, music, effects, loops or shots
          sweep [KIND] [--file F] [--sample N] [--seed S]
                                                   breaks the content one edit at a time: each must be named at start, or
                                                   play on; KIND is names, cuts, numbers, lines, keys, rebinds or sounds;
                                                   none gives the first three whole and a sample of the next three, or all
                                                   with F; F is a scene, prop or sound file below content/ whose edits alone
                                                   are tried, or sounds/*.wav for the sounds saved all at once; N cases of
                                                   each kind are picked by the seed S, a new one each run unless given
        Any verb takes --ads off, which empties every ad id for this run, as in a game without ads.
        """;

    static int Main(string[] args)
    {
        // Only the two expected kinds of failure become error lines; any other exception escapes
        // with its stack trace.
        try
        {
            if (args is ["sweep", ..] && Sweep.NeedsItsOwnProcess())
                return Sweep.InItsOwnProcess(args);
            // With no arguments the list pattern does not match, so the usage is shown then too.
            return args is [var verb, .. var rest] && verb != "--help" ? Run(verb, new(rest)) : ShowUsage();
        }
        catch (Exception fault) when (fault is PlaytestFailure or ContentException)
        {
            return Fail([fault.Message]);
        }
    }

    static int Run(string verb, Arguments arguments)
    {
        // Must stay ahead of the scene check below: the word read as Scene is the sweep's KIND
        // here, and would be refused as an unknown scene. The result is narrowed to 0 or 1 because
        // some systems keep only the low eight bits of an exit code, where 256 would pass for 0.
        if (verb == "sweep")
            return Sweep.Run(arguments.Scene, arguments.Text("--file"), Console.WriteLine, arguments.Number("--sample"), arguments.Number("--seed")) == 0 ? 0 : 1;

        var content = new ContentLibrary(ContentLibrary.Locate());
        if (arguments.Choice("--ads", "on", "off") == "off")
            AdIds.Set(content, _ => "");
        if (arguments.Scene is { } unknown && !content.SceneNames.Contains(unknown))
            throw new PlaytestFailure($"unknown scene \"{unknown}\"; the scenes are {string.Join(", ", content.SceneNames)}");
        var scenes = arguments.Scene is null ? content.SceneNames : [arguments.Scene];
        var seed = arguments.Number("--seed", 1);
        switch (verb)
        {
            case "play" when arguments.Scene is { } scene:
                PlayThrough.Scene(content, scene, seed, arguments.Text("--shots"), Console.WriteLine);
                return 0;
            case "play":
                PlayThrough.WholeGame(content, seed, arguments.Text("--shots"), Console.WriteLine);
                return 0;
            case "monkey":
                // Max goes through all the scenes, so failed runs in one do not stop the next;
                // results of 0, 1, 0 give 1.
                return scenes.Max(scene => LetLoose(content, scene, arguments.Number("--runs", 100), seed));
            case "bench":
                using (var bench = new Bench(content, Bench.ParseSize(arguments.Text("--size")), Console.WriteLine))
                    bench.Run(arguments.Scene, seed);
                return 0;
            case "loudness":
                Loudness.Measure(content, arguments.Scene, seed, arguments.Text("--part"), arguments.Text("--keep"), Console.WriteLine);
                return 0;
            default:
                throw new PlaytestFailure($"unknown verb \"{verb}\"; see --help");
        }
    }

    static int LetLoose(ContentLibrary content, string scene, int runs, int seed)
    {
        var failures = Monkey.Run(content, scene, runs, seed);
        Console.WriteLine($"{scene}: {runs - failures.Count} of {runs} runs passed");
        // With 7 failures in 100 runs, the line above says 93 passed, and the first 5 messages
        // follow.
        return failures.Count == 0 ? 0 : Fail(failures.Take(5));
    }

    static int ShowUsage()
    {
        Console.WriteLine(Usage);
        return 0;
    }

    /// <summary>
    /// Splits messages so that each line carries the prefix, and returns 1 for callers to pass on
    /// as the exit code.
    /// </summary>
    static int Fail(IEnumerable<string> messages)
    {
        foreach (var line in messages.SelectMany(message => message.Split('\n')))
            Console.Error.WriteLine($"error: {line}");
        return 1;
    }
}
