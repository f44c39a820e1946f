using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Engine.Ui;

namespace Parlor.Games.Hangman.Scene;

/// <summary>The menu's picture: each step shows the next of the seven hangman pictures, back to the first after the last.</summary>
public sealed class hangmanchange : Behaviour
{
    public IReadOnlyList<Sprite> hangmans = HangmanPictures.All;
    public int hangsayi;
    public Image? image;

    /// <summary>Seconds between steps when the picture plays by itself; 0 leaves it to clicks.</summary>
    public float Interval = 0.7f;

    private float wait;

    public void hangartir()
    {
        if (image != null && hangsayi < hangmans.Count) image.Sprite = hangmans[hangsayi];
        hangsayi = hangsayi >= 6 ? 0 : hangsayi + 1;
    }

    protected override void Start() => hangartir();

    protected override void Update()
    {
        if (Interval <= 0) return;
        wait += Clock.DeltaTime;
        if (wait < Interval) return;
        wait -= Interval;
        hangartir();
    }
}
