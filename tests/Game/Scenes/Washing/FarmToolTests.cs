/*
 * Tries farm tools one at a time in tiny worlds written as text, which hold only the objects that
 * the tool needs. Farm builds such a world and runs it for two steps; a tool and a thing that both
 * lack a place overlap at the origin, so the tool is already at work when the test first looks.
 * Put then moves a thing onto the tool or away from it.
 */
namespace BeanToBite.Tests;

public class FarmToolTests
{
    /// <summary>
    /// Shared by the tools that need no more than this; the scissors spell out their own keys, as
    /// they also carry Drag and an animation.
    /// </summary>
    const string Tool = "collider: { size: 1, trigger: true }, scripts: [on_trigger]";

    [Fact]
    public void TheRakeWorksFertilizerInWhileItTouchesIt()
    {
        var game = Farm(
            $"name: tool_1, {Tool}",
            "name: heap, tag: fertilizer, sprite: fx/dot, collider: 1",
            "name: Steam, prop: fx/steam",
            "name: Image_1, image: { sprite: fx/dot }");
        // The two steps in Farm have already worked on the heap. The fill is only 0.00035 below 1,
        // which a coarser tolerance would miss.
        Assert.True(game.Find("Steam").Get<Particles>().IsPlaying);
        Assert.Equal(0.9f, game.Find("heap").Renderer.Alpha, 1e-6f);
        Assert.Equal(0.99965f, game.Find("Image_1").Get<ScreenImage>().Fill, 1e-6f);
        // Three units apart the two no longer touch, so the steam must stop.
        Put(game, "heap", x: 3);
        Assert.False(game.Find("Steam").Get<Particles>().IsPlaying);
    }

    [Theory]
    [InlineData("fertilizerpiece", "fertilizerbag1", true)]
    [InlineData("seed_packet_1", "seed_packet", false)]
    public void TheScissorsOpenABagWhichCanThenBeDragged(string corner, string bag, bool isFertilizer)
    {
        var game = Farm(
            "name: scissor, collider: { size: 1, trigger: true }, scripts: [on_trigger, Drag], animation: { turn: 5, enabled: false }",
            $"name: {corner}, collider: 1",
            $"name: {bag}, at: [3, 0], collider: 1",
            "name: Scissors (1), sound: { clip: snip-loop }");
        var (scissors, cutOff, sound) = (game.Find("scissor"), game.Find(corner), game.Find("Scissors (1)").Get<SoundSource>());
        Assert.Equal(isFertilizer, sound.IsPlaying);
        // Nothing may be dragged during the cut, not even the scissors, although they carry Drag.
        Assert.Empty(Offer.AllIn(game.World));

        game.Wait(5);
        // One check over three conditions joined by "or" demands that the corner is gone, the
        // sound is silent and the animation is off.
        Assert.False(cutOff.Active || sound.IsPlaying || scissors.Get<Animation>().Enabled);
        Fixture.Near(-8.429f, 0.76f, scissors.Position);
        Assert.Equal(bag, Assert.Single(Offer.AllIn(game.World)).Control.Name);
        // The seed packet becomes a trigger, as it is in the sowing test below, while the
        // fertilizer bag does not.
        Assert.Equal(!isFertilizer, game.Find(bag).Collider.Trigger);
    }

    [Fact]
    public void ThePacketSowsEachBedOnce()
    {
        var game = Farm(
            $"name: seed_packet, {Tool}",
            "name: bed, tag: seed_collider, collider: 1",
            "name: seed_particle, prop: fx/steam",
            "name: click_3 (1), sound: { clip: sprinkle-loop }");
        var (packet, seeds) = (game.Find("seed_packet"), game.Find("seed_particle").Get<Particles>());
        game.Wait(1);
        Assert.Equal((45, true), (MathF.Round(packet.Rotation), seeds.IsPlaying));
        // Moving the bed away and back makes a second touch. If the packet sowed again, it would
        // be tilted to 45 with its seeds running a second later, as it was after the first touch.
        Put(game, "bed", x: 3);
        Put(game, "bed", x: 0);
        game.Wait(1);
        Assert.Equal((0, false), (MathF.Round(packet.Rotation), seeds.IsPlaying));
    }

