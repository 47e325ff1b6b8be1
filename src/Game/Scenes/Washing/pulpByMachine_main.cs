namespace BeanToBite.Game;

/// <summary>A machine takes the pulp off a whole load of cherries. Its play is told in <see cref="pulpByMachineButton"/>.</summary>
[Finds("btnOff1", "btnOn1")]
public sealed class pulpByMachine_main : PulpingScene
{
    protected override int FollowingScene => 5;

    protected override BrenquilAds.BannerPosition Banner => BrenquilAds.BannerPosition.TopLeft;
}
