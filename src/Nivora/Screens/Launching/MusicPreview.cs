/*
 * Plays one looping clip at a time. Play notes the wanted path and starts ChangeTo, which fades
 * out what is playing, releases it, loads the next clip and fades that in. Calls may overlap, so
 * each takes a new number from requests, and ChangeTo gives up after a wait if a later call has
 * raised it.
 */
using Nivora.Levels.Assets;

namespace Nivora.Screens.Launching;

/// <summary>Loops a level's preview while its screen is active.</summary>
public sealed class MusicPreview : Component, ScreenBecameInactiveListener
{
    const float FadeDuration = 0.5f;

    string? wanted;
    int requests;

    public AudioSource Source { get; } = new(App.Current.Mixer) { Loop = true };

    /// <summary>Fades over to a file or address, or with null to silence. What is already playing goes on.</summary>
    public void Play(string? path)
    {
        if (path == wanted)
            return;

        wanted = path;
        ChangeTo(path, ++requests).Forget();
    }

    public void OnScreenBecameInactive() => Play(null);

    protected override void OnDestroy() => Source.Stop();

    async Task ChangeTo(string? path, int request)
    {
        if (Source.IsPlaying)
        {
            FadeTo(0);
            await Wait.Seconds(FadeDuration, Lifetime);
            if (request != requests)
                return;
        }

        // The source lets go of its clip before the cached assets with this tag are disposed.
        Source.Clip = null;
        Context.AssetMemory.DisposeTaggedCacheAssets(AssetTag.PreviewMusic);
        var clip = await Context.AssetMemory.LoadAsset<AudioClip>(path, AssetTag.PreviewMusic, Lifetime);
        if (clip == null || request != requests || !IsAlive)
            return;

        (Source.Clip, Source.Volume) = (clip, 0);
        Source.Play();
        FadeTo(Context.Player.Settings.MusicVolume);
    }

    void FadeTo(float volume)
    {
        // Ends a fade still under way, so that two tweens do not both write the volume. The new
        // one starts from the volume reached so far.
        this.KillTweens();
        Tween.Between(this, Source.Volume, volume, FadeDuration, value => Source.Volume = value).WithEase(Ease.Linear);
    }
}
