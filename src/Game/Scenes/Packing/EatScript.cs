namespace BeanToBite.Game;

/// <summary>A treat that is bitten wherever it is pressed. The cursor comes back at the release, as after every press.</summary>
public sealed class EatScript : Script, IPointerHandler
{
    /// <summary>Makes the bites. It is on no object.</summary>
    readonly FinalScene fsScript = new();

    /// <summary>Raised after each press, bite or not.</summary>
    public event Action? ActionDownEvent;

    public void OnPress(Vector2 point)
    {
        fsScript.AddMask(point.X, point.Y);
        World.CursorVisible = false;
        ActionDownEvent?.Invoke();
    }
}
