using Parlor.Games.Shell.Sound;

namespace Parlor.Games.Hangman.Rules;

/// <summary>The theme indices, and the settings key of each category in the order the game tests them.</summary>
public static class Themes
{
    public const int All = 0, Animal = 1, Color = 2, Fruit = 3, Job = 4, Food = 5, Sport = 6, Brands = 7, Shapes = 8;

    public const string AllKey = SettingsKeys.HangmanAll;

    /// <summary>The category keys in the order the game looks for the first one switched on.</summary>
    public static readonly (string Key, int Index)[] CategoryKeys =
    {
        (SettingsKeys.HangmanAnimal, Animal), (SettingsKeys.HangmanColor, Color), (SettingsKeys.HangmanFruit, Fruit), (SettingsKeys.HangmanShapes, Shapes),
        (SettingsKeys.HangmanSport, Sport), (SettingsKeys.HangmanJob, Job), (SettingsKeys.HangmanBrands, Brands), (SettingsKeys.HangmanFood, Food),
    };
}
