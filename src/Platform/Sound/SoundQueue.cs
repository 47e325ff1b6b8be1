using System.Runtime.InteropServices;

namespace BeanToBite.Platform;

/// <summary>Collects what a step asks of the speakers.</summary>
public sealed class SoundQueue
{
    readonly List<SoundRequest> requests = new(32);
    int delivered, voices;

    /// <summary>Those of the latest step, and any made since the step before it.</summary>
    public ReadOnlySpan<SoundRequest> Requests => CollectionsMarshal.AsSpan(requests);

    public int NewVoice() => ++voices;

    public void Add(SoundRequest request) => requests.Add(request);

    internal void DropDelivered() => requests.RemoveRange(0, delivered);

    internal void MarkDelivered() => delivered = requests.Count;
}
