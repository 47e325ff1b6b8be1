namespace BeanToBite.Playtest;

/// <summary>The time that something took and the garbage that it made.</summary>
readonly record struct Cost(float Milliseconds, int Bytes);

/// <summary>What the bench measured in one scene.</summary>
sealed class SceneCosts
{
    public const string Heading =
        "scene                 step  B/step  clean   frame    p99    max  clean     load  peak MB\n" +
        "                      mean    mean  steps  median                frames";

    float longestLoad;
    bool coldStart;

    public List<Cost> Steps { get; } = [];

    public List<Cost> Frames { get; } = [];

    /// <summary>From the start of the step that loads the scene to the end of its first frame.</summary>
    public void AddLoad(float milliseconds, bool cold) => (longestLoad, coldStart) = (Math.Max(longestLoad, milliseconds), coldStart || cold);

    public string Line(string scene, long peakBytes)
    {
        float[] times = [.. Frames.Select(frame => frame.Milliseconds).DefaultIfEmpty().Order()];
        return $"{scene,-18}{Steps.Average(step => step.Milliseconds),8:0.000}{Steps.Average(step => step.Bytes),8:0}{Clean(Steps),7:0%}"
            + $"{times[times.Length / 2],8:0.0}{times[times.Length * 99 / 100],7:0.0}{times[^1],7:0.0}{Clean(Frames),7:0%}"
            + $"{longestLoad,8:0}{(coldStart ? '*' : ' ')}{peakBytes >> 20,9}";
    }

    /// <summary>The share that made no garbage at all.</summary>
    static double Clean(List<Cost> costs) => (double)costs.Count(cost => cost.Bytes == 0) / costs.Count;
}
