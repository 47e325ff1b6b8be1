namespace BeanToBite.Game;

/// <summary>A scene that offers one control at a time and ends on its "next" button.</summary>
[Finds<Collider, TapButton>("next")]
[WayOut("next")]
[Finds<SoundSource>("click", "parS")]
public abstract class PlayScene : GameScript, ITellsTheScene
{
    /// <summary>The entry of the scene table that follows this scene.</summary>
    protected abstract int FollowingScene { get; }

    protected virtual bool EndsWithInterstitial => false;

    /// <summary>Where the hand sweeps, a press also stops it; a pulsing hand pulses on unseen.</summary>
    protected virtual bool HandSweeps => false;

    /// <summary>The "next" button.</summary>
    public void next()
    {
        Play("click");
        LeaveFor(FollowingScene);
        if (EndsWithInterstitial)
            Ads.Show_Interstatial();
    }

    /// <summary>How every tap handler begins: a click, the hand goes, and the control takes no press until it is offered again.</summary>
    protected void TakePress(string control, string? click = "click")
    {
        if (click is not null)
            Play(click);
        if (HandSweeps)
            Hand.PutAway();
        else
            Hand.Hide();
        Find(control).DisableTap();
    }

    /// <summary>Enables a control, with the hand pulsing at a local position.</summary>
    protected virtual void Offer(string control, float x, float y)
    {
        Hand.Pulse(x, y);
        Find(control).EnableTap();
    }

    /// <summary>An <see cref="Offer"/> after a wait, for which the hand may turn first.</summary>
    protected Routine OfferAfter(float seconds, string control, float x, float y, float? turn = null, float turnDelay = 0.1f)
    {
        yield return Wait(seconds);
        if (turn is { } z)
            Hand.Turn(z, turnDelay);
        Offer(control, x, y);
    }

    /// <summary>Takes a press on a handle that is opened once and shut once, and turns it; true if this press opens it.</summary>
    protected bool TurnValve(string handle, ref bool opensNext, float seconds = 0.2f, float open = 0, float shut = 90)
    {
        TakePress(handle, "click2");
        var opens = FirstPress(ref opensNext);
        Find(handle).Rotate(opens ? open : shut, seconds, delay: 0.2f);
        return opens;
    }

    /// <summary>The outlet valve of a pot or tank: opening it starts a routine that empties it, and shutting it ends the scene.</summary>
    protected void TurnOutlet(string emptying)
    {
        if (TurnValve("val2", ref State.fg5))
            Start(emptying);
        else
            Start(Finale(wait: 0, nextY: 1.27f, dropSeconds: 2));
    }

    /// <summary>Sparkles, a wait, and the "next" button drops in.</summary>
    protected Routine Finale(float wait, float nextY, float dropSeconds = 1, float? nextX = null)
    {
        Celebrate();
        yield return Wait(wait);
        DropNext(nextY, dropSeconds, nextX);
    }
}
