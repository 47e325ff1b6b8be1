namespace BeanToBite.Game;

// The milk corner, and pouring two cups.
public sealed partial class Colliderscript
{
    /// <summary>The first cup is empty: it goes back, and the second is offered.</summary>
    public void func1()
    {
        Find("cup2").GiveDrag();
        Find("hand2").Show();
        Find("cup1").MoveLocal(-0.2f, -1.91f, seconds: 0.2f);
    }

    /// <summary>The second cup is empty, and the scene is done.</summary>
    public void func2()
    {
        Celebrate();
        Emit("choclate");
        DropNext(1.08f);
        Find("cup2").MoveLocal(2.72f, -1.94f, seconds: 0.2f);
    }

    void MilkPlaced(SceneObject place)
    {
        Log(ContactLogLine);
        DropIn(place);
        Emit("Hit1");
        Play("parS");
        if (++State.ctr == 3)
            StartOn<mix2>("mix", nameof(mix2.extractMilk));
    }

    Routine PourCup(SceneObject cup, int number, Vector2 spout, Action whenEmpty)
    {
        Find($"hand{number}").Hide();
        yield return Wait(0.1f);
        cup.RemoveDrag();
        yield return Wait(0.1f);
        cup.DisableCollider();
        yield return Wait(0.1f);
        cup.MoveLocal(spout.X, spout.Y, seconds: 0.2f);
        yield return Wait(0.1f);
        Find($"tea{number}").Scale(y: 0, seconds: 2, then: whenEmpty);
    }
}
