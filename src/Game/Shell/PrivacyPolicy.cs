namespace BeanToBite.Game;

/// <summary>Lets a button in any scene open the privacy policy.</summary>
public sealed class PrivacyPolicy : Script
{
    public void clickOnPrivacyPolicy() => World.OpenSetLink(Links.PrivacyPolicyLink);
}
