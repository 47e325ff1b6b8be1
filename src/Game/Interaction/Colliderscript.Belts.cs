namespace BeanToBite.Game;

// The far end of every belt.
public sealed partial class Colliderscript
{
    void BeltRunsOut(SceneObject line)
    {
        var stop = BeltStop.Named(Owner.Name)!;
        Log(ContactLogLine);
        line.PlaceLocal(stop.StartX, stop.StartY);
        if (stop.Hides is { } leftovers)
            Each(leftovers).Hide();
        StartOn<BeltScene>(stop.Carrier, nameof(BeltScene.abc));
    }

    /// <summary>A belt that carries this script itself starts over with a blank product.</summary>
    void RewindShowLine()
    {
        Log(ContactLogLine);
        Owner.PlaceLocal(-8.83f, 0.61f);
        Find("upper").Scale(0, 1, seconds: 0.01f);
        Find("choc").Scale(0, 0, seconds: 0.01f);
        Find("logo").Hide();
    }

    /// <summary>Where a stop collider sends "line" back to, and the object whose script runs that belt.</summary>
    sealed record BeltStop(float StartX, float StartY, string Carrier, string[]? Hides = null)
    {
        public static readonly Dictionary<string, BeltStop> All = new()
        {
            ["coll"] = new(-8.83f, -0.34f, "divide"),
            ["collid"] = new(-4.03f, -0.76f, "crush"),
            ["coll2"] = new(-8.74f, -0.53f, "fill", Hides: ["choc1", "choc2"]),
            ["coll3"] = new(-8.83f, 0.61f, "freeze"),
            ["coll4"] = new(-8.83f, 0.61f, "openM"),
            ["coll5"] = new(-8.83f, 0.61f, "toping"),
            ["coll6"] = new(-8.83f, 0.61f, "seal"),
            ["coll7"] = new(-8.31f, -0.35f, "stamp"),
            ["coll8"] = new(-8.31f, 0.01f, "packet"),
            ["coll9"] = new(-8.6f, 0.01f, "Fill"),
        };

        public static BeltStop? Named(string name) => All.GetValueOrDefault(name);
    }
}
