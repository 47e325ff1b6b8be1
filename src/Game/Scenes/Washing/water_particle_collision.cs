/*
 * Each particle hit raises one plant's gauge, and the frame check turns gauges past the mark into
 * the shared flags p1 to p6 until all six are set.
 */
namespace BeanToBite.Game;

/// <summary>Sits on a watering can's drops: each plant that they reach grows, and its gauge fills. No scene of the game has it yet.</summary>
[Finds("plant_1", "plant_6", Optional = true)]
[Finds<ScreenImage>("Image_p1", "Image_p6", Optional = true)]
public sealed class water_particle_collision : GameScript
{
    /// <summary>
    /// From an empty gauge it takes about 317 hits to pass the mark: 317 × 0.003 = 0.951.
    /// </summary>
    const float Sip = 0.003f, Enough = 0.95f;

    /// <summary>
    /// Plant 1's collider has no number in its name; plant 2's is "plant_collider_2".
    /// </summary>
    static readonly (string Collider, string Plant, string Gauge)[] Beds =
        [.. Enumerable.Range(1, 6).Select(n => (n == 1 ? "plant_collider" : $"plant_collider_{n}", $"plant_{n}", $"Image_p{n}"))];

    protected override void OnParticleHit(SceneObject other)
    {
        foreach (var (collider, plant, gauge) in Beds)
        {
            if (other.Name != collider)
                continue;
            Find(plant).LocalScale += new Vector2(Sip);
            Find(gauge).Get<ScreenImage>().Fill += Sip;
        }
    }

    protected override void OnFrame()
    {
        if (!State.enter_loop)
            return;
        // Or-ing keeps a flag set once it is true, whatever the gauge does later.
        State.p1 |= HasHadEnough(1);
        State.p2 |= HasHadEnough(2);
        State.p3 |= HasHadEnough(3);
        State.p4 |= HasHadEnough(4);
        State.p5 |= HasHadEnough(5);
        State.p6 |= HasHadEnough(6);
        // Once all six are set this turns false, and later frames return early.
        State.enter_loop = State is not { p1: true, p2: true, p3: true, p4: true, p5: true, p6: true };
    }

    bool HasHadEnough(int plant) => Find(Beds[plant - 1].Gauge).Get<ScreenImage>().Fill > Enough;
}
