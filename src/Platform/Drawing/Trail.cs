namespace BeanToBite.Platform;

/// <summary>A fading string of little pictures along the way that its object has just come.</summary>
public sealed class Trail : Drawable, IEffect
{
    const int MostMarks = 48;

    readonly Queue<(Vector2 Position, long MadeAt)> marks = new(MostMarks + 1);
    Vector2 head;

    public required Sprite Sprite { get; set; }

    public Colour Colour { get; set; } = Colour.White;

    /// <summary>How long a mark lasts.</summary>
    [Between(0.05f, 10)]
    public float Seconds { get; set; } = 0.4f;

    /// <summary>Units from one mark to the next. Each step lays as many as fit in the way come, so a tiny spacing would never end.</summary>
    [Between(0.05f, 10)]
    public float Spacing { get; set; } = 0.2f;

    [Between(0, 10)]
    public float Size { get; set; } = 1;

    void IEffect.Advance()
    {
        while (marks.TryPeek(out var oldest) && LifeLeft(oldest.MadeAt) <= 0)
            marks.Dequeue();
        var way = Owner.Position.AsVector2() - head;
        for (var i = 0; i < (int)(way.Length() / Spacing); i++)
        {
            head += Vector2.Normalize(way) * Spacing;
            marks.Enqueue((head, World.Now));
            if (marks.Count > MostMarks)
                marks.Dequeue();
        }
    }

    internal override void Draw(DrawList list, Matrix3x2 worldToScreen)
    {
        foreach (var (position, madeAt) in marks)
        {
            var left = LifeLeft(madeAt);
            var placement = Matrix3x2.CreateScale(Size * left) * Matrix3x2.CreateTranslation(position);
            list.Add(Sprite, DrawList.PixelsToUnits * placement * worldToScreen, Colour.Faded(left));
        }
    }

    protected override void OnEnabled()
    {
        marks.Clear();
        head = Owner.Position.AsVector2();
    }

    float LifeLeft(long madeAt) => 1 - (World.Now - madeAt) * Steps.Seconds / Seconds;
}
