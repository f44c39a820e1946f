using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Engine.Ui;

namespace Parlor.Games.Hangman.Scene;

/// <summary>The menu's picture: each step shows the next of the seven hangman pictures, back to the first after the last.</summary>
public sealed class PictureCycle : Behaviour
{
    public IReadOnlyList<Sprite> Pictures = HangmanPictures.All;

    /// <summary>The picture the next step shows.</summary>
    public int NextPicture;

    public Image? Image;

    /// <summary>Seconds between steps when the picture plays by itself; 0 leaves it to clicks.</summary>
    public float Interval = 0.7f;

    private float wait;

    public void Step()
    {
        if (Image != null && NextPicture < Pictures.Count) Image.Sprite = Pictures[NextPicture];
        NextPicture = NextPicture >= 6 ? 0 : NextPicture + 1;
    }

    protected override void Start() => Step();

    protected override void Update()
    {
        if (Interval <= 0) return;
        wait += Clock.DeltaTime;
        if (wait < Interval) return;
        wait -= Interval;
        Step();
    }
}
