namespace BeanToBite.Game;

/// <summary>A promotion that lies over the scene until it is followed or closed.</summary>
public sealed class CrossPromotions : PromotionPanel
{
    public void CloseAds() => Close();
}
