/*
 * The Topping scene is tested in two ways: a Player follows the second batch through it, and
 * random walks check that everything comes to rest whatever is pressed.
 */
namespace BeanToBite.Tests;

public class ToppingTests
{
    [Fact]
    public void TheSecondBatchArrivesBareAndIsToppedFromTheOtherHalfOfEachHopper()
    {
        var room = Fixture.InScene("Topping");
        var player = new Player(room);
        string[] layers = ["t1", "t2", "t4"], supplies = ["almond2", "pista2", "pea2"];

        // A count of 1 marks the first batch as done, so the checks that follow concern the
        // second.
        player.PlayUntil(() => GameManager.Instance.count == 1);
        player.PlayUntilOffered("onbtn1");
        // A fade may run below zero, so bare means an alpha of zero or less.
        Assert.All(layers, layer => Assert.True(room.Find(layer).Renderer.Alpha <= 0));
        Assert.All(supplies, supply => Assert.Equal(Vector2.One, room.Find(supply).LocalScale));

        player.PlayUntilOffered("valve");
        Assert.All(layers, layer => Assert.True(room.Find(layer).HasFadedIn()));
        Assert.All(supplies, supply => Assert.Equal(Vector2.Zero, room.Find(supply).LocalScale));
    }

    [Fact]
    public void EveryWalkEndsWithTheMachinesAndTheBeltAtRestAndOneFinale() => RandomWalk.CheckAll("Topping", seeds: 200, WhatIsUnfinished);

    /// <summary>
    /// Yields one text for each thing still wrong after a walk; an empty result means the room is
    /// at rest.
    /// </summary>
    static IEnumerable<string> WhatIsUnfinished(RandomWalk walk)
    {
        var room = walk.Room;
        foreach (var wrong in walk.WhatIsWrongWithTheWayOn(nextY: 1.08f))
            yield return wrong;
        if (room.Find("beltS").Get<SoundSource>().IsPlaying)
            yield return "the belt runs";
        foreach (var work in PourStationAtRest.WhatStillWorks(room))
            yield return work;
    }
}
