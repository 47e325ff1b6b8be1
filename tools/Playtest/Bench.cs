using System.Diagnostics;
using BeanToBite.Desktop;
using SkiaSharp;

namespace BeanToBite.Playtest;

/// <summary>Plays and paints as the window does, only without waiting for the clock, and says what each scene cost.</summary>
sealed class Bench(ContentLibrary content, SKSizeI size, Action<string> report) : IDisposable
{
    /// <summary>Every step of a scene's opening is painted, so that a short scene has frames enough for a 99th percentile.</summary>
    const int OpeningSteps = 10 * Steps.PerSecond;

    /// <summary>After that, painting every step would take longer and tell no more.</summary>
    const int StepsBetweenFrames = 5;

    readonly Presenter presenter = new(content);
    readonly SKBitmap frame = new(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
    readonly Dictionary<string, SceneCosts> costs = [];

    /// <summary>As in the window, the content is read through once the first picture is up.</summary>
    Task<IReadOnlyList<string>>? check;

    public static SKSizeI ParseSize(string? text) => text?.Split('x') switch
    {
        null => new(Screen.Width, Screen.Height),
        [var w, var h] when ushort.TryParse(w, out var width) && ushort.TryParse(h, out var height) && width > 0 && height > 0 =>
            new(width, height),
        _ => throw new PlaytestFailure($"--size needs a width and a height such as 1920x1280, not \"{text}\""),
    };

    /// <summary>One scene, or the whole game twice over and then the scenes that nothing leads to.</summary>
    /// <exception cref="PlaytestFailure">The content turned out to be broken.</exception>
    public void Run(string? scene, int seed)
    {
        report($"{size.Width}x{size.Height}; times in ms; a load marked * was a cold start, with nothing prepared");
        report(SceneCosts.Heading);
        if (scene is not null)
        {
            Play(scene, seed, 1);
        }
        else
        {
            var scenesInARound = 1 + 2 * Route.Sequence.Length;
            Play(null, seed, scenesInARound, rounds: 2);
            foreach (var siding in Route.Sidings.Keys)
                Play(siding, seed, 1);
        }

        check?.Wait();
        PlaytestFailure.UnlessContentIsWhole(content);
    }

    public void Dispose()
    {
        presenter.Dispose();
        frame.Dispose();
    }

    void Play(string? first, int seed, int scenes, int rounds = 1)
    {
        var start = Moment.Now;
        var session = new Session(content, first, seed);
        Paint(session.World);
        check ??= content.FindFaultsInBackground(GameSetup.Catalog, BackgroundPriority.Lower);
        CostsOf(session.World.SceneName).AddLoad(start.Since().Milliseconds, cold: true);
        Watch(session);

        var player = new Player(session) { Thorough = true };
        for (var round = 1; round <= rounds; round++)
        {
            for (var i = 0; i < scenes; i++)
            {
                var scene = session.World.SceneName;
                player.FinishScene();
                // The loading screen gets one line for all its visits, at the end of the round.
                if (scene != Route.Loading)
                    Report(scene);
            }

            if (scenes > 1 || first == Route.Loading)
                Report(Route.Loading);
            if (rounds > 1)
                report($"after play-through {round}: {Environment.WorkingSet >> 20} MB in use");
        }
    }

    void Watch(Session session)
    {
        var (world, scene, before, age) = (session.World, "", Moment.Now, 0);
        session.Stepping += () => (scene, before) = (world.SceneName, Moment.Now);
        session.Stepped += () =>
        {
            if (world.SceneName != scene)
            {
                Paint(world);
                CostsOf(world.SceneName).AddLoad(before.Since().Milliseconds, cold: false);
                age = 0;
                return;
            }

            var step = before.Since();
            CostsOf(scene).Steps.Add(step);
            var stride = ++age <= OpeningSteps ? 1 : StepsBetweenFrames;
            if (age % stride == 0)
            {
                var painting = Moment.Now;
                Paint(world);
                var painted = painting.Since();
                CostsOf(scene).Frames.Add(painted);
                LetTheBackgroundKeepUp(painted, stride);
            }
        };
    }

    /// <summary>Work in the background gets the time that it would get in the window: the loading screen lasts five real seconds.</summary>
    void LetTheBackgroundKeepUp(Cost painted, int steps)
    {
        if (presenter.IsPreparing)
            Thread.Sleep(Math.Max(0, (int)(steps * Steps.Seconds * 1000 - painted.Milliseconds)));
    }

    void Paint(World world) => presenter.Paint(world, Surface.Of(frame));

    SceneCosts CostsOf(string scene) => costs.TryGetValue(scene, out var known) ? known : costs[scene] = new();

    void Report(string scene)
    {
        using var process = Process.GetCurrentProcess();
        report(CostsOf(scene).Line(scene, process.PeakWorkingSet64));
        costs.Remove(scene);
    }

    readonly record struct Moment(long Timestamp, long Allocated)
    {
        public static Moment Now => new(Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());

        public Cost Since() =>
            new((float)Stopwatch.GetElapsedTime(Timestamp).TotalMilliseconds, (int)(GC.GetAllocatedBytesForCurrentThread() - Allocated));
    }
}
