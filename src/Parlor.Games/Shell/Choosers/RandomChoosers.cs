using Parlor.Engine;
using Parlor.Engine.Input;
using Parlor.Engine.Ui;
using Parlor.Games.Art;
using Parlor.Games.Shell.MainMenu;

namespace Parlor.Games.Shell.Choosers;

/// <summary>
/// The random-choice panel: its pages (one per chooser), the tabs between them and the keys. A page
/// cannot be left, nor the panel closed, while its chooser is on its way to a game.
/// </summary>
public sealed class RandomChoosers : Behaviour
{
    /// <summary>A page: <paramref name="TookBack"/> tells whether its chooser used this frame's back key itself.</summary>
    public readonly record struct Page(string Title, GameObject Root, Button Tab, Func<bool> Busy, Action<Key> Keys, Action Leave, Func<bool>? TookBack = null, Action? Enter = null);

    private readonly List<Page> pages = new();

    public required MainMenuController Menu { get; init; }
    public int Current { get; private set; }
    public IReadOnlyList<Page> Pages => pages;

    public void Add(Page page)
    {
        pages.Add(page);
        page.Tab.AddListener(() => Show(pages.IndexOf(page)));
        Show(Current);
    }

    public bool Busy => pages.Count > 0 && pages[Current].Busy();

    public void Show(int index)
    {
        if (index < 0 || index >= pages.Count) return;
        if (index != Current && Busy) return;
        bool changed = index != Current;
        if (changed && pages.Count > Current) pages[Current].Leave();
        Current = index;
        for (int i = 0; i < pages.Count; i++)
        {
            pages[i].Root.SetActive(i == index);
            Kit.ChoiceLook.Show(pages[i].Tab, i == index);
        }
        if (changed) pages[index].Enter?.Invoke();
    }

    /// <summary>Back to the game list; refused while a chooser is on its way to a game.</summary>
    private bool seenOpen;

    /// <summary>Menu objects put away while the panel is open.</summary>
    public List<GameObject> HiddenWhileOpen { get; } = new();

    // The page shown gets ready each time the panel opens.
    protected override void Update()
    {
        if (Menu.RandomOpen != seenOpen)
            foreach (var o in HiddenWhileOpen) o.SetActive(!Menu.RandomOpen);
        if (Menu.RandomOpen && !seenOpen && pages.Count > 0) pages[Current].Enter?.Invoke();
        seenOpen = Menu.RandomOpen;
    }

    public void Close()
    {
        if (!Menu.RandomOpen || Busy) return;
        pages[Current].Leave();
        Menu.ToggleChoosers();
    }

    /// <summary>The keys while the panel is open: 1 2 3 or Tab pick a page, Escape goes back, the rest go to the page.</summary>
    public void HandleKeys(InputState input)
    {
        if (input.BackPressed)
        {
            if (pages[Current].TookBack?.Invoke() != true) Close();
            return;
        }
        if (input.KeyDown(Key.Tab)) Show((Current + 1) % pages.Count);
        for (int i = 0; i < pages.Count && i < 9; i++)
            if (input.KeyDown(Key.D1 + i)) Show(i);
        foreach (var k in input.KeysDown) pages[Current].Keys(k);
    }
}
