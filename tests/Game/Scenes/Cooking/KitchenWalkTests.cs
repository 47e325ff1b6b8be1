namespace BeanToBite.Tests;

/// <summary>The kitchen played in no order at all, as a toddler plays it.</summary>
public class KitchenWalkTests
{
    [Fact]
    public void EveryWalkEndsWithAnEmptyPotAQuietKitchenAndOneFinale() =>
        RandomWalk.CheckAll("mixingscene2", seeds: 300, WhatIsUnfinished);

    static IEnumerable<string> WhatIsUnfinished(RandomWalk walk)
    {
        var kitchen = walk.Room;
        // The chime also rings for each packet of milk dropped into its place.
        foreach (var wrong in walk.WhatIsWrongWithTheWayOn(nextY: 1.27f, otherChimes: GameManager.Instance.ctr))
            yield return wrong;
        foreach (var content in new[] { "choclate", "milk" }.Where(content => kitchen.Find(content).LocalScale.Y != 0))
            yield return $"{content} is left in the pot";
        if (Math.Abs(kitchen.Find("onStove").Rotation) > 0.001f || kitchen.Find("fire").Get<SoundSource>().IsPlaying)
            yield return "the stove is on";
        foreach (var effect in kitchen.World.Stage.All<Particles>().Where(effect => effect.IsPlaying))
            yield return $"{effect.Owner.Name} plays";
        foreach (var work in PourStationAtRest.WhatStillWorks(kitchen))
            yield return work;
    }
}
