/*
 * Mouse, touch and Escape events come in through Translate, which turns pointer positions into
 * screen pixels and passes engine events to the delegate given at construction. Press, Move and
 * Lift share the table of held pointers, so a release or cancel goes out only for a pointer whose
 * press went out before. Touch first maps a device's finger to a small id, and losing focus or
 * being minimised cancels whatever is still down.
 */
using SDL;

namespace BeanToBite.Desktop;

/// <summary>Turns the window's events into the engine's, and remembers what is held so that it can be let go.</summary>
public sealed class InputTranslator(Action<InputEvent> send)
{
    /// <summary>A finger's id for the engine is its place here; a lifted finger leaves its place free.</summary>
    readonly List<(SDL_TouchID Device, SDL_FingerID Finger)?> fingers = [];
    /// <summary>
    /// The last position of each pressed pointer, by id; losing focus brings no position of its
    /// own, so the cancels sent then use these.
    /// </summary>
    readonly Dictionary<int, Vector2> held = [];
    bool backHeld;

    /// <param name="e">Any event; those that are not input are ignored.</param>
    /// <param name="window">The window's size now.</param>
    public void Translate(in SDL_Event e, WindowSize window)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.button == SDL_BUTTON_LEFT:
                Press(InputEvent.Mouse, window.PointToScreen(new(e.button.x, e.button.y)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Move(InputEvent.Mouse, window.PointToScreen(new(e.motion.x, e.motion.y)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.button == SDL_BUTTON_LEFT:
                Lift(InputKind.Release, InputEvent.Mouse, window.PointToScreen(new(e.button.x, e.button.y)));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN or SDL_EventType.SDL_EVENT_FINGER_MOTION
                or SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                Touch(e.tfinger, window.ShareToScreen(new(e.tfinger.x, e.tfinger.y)));
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP
                when e.key.key == SDL_Keycode.SDLK_ESCAPE && !e.key.repeat:
                SetBack(e.Type == SDL_EventType.SDL_EVENT_KEY_DOWN);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                LetGoOfEverything();
                break;
        }
    }

    void Touch(in SDL_TouchFingerEvent touch, Vector2 position)
    {
        // This is -1 for a finger without a place, whose motion or lift is then dropped, as when
        // the list was cleared while it was still down.
        int id = fingers.IndexOf((touch.touchID, touch.fingerID));
        if (touch.type == SDL_EventType.SDL_EVENT_FINGER_DOWN)
        {
            id = id >= 0 ? id : FreePlace();
            fingers[id] = (touch.touchID, touch.fingerID);
            Press(id, position);
        }
        else if (id >= 0 && touch.type == SDL_EventType.SDL_EVENT_FINGER_MOTION)
        {
            Move(id, position);
        }
        else if (id >= 0)
        {
            fingers[id] = null;
            Lift(touch.type == SDL_EventType.SDL_EVENT_FINGER_UP ? InputKind.Release : InputKind.Cancel, id, position);
        }
    }

    /// <summary>
    /// Takes the lowest free place and grows the list only when there is none: with 0 and 2 taken
    /// and 1 empty, the next finger gets 1.
    /// </summary>
    int FreePlace()
    {
        if (!fingers.Contains(null))
        {
            fingers.Add(null);
        }

        return fingers.IndexOf(null);
    }

    void Press(int pointer, Vector2 position)
    {
        // Still held means that its release never reached us.
        Lift(InputKind.Cancel, pointer, position);
        held[pointer] = position;
        send(new(InputKind.Press, pointer, position));
    }

    void Move(int pointer, Vector2 position)
    {
        // A move is sent even with nothing pressed, but it must not add an entry, or a hovering
        // mouse would count as held.
        if (held.ContainsKey(pointer))
        {
            held[pointer] = position;
        }

        send(new(InputKind.Move, pointer, position));
    }

    void Lift(InputKind how, int pointer, Vector2 position)
    {
        if (held.Remove(pointer))
        {
            send(new(how, pointer, position));
        }
    }

    void SetBack(bool down)
    {
        // Only a change is sent, so a key-up that follows the BackUp sent on losing focus adds no
        // second one.
        if (backHeld != down)
        {
            backHeld = down;
            send(new(down ? InputKind.BackDown : InputKind.BackUp));
        }
    }

    void LetGoOfEverything()
    {
        // Lift removes entries while this loop runs, which a Dictionary's enumerator tolerates;
        // adding one here would make it throw.
        foreach ((int pointer, Vector2 position) in held)
        {
            Lift(InputKind.Cancel, pointer, position);
        }

        fingers.Clear();
        SetBack(false);
    }
}
