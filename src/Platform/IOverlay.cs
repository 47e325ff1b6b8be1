namespace BeanToBite.Platform;

/// <summary>Something that lies over every scene and outlives them all: the ads.</summary>
public interface IOverlay
{
    /// <summary>While true the scene stands still and gets no input.</summary>
    bool PausesGame { get; }

    /// <summary>What a banner covers at the moment, in screen pixels.</summary>
    Box? Banner { get; }

    /// <summary>While it pauses the game: where to press to close it, in screen pixels.</summary>
    Box CloseButton { get; }

    /// <summary>Sees each step's input first, and may <see cref="PlayerInput.Take"/> presses away from the scene.</summary>
    void TakeInput(PlayerInput input);

    /// <summary>Runs once a step after the routines, also while the game is paused.</summary>
    void Advance();

    void Draw(DrawList list);
}
