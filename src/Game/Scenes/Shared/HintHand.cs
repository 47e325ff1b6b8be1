namespace BeanToBite.Game;

/// <summary>
/// The hand that shows the next control, in its four styles: still, pulse, sweep and glide. Unturned it points down and to the
/// left. Hiding it does not stop its tweens.
/// </summary>
public sealed class HintHand(SceneObject hand)
{
    public const float PointsUp = -135;

    /// <summary>Quick enough to look like a jump.</summary>
    const float Instant = 0.01f;

    public HintHand Show()
    {
        hand.Show();
        return this;
    }

    public void Hide() => hand.Hide();

    /// <summary>Stops it where it is and hides it.</summary>
    public void PutAway()
    {
        hand.StopTweens();
        hand.Hide();
    }

    public HintHand Turn(float z, float delay = 0.1f)
    {
        hand.Rotate(z, Instant, delay: delay);
        return this;
    }

    /// <summary>Sets its local position without showing it.</summary>
    public HintHand Place(float x, float y, float z = 0)
    {
        hand.PlaceLocal(x, y, z);
        return this;
    }

    /// <summary>Takes it to a world position by a tween, which also ends a sweep or glide that is still running.</summary>
    public HintHand JumpTo(float x, float y)
    {
        hand.Move(x, y, Instant);
        return this;
    }

    public HintHand Still(float x, float y, float z = 0) => Show().Place(x, y, z);

    /// <summary>Swells and shrinks where it is, from now on.</summary>
    public void Pulse() => hand.Pulse();

    public void Pulse(float x, float y, float z = 0) => Still(x, y, z).Pulse();

    /// <summary>Slides from where it is to a world position, over and over.</summary>
    public void Sweep(float? x = null, float? y = null) => hand.Move(x, y, seconds: 1.5f, loop: Loop.Repeat);

    /// <summary>The whole sweep hint: shows the hand at a start point, waits, and sweeps.</summary>
    public Routine SweepFrom(Vector2 start, float wait, float? x = null, float? y = null)
    {
        Show().JumpTo(start.X, start.Y);
        yield return new(Steps.In(wait));
        Sweep(x, y);
    }

    /// <summary>Goes back and forth between where it is and a world position.</summary>
    public void Glide(float x, float y) => hand.Move(x, y, seconds: 1, loop: Loop.PingPong);

    public void GlideLocal(float x, float y) => hand.MoveLocal(x, y, seconds: 1, loop: Loop.PingPong);
}
