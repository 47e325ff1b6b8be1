namespace BeanToBite.Game;

/// <summary>The main script of a scene that is played on a lever and machine buttons. The play itself is up to its <see cref="LeverControl"/>.</summary>
[Finds<SpriteRenderer>("hand11")]
[Finds<LeverControl>("leverOff")]
[Finds<SoundSource>("click")]
[Finds<Particles>("HitNext")]
[Handles("btn12_1F")]
public abstract class LeverScene : GameScript, ITellsTheScene
{
    /// <summary>The entry of the scene table that follows this scene.</summary>
    protected abstract int FollowingScene { get; }

    /// <summary>The buttons that glide back to their sockets whenever a release has left them elsewhere.</summary>
    protected abstract string[] AnchoredButtons { get; }

    /// <summary>The "next" button.</summary>
    public void btn12_1F()
    {
        LeaveFor(FollowingScene);
        Play("click");
        Emit("HitNext");
    }

    protected override void OnStart()
    {
        World.Camera.Aspect = 1.5f;
        (State.nextScene, State.biscuitsCount) = (0, 0);
        (State.wall11, State.wall22, State.biscuitCount1, State.biscuitCount2) = (0, 0, 1, 1);
        State.filled1 = State.filled2 = State.filled3 = State.used1 = State.used2 = false;
    }

    protected override void OnFrame()
    {
        foreach (var button in AnchoredButtons)
            Find(button).MoveLocal(0, 0, speed: 5);
        if (World.Input.BackHeld || !State.m1Used || !State.m2Used)
            return;
        State.m1Used = State.m2Used = false;
        // Sent, so that what the lever reads is held to its own declarations.
        Find("leverOff").Send(nameof(LeverControl.againBelt));
    }
}
