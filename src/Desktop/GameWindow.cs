using SDL;

namespace BeanToBite.Desktop;

/// <summary>The window, as a block of pixels to paint and show.</summary>
sealed unsafe class GameWindow : IDisposable
{
    const string Title = "Bean to Bite";

    readonly SDL_Window* window;

    /// <exception cref="StartupException">There is no display.</exception>
    public GameWindow()
    {
        SDL_SetHint(SDL_HINT_APP_NAME, Title);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        SDL_SetHint(SDL_HINT_PEN_TOUCH_EVENTS, "0");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");

        // Left to itself SDL falls back on a driver that shows nothing, and the game would run unseen.
        bool driverChosen = !string.IsNullOrEmpty(SDL_GetHint(SDL_HINT_VIDEO_DRIVER));
        if (!driverChosen && OperatingSystem.IsLinux() && !WaylandCanBeReached)
        {
            // Asked in vain, its library writes complaints of its own to standard error.
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "x11,kmsdrm", SDL_HintPriority.SDL_HINT_OVERRIDE);
        }

        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || (!driverChosen && SDL_GetCurrentVideoDriver() is "offscreen" or "dummy"))
        {
            throw new StartupException("there is no display to open a window on");
        }

        // X11 takes pixels as they are. Going through OpenGL would, without a graphics card, load a whole emulation of one.
        if (SDL_GetCurrentVideoDriver() == "x11")
        {
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        }

        window = SDL_CreateWindow(
            Title, Screen.Width, Screen.Height,
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        Require(window is not null);
        SDL_SetWindowMinimumSize(window, Screen.Width / 4, Screen.Height / 4);
    }

    public WindowSize Size
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return new(width, height, SDL_GetWindowPixelDensity(window));
        }
    }

    public bool IsMinimised => (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    static bool WaylandCanBeReached =>
        Array.Exists(["XDG_RUNTIME_DIR", "WAYLAND_DISPLAY", "WAYLAND_SOCKET"], name => Environment.GetEnvironmentVariable(name) is [_, ..]);

    public void Show(Surface icon)
    {
        SDL_Surface* picture = Wrap(icon);
        SDL_SetWindowIcon(window, picture);
        SDL_DestroySurface(picture);
        SDL_ShowWindow(window);
    }

    public void SetCursorVisible(bool visible)
    {
        if (visible != SDL_CursorVisible())
        {
            _ = visible ? SDL_ShowCursor() : SDL_HideCursor();
        }
    }

    public void Paint(Presenter presenter, World world)
    {
        bool isNew = !SDL_WindowHasSurface(window);
        SDL_Surface* shown = SDL_GetWindowSurface(window);
        Require(shown is not null);
        if (isNew)
        {
            // Not every system can wait for the display; the step clock paces those that cannot.
            SDL_SetWindowSurfaceVSync(window, 1);
        }

        if (shown->format is SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888)
        {
            presenter.Paint(world, PixelsOf(shown));
        }
        else
        {
            SDL_Surface* between = SDL_CreateSurface(shown->w, shown->h, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            Require(between is not null);
            presenter.Paint(world, PixelsOf(between));
            SDL_BlitSurface(between, null, shown, null);
            SDL_DestroySurface(between);
        }

        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    static Surface PixelsOf(SDL_Surface* surface) => new(surface->pixels, surface->w, surface->h, surface->pitch);

    static SDL_Surface* Wrap(Surface surface) =>
        SDL_CreateSurfaceFrom(surface.Width, surface.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, surface.Pixels, surface.Stride);

    static void Require(bool succeeded)
    {
        if (!succeeded)
        {
            throw new StartupException($"cannot show the window: {SDL_GetError()}");
        }
    }
}
