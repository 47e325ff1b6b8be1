namespace BeanToBite.Platform;

/// <summary>Hands each press to the screen button under it or else to the front-most collider. One item is held at a time.</summary>
sealed class PressRouter(World world)
{
    readonly List<Script> holders = [];
    int? heldPress;

    public void Deliver()
    {
        var buttons = world.Stage.Buttons;
        for (var i = 0; i < buttons.Count; i++)
            buttons[i].FollowPress();
        if (heldPress is { } press)
            Follow(press);
        foreach (var pointer in world.Input.Pointers)
        {
            if (pointer.IsFreshPress)
                Begin(pointer, world.Camera.ToWorld(pointer.Position));
        }
    }

    /// <summary>The scene has changed, and what was held in it is gone with it.</summary>
    public void Drop()
    {
        world.CursorVisible = true;
        holders.Clear();
        heldPress = null;
    }

    void Begin(Pointer pointer, Vector2 point)
    {
        if (ScreenButton.At(world, point) is { } button)
        {
            world.Input.Take(pointer);
            button.BeginPress(pointer);
        }
        else if (heldPress is null && world.Contacts.Nearest(point) is { } collider)
        {
            holders.AddRange(collider.Owner.Components.OfType<Script>().Where(script => script is IPointerHandler && script.IsLive));
            heldPress = holders.Count > 0 ? pointer.Press : null;
            Tell(point, static call => call.Handler.OnPress(call.Point));
        }
    }

    void Follow(int press)
    {
        if (world.Input.Follow(press) is { IsHeld: true } pointer)
        {
            Tell(world.Camera.ToWorld(pointer.Position), static call => call.Handler.OnDrag(call.Point));
            return;
        }

        // Here and not only in the handlers: the one that hid the cursor may be gone by now.
        world.CursorVisible = true;
        Tell(default, static call => call.Handler.OnRelease());
        holders.Clear();
        heldPress = null;
    }

    void Tell(Vector2 point, Action<(IPointerHandler Handler, Vector2 Point)> handler)
    {
        foreach (var script in holders)
        {
            if (script.IsLive)
                script.Guard(((IPointerHandler)script, point), handler);
        }
    }
}
