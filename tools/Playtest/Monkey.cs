using System.Collections.Concurrent;

namespace BeanToBite.Playtest;

/// <summary>Plays like a toddler for a while. Afterwards the scene must still be finishable.</summary>
public sealed class Monkey
{
    const float LongestRompSeconds = 200;

    readonly Session session;
    readonly Player player;
    readonly Random random;
    readonly string scene;

    /// <summary>Fingers that stay down while the others carry on.</summary>
    readonly Dictionary<int, (Vector2 Point, long Until)> resting = [];

    /// <summary>A scene judged at its full bar has been; other scenes are judged by the player.</summary>
    bool judged;

    /// <summary>Whether its scene file gives it a bar at which it is judged, once its scene has been looked at.</summary>
    bool? judgedAtAFullBar;

    Monkey(ContentLibrary content, string scene, int seed)
    {
        session = new(content, scene, seed);
        session.Stepped += AfterStep;
        player = new(session) { ChecksRestOf = scene };
        random = new(seed);
        this.scene = scene;
        FollowTheHints();
    }

    /// <summary>Its rompings lead the hands through orders that no careful play takes.</summary>
    void FollowTheHints() => HintPaths.Watch(session);

    World World => session.World;

    /// <summary>Returns a line for each seed that fails, the lowest first.</summary>
    /// <exception cref="PlaytestFailure">The content is broken.</exception>
    public static List<string> Run(ContentLibrary content, string scene, int runs, int firstSeed)
    {
        PlaytestFailure.UnlessContentIsWhole(content);
        ConcurrentDictionary<int, string> failures = new();
        Parallel.For(firstSeed, firstSeed + runs, seed =>
        {
            try
            {
                new Monkey(content, scene, seed).Play();
            }
            catch (Exception failure) when (failure is PlaytestFailure or ContentException)
            {
                failures[seed] = $"{scene} fails with seed {seed}: {failure.Message}";
            }
        });
        return [.. failures.OrderBy(failure => failure.Key).Select(failure => failure.Value)];
    }

    void Play()
    {
        var end = Steps.In(random.NextSingle() * LongestRompSeconds);
        // Half the time it stops once the scene is done, so that the scene's rest is also looked at without mashing just before.
        var stopsWhenDone = random.Next(2) == 0;
        while (session.StepsTaken < end && World.SceneName == scene && !(stopsWhenDone && OnlyTheWayOutIsOffered()))
        {
            Misbehave(FreeFinger());
            session.Step(random.Next(2) == 0 ? random.Next(4) : random.Next(50));
        }

        LiftFingers(long.MaxValue);
        session.WaitUntil(() => World.Input.IsDrained);
        session.Wait(0.5f);
        if (World.SceneName != scene)
            Route.CheckHandOver(scene, World);
        else if (random.Next(10) == 0 && scene != Route.Title && !Rest.IsJudgedAtAFullBar(World))
            GoBackAndStartOver();
        else if (!World.QuitRequested)
            player.FinishScene();
        if (!judged && !player.HasJudgedRest)
            throw new PlaytestFailure($"{scene} was left before it was judged");
    }

    bool OnlyTheWayOutIsOffered() =>
        Offer.AllIn(World) is { Count: > 0 } offers && offers.TrueForAll(offer => offer.LeavesTheScene);

    /// <summary>Once the scene has been seen to rest, the Back key takes the child to the title instead of the way out.</summary>
    void GoBackAndStartOver()
    {
        player.PlayUntil(() => player.HasJudgedRest || World.SceneName != scene);
        if (World.SceneName != scene)
            return;
        session.PressBack();
        // A press on "next" from just before may still have got in first.
        if (World.SceneName == Route.Loading)
            return;
        if (World.SceneName != Route.Title)
            throw new PlaytestFailure("the Back key did not lead to the title");
        player.PlayUntil(() => World.SceneName == Route.Sequence[0].Scene);
    }

