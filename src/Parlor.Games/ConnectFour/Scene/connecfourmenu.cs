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
public sealed class connecfourmenu : Behaviour
{
    public const string SceneName = "connectfourmenu";
    public const string ObjectName = "connecfourmenu";

    public bool ai;
    public Slider? columns, rows;
    public Label? colums_text, rows_text;

    /// <summary>The animator of the fade of the scene being left, if it is still there.</summary>
    public Animator? levelChanger;
    public int row_int, column_int;
    public bool reseting;

    private Routine? loading;

    /// <summary>The menu object of this run, or null.</summary>
    public static connecfourmenu? Live(GameHost host) => host.Shared.Instance<connecfourmenu>();

    /// <summary>Set when the choice of players changes, for the menu's look.</summary>
    public event Action? Changed;

    public bool IsLoading => loading is { IsRunning: true };

    protected override void Start()
    {
        Host.DontDestroyOnLoad(Owner);
        var older = Live(Host);
        if (older != null && older != this) older.Owner.Destroy();
        Host.Shared.Replace(this);
        chance_slider_value();
        Changed?.Invoke();
    }

    protected override void OnDestroy() => Host.Shared.Release(this);

    /// <summary>A menu object for a board opened without its menu.</summary>
    public static connecfourmenu StandIn(GameHost host)
    {
        var go = new GameObject(ObjectName);
        host.Scenes.Active!.Add(go);
        var menu = go.AddComponent(new connecfourmenu());
        host.DontDestroyOnLoad(go);
        host.Shared.Replace(menu);
        return menu;
    }

    public void player_bt(int oneplayer)
    {
        ai = oneplayer != 0;
        Changed?.Invoke();
    }

    public void play()
    {
        // A second press while the board is on its way changes nothing.
        if (IsLoading) return;
        if (levelChanger is { IsAttached: true, Owner.IsDestroyed: false }) levelChanger.SetTrigger("FadeOut");
        loading = StartRoutine(LoadGame());
    }

    /// <summary>Drops a load that has not happened yet, when the player leaves the menu first.</summary>
    public void CancelLoad()
    {
        loading?.Stop();
        loading = null;
    }

    public void chance_slider_value()
    {
        if (columns != null && colums_text != null) colums_text.Text = columns.Value.ToString("0");
        if (rows != null && rows_text != null) rows_text.Text = rows.Value.ToString("0");
    }

    private IEnumerator LoadGame()
    {
        yield return new WaitForSeconds(1);
        var load = Host.Scenes.LoadInBackground(GameController.SceneName);
        if (load == null) yield break;
        load.AllowSceneActivation = true;
        yield return load;
        if (!load.IsDone) yield break;
        var gc = GameController.controller(Host);
        if (gc == null) yield break;
        if (reseting) reset(gc);
        else use_settings(gc);
    }

    /// <summary>The first start: a 6 x 6 field.</summary>
    public void use_settings(GameController gc)
    {
        reseting = false;
        row_int = 6;
        column_int = 6;
        Hand(gc, 6, 6);
    }

    /// <summary>Play again: the field of the last game.</summary>
    public void reset(GameController gc) => Hand(gc, row_int, column_int);

    private void Hand(GameController gc, int rowCount, int columnCount)
    {
        gc.numRows = rowCount;
        gc.numColumns = columnCount;
        gc.ai = ai;
        gc.menu = this;
        gc.starting();
    }
}
