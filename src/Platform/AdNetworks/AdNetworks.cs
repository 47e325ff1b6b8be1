namespace BeanToBite.Platform;

/// <summary>The three networks of a world, reached through <see cref="World.Shared{T}"/>.</summary>
public sealed class AdNetworks
{
    public IPrimaryNetwork Primary { get => field ?? throw NotPluggedIn(); set; }

    public ISecondNetwork Second { get => field ?? throw NotPluggedIn(); set; }

    public IVideoNetwork Video { get => field ?? throw NotPluggedIn(); set; }

    static InvalidOperationException NotPluggedIn() => new("no ad network is plugged in");
}
