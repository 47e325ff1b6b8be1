namespace BeanToBite.Game;

/// <summary>The loading yard: five boxes are dragged onto the truck, whose hold, <see cref="box_collider"/>, takes them.</summary>
[Finds("hand13")]
[Finds<Collider, Trail>("box5")]
[Handles("next")]
[StartsOff<Collider>("box{0}", From = 1, To = 4)]
[WaitsFor<Collider>("hold")]
public sealed class loadboxes : PlayScene
{
    public const int Boxes = 5;

    /// <summary>The stars that follow each box.</summary>
    [Finds<Trail>]
    public required SceneObject[] trail1;

    protected override int FollowingScene => 15;

    protected override bool EndsWithInterstitial => true;

    protected override void OnStart()
    {
        foreach (var trail in trail1[..Boxes].Select(box => box.Get<Trail>()))
            (trail.Layer, trail.Order) = ("bg", 15);
        new HintHand(Find("hand13")).Place(-2.61f, 0.98f).GlideLocal(1.49f, 0.24f);
        Find("box5").EnableCollider();
        (State.countl1, State.inc) = (0, Boxes - 1);
    }

    protected override string? FindFault() => trail1.Length < Boxes ? $"needs {Boxes} trails" : null;
}
