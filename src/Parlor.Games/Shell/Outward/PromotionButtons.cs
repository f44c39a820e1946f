using Parlor.Engine;

namespace Parlor.Games.Shell.Outward;

/// <summary>The two promotion buttons: the maker's other program in the store, and this program's store page in Turkish.</summary>
public sealed class PromotionButtons : Behaviour
{
    public required OutsideAddresses Addresses { get; init; }

    public void OtherApp()
    {
        if (Addresses.OtherApp is { } a) Host.Links.Open(a);
    }

    public void StorePageTurkish()
    {
        if (Addresses.StoreWebTurkish is { } a) Host.Links.Open(a);
    }
}