    [Fact]
    public void TheTruckTakesThreeCratesInTurnAndShuts()
    {
        var game = Farm(
            $"name: truck, {Tool}",
            "name: crade_1, collider: 1",
            "name: crade_$i, collider: { size: 1, enabled: false }, animation: { enabled: false }, repeat: { count: 2, first: 2 }",
            "name: crade_$i$i, sprite: fx/dot, shown: false, repeat: { count: 3 }",
            "name: Hit_03, prop: fx/sparkle",
            "name: truck_front",
            "name: Button");
        // At first only crade_1 can touch the truck, as the colliders of crade_2 and crade_3 are
        // off. The pattern with $i twice yields crade_11, crade_22 and crade_33, and all of these
        // must show within 2.1 seconds.
        game.Wait(2.1f);
        Assert.All(["crade_11", "crade_22", "crade_33"], crate => Assert.True(game.Find(crate).Renderer.Enabled));
        Fixture.Near(0, 0.5f, game.Find("truck_front").Position);
        Fixture.Near(4, 0, game.Find("Button").Position);
    }

    [Fact]
    public void TheSixthCornInTheBasketBringsNext()
    {
        var game = Farm(
            $"name: basket1, {Tool}",
            "name: corn$i, tag: corns, at: [3, 0], collider: 1, animation: { turn: 5 }, scripts: [Drag], repeat: { count: 6 }",
            "name: nxt_btn");
        for (var corn = 1; corn <= 6; corn++)
        {
            // Checked before each corn goes in, so with five in the basket the button must still
            // be where it began.
            Fixture.Near(0, 0, game.Find("nxt_btn").Position);
            Put(game, $"corn{corn}", x: 0.5f);
            game.Wait(1.1f);
            Fixture.Near(0, 0, game.Find($"corn{corn}").Position);
        }

        Fixture.Near(4, 0, game.Find("nxt_btn").Position);
        Assert.Equal(0, game.World.Shared<GameManager>().corn_count);
    }

    [Theory]
    [InlineData("plant_collider", 1)]
    [InlineData("plant_collider_6", 6)]
    [InlineData("stone", 0)]
    public void WaterGrowsOnlyThePlantThatItHits(string hit, int watered)
    {
        var game = Farm(
            "at: [0, 2], scripts: [water_particle_collision], particles: { sprites: [fx/drop], burst: 1, autoplay: true, gravity: 9, collides: true }",
            $"name: {hit}, collider: 1",
            "name: plant_$i, repeat: { count: 6 }",
            "name: Image_p$i, image: { sprite: fx/dot, fill: 0 }, repeat: { count: 6 }");
        // A drop that falls from rest under gravity 9 covers 2 units in about 0.67 seconds, the
        // root of 4/9, so one second is enough. The burst is one drop, hence one sip.
        game.Wait(1);
        for (var plant = 1; plant <= 6; plant++)
        {
            // No plant has the number 0, so a watered of 0 expects all six unchanged. A
            // plant_collider without a number belongs to plant 1.
            var sip = plant == watered ? 0.003f : 0;
            Assert.Equal(new Vector2(1 + sip), game.Find($"plant_{plant}").LocalScale);
            Assert.Equal(sip, game.Find($"Image_p{plant}").Get<ScreenImage>().Fill);
        }
    }

    /// <summary>Objects that are given no place start on top of each other, and have just met.</summary>
    static Session Farm(params string[] objects)
    {
        // Each string becomes one entry of the list, such as "  - { name: truck_front }".
        var game = Fixture.Of("objects:\n" + string.Concat(objects.Select(keys => $"  - {{ {keys} }}\n")));
        game.Step(2);
        return game;
    }

    static void Put(Session game, string name, float x)
    {
        game.Find(name).PlaceLocal(x, 0);
        // The steps let a touch begin or end before the test looks.
        game.Step(2);
    }
}
