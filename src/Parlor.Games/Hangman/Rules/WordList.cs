/*
 * Holds the fixed vocabulary, one private array per theme, and flattens it into a single list of
 * word and theme index pairs when the class is first initialised. Themes and ThemeNames share one
 * numbering: an entry such as "tiger" carries index 1, and the controller's hint looks up
 * ThemeNames[1] and shows "ANIMAL". Index 0 stands for the choice of all words and has no array of
 * its own. A new theme therefore needs its index, its name at that position, its array and its
 * line in Build.
 */
namespace Parlor.Games.Hangman.Rules;

/// <summary>The words of the game, each with its theme, and the theme names by index.</summary>
public static class WordList
{
    /// <summary>Theme names indexed by theme index; the hint shows the word's one in capitals.</summary>
    public static readonly IReadOnlyList<string> ThemeNames =
        new[] { "All words", "Animal", "Colour", "Fruit", "Job", "Food", "Sport", "Brands", "Shapes" };

    /// <summary>
    /// Words use only the letters a to z, spaces and hyphens. HangmanRules.Mask hides everything
    /// but spaces and hyphens, and the on-screen keyboard has only the 26 letters, so a digit or an
    /// accented letter would leave a position no key there matches.
    /// </summary>
    private static readonly string[] Animals =
    {
        "elephant", "giraffe", "kangaroo", "penguin", "dolphin", "tiger", "zebra", "rabbit", "squirrel", "crocodile",
        "hedgehog", "octopus", "flamingo", "panda", "koala", "cheetah", "gorilla", "hippopotamus", "rhinoceros", "camel",
        "donkey", "horse", "sheep", "goat", "chicken", "turkey", "ostrich", "parrot", "owl", "eagle",
        "falcon", "wolf", "fox", "bear", "beaver", "otter", "walrus", "seal", "whale", "shark",
        "jellyfish", "butterfly", "ladybird", "polar bear", "guinea pig", "sea lion",
    };

    /// <summary>
    /// "orange", "peach" and "lime" are also in Fruits, so the combined list has two entries for
    /// each, told apart only by theme. In "off-white" the hyphen shows from the start, leaving 8
    /// positions to guess.
    /// </summary>
    private static readonly string[] Colors =
    {
        "red", "blue", "green", "yellow", "orange", "purple", "pink", "brown", "black", "white",
        "grey", "violet", "indigo", "turquoise", "magenta", "cyan", "beige", "maroon", "navy", "olive",
        "lime", "teal", "lavender", "scarlet", "crimson", "amber", "gold", "silver", "bronze", "ivory",
        "coral", "salmon", "mustard", "emerald", "burgundy", "khaki", "lilac", "ochre", "peach", "cream",
        "sky blue", "sea green", "navy blue", "off-white", "blue-green",
    };

    private static readonly string[] Fruits =
    {
        "apple", "banana", "cherry", "grape", "lemon", "mango", "orange", "peach", "pear", "plum",
        "apricot", "avocado", "blackberry", "blueberry", "coconut", "cranberry", "date", "fig", "gooseberry", "grapefruit",
        "guava", "kiwi", "lime", "lychee", "mandarin", "melon", "nectarine", "papaya", "passion fruit", "pineapple",
        "pomegranate", "quince", "raspberry", "strawberry", "tangerine", "watermelon", "clementine", "persimmon", "mulberry", "kumquat",
        "star fruit", "dragon fruit", "blood orange",
    };

    private static readonly string[] Jobs =
    {
        "teacher", "doctor", "nurse", "farmer", "baker", "butcher", "pilot", "sailor", "soldier", "lawyer",
        "judge", "dentist", "engineer", "architect", "plumber", "electrician", "carpenter", "painter", "writer", "journalist",
        "photographer", "musician", "singer", "dancer", "actor", "chef", "waiter", "cashier", "banker", "accountant",
        "librarian", "mechanic", "firefighter", "police officer", "postman", "gardener", "tailor", "barber", "scientist", "astronaut",
        "veterinarian", "pharmacist", "bus driver", "taxi driver",
    };

