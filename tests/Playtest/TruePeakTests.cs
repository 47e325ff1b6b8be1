namespace BeanToBite.Tests;

public class TruePeakTests
{
    /// <summary>
    /// A tone at a quarter of the rate, sampled half-way between its crests, never shows its crest in a sample: they all lie
    /// 3 dB below it. A slow tone shows its crest. Each fades in, since a sudden start overshoots, as it would in any meter.
    /// </summary>
    [Theory]
    [InlineData(0.25, 0.125, 1, 0)]
    [InlineData(0.25, 0, 1, 0)]
    [InlineData(0.01, 0, 0.5, -6.02)]
    public void ItReadsTheCrestsBetweenSamples(double cyclesPerSample, double phase, float amplitude, double decibels)
    {
        var meter = new TruePeak();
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
