namespace BeanToBite.Game;

/// <summary>Two presses turn filled moulds into bars. Its play is told in <see cref="scene17_button"/>.</summary>
[Finds("btnOff1", "btnOff2", "btnOn1", "btnOn2")]
[StartsOff<Collider>("btnOff1", "btnOff2", "btnOn1", "btnOn2", "leverOn")]
[Rides<scene17_button>("btnOn1", "btnOn2", "btnOff1", "btnOff2", "leverOff", "leverOn")]
public sealed class scene17_1_main : LeverScene
{
    protected override int FollowingScene => 12;

    protected override string[] AnchoredButtons { get; } = ["btnOn2", "btnOn1", "btnOff2", "btnOff1"];

    /// <summary>Left with only one press up, the next visit would offer the lever while the other is still down.</summary>
    protected override void OnDestroyed() => State.m1Used = State.m2Used = false;
}
