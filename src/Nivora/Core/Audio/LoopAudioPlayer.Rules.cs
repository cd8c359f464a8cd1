using Nivora.Adventure.Characters;
using Nivora.Adventure.Tiers.Break;
using Nivora.Adventure.Tiers.Selection;
using Nivora.Gameplay;
using Nivora.Screens.Initialization;
using Nivora.Screens.MainMenu;
using Nivora.Screens.Preparation;
using Nivora.Screens.Result;

namespace Nivora.Core.Audio;

public sealed partial class LoopAudioPlayer : ScreenChangeListener
{
    /// <summary>Lets the new scene settle before the result music is heard.</summary>
    const int FramesBeforeResultMusic = 5;

    public void OnScreenChangeStarted(Screen? from, Screen to) => FollowScreens(from?.GetId(), to.GetId());

    public void OnScreenChangeFinished(Screen? from, Screen to)
    {
        // The music changes as a screen begins to enter.
    }

    /// <summary>Chooses the music for a change between two screens, given by their ids.</summary>
    internal void FollowScreens(string? from, string to)
    {
        if (HasOwnPreview(to))
        {
            FadeOutLoopPlayer();
        }
        else if (HasOwnPreview(from))
        {
            FadeInLoopPlayer();
            PlayAudio(MainLoopAudio);
        }
        else if (from is null or InitializationScreen.Id && to is MainMenuScreen.Id)
        {
            // A play that ends at the main menu was entered with the music faded out.
            if (IsFadedOut)
                FadeInLoopPlayer(0);
            PlayAudio(MainLoopAudio, fadeInDuration: 0);
        }
        else if (to is ResultScreen.Id or TierBreakScreen.Id)
        {
            PlayResultMusic().Forget();
        }
    }

    static bool HasOwnPreview(string? screen) => screen is GamePreparationScreen.Id or TierSelectionScreen.Id;

    void FollowTheGame()
    {
        Context.PostSceneChanged.AddListener(this, (_, _) => JoinScene());
        Context.OnApplicationInitialized.AddListener(this, JoinScene);
        Context.CharacterManager.OnActiveCharacterSet.AddListener(this, FollowCharacter);
    }

    void JoinScene()
    {
        UpdateMaxVolume();
        ScreenManager.Instance?.AddHandler(this);

        // Decoded during the play, the result music is ready the moment its screen opens. A calibration ends at the menus: its
        // decoding would only take the cores that the play's loading needs.
        if (App.Current.Scenes.ActiveName == SceneNames.Game && CanEndAtAResult(Context.SelectedGameMode))
            resultLoopAudio.LoadAsync().Forget();
    }

    static bool CanEndAtAResult(GameMode mode) => mode is GameMode.Standard or GameMode.Practice or GameMode.Tier;

    void FollowCharacter(CharacterAsset character, bool requiresReload)
    {
        if (requiresReload)
            SetMainAudio((Context.Player.Settings.PlayCharacterTheme ? character.MusicAudio : null) ?? DefaultLoopAudio);
    }

    async Task PlayResultMusic()
    {
        PlayAudio(resultLoopAudio, fadeInDuration: 0);
        await Wait.Frames(FramesBeforeResultMusic, Lifetime);
        FadeInLoopPlayer(0);
    }
}
