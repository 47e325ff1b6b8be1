/*
 * Feeds made-up SDL events to an InputTranslator and checks the game events it sends: where a
 * click lands in the picture, which finger id a touch gets, and what losing the focus lets go of.
 */
using BeanToBite.Desktop;
using SDL;
using static SDL.SDL_EventType;

namespace BeanToBite.Tests.Desktop;

public class InputTranslatorTests
{
    /// <summary>
    /// The size counts pixels but the mouse counts window units, hence the density. At 480 by 1000
    /// the picture is halved and lies below a bar of 340, so y = 660 becomes (660 - 340) / 0.5 =
    /// 640. A click on a bar is still sent, with a place outside the picture, such as x = -10.
    /// </summary>
    [Theory]
    [InlineData(960, 640, 1, 10, 20, 10, 20)]
    [InlineData(1920, 640, 1, 470, 0, -10, 0)]
    [InlineData(480, 1000, 1, 480, 660, 960, 640)]
    [InlineData(1920, 1280, 2, 300, 200, 300, 200)]
    public void ClicksLandWhereThePictureIs(int width, int height, float density, float x, float y, float screenX, float screenY)
    {
        List<InputEvent> sent = Translate(new(width, height, density), Mouse(SDL_EVENT_MOUSE_BUTTON_DOWN, x, y));

        Assert.Equal([new InputEvent(InputKind.Press, InputEvent.Mouse, new(screenX, screenY))], sent);
    }

    [Fact]
    public void FingersTakeTheLowestFreeId()
    {
        List<InputEvent> sent = Translate(
            new(960, 640),
            Finger(SDL_EVENT_FINGER_DOWN, 700), Finger(SDL_EVENT_FINGER_DOWN, 701), Finger(SDL_EVENT_FINGER_UP, 700),
            Finger(SDL_EVENT_FINGER_DOWN, 702), Finger(SDL_EVENT_FINGER_MOTION, 701));

        // 701 keeps id 1 while 700 gives up 0, which 702 then takes.
        Assert.Equal([0, 1, 0, 0, 1], sent.Select(e => e.Finger));
    }

    /// <summary>
    /// The repeated escape sends nothing, and neither do the two releases after the loss, as their
    /// presses were cancelled by then.
    /// </summary>
    [Fact]
    public void LosingTheFocusLetsGoOfEverythingOnce()
    {
        var escape = new SDL_Event { key = new() { type = SDL_EVENT_KEY_DOWN, key = SDL_Keycode.SDLK_ESCAPE } };

        List<InputEvent> sent = Translate(
            new(960, 640),
            Mouse(SDL_EVENT_MOUSE_BUTTON_DOWN), Finger(SDL_EVENT_FINGER_DOWN, 5), escape, escape,
            new SDL_Event { type = (uint)SDL_EVENT_WINDOW_FOCUS_LOST },
            Mouse(SDL_EVENT_MOUSE_BUTTON_UP), Finger(SDL_EVENT_FINGER_UP, 5));

        Assert.Equal(
            [InputKind.Press, InputKind.Press, InputKind.BackDown, InputKind.Cancel, InputKind.Cancel, InputKind.BackUp],
            sent.Select(e => e.Kind));
    }

    static List<InputEvent> Translate(WindowSize window, params SDL_Event[] events)
    {
        // One translator takes the whole list, since held presses and finger ids carry over
        // between events.
        List<InputEvent> sent = [];
        var translator = new InputTranslator(sent.Add);
        Array.ForEach(events, e => translator.Translate(e, window));
        return sent;
    }

    static SDL_Event Mouse(SDL_EventType type, float x = 0, float y = 0) =>
        new() { button = new() { type = type, button = SDL3.SDL_BUTTON_LEFT, x = x, y = y } };

    static SDL_Event Finger(SDL_EventType type, ulong id) => new() { tfinger = new() { type = type, fingerID = (SDL_FingerID)id } };
}
