/*
 * Reads each clip's 16-bit samples, scaled to between -1 and 1, and checks its loudness and its
 * ends.
 */
using System.Runtime.InteropServices;

namespace BeanToBite.Tests;

public class ClipTests
{
    const int HeaderBytes = 44;

    [Fact]
    public void EveryClipIsAudibleLeavesRoomForOthersAndStartsAndEndsWithoutAClick() => Assert.All(Fixture.Content.ClipNames, name =>
    {
        var bytes = File.ReadAllBytes(Fixture.Content.Clip(name).Path);
        var samples = MemoryMarshal.Cast<byte, short>(bytes.AsSpan(HeaderBytes)).ToArray().Select(sample => sample / 32768f).ToArray();
        Assert.InRange(samples.Max(Math.Abs), 0.04f, 0.25f);
        // A loop may jump from its last sample to its first by at most three times its average
        // step; other clips must begin and end near silence.
        if (name == "music" || name.EndsWith("-loop"))
            Assert.True(Math.Abs(samples[0] - samples[^1]) <= 3 * samples.Zip(samples.Skip(1), (a, b) => Math.Abs(a - b)).Average());
        else
            Assert.True(Math.Abs(samples[0]) + Math.Abs(samples[^1]) < 0.002f);
    });
}
