namespace BeanToBite.Game;

/// <summary>
/// The flags and counters that the scenes share with the drag and contact scripts. It lives as long as the game and is never
/// reset: each scene sets what it needs when it starts, and says what the general fields mean there.
/// </summary>
public sealed class GameManager
{
    /// <summary>Where the held item or lever stood when it was pressed.</summary>
    public Vector3 is_old_position;

    /// <summary>General counters: items dropped in so far, and how many are wanted.</summary>
    public int ctr, ctr1;

    /// <summary>On a belt, the batches carried out; elsewhere a general counter.</summary>
    public int count;

    /// <summary>On a belt, the next press on the valve starts it; elsewhere a general guard.</summary>
    public bool flag;

    /// <summary>On a belt, the next start brings a batch in rather than out; elsewhere a general guard.</summary>
    public bool fg2;

    /// <summary>General guards: mostly, that the next press on a control is its first, or that a fade is running.</summary>
    public bool fg1, fg3, fg4, fg5, flag1, flag2, flag3, flag4;

    /// <summary>Dropping: they keep their start values, so the belt comes in once and stops once.</summary>
    public bool flag23;

    /// <inheritdoc cref="flag23"/>
    public int counter;

    /// <summary>Washing: dirts rubbed off, plus one for each finished station.</summary>
    public int wash_count;

    /// <summary>Washing: that brush may begin a rub.</summary>
    public bool use1, use2, use3;

    /// <summary>Corns put in the basket.</summary>
    public int corn_count;

    /// <summary>Watering: that plant has had enough.</summary>
    public bool p1, p2, p3, p4, p5, p6;

    /// <summary>Watering: the plants are checked every frame.</summary>
    public bool enter_loop;

    /// <summary>Lever scenes: pulls of the lever.</summary>
    public int nextScene;

    /// <summary>Lever scenes: that press machine is up again.</summary>
    public bool m1Used, m2Used;

    /// <summary>Lever scenes: products pressed.</summary>
    public int biscuitsCount;

    /// <summary>Lever scenes: set when they start, and not read.</summary>
    public int biscuitCount1, biscuitCount2, wall11, wall22;

    /// <inheritdoc cref="wall11"/>
    public bool used1, used2;

    /// <summary>Pulp opening: pieces peeled.</summary>
    public int peelerCount;

    /// <summary>Grinding: the seconds left on the water timer.</summary>
    public float i_timer;

    /// <summary>Grinding: the water timer stands still.</summary>
    public bool i_time;

    /// <summary>Filling: that gauge is rising.</summary>
    public bool filled1, filled2, filled3;

    /// <summary>Loading boxes: how many are on the truck.</summary>
    public int countl1;

    /// <summary>Loading boxes: the number of the box that is offered next, counting down.</summary>
    public int inc;

    /// <summary>Delivery: the drive button is held.</summary>
    public bool move_car;

    public static GameManager Instance => World.Current.Shared<GameManager>();
}
