namespace Parlor.Engine.Services;

/// <summary>
/// Opens web pages in the player's browser. Only absolute http and https addresses are passed on;
/// anything else (a file path, a custom scheme, a command) is refused and logged.
/// </summary>
public sealed class OutsideLinks
{
    private readonly Log log;
    private readonly Action<Uri> opener;
    private readonly List<Uri> opened = new();

    public OutsideLinks(Log log, Action<Uri>? opener = null)
    {
        this.log = log;
        this.opener = opener ?? (_ => { });
    }

    public IReadOnlyList<Uri> Opened => opened;

    public bool Open(string address)
    {
        if (!IsSafe(address, out var uri))
        {
            log.Warning($"refused to open outside address \"{address}\"");
            return false;
        }
        opened.Add(uri!);
        try { opener(uri!); }
        catch (Exception e)
        {
            log.Warning($"could not open {uri}: {e.Message}");
            return false;
        }
        return true;
    }

    public static bool IsSafe(string? address, out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(address) || address.Any(char.IsControl)) return false;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(parsed.Host)) return false;
        uri = parsed;
        return true;
    }
}
