namespace Parlor.Games.Sounds;

/// <summary>
/// The stable names of every clip in <see cref="SoundBank"/>. Games ask for sounds by these names,
/// so a name never changes once a game uses it.
/// </summary>
public static class SoundNames
{
    // Interface
    /// <summary>A short soft tick for a button press.</summary>
    public const string Click = "click";
    /// <summary>A very quiet tiny tick for the pointer over something pressable.</summary>
    public const string Hover = "hover";
    /// <summary>A crisp tick when a new entry reaches the centre of the menu strip.</summary>
    public const string MenuTick = "menu_tick";
    /// <summary>A short ratchet tick of a spinning wheel passing a peg.</summary>
    public const string WheelTick = "wheel_tick";

    // Results
    /// <summary>A bright short fanfare, about 1.3 s.</summary>
    public const string Win = "win";
    /// <summary>A neutral two-note chime.</summary>
    public const string Draw = "draw";
    /// <summary>A gentle descending phrase.</summary>
    public const string Lose = "lose";

    // Pieces and boards
    /// <summary>A pen or chalk scratch for drawing an X or an O.</summary>
    public const string PenMark = "pen_mark";
    /// <summary>A longer swoosh for a line drawn through a row.</summary>
    public const string LineStroke = "line_stroke";
    /// <summary>A piece placed on a wooden board.</summary>
    public const string WoodKnock = "wood_knock";
    /// <summary>A piece pushed across the board.</summary>
    public const string PieceSlide = "piece_slide";
    /// <summary>A sharper knock of one piece taking another.</summary>
    public const string Capture = "capture";
    /// <summary>A disc landing in its column with a small rattle.</summary>
    public const string DiscDrop = "disc_drop";
    /// <summary>The rattle of a rolling die.</summary>
    public const string DiceRoll = "dice_roll";
    /// <summary>A die coming to rest.</summary>
    public const string DiceLand = "dice_land";
    /// <summary>A stone dropping into a pit.</summary>
    public const string StoneDrop = "stone_drop";
    /// <summary>Two glass beads knocking together: a short bright clink.</summary>
    public const string GlassClink = "glass_clink";

    // Signals during play
    /// <summary>A soft positive chime, for a point scored or a box closed.</summary>
    public const string Chime = "chime";
    /// <summary>A soft refusal of a move that is not allowed.</summary>
    public const string ErrorBuzz = "error_buzz";
    /// <summary>A short alert for a king in check.</summary>
    public const string Check = "check";
    /// <summary>One tick of a clock.</summary>
    public const string TickClock = "tick_clock";
    /// <summary>A bubble pop.</summary>
    public const string Pop = "pop";
    /// <summary>A rising arpeggio for climbing a ladder.</summary>
    public const string LadderUp = "ladder_up";
    /// <summary>A falling slide whistle for sliding down a snake.</summary>
    public const string SnakeDown = "snake_down";
    /// <summary>A right answer.</summary>
    public const string Correct = "correct";
    /// <summary>A wrong answer.</summary>
    public const string Wrong = "wrong";
    /// <summary>One beep of a countdown.</summary>
    public const string CountdownBeep = "countdown_beep";

    // Music: both loop, and their last sample runs straight on into their first.
    /// <summary>The main menu's theme, a 20 s loop.</summary>
    public const string MenuMusic = "menu_music";
    /// <summary>A calmer 24 s loop to play under a game.</summary>
    public const string GameMusic = "game_music";

    /// <summary>The clips meant to be played on repeat.</summary>
    public static IReadOnlyList<string> Loops { get; } = [MenuMusic, GameMusic];
}
