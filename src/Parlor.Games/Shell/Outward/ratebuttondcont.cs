using Parlor.Engine;
using Parlor.Games.Shell.Sound;

namespace Parlor.Games.Shell.Outward;

/// <summary>The rating prompt's buttons: rate now, no, close, or later (which counts toward asking again).</summary>
public sealed class ratebuttondcont : Behaviour
{
    public GameObject? ratepanel;
    public int rateuscount;
    public required OutsideAddresses Addresses { get; init; }

    protected override void Start() => rateuscount = Host.Settings.GetInt(SettingsKeys.RateMy);

    public void rateyesbutton()
    {
        if (Addresses.RatePage is { } page) Host.Links.Open(page);
    }

    public void ratenobutton() => ratepanel?.SetActive(false);

    public void rateclose() => ratepanel?.SetActive(false);

    public void ratelaterbutton()
    {
        // The count is read again first: the check may have reset it since this screen started, and a
        // stale copy would bring the prompt back on every visit instead of after six more put-offs.
        rateuscount = Host.Settings.GetInt(SettingsKeys.RateMy) + 1;
        Host.Settings.SetInt(SettingsKeys.RateMy, rateuscount);
        ratepanel?.SetActive(false);
    }
}
