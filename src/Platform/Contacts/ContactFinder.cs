namespace BeanToBite.Platform;

/// <summary>Tells scripts which colliders began or ceased to touch, and answers ray queries.</summary>
public sealed class ContactFinder(Stage stage)
{
    readonly List<(Collider Collider, Quad Shape)> live = [];
    readonly List<Pair> begun = [];
    List<Pair> touching = [], touchedBefore = [];

    /// <summary>Whether the camera's ray through a world point meets any collider within a distance.</summary>
    public bool AnyWithin(Vector2 point, float distance) => Nearest(point)?.DistanceAt(point) <= distance;

    /// <summary>The front-most collider at a world point. At equal depth, one that wants presses wins, then the one drawn on top.</summary>
    public Collider? Nearest(Vector2 point)
    {
        Collider? nearest = null;
        foreach (var collider in stage.Colliders)
        {
            if (collider.DistanceAt(point) is >= 0 && (nearest is null || IsBefore(collider.Owner, nearest.Owner)))
                nearest = collider;
        }

        return nearest;
    }

    internal void Report()
    {
        (touchedBefore, touching) = (touching, touchedBefore);
        FindPairs();
        foreach (var pair in touchedBefore)
        {
            if (pair.IsTrigger && !touching.Contains(pair))
                Raise(pair, static call => call.Script.OnContactEnd(call.Other));
        }

        // The closest pair first: an item that lands on two slots goes into the one it was aimed at.
        begun.Sort(static (a, b) => a.Gap.CompareTo(b.Gap));
        foreach (var pair in begun)
            Raise(pair, pair.IsTrigger ? static call => call.Script.OnContact(call.Other) : static call => call.Script.OnCollision(call.Other));
    }

    internal static void Tell(SceneObject listener, SceneObject other, Action<(Script Script, SceneObject Other)> handler)
    {
        for (int i = 0, count = listener.Components.Count; i < count; i++)
        {
            if (listener.Components[i] is Script { IsLive: true } script)
            {
                script.Meets(other);
                script.Guard((script, other), handler);
            }
        }
    }

    static bool IsBefore(SceneObject a, SceneObject b)
    {
        if (a.Depth != b.Depth)
            return a.Depth < b.Depth;
        var wantsPresses = a.Part<IPointerHandler>() is not null;
        return wantsPresses != b.Part<IPointerHandler>() is not null ? wantsPresses : Drawable.IsOnTop(a, b);
    }

    /// <summary>A collider that an earlier handler switched off raises nothing, so one item never fills two slots.</summary>
    static void Raise(Pair pair, Action<(Script Script, SceneObject Other)> handler)
    {
        if (!pair.A.IsLive || !pair.B.IsLive)
            return;
        Tell(pair.A.Owner, pair.B.Owner, handler);
        Tell(pair.B.Owner, pair.A.Owner, handler);
    }

    void FindPairs()
    {
        live.Clear();
        touching.Clear();
        begun.Clear();
        foreach (var collider in stage.Colliders)
        {
            if (!collider.IsLive)
                continue;
            var shape = collider.Shape;
            foreach (var earlier in live)
            {
                if (!shape.Touches(earlier.Shape))
                    continue;
                var pair = new Pair(earlier.Collider, collider);
                touching.Add(pair);
                if (!touchedBefore.Contains(pair))
                    begun.Add(pair);
            }

            live.Add((collider, shape));
        }
    }

    readonly record struct Pair(Collider A, Collider B)
    {
        public bool IsTrigger => A.Trigger || B.Trigger;

        public float Gap => Vector2.DistanceSquared(A.Shape.Centre, B.Shape.Centre);
    }
}
