namespace BeanToBite.Platform;

/// <summary>A full-screen ad on its way to the screen. <paramref name="Closed"/> hears whether a video was watched to its end.</summary>
sealed record Showing(bool IsFilm, Action? Opened, Action<bool>? Closed);

/// <summary>Where the house ads appear, over every scene, and the clock by which their events arrive.</summary>
sealed class AdScreen(HouseAds look) : IOverlay
{
    readonly List<HouseBanner> banners = [];
    readonly Queue<Showing> showings = new();
    readonly List<(long Due, Action Deliver)> mail = [];
    long now;
    int age, tuneVoice;
    int? closePress;
    bool opened, closeClicked;

    public bool PausesGame => showings.Count > 0;

    public Box? Banner => banners.FindLast(static banner => banner.IsLoaded)?.Area;

    /// <summary>The whole corner, which is more than the button's picture.</summary>
    public Box CloseButton { get; } = Box.Around(new(880, 80), new(160));

    bool ShowsFilm => showings.TryPeek(out var showing) && showing.IsFilm;

    public bool InternetReachable => look.World.InternetReachable;

    SoundQueue Audio => look.World.Audio;

    public void TakeInput(PlayerInput input)
    {
        now++;
        // Opened here and not when it was asked for, so that it also holds the sounds of a scene loaded in that same step.
        if (PausesGame && !opened)
            Open();
        foreach (var pointer in input.Pointers)
        {
            if (PausesGame)
                WatchCloseButton(pointer);
            if (pointer.IsFreshPress && (PausesGame || IsOnBanner(pointer.Position)))
                input.Take(pointer);
        }
    }

    public void Advance()
    {
        if (opened)
        {
            var filmOver = ++age >= HouseFilm.Length && ShowsFilm;
            if (filmOver || closeClicked)
                Close(filmOver);
        }

        while (mail.Count > 0 && mail[0].Due <= now)
        {
            var deliver = mail[0].Deliver;
            mail.RemoveAt(0);
            deliver();
        }
    }

    public void Draw(DrawList list)
    {
        if (PausesGame)
        {
            DrawFullScreen(list);
            return;
        }

        foreach (var banner in banners)
        {
            if (banner.IsLoaded)
                list.Add(banner.Size == BannerSize.Smart ? look.WideBanner : look.Banner, Matrix3x2.CreateTranslation(banner.Area.Centre), Colour.White);
        }
    }

    /// <summary>In a later step at the earliest; what falls due together keeps its order.</summary>
    public void After(float seconds, Action deliver)
    {
        var due = now + Math.Max(1, Steps.In(seconds));
        mail.Insert(mail.FindLastIndex(earlier => earlier.Due <= due) + 1, (due, deliver));
    }

    public void Hang(HouseBanner banner)
    {
        TakeDown(banner);
        banners.Add(banner);
    }

    public void TakeDown(HouseBanner banner) => banners.Remove(banner);

    public void Present(Showing showing) => showings.Enqueue(showing);

    bool IsOnBanner(Vector2 point) => banners.Exists(banner => banner.IsLoaded && banner.Area.Contains(point));

    void WatchCloseButton(Pointer pointer)
    {
        var onButton = CloseButton.Contains(pointer.Position);
        if (pointer.Phase == PointerPhase.Began && onButton)
        {
            closePress = pointer.Press;
        }
        else if (pointer.Press == closePress && !pointer.IsHeld)
        {
            closeClicked |= onButton && pointer.Phase == PointerPhase.Ended;
            closePress = null;
        }
    }

    void Open()
    {
        opened = true;
        Audio.Add(new(SoundAction.PauseAll));
        if (ShowsFilm)
            Audio.Add(new(SoundAction.Play, tuneVoice = Audio.NewVoice(), look.FilmTune));
        showings.Peek().Opened?.Invoke();
    }

    void Close(bool watchedToEnd)
    {
        if (ShowsFilm)
            Audio.Add(new(SoundAction.Stop, tuneVoice));
        Audio.Add(new(SoundAction.ResumeAll));
        (opened, closeClicked, closePress, age) = (false, false, null, 0);
        showings.Dequeue().Closed?.Invoke(watchedToEnd);
    }

    void DrawFullScreen(DrawList list)
    {
        list.Add(ShowsFilm ? look.FilmStage : look.Poster, Matrix3x2.CreateTranslation(Screen.Area.Centre), Colour.White);
        if (ShowsFilm)
            HouseFilm.Draw(list, look, age);
        var swell = closePress is null ? 1 : 1.1f;
        list.Add(look.CloseButton, Matrix3x2.CreateScale(swell) * Matrix3x2.CreateTranslation(CloseButton.Centre), Colour.White);
    }
}
