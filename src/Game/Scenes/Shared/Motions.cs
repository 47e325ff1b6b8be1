namespace BeanToBite.Game;

/// <summary>The endless movements that many scenes share.</summary>
public static class Motions
{
    /// <summary>Turns wheels clockwise (or the other way) until their tweens are stopped or paused.</summary>
    public static void SpinWheels(this ITargets wheels, float speed = 200, bool clockwise = true) =>
        wheels.Spin(clockwise ? -45 : 45, speed: speed, loop: Loop.Repeat);

    /// <summary>Swells and shrinks, to say "take me", until another scale tween replaces it.</summary>
    public static void Pulse(this ITargets targets, float size = 1.2f, float seconds = 0.2f) =>
        targets.Scale(size, size, seconds, loop: Loop.PingPong);

    /// <summary>Two clouds cross the sky in opposite directions, over and over.</summary>
    public static void DriftClouds(SceneObject rightward, SceneObject leftward)
    {
        rightward.Move(x: 5.78f, seconds: 10, loop: Loop.Repeat);
        leftward.Move(x: -5.97f, seconds: 12, loop: Loop.Repeat);
    }
}
