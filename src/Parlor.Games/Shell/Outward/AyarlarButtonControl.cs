using Parlor.Engine;

namespace Parlor.Games.Shell.Outward;

/// <summary>The settings menu's links: the maker's web site and social pages, and the privacy note.</summary>
public sealed class AyarlarButtonControl : Behaviour
{
    public required OutsideAddresses Addresses { get; init; }
    public PrivacyNote? note;

    public void webbutton() => Open(Addresses.Web);
    public void facebookButton() => Open(Addresses.Facebook);
    public void TwitterButton() => Open(Addresses.Twitter);
    public void YoutubeButton() => Open(Addresses.YouTube);
    public void privacy() => note?.Show();

    private void Open(string? address)
    {
        if (address != null) Host.Links.Open(address);
    }
}
