using Parlor.Games.Shell.Sound;

namespace Parlor.Games.Hangman.Rules;

/// <summary>The theme indices, and the settings key of each category in the order the game tests them.</summary>
public static class Themes
{
    public const int All = 0, Animal = 1, Color = 2, Fruit = 3, Job = 4, Food = 5, Sport = 6, Brands = 7, Shapes = 8;

    /// <summary>The settings keys: 1 while the all-words choice or a category is switched on.</summary>
    public const string AllKey = SettingsKeys.HangmanAll, AnimalKey = SettingsKeys.HangmanAnimal, ColorKey = SettingsKeys.HangmanColor,
        FruitKey = SettingsKeys.HangmanFruit, JobKey = SettingsKeys.HangmanJob, FoodKey = SettingsKeys.HangmanFood,
        SportKey = SettingsKeys.HangmanSport, BrandsKey = SettingsKeys.HangmanBrands, ShapesKey = SettingsKeys.HangmanShapes;

    /// <summary>The category keys in the order the game looks for the first one switched on.</summary>
    public static readonly (string Key, int Index)[] CategoryKeys =
    {
        (AnimalKey, Animal), (ColorKey, Color), (FruitKey, Fruit), (ShapesKey, Shapes),
        (SportKey, Sport), (JobKey, Job), (BrandsKey, Brands), (FoodKey, Food),
    };
}
