using System.Collections.Concurrent;

namespace BeanToBite.Tests;

/// <summary>
/// A child who taps or drags whatever is on offer, in no order and at random pauses, until only the way on is left, and then
/// looks a while longer. One seed, one walk.
/// </summary>
sealed class RandomWalk
{
    const float ShortestPause = 0.1f, LongestPause = 4;
    const float LongestWalkSeconds = 900;

    /// <summary>Long enough for anything that a last tap started to run to its end.</summary>
    const float LookSeconds = 15;

    readonly Random random;
    readonly Player player;

    RandomWalk(string scene, int seed)
    {
        Room = Fixture.InScene(scene, seed);
        Room.Stepped += CountChimes;
        player = new(Room);
        random = new(seed);
    }

    public Session Room { get; }

    /// <summary>The scene's chime, which rings for a job well done.</summary>
    public int Chimes { get; private set; }

    /// <summary>Walks each seed from 1, side by side, and fails with a line for each walk that leaves anything unfinished.</summary>
    public static void CheckAll(string scene, int seeds, Func<RandomWalk, IEnumerable<string>> unfinished)
    {
        ConcurrentDictionary<int, string> failures = new();
        Parallel.For(1, seeds + 1, seed =>
        {
            try
            {
                var walk = new RandomWalk(scene, seed);
                walk.Play();
                if (string.Join(", ", unfinished(walk)) is { Length: > 0 } left)
                    failures[seed] = $"seed {seed}: {left}";
            }
            catch (Exception failure)
            {
                failures[seed] = $"seed {seed}: {failure.Message.ReplaceLineEndings(" ")}";
            }
        });
        var lines = failures.OrderBy(failure => failure.Key).Select(failure => failure.Value);
        Assert.True(failures.IsEmpty, $"{failures.Count} of {seeds} walks fail:\n{string.Join('\n', lines)}");
    }

    /// <summary>Only "next" may be on offer, at rest where it drops to, and the job may have been done only once.</summary>
    /// <param name="nextY">Its local y once it has landed.</param>
    /// <param name="otherChimes">How often the chime rang for something else.</param>
    public IEnumerable<string> WhatIsWrongWithTheWayOn(float nextY, int otherChimes = 0)
    {
        var offers = Offer.AllIn(Room.World).Select(offer => offer.Control.Name).ToList();
        if (offers is not ["next"])
            yield return $"on offer: {string.Join(", ", offers)}";
        if (Math.Abs(Room.Find("next").LocalPosition.Y - nextY) > 0.001f)
            yield return "next has not landed";
        if (Chimes - otherChimes is var finales and not 1)
            yield return $"{finales} finales";
    }

    void Play()
    {
        for (var offers = Offer.AllIn(Room.World); !OnlyTheWayOn(offers); offers = Offer.AllIn(Room.World))
        {
            if (Room.StepsTaken > Steps.In(LongestWalkSeconds))
                throw new PlaytestFailure($"no way on after {LongestWalkSeconds} s; on offer: {string.Join(", ", offers.Select(offer => offer.Control.Name))}");
            var choices = offers.FindAll(offer => !offer.LeavesTheScene);
            if (choices.Count > 0)
                Room.Release(player.Begin(choices[random.Next(choices.Count)]));
            Room.Wait(ShortestPause + random.NextSingle() * (LongestPause - ShortestPause));
        }

        Room.Wait(LookSeconds);
    }

    static bool OnlyTheWayOn(List<Offer> offers) => offers.Count > 0 && offers.TrueForAll(offer => offer.LeavesTheScene);

    void CountChimes()
    {
        foreach (var request in Room.World.Audio.Requests)
        {
            if (request is { Action: SoundAction.Play, Clip.Name: "chime" })
                Chimes++;
        }
    }
}
