namespace BeanToBite.Game;

/// <summary>A panel that shows the picture of one other game, chosen at random, and opens that game's page.</summary>
public abstract class PromotionPanel : Script
{
    /// <summary>Shows the picture.</summary>
    [Finds<SpriteRenderer>]
    public required SceneObject promotionObject;

    /// <summary>The pictures.</summary>
    public required Sprite[] dialogues;

    /// <summary>The page of each picture.</summary>
    [Link]
    public required string[] gameLinks;

    /// <summary>Which picture is shown.</summary>
    [Between(0, 100)]
    public int activeNumber;

    /// <summary>Holds the whole panel.</summary>
    [Finds]
    public required SceneObject PromoCanvas;

    public void clickOnLink()
    {
        World.OpenLink(gameLinks[activeNumber]);
        Close();
    }

    protected override void OnStart() => ShowAnyPicture();

    protected override string? FindFault() =>
        dialogues.Length == 0 || gameLinks.Length < dialogues.Length ? "needs at least one picture, and a link for each" : null;

    protected void ShowAnyPicture()
    {
        activeNumber = World.Random.Next(dialogues.Length);
        promotionObject.SetSprite(dialogues[activeNumber]);
        promotionObject.Active = true;
    }

    protected void Close() => promotionObject.Active = PromoCanvas.Active = false;
}
