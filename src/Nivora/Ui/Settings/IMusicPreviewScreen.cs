namespace Nivora.Ui.Settings;

/// <summary>A screen that plays music of its own, which follows the volume row while the screen is active.</summary>
public interface IMusicPreviewScreen
{
    AudioSource PreviewAudioSource { get; }
}
