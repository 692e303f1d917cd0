namespace DeadlineDrive.Game.Menus.Main;

/// <summary>
/// The addresses the menus open. Each has a default and can be replaced for a build or a test through an environment
/// variable of its own (DEADLINE_DRIVE_GAME_PAGE_LINK and so on); only http and https addresses are ever opened.
/// </summary>
public sealed record LinkSettings
{
    /// <summary>The game's own store page, where a player rates it.</summary>
    public string GamePageLink { get; init; } = "https://deadline-drive.example/store";

    /// <summary>The game's page as the store app opens it.</summary>
    public string GameStoreAppLink { get; init; } = "https://deadline-drive.example/store/app";

    /// <summary>The maker's page of more games.</summary>
    public string DeveloperPageLink { get; init; } = "https://deadline-drive.example/more-games";

    /// <summary>Another of the maker's games.</summary>
    public string CrossPromoPageLink { get; init; } = "https://deadline-drive.example/next-game";

    /// <summary>The maker's page on a social site.</summary>
    public string SocialPageLink { get; init; } = "https://deadline-drive.example/community";

    /// <summary>The defaults with what the environment replaces, read once.</summary>
    public static LinkSettings Current { get; } = FromEnvironment(Environment.GetEnvironmentVariable);

    public static LinkSettings FromEnvironment(Func<string, string?> read)
    {
        var defaults = new LinkSettings();
        return new LinkSettings
        {
            GamePageLink = read("DEADLINE_DRIVE_GAME_PAGE_LINK") is { Length: > 0 } game ? game : defaults.GamePageLink,
            GameStoreAppLink = read("DEADLINE_DRIVE_GAME_STORE_APP_LINK") is { Length: > 0 } app ? app : defaults.GameStoreAppLink,
            DeveloperPageLink = read("DEADLINE_DRIVE_DEVELOPER_PAGE_LINK") is { Length: > 0 } developer ? developer : defaults.DeveloperPageLink,
            CrossPromoPageLink = read("DEADLINE_DRIVE_CROSS_PROMO_PAGE_LINK") is { Length: > 0 } promo ? promo : defaults.CrossPromoPageLink,
            SocialPageLink = read("DEADLINE_DRIVE_SOCIAL_PAGE_LINK") is { Length: > 0 } social ? social : defaults.SocialPageLink,
        };
    }
}
