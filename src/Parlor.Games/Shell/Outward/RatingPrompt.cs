using Parlor.Engine;
using Parlor.Games.Shell.Sound;

namespace Parlor.Games.Shell.Outward;

/// <summary>The rating prompt's buttons: rate now, no, close, or later (which counts toward asking again).</summary>
public sealed class RatingPrompt : Behaviour
{
    public GameObject? Panel;
    public int PutOffs;
    public required OutsideAddresses Addresses { get; init; }

    protected override void Start() => PutOffs = Host.Settings.GetInt(SettingsKeys.RateMy);

    public void Rate()
    {
        if (Addresses.RatePage is { } page) Host.Links.Open(page);
    }

    public void Decline() => Panel?.SetActive(false);

    public void Close() => Panel?.SetActive(false);

    public void Later()
    {
        // The count is read again first: the check may have reset it since this screen started, and a
        // stale copy would bring the prompt back on every visit instead of after six more put-offs.
        PutOffs = Host.Settings.GetInt(SettingsKeys.RateMy) + 1;
        Host.Settings.SetInt(SettingsKeys.RateMy, PutOffs);
        Panel?.SetActive(false);
    }
}
