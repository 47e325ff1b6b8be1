namespace BeanToBite.Game;

// The two rams, and the buttons that start and stop them.
public sealed partial class crushing
{
    const int Crushing = 0, Releasing = 1;

    /// <summary>Where the hand sweeps up to each ram's button.</summary>
    const float RightButtonX = 3.27f, LeftButtonX = -3.16f;

    /// <summary>A ram button's face while the rams rest, and while they work.</summary>
    public required Sprite on, off;

    static ref bool RightButtonIsDue => ref State.fg1;

    /// <summary>What the two buttons do when both have been pressed.</summary>
    static ref int Phase => ref State.ctr;

    /// <summary>Either ram's button. Right and then left starts the rams; right and left again stops them.</summary>
    public void on_machine2()
    {
        var button = RightButtonIsDue ? "onbtn1" : "onbtn2";
        // The hand goes on from here, so a hint that is still on its way to the lowered grabber must not take it back.
        Stop(nameof(MoveHand));
        TakePress(button, "click2");
        Find(button).SetSprite(Phase == Crushing ? off : on);
        if (FirstPress(ref RightButtonIsDue))
        {
            Find("onbtn2").EnableTap();
            Start(nameof(on_mac2));
            return;
        }

        // A second hand can be quicker than the hint, which would then point at this button with its turn over.
        Stop(nameof(on_mac2));
        if (Phase == Crushing)
        {
            MoveRams(-1.28f, 1.35f, Loop.PingPong);
            Play("machineS");
            Start(nameof(crush));
        }
        else
        {
            LetGo();
        }
    }

    /// <summary>Points out the left button.</summary>
    Routine on_mac2()
    {
        yield return Wait(0.2f);
        yield return Do(SweepUpTo(LeftButtonX));
    }

    /// <summary>The rams meet the bean: its shell falls away and the sack drops on to the belt.</summary>
    Routine crush()
    {
        var pieces = Pieces;
        yield return Wait(1);
        Find("seed").Shake(2, seconds: 2);
        Find("seed").Hide();
        pieces.Show();
        Find("beg").Show();
        Play("crushS");
        yield return Wait(0.2f);
        for (var i = 0; i < pieces.Count; i++)
            pieces[i].Move(PiecePlaces[i].Fallen.X, PiecePlaces[i].Fallen.Y, seconds: 1);
        Find("beg").MoveLocal(-4.65f, 0.11f, seconds: 1);
        yield return Wait(1);
        Play("amaz");
        (Phase, RightButtonIsDue) = (Releasing, true);
        yield return Do(OfferRightButton());
    }

    /// <summary>The bean is done: back to the valve.</summary>
    Routine StartAgain() => OfferCarryOut(new(1.81f, -3.97f), wait: 0.1f);

    void LetGo()
    {
        MoveRams(1.09f, -1.08f, Loop.None);
        Find("machine1").MoveLocal(-0.06f, 3.41f, seconds: 1);
        TurnClaws(0, 0);
        Silence("machineS");
        Start(nameof(StartAgain));
    }

    Routine OfferRightButton()
    {
        yield return Do(SweepUpTo(RightButtonX));
        Find("onbtn1").EnableTap();
    }

    Routine SweepUpTo(float x) => Hand.Turn(HintHand.PointsUp).SweepFrom(new(x, -1.46f), wait: 0.1f, y: -0.66f);

    void MoveRams(float rightX, float leftX, Loop loop)
    {
        Find("stick1").MoveLocal(rightX, -0.03f, seconds: 1, loop: loop);
        Find("stick2").MoveLocal(leftX, -0.02f, seconds: 1, loop: loop);
    }
}
