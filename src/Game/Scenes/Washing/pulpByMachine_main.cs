namespace BeanToBite.Game;

/// <summary>A machine takes the pulp off a whole load of cherries. Its play is told in <see cref="pulpByMachineButton"/>.</summary>
[Finds("btnOff1", "btnOn1")]
[StartsOff<Collider>("btnOff1", "btnOn1", "leverOn", "wall1")]
[Rides<pulpByMachineButton>("btnOn1", "btnOff1", "wall1", "leverOff", "leverOn")]
public sealed class pulpByMachine_main : PulpingScene
{
    protected override int FollowingScene => 5;

    protected override BrenquilAds.BannerPosition Banner => BrenquilAds.BannerPosition.TopLeft;
}
