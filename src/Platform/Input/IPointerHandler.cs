namespace BeanToBite.Platform;

/// <summary>A script that wants the presses on its object's collider. Points are world points.</summary>
public interface IPointerHandler
{
    void OnPress(Vector2 point);

    /// <summary>Every step after the press while it is held, whatever has become of the collider.</summary>
    void OnDrag(Vector2 point) { }

    void OnRelease() { }
}
