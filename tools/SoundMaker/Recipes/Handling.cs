/*
 * Makes the sounds of hands, feet and mouth, mostly from one short stroke repeated at an even
 * beat. The private methods each build a single stroke, and All hands them to Every, which passes
 * the turn's number. From that number a stroke takes its pitches, so repeats differ without any
 * stored state. Each loop lasts a whole number of beats, such as 1.2 / 0.3 = 4 snips, so the
 * rhythm carries over the seam.
 */
namespace BeanToBite.SoundMaker;

/// <summary>Cutting, peeling, scrubbing, walking and eating.</summary>
internal static class Handling
{
    /// <summary>
    /// Keep munch short: Chew takes 230 off its pitch with each bite, and bite 7 would pass 1500 -
    /// 1610 = -110 to Crackle.
    /// </summary>
    public static Recipe[] All =>
    [
        new("snip-loop", Wave.Loop(1.2).Every(0.3, Snip).InRoom(0.12)),
        new("crunch", Wave.Once(0.4).Add(Crackle(1500, 0.3)).Add(Knock(Hz("A4")), 0.7).Add(Thump(160, 0.03), 0.5).Rounded(1.5)),
        new("stamp", Wave.Once(0.55).Add(Thump(Hz("D3"), 0.06)).Add(Knock(Hz("G4"), 0.035), 0.8)
            .Add(Swish(2400, 1400, 0.3), 0.25, 0.14).InRoom(0.12).Rounded(1.6)),
        new("tear", Wave.Once(0.6).Scatter(48, dice => Burst(dice.Between(1500, 2500), 0.004))
            .Around(Glide(1100, 3000, 0.5), 0.9).Faded(0.04, 0.1).Rounded(), 0.9),
        new("munch", Wave.Once(1.5).Every(0.36, Chew).Times(Decay(2.5))),
        new("peel-loop", Wave.Loop(1.6).Every(0.4, Paring)),
        new("scrub-loop", Wave.Loop(2).Every(0.25, Scrub)
            .Scatter(9, dice => Bubble(dice.Between(700, 1300), 0.012), 0.4).Rounded()),
        new("steps-loop", Wave.Loop(1.6).Every(0.4, Footstep)),
        new("sprinkle-loop", Wave.Loop(2).Scatter(90, dice => Knock(dice.Between(1200, 2600), 0.007))
            .Rush(Sway(3400, 0.1, 2), 1.5, 0.15).InRoom().Rounded(1.5)),
    ];

    /// <summary>The blades slide, then meet.</summary>
    private static Wave Snip(int turn) =>
        Wave.Once(0.22).Add(Swish(2000 + (turn * 130), 3800, 0.1, 3), 0.7)
            .Add(Knock(Hz(turn % 2 == 0 ? "G6" : "E6"), 0.014), 1, 0.07).Add(Knock(Hz("G5")), 0.5, 0.075).Rounded(1.5);

    /// <summary>Each bite is duller than the one before.</summary>
    private static Wave Chew(int bite) =>
        Wave.Once(0.3).Add(Crackle(1500 - (bite * 230), 0.2))
            .Add(Bubble(bite % 2 == 0 ? 220 : 196, 0.05), 0.7, 0.02).Rounded(1.3);

    /// <summary>
    /// The flutter of Times is applied before the Bubble is added, so only the swish trembles. Turn
    /// 3 goes from 800 + 150 = 950 to 2100 + 240 = 2340.
    /// </summary>
    private static Wave Paring(int turn) =>
        Swish(800 + (turn % 2 * 150), 2100 + (turn * 80), 0.38, 3).Times(Sway(1, 0.5, 42))
            .Add(Bubble(Hz("A5"), 0.012), 0.5, 0.27).Rounded();

    /// <summary>
    /// Even turns rise and odd ones fall, like a brush going to and fro: turn 2 goes from 1040 to
    /// 2000, turn 3 from 1700 to 860.
    /// </summary>
    private static Wave Scrub(int turn) =>
        (turn % 2 == 0 ? Swish(1000 + (turn * 20), 2000, 0.28) : Swish(1700, 800 + (turn * 20), 0.28)).Times(Sway(1, 0.3, 55));

    private static Wave Footstep(int turn) =>
        Wave.Once(0.3).Add(Thump(150, 0.03), 0.7).Add(Knock(Hz(turn % 2 == 0 ? "G4" : "E4"), 0.045))
            .Add(Burst(1000 + (turn * 70), 0.02), 0.25, 0.04).Rounded();
}
