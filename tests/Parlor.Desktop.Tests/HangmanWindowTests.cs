using Parlor.Desktop.Tests.Support;

namespace Parlor.Desktop.Tests;

/// <summary>
/// The real program in a window: the hangman settings screen, a word in play, and a whole game of ten
/// words typed on the keyboard to the result, each last frame saved and looked at.
/// </summary>
[Collection("window")]
public sealed class HangmanWindowTests
{
    private static (PngImage Png, RunResult Run) Shoot(string name, string settingsJson, params string[] args) =>
        WindowShot.TakeDrawn($"hangman-{name}", settingsJson, 20, [.. args, "--seed", "9"]);

    [SkippableFact]
    public void The_settings_screen_shows_the_chosen_players_and_the_play_button()
    {
        var (png, _) = Shoot("menu", "{}", "--scene", "HangmanMain", "--keys", "20:D3", "--frames", "60");
        PixelAssert.Near(png.Pixel(878, 230), 0xFF, 0xC4, 0x40, "the third player button is lit");
        PixelAssert.Near(png.Pixel(614, 230), 0x35, 0x3C, 0x78, "the first player button is not");
        PixelAssert.Near(png.Pixel(760, 600), 0xFF, 0xC4, 0x40, "the play button");
        PixelAssert.Near(png.Pixel(120, 300), 0xFB, 0xF6, 0xEA, "the picture's paper");
    }

    [SkippableFact]
    public void A_word_in_play_shows_the_gallows_the_keyboard_and_the_wrong_letters()
    {
        var (png, _) = Shoot("word", """{"playersayisi":3,"animal":1}""", "--scene", "SNE_Main",
            "--keys", "40:Q,50:Z,60:X", "--frames", "100");
        PixelAssert.Near(png.Pixel(80, 300), 0xFB, 0xF6, 0xEA, "the gallows' paper");
        PixelAssert.Near(png.Pixel(1012, 538), 0xFB, 0xF6, 0xEA, "the face of the key Y");
        // Three wrong letters pass the turn round to player 1 again: the red card is lit, the others grey.
        PixelAssert.Near(png.Pixel(69, 528), 255, 0, 0, "player 1's card edge");
    }

    [SkippableFact]
    public void Ten_words_typed_on_the_keyboard_reach_the_result()
    {
        const string order = "ETAOINSHRDLUCMWFGYPBVKJXQZ";
        var keys = new List<string>();
        int frame = 30;
        for (int word = 0; word < 11; word++)
        {
            foreach (char c in order) { keys.Add($"{frame}:{c}"); frame += 3; }
            // Enter brings the next word without waiting.
            keys.Add($"{frame + 4}:Enter");
            frame += 12;
        }
        var (png, _) = Shoot("result", """{"playersayisi":1,"food":1}""", "--scene", "SNE_Main",
            "--keys", string.Join(",", keys), "--frames", (frame + 90).ToString());
        PixelAssert.Near(png.Pixel(640, 420), 0x35, 0x3C, 0x78, "the result panel");
        PixelAssert.Near(png.Pixel(400, 456), 0xFF, 0xC4, 0x40, "the play-again button");
    }
}
