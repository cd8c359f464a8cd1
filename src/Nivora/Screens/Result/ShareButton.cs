namespace Nivora.Screens.Result;

/// <summary>An icon that saves a picture of the screen and puts a text to go with it on the clipboard.</summary>
/// <param name="caption">Gives the text.</param>
/// <param name="sound">The named sound of a press.</param>
public sealed class ShareButton(Func<string> caption, string sound = "Navigate3") : Component
{
    const float ToastDuration = 6;

    bool isSharing;

    protected override void Build() => Node.With(new BoxLayout()).AddChildren(IconButton(Icon.Share2, () => Share().Forget()));

    async Task Share()
    {
        if (isSharing)
            return;

        isSharing = true;
        try
        {
            MenuSound.Play(sound);
            await Wait.EndOfFrame(Lifetime);
            var path = await SavePicture();
            App.Current.Host.Clipboard = caption();
            Toast.Next(Toast.Status.Success, "TOAST_SHARED_TO_X".Get(path), ToastDuration);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not save the picture. {error.Message}");
            Toast.Next(Toast.Status.Failure, "TOAST_COULD_NOT_SHARE".Get());
        }
        finally
        {
            isSharing = false;
        }
    }

    static async Task<string> SavePicture()
    {
        Directory.CreateDirectory(Context.PicturesPath);
        var path = Path.Join(Context.PicturesPath, $"Nivora {Clock.UtcNow.ToUnixTimeMilliseconds()}.png");
        using var picture = SceneRenderer.Capture();
        await Worker.Run(() => SafeFile.WriteAllBytes(path, picture.EncodePng()));
        return path;
    }
}
