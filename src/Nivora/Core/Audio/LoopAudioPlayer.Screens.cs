namespace Nivora.Core.Audio;

public sealed partial class LoopAudioPlayer
{
    /// <summary>Lets the new scene settle before the result music is heard.</summary>
    const int FramesBeforeResultMusic = 5;

    /// <summary>Chooses the music for a change between two screens, given by their ids.</summary>
    internal void FollowScreens(string? from, string? to)
    {
        if (HasOwnPreview(to))
        {
            FadeOutLoopPlayer();
        }
        else if (HasOwnPreview(from) && to is not null)
        {
            FadeInLoopPlayer();
            PlayAudio(MainLoopAudio);
        }
        else if (from is null or "Initialization" && to is "MainMenu")
        {
            PlayAudio(MainLoopAudio, fadeInDuration: 0);
        }
        else if (to is "Result" or "TierBreak")
        {
            PlayResultMusic().Forget();
        }
    }

    static bool HasOwnPreview(string? screen) => screen is "GamePreparation" or "TierSelection";

    async Task PlayResultMusic()
    {
        PlayAudio(resultLoopAudio, fadeInDuration: 0);
        await Wait.Frames(FramesBeforeResultMusic, Lifetime);
        FadeInLoopPlayer(0);
    }
}
