/*
 * Shows the building blocks of the interface together on one sheet, apart from any real screen.
 * Kit adds the dialog, spinner and toast objects to a bare engine, lays out the Sampler, and fills
 * in the controls that Sampler hands back through its out parameters. It then brings up the
 * overlays one after another, clearing a dialog before the next overlay is shown.
 */
namespace Nivora.Gallery.Scenes;

static class KitScenes
{
    [Scene("kit")]
    static void Kit(Album album)
    {
        using var app = new TestEngine();
        // The static calls to Dialog, Toast and SpinnerOverlay further down rely on these objects,
        // so they go into the scene first.
        app.App.Scenes.Active.AddChildren(new DialogObjectProvider(), new SpinnerOverlay(), new Toast());
        app.Show(Sampler(out var bar, out var ring, out var loading, out var empty, out var failed));
        // 0.6 agrees with the "6 / 10" written into the ring.
        bar.Progress = ring.Progress = 0.6f;
        ring.Text = "6 / 10";
        loading.ShowLoading("Loading");
        empty.ShowEmpty("Nothing here yet");
        failed.ShowFailure("The service did not answer", () => { });
        album.Take(app);

        // Toast and dialog are raised together, so that one picture shows both.
        Toast.Next(Toast.Status.Success, "Level installed");
        Dialog.Prompt("Delete 2 levels from this device?");
        album.Take(app, "dialog");

        // Closes the prompt; otherwise it would still be open beneath the download dialog.
        app.Tap("OK");
        Toast.Next(Toast.Status.Failure, string.Concat(Enumerable.Repeat("Something went wrong, and it takes long to say. ", 4)));
        var download = Dialog.Instantiate();
        download.Message = string.Concat(Enumerable.Repeat("Downloading a level with a very long name. ", 6));
        // Built like a download in progress: a bar at 40 percent and a button to refuse, but none
        // to confirm.
        download.UseProgress = download.UseNegativeButton = true;
        download.UsePositiveButton = false;
        download.Progress = 0.4f;
        download.Open();
        album.Take(app, "long-text", after: 3);

        // Closed from code, as this dialog has no confirming button to tap.
        download.Close();
        SpinnerOverlay.Show();
        album.Take(app, "spinner", after: 4);
    }

    /// <summary>
    /// Builds the sheet as a single expression. Use stores a new control in its out parameter and
    /// passes it on into the layout, so the caller can set its state afterwards. The column fills
    /// the space below the top bar. The three status views differ just in what Kit later shows in
    /// them: loading, empty and failed.
    /// </summary>
    static Node Sampler(
        out ProgressBar bar, out CircleProgressIndicator ring,
        out StatusView loading, out StatusView empty, out StatusView failed) =>
        Layers(
            TopBar(BackButton(), Literal("The kit", Theme.Heading), IconTarget(Icon.ArrowUpDown), IconTarget(Icon.Search)),
            Column(Theme.WideGap,
                Row(Theme.Gap,
                    Button("DIALOG_CANCEL", () => { }), AccentButton("DIALOG_OK", () => { }),
                    new SpinnerButton("DIALOG_OK") { IsSpinning = true }, QuietTarget(Icon.Settings, "UI_TRY_AGAIN"),
                    Use(out bar, new ProgressBar()).Grow()),
                Row(Theme.Margin,
                    Use(out ring, new CircleProgressIndicator()), new CircleButton(CircleButtonState.Retry, main: false),
                    new CircleButton(), new CircleButton(CircleButtonState.Practice),
                    new CircleButton(CircleButtonState.Download)),
                Grid(3, Theme.Gap,
                    Use(out loading, new StatusView()).OnPanel().Height(340),
                    Use(out empty, new StatusView()).OnPanel(),
                    Use(out failed, new StatusView()).OnPanel())).Fill(Theme.BelowTopBar))
        .Background(Theme.Ground).Fill();
}
