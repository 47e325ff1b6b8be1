namespace BeanToBite.Game;

/// <summary>The names under which the settings hold the game's outside pages.</summary>
static class Links
{
    public const string StorePageLink = nameof(StorePageLink);
    public const string PublisherPageLink = nameof(PublisherPageLink);
    public const string PrivacyPolicyLink = nameof(PrivacyPolicyLink);

    public static void OpenSetLink(this World world, string setting) => world.OpenLink(world.Content.Values.Required(setting).Text);
}
