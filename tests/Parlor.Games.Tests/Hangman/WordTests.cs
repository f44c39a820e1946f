/*
 * Checks the word list itself, then how words are drawn from it in a running scene, and last how a
 * word is masked. The drawing tests start a game with a category key, call DrawWord repeatedly and
 * compare the match with the list and with the hint and heading on screen. A theme's number ties
 * these together: it is the index into the theme names and headings, and the value stored with
 * each word.
 */
using Parlor.Games.Hangman.Rules;

namespace Parlor.Games.Tests.Hangman;

/// <summary>The word list, the drawing of words per theme and in all-words mode, and the hidden word.</summary>
public class WordTests
{
    [Fact]
    public void Every_theme_has_forty_words_of_letters_spaces_and_hyphens_and_the_names_follow_the_indices()
    {
        // Index 0 is skipped because it stands for all words and is not a theme of its own; the
        // order of the rest must agree with the numbers in the word list.
        Assert.Equal(new[] { "Animal", "Colour", "Fruit", "Job", "Food", "Sport", "Brands", "Shapes" }, WordList.ThemeNames.Skip(1));
        for (int theme = 1; theme <= 8; theme++)
        {
            var words = WordList.Words.Where(w => w.Theme == theme).Select(w => w.Word).ToList();
            Assert.True(words.Count >= 40, $"theme {theme} has {words.Count} words");
            Assert.Equal(words.Count, words.Distinct().Count());
            foreach (var w in words)
            {
                // A word must begin and end with a letter, and only letters, spaces and hyphens
                // may stand between. The mask opens spaces and hyphens by itself, so another
                // character would have no rule here.
                Assert.Matches("^[A-Z][A-Z -]*[A-Z]$", w.ToUpperInvariant());
                Assert.DoesNotContain("  ", w);
            }
        }
        Assert.All(WordList.Words, w => Assert.InRange(w.Theme, 1, 8));
    }

    /// <summary>
    /// Pairs each settings key with its theme number. The keys are not always the theme's name:
    /// color belongs to the theme named Colour.
    /// </summary>
    public static TheoryData<string, int> Categories => new()
    {
        { "animal", 1 }, { "color", 2 }, { "fruit", 3 }, { "job", 4 }, { "food", 5 }, { "sport", 6 }, { "brands", 7 }, { "shapes", 8 },
    };

    [Theory]
    [MemberData(nameof(Categories))]
    public void A_category_draws_only_its_own_words_with_its_name_as_the_hint(string key, int theme)
    {
        var h = Hangman.Start(category: key, seed: theme);
        Assert.Equal(theme, h.Match.Theme);
        var own = WordList.Words.Where(w => w.Theme == theme).Select(w => w.Word.ToUpperInvariant()).ToHashSet();
        var seen = new HashSet<string>();
        for (int i = 0; i < 60; i++)
        {
            // DrawWord is called directly, without finishing the word before, so many draws fit in
            // one game. The hint changes at once, with no frame in between.
            h.Game.DrawWord();
            Assert.Contains(h.Match.Word, own);
            seen.Add(h.Match.Word);
            Assert.Equal(WordList.ThemeNames[theme].ToUpperInvariant(), h.Game.Hint!.Text);
        }
        Assert.True(seen.Count > 15, "the draw keeps to a few words");
        // The headings are checked only after a frame, unlike the hint, which is right as soon as
        // the word is drawn.
        h.T.Frames(1);
        Assert.True(h.Game.Headings[theme]!.ActiveSelf);
        Assert.Equal(1, h.Game.Headings.Count(b => b!.ActiveSelf));
    }

    [Fact]
    public void All_words_mode_draws_from_every_theme_and_shows_the_words_own_theme()
    {
        var h = Hangman.Start(category: null, seed: 4);
        Assert.Equal(0, h.Match.Theme);
        var themes = new HashSet<int>();
        for (int i = 0; i < 120; i++)
        {
            h.Game.DrawWord();
            // Theme stays 0 in this mode, so the word's own theme has to be found through its
            // index in the list.
            var entry = WordList.Words[h.Match.WordIndex];
            Assert.Equal(entry.Word.ToUpperInvariant(), h.Match.Word);
            Assert.Equal(entry.Theme, h.Match.HintTheme);
            Assert.Equal(WordList.ThemeNames[entry.Theme].ToUpperInvariant(), h.Game.Hint!.Text);
            themes.Add(entry.Theme);
            h.T.Frames(1);
            Assert.True(h.Game.Headings[entry.Theme]!.ActiveSelf);
            Assert.Equal(1, h.Game.Headings.Count(b => b!.ActiveSelf));
        }
        Assert.Equal(8, themes.Count);
    }

