namespace BeanToBite.Game;

/// <summary>The names under which the settings hold the game's outside pages.</summary>
static class Links
{
    public const string StorePageLink = nameof(StorePageLink);
    public const string PublisherPageLink = nameof(PublisherPageLink);
    public const string PrivacyPolicyLink = nameof(PrivacyPolicyLink);

    /// <summary>The promotion panels' props read this list.</summary>
    public const string PromotionLinks = nameof(PromotionLinks);

    /// <summary>A link that is missing is named as the game starts, and not when a grown-up taps for it.</summary>
    public static void RequireAll(ContentLibrary content)
    {
        foreach (var setting in (string[])[StorePageLink, PublisherPageLink, PrivacyPolicyLink, PromotionLinks])
            content.Values.Required(setting);
    }

    public static void OpenSetLink(this World world, string setting) => world.OpenLink(world.Content.Values.Required(setting).Text);
}
