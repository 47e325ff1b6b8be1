/*
 * Builds each tap from knocks, bubbles, thumps and noise, placed by their start times in seconds
 * on a short silent wave that cuts off whatever runs past its end.
 */
namespace BeanToBite.SoundMaker;

/// <summary>Short answers to a finger.</summary>
internal static class Taps
{
    /// <summary>
    /// Where a sound is rounded, that comes last, so the echo is included when the peak is scaled
    /// to 1 and squashed to tanh(1.6), about 0.92.
    /// </summary>
    public static Recipe[] All =>
    [
        new("click", Wave.Once(0.3).Add(Knock(Hz("G5"), 0.045)).Add(Knock(Hz("G4"), 0.03), 0.4).InRoom(0.12).Rounded(1.6)),
        new("click-soft", Wave.Once(0.3).Add(Knock(Hz("D5"), 0.05)).Below(1400).InRoom(0.12), 0.8),
        new("pop", Wave.Once(0.2).Add(Bubble(Hz("C5"), 0.025)).Add(Burst(1500, 0.003), 0.3).InRoom(0.12).Rounded(1.6)),
        new("plop", Wave.Once(0.35).Add(Thump(190, 0.02), 0.6).Add(Bubble(Hz("E4"), 0.04), 1, 0.025)
            .Add(Bubble(Hz("G5"), 0.015), 0.25, 0.15).InRoom(0.12).Rounded(1.6)),
        new("lever", Wave.Once(0.45).Add(Knock(Hz("D5"), 0.01), 0.6).Add(Knock(Hz("E5"), 0.01), 0.6, 0.05)
            .Add(Knock(Hz("G5"), 0.01), 0.6, 0.1).Add(Knock(Hz("G4"), 0.04), 1, 0.17).Add(Thump(150), 0.5, 0.17)
            .InRoom(0.12).Rounded(1.6)),
        new("door", Wave.Once(0.8).Add(Knock(Hz("A5"), 0.012), 0.5).Add(Swish(350, 750, 0.45, 3), 0.5, 0.03)
            .Add(Thump(Hz("D3")), 0.9, 0.42).Add(Knock(Hz("E4"), 0.03), 0.7, 0.43).InRoom(0.15).Rounded(1.6)),
    ];
}
