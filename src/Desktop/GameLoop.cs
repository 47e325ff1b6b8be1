using System.Diagnostics;
using BeanToBite.Game;
using SDL;

namespace BeanToBite.Desktop;

/// <summary>Window events go in, steps are made as they fall due, and pictures and sounds come out.</summary>
sealed unsafe class GameLoop(World world, GameWindow window, Presenter presenter, Speakers speakers)
{
    readonly InputTranslator input = new(world.Input.Enqueue);
    readonly StepClock clock = new();
    readonly Stopwatch time = new();

    /// <summary>Reads all the pictures and sounds to come, once the first picture is up, so that it does not come later.</summary>
    Task<IReadOnlyList<string>>? check;

    /// <summary>Plays until the window is closed or the game asks to quit. False if the content turned out to be broken.</summary>
    public bool Run()
    {
        while (TakeEvents() && !world.QuitRequested)
        {
            if (check is { IsCompleted: true, Result: [_, ..] faults })
            {
                foreach (string fault in faults)
                {
                    world.LogError(fault);
                }

                return false;
            }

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
            check ??= world.Content.FindFaultsInBackground(GameSetup.Catalog, BackgroundPriority.Lower);
        }

        return true;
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
