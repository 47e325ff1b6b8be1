namespace BeanToBite.Platform;

/// <summary>A component that moves by itself, once a step, right after the tweens.</summary>
interface IEffect
{
    bool IsLive { get; }

    bool IsDestroyed { get; }

    void Advance();
}