    /// <summary>
    /// Spaces are not guessed: "fish and chips" has 14 characters, of which Mask hides 12.
    /// </summary>
    private static readonly string[] Foods =
    {
        "bread", "cheese", "butter", "pasta", "pizza", "rice", "soup", "salad", "sandwich", "burger",
        "omelette", "pancake", "waffle", "noodles", "sausage", "bacon", "yoghurt", "porridge", "cereal", "muffin",
        "croissant", "biscuit", "chocolate", "popcorn", "lasagne", "risotto", "curry", "kebab", "dumpling", "sushi",
        "taco", "burrito", "meatball", "steak", "chips", "honey", "jam", "toast", "pie", "doughnut",
        "ice cream", "hot dog", "fish and chips", "spring roll", "apple pie",
    };

    private static readonly string[] Sports =
    {
        "football", "basketball", "tennis", "volleyball", "baseball", "cricket", "rugby", "hockey", "golf", "boxing",
        "wrestling", "judo", "karate", "fencing", "archery", "cycling", "swimming", "diving", "rowing", "sailing",
        "surfing", "skiing", "snowboarding", "skating", "climbing", "running", "marathon", "badminton", "squash", "handball",
        "bowling", "darts", "snooker", "polo", "triathlon", "gymnastics", "weightlifting", "canoeing", "curling", "lacrosse",
        "table tennis", "water polo", "high jump", "long jump", "ice hockey",
    };

    /// <summary>
    /// "apple" is in Fruits too; here its theme is 7, so its hint reads "BRANDS".
    /// </summary>
    private static readonly string[] Brands =
    {
        "adidas", "nike", "puma", "reebok", "apple", "samsung", "sony", "nokia", "canon", "nikon",
        "google", "amazon", "netflix", "toyota", "honda", "nissan", "ford", "ferrari", "porsche", "volvo",
        "lego", "ikea", "nestle", "pepsi", "heinz", "kellogg", "gucci", "prada", "rolex", "casio",
        "intel", "philips", "siemens", "bosch", "microsoft", "nintendo", "sega", "michelin", "colgate", "lipton",
        "coca-cola", "mercedes-benz", "rolls-royce", "land rover", "harley-davidson",
    };

    private static readonly string[] Shapes =
    {
        "circle", "square", "triangle", "rectangle", "oval", "ellipse", "diamond", "rhombus", "pentagon", "hexagon",
        "heptagon", "octagon", "nonagon", "decagon", "trapezium", "parallelogram", "kite", "star", "heart", "crescent",
        "arrow", "cross", "spiral", "ring", "cube", "cuboid", "sphere", "cylinder", "cone", "pyramid",
        "prism", "tetrahedron", "octahedron", "dodecahedron", "torus", "hemisphere", "polygon", "semicircle", "quadrilateral", "arc",
        "right angle", "crescent moon", "zigzag", "half-moon",
    };

    /// <summary>Every word with its theme index, theme by theme.</summary>
    public static readonly IReadOnlyList<WordEntry> Words = Build();

    /// <summary>
    /// Runs from the initialiser of Words, which must stay below the arrays: static fields are
    /// initialised in textual order, so an array declared after Words would still be null here and
    /// Select would throw.
    /// </summary>
    private static List<WordEntry> Build()
    {
        var all = new List<WordEntry>();
        // AddRange enumerates the lazy Select at once, so the entries exist when the call returns
        // and keep the array's order.
        void AddTheme(string[] words, int theme) => all.AddRange(words.Select(w => new WordEntry(w, theme)));
        // Each array is paired with its index by hand; a mismatched pair would compile and give
        // its words the wrong hint. The calls follow the index order, 1 to 8.
        AddTheme(Animals, Themes.Animal);
        AddTheme(Colors, Themes.Color);
        AddTheme(Fruits, Themes.Fruit);
        AddTheme(Jobs, Themes.Job);
        AddTheme(Foods, Themes.Food);
        AddTheme(Sports, Themes.Sport);
        AddTheme(Brands, Themes.Brands);
        AddTheme(Shapes, Themes.Shapes);
        return all;
    }
}
