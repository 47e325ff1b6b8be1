namespace BeanToBite.Game;

/// <summary>Cuts six cherries from the coffee tree.</summary>
public sealed class TreeCut : PlayScene
{
    public required SceneObject[] seeds;

    protected override int FollowingScene => 1;
}
