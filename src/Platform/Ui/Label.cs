namespace BeanToBite.Platform;

/// <summary>A line of our own drawn glyphs, centred on its object. A character without a glyph is skipped.</summary>
public sealed class Label : Drawable
{
    public string Text { get; set; } = "";

    /// <summary>The character that each of the <see cref="Glyphs"/> stands for.</summary>
    public required string Characters { get; set; }

    public required Sprite[] Glyphs { get; set; }

    public Colour Colour { get; set; } = Colour.White;

    internal override void Draw(DrawList list, Matrix3x2 worldToScreen)
    {
        var toScreen = DrawList.PixelsToUnits * Owner.ToWorld * worldToScreen;
        var pen = 0f;
        foreach (var character in Text)
            pen -= (GlyphOf(character)?.ViewBox.Size.X ?? 0) / 2;
        foreach (var character in Text)
        {
            if (GlyphOf(character) is not { } glyph)
                continue;
            list.Add(glyph, Matrix3x2.CreateTranslation(pen - glyph.ViewBox.Min.X, 0) * toScreen, Colour);
            pen += glyph.ViewBox.Size.X;
        }
    }

    protected internal override string? FindFault() => Characters.Length != Glyphs.Length ? "needs one glyph for each character" : base.FindFault();

    Sprite? GlyphOf(char character) => Characters.IndexOf(character) is >= 0 and var index ? Glyphs[index] : null;
}
