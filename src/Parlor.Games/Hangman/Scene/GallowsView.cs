using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Engine.Ui;

namespace Parlor.Games.Hangman.Scene;

/// <summary>
/// Holds the hangman pictures and the image that shows one of them. The first is the empty gallows and each
/// wrong letter shows the next, so the limit is one less than their number: the last picture comes with the
/// miss that loses the word.
/// </summary>
public sealed class GallowsView : Behaviour
{
    public IReadOnlyList<Sprite> Pictures = HangmanPictures.All;
    public Image? Image;

    public int Limit => Math.Max(Pictures.Count - 1, 1);
    public int Shown { get; private set; }

    /// <summary>Shows picture number <paramref name="index"/> when there is one; otherwise the picture stays.</summary>
    public void ShowPicture(int index)
    {
        if (index < 0 || index >= Pictures.Count || Image == null) return;
        Image.Sprite = Pictures[index];
        Shown = index;
    }
}
