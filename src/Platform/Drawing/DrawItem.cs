namespace BeanToBite.Platform;

/// <summary>One picture to paint. Sprites, particles, trails, gauges and letters all come down to these.</summary>
/// <param name="Sprite">The picture.</param>
/// <param name="Part">The part of it to paint, in its own pixels: all of its view box, except in a gauge.</param>
/// <param name="ToScreen">From its own pixels to <see cref="Screen"/> pixels. May turn, mirror and shear; never flat.</param>
/// <param name="Tint">Multiplies the picture. Clamped to 0..1, not premultiplied, never fully transparent.</param>
public readonly record struct DrawItem(Sprite Sprite, Box Part, Matrix3x2 ToScreen, Colour Tint);
