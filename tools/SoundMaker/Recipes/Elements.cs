/*
 * Builds the sounds of water, air and fire as recipes, each a chain that layers noise and
 * scattered drops or crackles on a Wave. The chain's order matters: in steam-loop Times comes last
 * and sways both rushes, while in fire-loop it comes before Scatter, so the crackles keep their
 * level. Recipe.Finish later filters and levels each wave.
 */
namespace BeanToBite.SoundMaker;

/// <summary>Water, air and fire.</summary>
internal static class Elements
{
    /// <summary>
    /// Loop seconds times a Sway's last number is whole, as in fire-loop with 4 * 1.25 = 5 and 4 *
    /// 4.75 = 19, which a sway counted in cycles a second needs to join at the seam.
    /// </summary>
    public static Recipe[] All =>
    [
        new("shower-loop", Wave.Loop(3).Rush(_ => 1700, 0.7)
            .Scatter(170, dice => Bubble(dice.Between(1000, 2400), 0.005), 0.6), 0.85),
        new("water-loop", Wave.Loop(3).Rush(Sway(950, 0.2, 1), 0.9, 0.8).Scatter(130, Droplet, 0.7).InRoom().Rounded(1.3)),
        new("pour-loop", Wave.Loop(3).Rush(Sway(420, 0.25, 2), 2, 0.4).Scatter(17, dice => Bubble(dice.Between(190, 310), 0.055))
            .Scatter(11, dice => Bubble(dice.Between(420, 640)), 0.3).Rounded(1.3)),
        new("puff", Wave.Once(0.45).Rush(Glide(1400, 500, 0.3), 1).Times(Decay(0.12)).Faded(0.025, 0.1).Rounded(), 0.9),
        new("hiss", Wave.Once(3).Rush(Glide(2600, 1600, 3), 1.4).Rush(_ => 800, 1, 0.3).Faded(0.12, 1.3), 0.6),
        new("steam-loop", Wave.Loop(3).Rush(Sway(2100, 0.1, 1), 1.5).Rush(_ => 700, 1, 0.5)
            .Times(Sway(1, 0.35, 2)).Rounded(1.3), 0.8),
        new("wind-loop", Wave.Loop(6).Rush(Sway(520, 0.35, 1 / 3.0), 4).Rush(Sway(950, 0.25, 0.5), 9, 0.5)
            .Rush(_ => 400, 0.6, 0.5).Times(Sway(1, 0.3, 1 / 3.0)).Rounded(1.3)),
        new("fire-loop", Wave.Loop(4).Rush(Sway(300, 0.2, 1.25), 0.8).Times(Sway(1, 0.2, 4.75))
            .Scatter(42, dice => Burst(dice.Between(1100, 3000), 0.004), 0.9).Rounded(1.5)),
    ];

    private static Wave Droplet(Random dice) => Bubble(dice.Between(450, 1400), dice.Between(0.008, 0.018));
}
