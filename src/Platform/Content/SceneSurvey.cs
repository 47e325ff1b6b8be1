namespace BeanToBite.Platform;

/// <summary>Every sprite that a scene file names, hidden ones and those in script fields included.</summary>
public sealed class SceneSurvey
{
    readonly ContentLibrary content;
    readonly HashSet<(Sprite Sprite, Vector2 Scale)> sprites = [];

    internal SceneSurvey(ContentLibrary content, Map scene)
    {
        this.content = content;
        var scale = new Vector2(Camera.UsualHeight / (scene["view"]?.Number ?? Camera.UsualHeight));
        foreach (var plan in scene.Required("objects").Items)
            Visit(plan.AsMap, scale);
    }

    /// <summary>Each with the screen pixels to one of its own at the start of the scene. What starts flat counts as full size.</summary>
    public IReadOnlyCollection<(Sprite Sprite, Vector2 Scale)> Sprites => sprites;

    static Vector2 Factor(Node? node)
    {
        var factor = node is null ? Vector2.One : Vector2.Abs(Values.Pair(node));
        return new(factor.X == 0 ? 1 : factor.X, factor.Y == 0 ? 1 : factor.Y);
    }

    void Visit(Map plan, Vector2 outerScale)
    {
        var scale = outerScale * Factor(plan["scale"]);
        Collect(plan.Without("children", "name", "tag"), scale * Factor(plan["zoom"]));
        foreach (var child in plan["children"]?.Items ?? [])
            Visit(child.AsMap, scale);
    }

    void Collect(Node node, Vector2 scale)
    {
        if (node is not Scalar { Value: var name })
        {
            foreach (var inner in (node as Map)?.Entries.Values ?? node.Items)
                Collect(inner, scale);
        }
        else if (content.TrySprite(name) is { } sprite)
        {
            sprites.Add((sprite, scale));
        }
    }
}
