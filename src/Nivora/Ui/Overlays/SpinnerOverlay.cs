namespace Nivora.Ui.Overlays;

/// <summary>Blocks all input while the player must wait. Its operations do nothing in a scene that has none.</summary>
public sealed class SpinnerOverlay() : Overlay<SpinnerOverlay>(NavigationSortingOrder.SpinnerOverlay)
{
    TextLabel message = null!;

    public static void Show()
    {
        Say("");
        Instance?.FadeIn(Theme.Quick);
    }

    public static void Hide() => Instance?.FadeOut(Theme.Quick);

    /// <summary>Shows the overlay until a task has ended, however it ends.</summary>
    public static async Task<TResult> During<TResult>(Func<Task<TResult>> work)
    {
        Show();
        try
        {
            return await work();
        }
        finally
        {
            Hide();
        }
    }

    /// <inheritdoc cref="During{TResult}"/>
    public static Task During(Func<Task> work) => During(async () =>
    {
        await work();
        return true;
    });

    /// <summary>Like <see cref="During{TResult}"/>, and meanwhile names each level that is installed or loaded.</summary>
    public static async Task<TResult> WithLevelProgress<TResult>(Func<Task<TResult>> work)
    {
        var levels = Context.LevelManager;
        levels.OnLevelInstallProgress.AddListener(OnLevelInstallProgress);
        levels.OnLevelLoadProgress.AddListener(OnLevelLoadProgress);
        try
        {
            return await During(work);
        }
        finally
        {
            levels.OnLevelInstallProgress.RemoveListener(OnLevelInstallProgress);
            levels.OnLevelLoadProgress.RemoveListener(OnLevelLoadProgress);
        }
    }

    public static void OnLevelInstallProgress(string fileName, int current, int total) =>
        Say(total < 2 ? "INIT_UNPACKING_X".Get(fileName) : "INIT_UNPACKING_X_Y".Get(fileName, current, total));

    public static void OnLevelLoadProgress(string levelId, int current, int total) =>
        Say("INIT_LOADING_X_Y".Get(levelId, current, total));

    protected override Node Layout() =>
        Column(Theme.Gap, new ProgressWheel { Ease = Ease.InOutSine }.Node.Size(88), Label(out message, Theme.Body.Centered))
            .AlignChildren(Align.Center).Justify(Align.Center).Pad(Theme.Margin).Background(Theme.Scrim);

    static void Say(string text) => Instance?.message.Text = text;
}
