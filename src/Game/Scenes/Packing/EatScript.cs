namespace BeanToBite.Game;

/// <summary>A treat that is bitten wherever it is pressed. The cursor comes back at the release, as after every press.</summary>
[Finds("DepthMask")]
[Finds<SoundSource>("eatingsound")]
public sealed class EatScript : Script, IPointerHandler
{
    /// <summary>Raised after each press, bite or not.</summary>
    public event Action? ActionDownEvent;

    /// <summary>Never raised: moving the pointer takes no bite.</summary>
    public event Action? ActionMoveEvent { add { } remove { } }

    /// <summary>Never raised: letting go takes no bite.</summary>
    public event Action? ActionUpEvent { add { } remove { } }

    public void OnPress(Vector2 point)
    {
        FinalScene.AddMask(this, point.X, point.Y);
        World.CursorVisible = false;
        ActionDownEvent?.Invoke();
    }
}
