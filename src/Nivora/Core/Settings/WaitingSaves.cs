namespace Nivora.Core.Settings;

/// <summary>
/// Writes what the disk refused as soon as it takes it: a few seconds apart while anything waits, when the game leaves the
/// foreground, after which it may be killed, and when the player quits. A quit that still cannot write it asks first. A
/// snapshot that the disk refused is asked for again in the same way.
/// </summary>
public sealed class WaitingSaves : Component, IUpdate
{
    /// <summary>Seconds between tries while something waits.</summary>
    const double RetryInterval = 3;

    double nextTry;
    Dialog? asking;

    public void Update()
    {
        // A try opens the database and may copy it for a snapshot: not while the player plays.
        if (Clock.Now < nextTry || App.Current.Scenes.ActiveName == SceneNames.Game)
            return;

        nextTry = Clock.Now + RetryInterval;
        if (Context.Player.HasWaitingSaves)
            Context.Player.SaveWaiting();
        else if (Context.Database.IsSnapshotOwed)
            Context.Database.SnapshotSoon();
    }

    protected override void Awake()
    {
        base.Awake();
        var app = App.Current;
        app.CanQuit = CanQuit;
        app.OnLeftForeground(this, TryNow);
        app.Quitting.AddListener(this, TryNow);
    }

    protected override void OnDestroy()
    {
        if (App.Current.CanQuit == CanQuit)
            App.Current.CanQuit = null;
        base.OnDestroy();
    }

    void TryNow()
    {
        if (Context.Player.HasWaitingSaves)
            Context.Player.SaveWaiting();
    }

    /// <summary>A second request while the player is asked ends the game: the player has been told.</summary>
    bool CanQuit()
    {
        if (!Context.Player.HasWaitingSaves || Context.Player.SaveWaiting() || asking is { IsOpened: true })
            return true;

        if (DialogObjectProvider.Instance is null)
        {
            Log.Warning("Quit with saves that the disk refused, and no way to ask");
            return true;
        }
        Ask();
        return false;
    }

    void Ask()
    {
        asking = Dialog.Instantiate();
        asking.Message = Told("DIALOG_QUIT_NOT_SAVED_X_Y");
        asking.UseNegativeButton = true;
        asking.OnPositiveButtonClicked = dialog =>
        {
            if (Context.Player.SaveWaiting())
                Quit(dialog);
            else
                dialog.Message = Told("DIALOG_QUIT_STILL_NOT_SAVED_X_Y");
        };
        asking.OnNegativeButtonClicked = dialog =>
        {
            Log.Warning("Quit with saves that the disk refused");
            Quit(dialog);
        };
        asking.Open();
    }

    static string Told(string key) => key.Get("DIALOG_OK".Get(), "DIALOG_CANCEL".Get());

    static void Quit(Dialog dialog)
    {
        dialog.Close();
        App.Current.Quit();
    }
}