    [Theory]
    [InlineData("fruit", 3)]
    [InlineData("sport", 5)]
    [InlineData(null, 6)]
    public void No_word_comes_twice_in_a_game_while_unused_words_remain(string? category, int seed)
    {
        var h = Hangman.Start(category: category, seed: seed);
        var pool = WordList.Words.Where(w => category == null || w.Theme == h.Match.Theme)
            .Select(w => w.Word.ToUpperInvariant()).ToHashSet();
        // Starting the game has already drawn one word, which counts as used and so belongs in the
        // list.
        var drawn = new List<string> { h.Match.Word };
        // A small pool is drawn to its last word, while a large one stops at 60. A theme of 40
        // words gives 40 draws, with the first word included.
        int draws = Math.Min(pool.Count, 60);
        while (drawn.Count < draws)
        {
            h.Game.DrawWord();
            drawn.Add(h.Match.Word);
        }
        Assert.Equal(drawn.Count, drawn.Distinct().Count());
        if (category != null)
        {
            // With every word played the draw starts over instead of failing.
            h.Game.DrawWord();
            Assert.Contains(h.Match.Word, pool);
        }
    }

    [Fact]
    public void The_first_category_switched_on_wins_in_the_games_order_and_all_overrides_them()
    {
        // Food is theme 5 and shapes theme 8, yet shapes wins when both are on, so the order of
        // precedence is not that of the theme numbers.
        var h = Hangman.Start(category: "food", more: s => s.SetInt("shapes", 1));
        Assert.Equal(Themes.Shapes, h.Match.Theme);
        h = Hangman.Start(category: "food", more: s => s.SetInt("all", 1));
        Assert.Equal(Themes.All, h.Match.Theme);
    }

    [Fact]
    public void The_theme_drop_down_lists_the_theme_names_and_sets_the_theme_it_is_hidden_while_a_game_runs()
    {
        var h = Hangman.Start(category: "sport");
        var dropdown = h.T.Get<Parlor.Engine.Ui.Dropdown>("ThemeDropdown");
        // The options match the theme names from index 0 on, so the selected position can serve
        // directly as the theme number.
        Assert.Equal(WordList.ThemeNames, dropdown.Options);
        Assert.False(dropdown.Owner.ActiveSelf);
        Assert.False(h.T.Find("PlayButton").ActiveSelf);
        dropdown.Value = Themes.Brands;
        Assert.Equal(Themes.Brands, h.Match.Theme);
        // Choosing a theme affects the next draw, so a new word is needed before the hint can be
        // checked.
        h.Game.DrawWord();
        Assert.Equal("BRANDS", h.Game.Hint!.Text);
    }

    /// <summary>
    /// The count covers letters only, and a word is complete when that many places are open: POLAR
    /// BEAR has ten characters but 5 + 4 = 9 to guess.
    /// </summary>
    [Theory]
    [InlineData("ELEPHANT", "________", 8)]
    [InlineData("POLAR BEAR", "_____ ____", 9)]
    [InlineData("OFF-WHITE", "___-_____", 8)]
    [InlineData("FISH AND CHIPS", "____ ___ _____", 12)]
    public void Spaces_and_hyphens_show_from_the_start_and_are_not_guessed(string word, string shown, int toGuess)
    {
        var (mask, count) = HangmanRules.Mask(word);
        Assert.Equal(shown, new string(mask));
        Assert.Equal(toGuess, count);
    }

    [Fact]
    public void The_category_keys_are_the_collections_list_of_hangman_keys()
    {
        // The category keys are held in three places, and a new category has to be added to each.
        // The shared settings list includes the all key, the menu's list does not. Sorting both
        // sides leaves the order free.
        var keys = Themes.CategoryKeys.Select(c => c.Key).Append(Themes.AllKey);
        Assert.Equal(Parlor.Games.Shell.Sound.SettingsKeys.HangmanCategories.Order(), keys.Order());
        Assert.Equal(Themes.CategoryKeys.Select(c => c.Key).Order(), Parlor.Games.Hangman.Scene.MenuScene.Categories.Select(c => c.Key).Order());
    }
}
