/*
 * Builds the machines' sounds from a steady hum or rush with knocks, thumps and bursts repeated
 * over it. Belt and Engine each feed two recipes, a loop and a clip of set length cut by Lasting,
 * so a change to either method is heard in both. Recipe.Finish picks the loudness by whether the
 * wave loops, not by the "-loop" in its name, and then applies the recipe's own level.
 */
namespace BeanToBite.SoundMaker;

/// <summary>Motors hum on notes of the scale, and each machine has a rhythm of its own to be known by.</summary>
internal static class Machines
{
    /// <summary>
    /// Patterns must fill their loop exactly, or the rhythm stumbles at the seam. In wheels-loop 2
    /// / 0.125 gives 16 knocks, and as 16 divides by 4 the G4 accent returns on time. In Engine 2 /
    /// 0.1 gives 20 strokes, which fits both its i % 2 and its i % 5. The melodies do the same: 16
    /// words of 0.25 s fill the freezer's 4 s, and 16 of 0.125 s the scanner's 2 s.
    /// </summary>
    public static Recipe[] All =>
    [
        new("belt-loop", Belt(), 0.85),
        new("belt", Belt().Lasting(4, 0.15, 0.9), 0.6),
        new("motor-loop", Wave.Loop(2).Hum(Sway(Hz("G3"), 0.006, 1), 12).Rush(_ => 900, 2, 0.25), 0.85),
        new("grinder-loop", Wave.Loop(2).Hum(Sway(Hz("D3"), 0.02, 2), 16, 0.7)
            .Scatter(110, dice => Burst(dice.Between(600, 1900), 0.007)).Rounded(1.5)),
        new("crusher-loop", Wave.Loop(2).Hum(_ => Hz("A2"), 4, 0.3).Every(0.5, _ => Thump(Hz("C3"), 0.06))
            .Every(0.5, i => Crackle(1000 + (i * 110), 0.3), 0.8, 0.02).Rounded(1.5)),
        new("scanner-loop", Wave.Loop(2).Tone(Sway(Hz("E5"), 0.17, 1), 0.3, 0.04).Times(Sway(1, 0.5, 10))
            .Hum(_ => Hz("C3"), 2, 0.2).Play(Flute, 0.125, "C6 . . . . . . . G6 . . . . . . .", 0.3).InRoom(), 0.85),
        new("wheels-loop", Wave.Loop(2).Rush(Sway(330, 0.15, 2), 2, 0.6)
            .Every(0.125, i => Knock(Hz(i % 4 == 0 ? "G4" : "D5"), 0.014), 0.7)
            .Scatter(26, dice => Knock(dice.Between(900, 1500), 0.006), 0.4).Rounded(1.5)),
        new("truck-loop", Engine()),
        new("truck", Engine().Lasting(3, 0.15, 1.2)
            .Add(Wave.Once(3).Hum(Glide(Hz("G2"), Hz("D3"), 1.6), 10).Faded(0.6, 1.4), 0.5), 0.8),
        new("freezer-loop", Wave.Loop(4).Hum(_ => Hz("A2"), 6, 0.6).Rush(Sway(2200, 0.2, 0.5), 2.5, 0.5)
            .Play(Bell, 0.25, "E7 . . A6 . . . D7 . . G6 . . C7 . .", 0.25).InRoom(), 0.9),
        new("tick-loop", Wave.Loop(1).Every(0.5, i => Knock(Hz(i == 0 ? "C6" : "G5"), 0.035)).InRoom(0.15).Rounded()),
        new("seal-loop", Wave.Loop(1.6).Hum(_ => Hz("E3"), 10, 0.25).Every(0.8, _ => Knock(Hz("E4"), 0.04))
            .Every(0.8, i => Swish(3000 + (i * 200), 2000, 0.45), 0.8, 0.06)
            .Every(0.8, _ => Knock(Hz("A5")), 0.5, 0.55).Rounded(1.5)),
    ];

    /// <summary>A hum with the slats pattering over the rollers.</summary>
    private static Wave Belt() =>
        Wave.Loop(2).Hum(_ => Hz("C3"), 4, 0.6).Rush(Sway(520, 0.15, 2), 1.5, 0.35)
            .Every(0.25, i => Knock(Hz(i % 2 == 0 ? "G4" : "E4"), 0.022), 0.7)
            .Every(0.25, i => Burst(1400 + (i * 40), 0.008), 0.25, 0.125).Rounded(1.3);

    /// <summary>A putt-putting toy engine.</summary>
    private static Wave Engine() =>
        Wave.Loop(2).Hum(_ => Hz("G2"), 10, 0.4).Every(0.1, i => Thump(i % 2 == 0 ? 147 : 131, 0.025))
            .Every(0.1, i => Burst(520 + (i % 5 * 45), 0.018), 0.6).Rounded(1.5);
}
