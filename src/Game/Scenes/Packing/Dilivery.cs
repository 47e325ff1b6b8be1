namespace BeanToBite.Game;

/// <summary>The drive to the shop. While "Go" is held, the town slides past the standing truck.</summary>
[Finds("cloud1", "cloud2", "truck")]
[Finds<SoundSource>("parS", "truckS")]
[Finds<Particles>("spi")]
[Finds("t{0}", From = 1, To = 4)]
[Finds<SpriteRenderer, TapButton>("Go")]
[Handles("moveCar_down", "moveCar_up", "next")]
public sealed class Dilivery : PlayScene
{
    const float UnitsPerSecond = 5;
    const float EndMark = -4.7f;

    /// <summary>The town. Where it starts sets the length of the drive.</summary>
    [Finds]
    public required SceneObject bg;

    Group wheels = null!;

    protected override int FollowingScene => 16;

    static ref bool Driving => ref State.move_car;

    bool HasArrived => bg.LocalPosition.X < EndMark;

    /// <summary>"Go" is pressed.</summary>
    public void moveCar_down()
    {
        // A press that landed just before the arrival reports just after it.
        if (HasArrived)
            return;
        Driving = true;
        Play("truckS");
    }

    /// <summary>"Go" is let go. A finger that slides off it first leaves the truck driving.</summary>
    public void moveCar_up()
    {
        Driving = false;
        wheels.StopTweens();
        Silence("truckS");
    }

    protected override void OnStart()
    {
        Motions.DriftClouds(Find("cloud1"), Find("cloud2"));
        wheels = Numbered("t{0}", 1, 4);
        Driving = false;
    }

    protected override void OnFrame()
    {
        if (!Driving)
            return;
        bg.Shift(-UnitsPerSecond * Steps.Seconds, 0);
        wheels.SpinWheels();
        if (HasArrived)
            Arrive();
    }

    void Arrive()
    {
        Find("Go").Hide();
        Find("Go").DisableTap();
        Driving = false;
        // No release may come any more to stop the engine, so it stops once the truck is gone.
        Find("truck").Move(13.7f, -0.86f, seconds: 2, then: moveCar_up);
        Celebrate();
        Find("next").Move(y: 1.64f, seconds: 2, ease: Ease.BounceOut);
    }
}