    void Misbehave(int finger)
    {
        SettleInput();
        var (from, to) = (Somewhere(), Somewhere());
        switch (random.Next(12))
        {
            case < 4 when Offer.AllIn(World).FindAll(offer => !LeadsOut(offer.Aim)) is { Count: > 0 } offers:
                var pointer = player.Begin(offers[random.Next(offers.Count)], finger);
                LetGo(finger, pointer, soon: random.Next(5) > 0);
                break;
            case 4:
                // Mashing the scene, not the one that the first taps may have led to.
                for (var taps = random.Next(2, 7); taps > 0 && World.SceneName == scene; taps--)
                    Flick(finger, from, from, pause: random.Next(25));
                break;
            case 5:
                session.Press(from, finger);
                session.Slide(from, to, random.Next(1, 30), finger);
                LetGo(finger, to, soon: random.Next(3) > 0);
                break;
            case 6:
                Flick(finger, from, to, pause: 0);
                break;
            case 7:
                // Out of the window, where the press is let go or lost with the focus.
                session.Press(from, finger);
                session.Slide(from, to * 4, 8, finger);
                session.Queue(random.Next(2) == 0 ? InputKind.Release : InputKind.Cancel, to * 4, finger);
                break;
            case 8:
                session.Queue(InputKind.Press, from, finger);
                LetGo(finger, from, soon: false);
                Flick(FreeFinger(), to, to, pause: 0);
                break;
            case 9 when scene == Route.Title:
                session.PressBack();
                break;
            default:
                Flick(finger, from, from, pause: 0);
                break;
        }
    }

    /// <summary>All of it arrives within one step. A way out that has come under the point meanwhile is spared.</summary>
    void Flick(int finger, Vector2 from, Vector2 to, int pause)
    {
        SettleInput();
        if (!LeadsOut(from))
        {
            session.Queue(InputKind.Press, from, finger);
            session.Queue(InputKind.Release, to, finger);
        }

        session.Step(pause);
    }

    void LetGo(int finger, Vector2 point, bool soon) => resting[finger] = (point, session.StepsTaken + random.Next(soon ? 6 : Steps.In(12)));

    int FreeFinger() => Enumerable.Range(InputEvent.Mouse, int.MaxValue).First(finger => !resting.ContainsKey(finger));

    /// <summary>
    /// Mostly on or near something that can be touched, whether or not its turn has come; but never on the way out, which waits
    /// until the scene has been judged.
    /// </summary>
    Vector2 Somewhere()
    {
        Vector2 Scatter(Vector2 size) => new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * size;
        var things = World.Stage.All<Area>().Select(area => area.Shape.Centre).Where(World.Camera.View.Contains).ToList();
        Vector2 Any() => things.Count > 0 && random.Next(4) > 0 ? things[random.Next(things.Count)] + Scatter(new(0.8f)) : Scatter(World.Camera.View.Size * 1.2f);
        var point = Any();
        while (LeadsOut(point))
            point = Any();
        return point;
    }

    /// <summary>
    /// What was queued before is let in first: a finger lifted off "stay" in the same step as a new press would bring the way
    /// out back under that press before it lands.
    /// </summary>
    void SettleInput() => session.WaitUntil(() => World.Input.IsDrained);

    bool LeadsOut(Vector2 point) => Offer.LeavesAt(World, point);

    void AfterStep()
    {
        if (!judged && World.SceneName == scene && (judgedAtAFullBar ??= Rest.IsJudgedAtAFullBar(World)) && Rest.BarIsFull(World))
        {
            Rest.CheckFullBar(World);
            judged = true;
        }

        if (!World.CursorVisible && World.Input.Pointers.IsEmpty)
            throw new PlaytestFailure("the cursor is hidden though nothing is held");
        LiftFingers(session.StepsTaken);
    }

    void LiftFingers(long dueBy)
    {
        foreach (var (finger, (point, until)) in resting)
        {
            if (until <= dueBy && resting.Remove(finger))
                session.Queue(InputKind.Release, point, finger);
        }
    }
}
