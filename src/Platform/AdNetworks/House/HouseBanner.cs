/*
 * Works out where a house banner lies and hangs it on the shared AdScreen, which draws it only
 * while it is loaded. With a place it hangs from construction; without one, Show hangs it once
 * loaded.
 */
namespace BeanToBite.Platform;

/// <summary>A banner that is on the screen while it is loaded and has a place.</summary>
sealed class HouseBanner : HouseAd, IPrimaryBanner, ISecondBanner
{
    static readonly Vector2 StandardSize = new(320, 50);

    BannerPlace? place;

    public HouseBanner(AdScreen screen, string id, BannerSize size, BannerPlace? place) : base(screen, id)
    {
        Size = size;
        this.place = place;
        if (place is not null)
            screen.Hang(this);
    }

    public BannerSize Size { get; }

    /// <summary>What it covers, in screen pixels.</summary>
    public Box Area
    {
        get
        {
            var size = Size == BannerSize.Smart ? StandardSize with { X = Screen.Width } : StandardSize;
            // The free space times a fraction: 0 is left or top, 1 is right or bottom. A smart
            // banner has no free width, so only its vertical fraction counts.
            var corner = (Screen.Area.Size - size) * place switch
            {
                BannerPlace.TopLeft => new Vector2(0, 0),
                BannerPlace.Top => new(0.5f, 0),
                BannerPlace.TopRight => new(1, 0),
                BannerPlace.BottomLeft => new(0, 1),
                BannerPlace.BottomRight => new(1, 1),
                _ => new(0.5f, 1),
            };
            return new(corner, corner + size);
        }
    }

    public void Show(BannerPlace place)
    {
        if (!IsLoaded)
            return;
        this.place = place;
        Display.Hang(this);
        Display.After(0, () => Tell(AdEvent.Impression));
    }

    public void Hide() => Display.TakeDown(this);

    void IDisposable.Dispose()
    {
        Hide();
        // Reaches the base method, not this one; it clears IsLoaded and keeps a pending load from
        // telling anyone.
        Dispose();
    }
}
