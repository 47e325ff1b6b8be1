namespace BeanToBite.Game;

/// <summary>What differs from one belt to the next. Positions of "line" are local.</summary>
/// <param name="Height">The y at which "line" runs.</param>
/// <param name="OutX">Where a batch is carried out to, and meets the stop collider.</param>
/// <param name="Batches">How many batches make the scene.</param>
/// <param name="ValveHint">Where the hand stands, or ends its sweep, to offer the valve.</param>
/// <param name="InX">Where a batch is worked on.</param>
/// <param name="NextY">Where the "next" button drops to.</param>
/// <param name="FirstCount">The number that the first batch has in <see cref="GameManager.count"/>.</param>
/// <param name="Click">The valve's sound.</param>
public sealed record Belt(
    float Height, float OutX, int Batches, Vector2 ValveHint, float InX = -0.05f, float NextY = 1.08f, int FirstCount = 0, string Click = "click");
