/*
 * Runs the program with --write-icons on a folder with a unique name, then loads each PNG and
 * checks its size and the alpha of three pixels.
 */
using Parlor.Desktop.Tests.Support;
using Raylib_cs;

namespace Parlor.Desktop.Tests;

public sealed class IconWriterTests
{
    [SkippableFact]
    public void The_icons_are_written_at_each_size_as_the_emblem_on_a_see_through_ground()
    {
        var folder = ParlorProcess.TempFile("icons-" + Guid.NewGuid().ToString("N"));
        var r = ParlorProcess.RunWindowed("--write-icons", folder);
        Assert.True(r.ExitCode == 0, r.Stderr);

        foreach (var size in new[] { 48, 128, 256 })
        {
            // Raylib keeps the image in native memory, so the finally block must unload it even
            // when an assertion throws.
            var image = Raylib.LoadImage(Path.Combine(folder, $"parlor-{size}.png"));
            try
            {
                Assert.Equal((size, size), (image.Width, image.Height));
                // The corners lie outside the rounded tiles; the middle of a tile is solid.
                Assert.Equal(0, Raylib.GetImageColor(image, 0, 0).A);
                Assert.Equal(0, Raylib.GetImageColor(image, size - 1, size - 1).A);
                // The point scales with the icon: 9, 12 at size 48 and 51, 64 at 256.
                Assert.Equal(255, Raylib.GetImageColor(image, size / 5, size / 4).A);
            }
            finally { Raylib.UnloadImage(image); }
        }
    }
}
