namespace Rollway.Game.Core.Shell;

/// <summary>The store-listing page and the switch that skips fetching it.</summary>
public sealed record VersionCheckSettings(string Url, bool IsTestMode)
{
    /// <summary>No page to check against: the check is skipped.</summary>
    public static readonly VersionCheckSettings None = new("", true);

    /// <summary>The only store pages the game fetches and opens: absolute https addresses.</summary>
    public static bool IsHttpsAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps && uri.Host.Length > 0;
}
