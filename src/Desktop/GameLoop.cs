using System.Diagnostics;
using SDL;

namespace BeanToBite.Desktop;

/// <summary>Window events go in, steps are made as they fall due, and pictures and sounds come out.</summary>
sealed unsafe class GameLoop(World world, GameWindow window, Presenter presenter, Speakers speakers)
{
    readonly InputTranslator input = new(world.Input.Enqueue);
    readonly StepClock clock = new();
    readonly Stopwatch time = new();

    /// <summary>Plays until the window is closed or the game asks to quit.</summary>
    public void Run()
    {
        while (TakeEvents() && !world.QuitRequested)
        {
            speakers.SetResting(window.IsMinimised);
            if (window.IsMinimised)
            {
                time.Stop();
                SDL_WaitEvent(null);
                continue;
            }

            time.Start();
            int steps = clock.TakeSteps(time.Elapsed);
            if (steps == 0)
            {
                SDL_DelayNS((ulong)clock.UntilNextStep(time.Elapsed).TotalNanoseconds);
                continue;
            }

            for (; steps > 0 && !world.QuitRequested; steps--)
            {
                world.Step();
                PlaySounds();
            }

            window.SetCursorVisible(world.CursorVisible);
            window.Paint(presenter, world);
        }
    }

    /// <summary>False once the player has closed the window.</summary>
    bool TakeEvents()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            if (next.Type == SDL_EventType.SDL_EVENT_QUIT)
            {
                return false;
            }

            input.Translate(next, window.Size);
        }

        return true;
    }

    void PlaySounds()
    {
        foreach (SoundRequest request in world.Audio.Requests)
        {
            speakers.Apply(request);
        }
    }
}
