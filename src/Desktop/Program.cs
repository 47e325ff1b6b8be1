using BeanToBite.Game;
using SkiaSharp;

namespace BeanToBite.Desktop;

static class Program
{
    static int Main(string[] arguments)
    {
        var host = new DesktopHost();
        try
        {
            var options = Options.Parse(arguments);
            if (options.Help)
            {
                host.Log(Options.Usage);
            }
            else if (!Play(options.Scene, host))
            {
                return 1;
            }

            return 0;
        }
        catch (Exception fault) when (fault is StartupException or ContentException)
        {
            host.LogError(fault.Message);
            return 1;
        }
        catch (Exception fault)
        {
            // A broken installation, most likely. The first line says what is wrong, and the rest would only alarm a parent.
            Exception cause = fault.GetBaseException();
            host.LogError($"cannot go on ({cause.GetType().Name}): {cause.Message.Split('\n')[0]}");
            return 1;
        }
    }

    /// <summary>False if the content turned out to be broken, which has then been logged.</summary>
    static bool Play(string? scene, IHost host)
    {
        var content = new ContentLibrary(ContentLibrary.Locate());
        if (scene is not null && !content.SceneNames.Contains(scene))
        {
            throw new StartupException($"unknown scene '{scene}'; the scenes are {string.Join(", ", content.SceneNames)}");
        }

        // The first drawing is slow to read, as the reader itself has to warm up; that happens while the rest starts.
        Task<SKBitmap> icon = Task.Run(() => WindowIcon.Of(content.Sprite(ContentLibrary.Icon)));
        using var window = new GameWindow();
        using var speakers = new Speakers();
        using var presenter = new Presenter(content);
        World world = GameSetup.Start(content, host, Random.Shared.Next(), scene);
        using (SKBitmap picture = icon.GetAwaiter().GetResult())
        {
            window.Show(Surface.Of(picture));
        }

        return new GameLoop(world, window, presenter, speakers).Run();
    }
}
