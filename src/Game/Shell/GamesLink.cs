namespace BeanToBite.Game;

/// <summary>A promotion that has no close button, and so keeps to a corner.</summary>
public sealed class GamesLink : PromotionPanel
{
    [Finds]
    public SceneObject? dialogueToOpenafterLickClick;

    public void openDialogue() => ShowAnyPicture();
}
