namespace BeanToBite.Tests;

public class TruePeakTests
{
    /// <summary>
    /// A tone at a quarter of the rate, sampled half-way between its crests, never shows its crest in a sample: they all lie
    /// 3 dB below it. A slow tone shows its crest. Each fades in, since a sudden start overshoots, as it would in any meter. With
    /// a threshold, the quiet start is passed over, and the loud rest read as closely.
    /// </summary>
    [Theory]
    [InlineData(0.25, 0.125, 1, 0, null)]
    [InlineData(0.25, 0.125, 1, 0, -1.0)]
    [InlineData(0.25, 0, 1, 0, null)]
    [InlineData(0.01, 0, 0.5, -6.02, null)]
    [InlineData(0.01, 0.3, 0.95, -0.45, -1.0)]
    public void ItReadsTheCrestsBetweenSamples(double cyclesPerSample, double phase, float amplitude, double decibels, double? threshold)
    {
        var meter = new TruePeak { Threshold = threshold is { } level ? TruePeak.Linear(level) : 0 };
        var frames = new Vector2[735];
        for (int stretch = 0, n = 0; stretch < 6; stretch++)
        {
            for (var i = 0; i < frames.Length; i++, n++)
            {
                var sample = amplitude * Math.Min(1, n / 500.0) * Math.Sin(2 * Math.PI * (cyclesPerSample * n + phase));
                frames[i] = new((float)sample, (float)-sample);
            }

            meter.Add(frames);
        }

        Assert.Equal(decibels, meter.Decibels, 0.05);
    }

    /// <summary>A short burst between samples that stay under the threshold, wherever it falls, is read as without a threshold.</summary>
    [Fact]
    public void AThresholdPassesOverNothingThatReachesIt()
    {
        for (var at = 0; at < 40; at++)
        {
            var frames = new Vector2[64];
            for (var i = 0; i < 6; i++)
                frames[at + i] = new(0.85f * (i % 4 < 2 ? 1 : -1), 0);
            var (plain, quick) = (new TruePeak(), new TruePeak { Threshold = TruePeak.Linear(-1) });
            foreach (var meter in new[] { plain, quick })
            {
                meter.Add(frames);
                meter.Add(new Vector2[64]);
            }

            Assert.True(plain.Decibels > -1, $"the burst at {at} stays under the threshold");
            Assert.Equal(plain.Peak, quick.Peak);
        }
    }

    [Fact]
    public void SilenceHasNoPeakAndNaNIsNoNumber()
    {
        var meter = new TruePeak { Threshold = TruePeak.Linear(-1) };
        meter.Add(new Vector2[100]);
        Assert.Equal(double.NegativeInfinity, meter.Decibels);
        meter.Add([new(float.NaN, 0), default]);
        meter.Add(new Vector2[100]);
        Assert.True(double.IsNaN(meter.Decibels));
    }
}
