using Parlor.Engine.Services;
using Parlor.Engine.Settings;
using Parlor.Games.Shell.Sound;

namespace Parlor.Games.Shell.Outward;

/// <summary>
/// The outside addresses the settings menu and the rating prompt may open. Parlor ships with none: a
/// packager who has a store page or a web site puts its address in the settings file under these keys.
/// An address that is missing, or that is not a plain web address, counts as not there, and its
/// button is not shown.
/// </summary>
public sealed record OutsideAddresses(string? StoreApp, string? StoreWeb, string? OtherApp, string? Web,
    string? Facebook, string? Twitter, string? YouTube)
{
    public const string StoreAppKey = SettingsKeys.LinkStoreApp;
    public const string StoreWebKey = SettingsKeys.LinkStoreWeb;
    public const string OtherAppKey = SettingsKeys.LinkOtherApp;
    public const string WebKey = SettingsKeys.LinkWeb;
    public const string FacebookKey = SettingsKeys.LinkFacebook;
    public const string TwitterKey = SettingsKeys.LinkTwitter;
    public const string YouTubeKey = SettingsKeys.LinkYouTube;

    public static OutsideAddresses From(SettingsStore settings)
    {
        string? Get(string key)
        {
            var value = settings.GetString(key).Trim();
            return OutsideLinks.IsSafe(value, out _) ? value : null;
        }
        return new(Get(StoreAppKey), Get(StoreWebKey), Get(OtherAppKey), Get(WebKey), Get(FacebookKey), Get(TwitterKey), Get(YouTubeKey));
    }

    /// <summary>The page to rate the program on: the store's own page, else its web page.</summary>
    public string? RatePage => StoreApp ?? StoreWeb;

    /// <summary>The store's web page in Turkish, as the promotion's second button opens it.</summary>
    public string? StoreWebTurkish => StoreWeb == null ? null : WithParameter(StoreWeb, "hl", "tr");

    public static string WithParameter(string address, string name, string value)
    {
        var uri = new UriBuilder(address);
        var query = uri.Query.TrimStart('?');
        uri.Query = (query.Length > 0 ? query + "&" : "") + Uri.EscapeDataString(name) + "=" + Uri.EscapeDataString(value);
        return uri.Uri.AbsoluteUri;
    }
}
