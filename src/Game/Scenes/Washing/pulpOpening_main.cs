namespace BeanToBite.Game;

/// <summary>One big cherry is opened and peeled by hand. Its play is told in <see cref="pulpOpening_button"/>.</summary>
[Finds("btnOff1", "btnOn1")]
[StartsOff<Collider>("btnOff1", "btnOn1", "leverOn", "peeler")]
[Rides<pulpOpening_button>("btnOn1", "btnOff1", "leverOff", "leverOn")]
[Rides<Drag>("peeler")]
[Rides<Colliderscript>("peeler")]
[WaitsFor<Collider>("pulp{0}", From = 1, To = 4)]
public sealed class pulpOpening_main : PulpingScene
{
    protected override int FollowingScene => 18;

    protected override BrenquilAds.BannerPosition Banner => BrenquilAds.BannerPosition.BottomRight;
}
