namespace BeanToBite.Platform;

/// <summary>What all house ads share: a load that takes a moment and fails for an empty id, and the telling of events.</summary>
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
        if (loading)
            return;
        loading = true;
        screen.After(LoadSeconds, FinishLoading);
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
        IsLoaded = Id != "";
        if (IsLoaded)
            Tell(AdEvent.Loaded);
        else
            Tell(AdEvent.FailedToLoad, new("the ad id is empty"));
    }
}
