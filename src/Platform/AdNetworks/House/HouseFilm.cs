namespace BeanToBite.Platform;

/// <summary>The moving parts of the house video: a row of dancers that hop in a wave, over a bar that shows how long is left.</summary>
static class HouseFilm
{
    /// <summary>In steps.</summary>
    public const int Length = 4 * Steps.PerSecond;

    const float Spacing = 160, Floor = 530, HopHeight = 56, HopSteps = 36, DancerSize = 1.2f;

    static readonly Vector2 ProgressAt = new(480, 586);

    public static void Draw(DrawList list, HouseAds look, int age)
    {
        for (var i = 0; i < look.Dancers.Length; i++)
        {
            var swing = MathF.Sin((age / HopSteps - i * 0.2f) * MathF.PI);
            var feet = new Vector2(Screen.Area.Centre.X + (i - (look.Dancers.Length - 1) / 2f) * Spacing, Floor - HopHeight * MathF.Abs(swing));
            var pose = Matrix3x2.CreateScale(DancerSize) * Matrix3x2.CreateRotation(swing * 0.15f) * Matrix3x2.CreateTranslation(feet);
            list.Add(look.Dancers[i], pose, Colour.White);
        }

        var (min, max) = look.FilmProgress.ViewBox;
        var played = new Box(min, max with { X = float.Lerp(min.X, max.X, (float)age / Length) });
        list.Add(look.FilmProgress, Matrix3x2.CreateTranslation(ProgressAt), Colour.White, played);
    }
}
