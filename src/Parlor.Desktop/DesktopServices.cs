using System.Diagnostics;
using Parlor.Engine.Services;
using Raylib_cs;

namespace Parlor.Desktop;

/// <summary>The window's clipboard; a clipboard the window cannot reach reads as empty.</summary>
public sealed class RaylibClipboard : IClipboard
{
    public string GetText()
    {
        try { return Raylib.GetClipboardText_() ?? ""; }
        catch (Exception) { return ""; }
    }

    public void SetText(string text)
    {
        try { Raylib.SetClipboardText(text ?? ""); }
        catch (Exception) { /* nothing to copy into */ }
    }
}

/// <summary>Opens an already checked http(s) address with the desktop's opener, passed as one argument, never through a shell.</summary>
public static class LinkOpener
{
    public static void Open(Uri uri)
    {
        var start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : OperatingSystem.IsWindows() ? "explorer" : "xdg-open")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(uri.AbsoluteUri);
        using var _ = Process.Start(start);
    }
}
