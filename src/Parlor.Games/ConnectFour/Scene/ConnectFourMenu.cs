using System.Collections;
using Parlor.Engine;
using Parlor.Engine.Animation;
using Parlor.Engine.Routines;
using Parlor.Engine.Ui;

namespace Parlor.Games.ConnectFour.Scene;

/// <summary>
/// The menu object: it picks one or two players, outlives the menu scene, and after a second loads the
/// board and hands its controller the settings. A newer menu object replaces an older one, so the
/// settings always come from the menu the player last saw.
/// </summary>
public sealed class ConnectFourMenu : Behaviour
{
    public const string ObjectName = "ConnectFourMenu";

    /// <summary>The field of the first start.</summary>
    public const int FirstRows = 6, FirstColumns = 6;

    /// <summary>Whether Red is the computer (one player) or a second player.</summary>
    public bool VersusComputer;
    public Slider? Columns, Rows;
    public Label? ColumnsText, RowsText;

    /// <summary>The animator of the fade of the scene being left, if it is still there.</summary>
    public Animator? FadeAnimator;

    /// <summary>The field of the last game, for play again.</summary>
    public int LastRows, LastColumns;

    /// <summary>Set by play again: the next load hands over the field of the last game.</summary>
    public bool Replaying;

    private Routine? loading;

    /// <summary>The menu object of this run, or null.</summary>
    public static ConnectFourMenu? Live(GameHost host) => host.Shared.Instance<ConnectFourMenu>();

    /// <summary>Set when the choice of players changes, for the menu's look.</summary>
    public event Action? Changed;

    public bool IsLoading => loading is { IsRunning: true };

    protected override void Start()
    {
        Host.DontDestroyOnLoad(Owner);
        var older = Live(Host);
        if (older != null && older != this) older.Owner.Destroy();
        Host.Shared.Replace(this);
        ShowSliderValues();
        Changed?.Invoke();
    }

    protected override void OnDestroy() => Host.Shared.Release(this);

    /// <summary>A menu object for a board opened without its menu.</summary>
    public static ConnectFourMenu StandIn(GameHost host)
    {
        var go = new GameObject(ObjectName);
        host.Scenes.Active!.Add(go);
        var menu = go.AddComponent(new ConnectFourMenu());
        host.DontDestroyOnLoad(go);
        host.Shared.Replace(menu);
        return menu;
    }

    public void ChooseOpponent(bool computer)
    {
        VersusComputer = computer;
        Changed?.Invoke();
    }

    public void Play()
    {
        // A second press while the board is on its way changes nothing.
        if (IsLoading) return;
        if (FadeAnimator is { IsAttached: true, Owner.IsDestroyed: false }) FadeAnimator.SetTrigger("FadeOut");
        loading = StartRoutine(LoadGame());
    }

    /// <summary>Drops a load that has not happened yet, when the player leaves the menu first.</summary>
    public void CancelLoad()
    {
        loading?.Stop();
        loading = null;
    }

    public void ShowSliderValues()
    {
        if (Columns != null && ColumnsText != null) ColumnsText.Text = Columns.Value.ToString("0");
        if (Rows != null && RowsText != null) RowsText.Text = Rows.Value.ToString("0");
    }

    private IEnumerator LoadGame()
    {
        yield return new WaitForSeconds(1);
        var load = Host.Scenes.LoadInBackground(BoardScene.Name);
        if (load == null) yield break;
        load.AllowSceneActivation = true;
        yield return load;
        if (!load.IsDone) yield break;
        var controller = ConnectFourController.Live(Host);
        if (controller == null) yield break;
        if (Replaying) Replay(controller);
        else StartFirstGame(controller);
    }

    /// <summary>The first start: a 6 x 6 field.</summary>
    public void StartFirstGame(ConnectFourController controller)
    {
        Replaying = false;
        LastRows = FirstRows;
        LastColumns = FirstColumns;
        HandOver(controller, FirstRows, FirstColumns);
    }

    /// <summary>Play again: the field of the last game.</summary>
    public void Replay(ConnectFourController controller) => HandOver(controller, LastRows, LastColumns);

    private void HandOver(ConnectFourController controller, int rowCount, int columnCount)
    {
        controller.NumRows = rowCount;
        controller.NumColumns = columnCount;
        controller.VersusComputer = VersusComputer;
        controller.Menu = this;
        controller.StartGame();
    }
}
