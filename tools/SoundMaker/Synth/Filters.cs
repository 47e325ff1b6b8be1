namespace BeanToBite.SoundMaker;

internal static class Filters
{
    private const double Flat = 0.707;

    public static Wave Below(this Wave wave, double hz) => wave.Split(_ => hz, Flat, (low, _, _) => low);

    public static Wave Above(this Wave wave, double hz) => wave.Split(_ => hz, Flat, (_, _, high) => high);

    /// <summary>Keeps a band, with the fizz far above it taken off, at a peak of 1.</summary>
    public static Wave Around(this Wave wave, Curve hz, double narrow = 1) =>
        wave.Split(hz, narrow, (_, band, _) => band).Split(t => Math.Min(2 * hz(t), 7000), Flat, (low, _, _) => low).Full();

    public static Wave Around(this Wave wave, double hz, double narrow = 1) => wave.Around(_ => hz, narrow);

    /// <summary>The echo of a small playroom: many faint, dull copies that thin out.</summary>
    public static Wave InRoom(this Wave wave, double amount = 0.25)
    {
        const int Echoes = 90;
        var dull = wave.Above(250).Below(3500);
        var dice = new Random(Echoes);
        return wave.Add(Enumerable.Range(0, Echoes).Select(i =>
        {
            var delay = 0.018 + ((i + dice.NextDouble()) * 0.006);
            var sign = dice.Next(2) == 0 ? 1 : -1;
            return (dull, sign * amount * 0.3 * Math.Exp(-delay / 0.13), delay);
        }));
    }

    /// <summary>A two-pole filter that stays stable while it is swept, giving its low, middle and high bands.</summary>
    private static Wave Split(this Wave wave, Curve hz, double narrow, Func<double, double, double, double> pick)
    {
        double bandStore = 0, lowStore = 0;
        double Step(double sample, double t)
        {
            var speed = Math.Tan(Math.PI * hz(t) / Wave.Rate);
            var damping = (1 / narrow) + speed;
            var high = (sample - (damping * bandStore) - lowStore) / (1 + (speed * damping));
            var band = (speed * high) + bandStore;
            var low = (speed * band) + lowStore;
            bandStore = band + (speed * high);
            lowStore = low + (speed * band);
            return pick(low, band, high);
        }

        if (wave.Loops)
        {
            // One lap first, so that the filter enters the loop in the state in which it leaves it.
            wave.Map(Step);
        }

        return wave.Map(Step);
    }
}
