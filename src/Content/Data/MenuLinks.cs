namespace Content.Data;

/// <summary>
/// The settings screen's outside addresses. They are settings, not code: a build for another
/// storefront or site changes them here. Only http and https addresses are ever opened.
/// </summary>
public static class MenuLinks
{
    /// <summary>The store's app details page; the game's identifier is added as its "id" query.</summary>
    public const string StoreAppDetails = "https://ragdollsandbox.example/store/apps/details";

    public const string MoreGames = "https://ragdollsandbox.example/games";

    public const string PrivacyPolicy = "https://ragdollsandbox.example/privacy";
}
