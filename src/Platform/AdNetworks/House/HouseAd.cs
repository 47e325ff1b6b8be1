namespace BeanToBite.Platform;

/// <summary>
/// What all house ads share: a load that takes a moment, and the telling of events. An empty id asks for no ad, so its
/// load is never answered: a game without ads stays quiet, and does not try again and again. A load that sets out while
/// the internet cannot be reached fails, as a network's would.
/// </summary>
abstract class HouseAd(AdScreen screen, string id) : IAd
{
    /// <summary>Long enough that a script which answers every failure with a new load cannot spin.</summary>
    public const float LoadSeconds = 0.3f;

    readonly List<(AdEvent Happening, Component Listener, EventHandler<AdNews> Handler)> subscriptions = [];
    bool loading, disposed;

    public bool IsLoaded { get; protected set; }

    protected string Id { get; set; } = id;

    protected AdScreen Display => screen;

    public void On(AdEvent happening, Component listener, EventHandler<AdNews> handler)
    {
        subscriptions.RemoveAll(old => old.Listener.IsDestroyed);
        subscriptions.Add((happening, listener, handler));
    }

    /// <summary>Joins a load that is under way, so that the retries of two listeners do not multiply.</summary>
    public void Load()
    {
        if (loading || Id == "")
            return;
        loading = true;
        screen.After(LoadSeconds, screen.InternetReachable ? FinishLoading : FailLoading);
    }

    public void Dispose() => (disposed, IsLoaded) = (true, false);

    protected void Tell(AdEvent happening, AdNews? news = null)
    {
        foreach (var (wanted, listener, handler) in subscriptions.ToArray())
        {
            if (wanted == happening && !listener.IsDestroyed)
                listener.Guard(news ?? new(Message: ""), it => handler(this, it));
        }
    }

    void FinishLoading()
    {
        loading = false;
        if (disposed)
            return;
        IsLoaded = true;
        Tell(AdEvent.Loaded);
    }

    void FailLoading()
    {
        loading = false;
        if (!disposed)
            Tell(AdEvent.FailedToLoad, new("the internet cannot be reached"));
    }
}
