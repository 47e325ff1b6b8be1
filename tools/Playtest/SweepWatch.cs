using BeanToBite.Desktop;

namespace BeanToBite.Playtest;

/// <summary>What a play of an edited scene must never meet, whatever the edit: a logged error, an object sent out of bounds, too loud a peak.</summary>
public sealed class SweepWatch
{
    /// <summary>Far beyond any scene's edges, yet far short of where a number's precision runs out.</summary>
    public const float Bound = 1e4f;

    /// <summary>The highest true peak allowed, as the loudness guide asks.</summary>
    public const double PeakLimit = -1;

    readonly Session session;
    readonly SoundChain? chain;
    readonly TruePeak peak = new() { Threshold = TruePeak.Linear(PeakLimit) };
    readonly Vector2[] frames = new Vector2[DiskRecording.FramesPerStep];

    public SweepWatch(Session session, bool hearsPeaks, Action progress)
    {
        this.session = session;
        session.ExpectsErrors = true;
        chain = hearsPeaks ? new() : null;
        session.Stepped += () =>
        {
            progress();
            Look();
        };
    }

    /// <summary>A failure that no plain play is to excuse.</summary>
    public sealed class Broken(string message) : Exception(message);

    void Look()
    {
        var world = session.World;
        if (session.Errors is [var error, ..])
            throw new Broken($"error: {error}");
        foreach (var thing in world.Stage.Objects)
        {
            var (at, scale) = (thing.Position, thing.WorldScale);
            if (!Within(at.X) || !Within(at.Y) || !Within(scale.X) || !Within(scale.Y))
                throw new Broken($"\"{thing.Name}\" is at {at.X:G3}, {at.Y:G3} with scale {scale.X:G3}, {scale.Y:G3}");
        }

        if (chain is null)
            return;
        foreach (var request in world.Audio.Requests)
            chain.Apply(request);
        chain.Fill(frames);
        peak.Add(frames);
        if (!(peak.Decibels <= PeakLimit))
            throw new Broken($"the sound's true peak reaches {peak.Decibels:0.0} dBTP");
    }

    static bool Within(float value) => Math.Abs(value) <= Bound;
}
