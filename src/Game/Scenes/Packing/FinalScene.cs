namespace BeanToBite.Game;

/// <summary>Leaves bite marks for <see cref="EatScript"/>, finding its sound and mask through it, and so needs no object to carry it.</summary>
public sealed class FinalScene : Script
{
    /// <summary>Bites at a world point, if that lies on the treat: what it finds, the eater finds, and declares.</summary>
    public static void AddMask(Script eater, float x, float y)
    {
        var world = eater.World;
        world.Log("Rect Start");
        if (x is > -2.4f and < 2.4f && y is > -1.91f and < 0)
        {
            eater.Find("eatingsound").Get<SoundSource>().Play();
            eater.Find("DepthMask").CopyAt(new(x, y, 0));
            world.Log("In To The Rect Start");
        }

        world.Log("Rect End");
    }
}
