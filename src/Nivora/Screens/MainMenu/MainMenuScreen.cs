using Nivora.Adventure.Characters;
using Nivora.Levels;
using Nivora.Screens.Account;

namespace Nivora.Screens.MainMenu;

/// <summary>The hub that the start screen opens, and that every way back ends at.</summary>
public sealed partial class MainMenuScreen : Screen
{
    public const string Id = "MainMenu";

    static int LevelCount => Context.LevelManager.LoadedLocalLevels.Values.Count(level =>
        level.Type is LevelType.User or LevelType.BuiltIn && !BuiltInData.TrainingModeLevelIds.Contains(level.Id));

    public override string GetId() => Id;

    protected override void Awake()
    {
        App.Current.Input.Keyboard.KeyDown.AddListener(this, OnKeyDown);
        // The shade that the caption sits on is drawn into the picture once, not over it in every frame.
        using var picture = Texture.Decode(File.ReadAllBytes(Path.Join(Context.AssetsPath, "pictures", "free-play.jpg")));
        freePlayPicture.Sprite = picture?.Shaded(ShadeGradient(angle: 270, strength: 0.7f));
    }

    protected override void Release() => (freePlayPicture.Sprite as Texture)?.Dispose();

    protected override void OnScreenBecameActive()
    {
        base.OnScreenBecameActive();
        StartupLogger.Instance?.Dispose();
        freePlayText.Text = "MAIN_LEVELS_LOADED".Get(LevelCount);
        if (Context.CharacterManager.GetActiveCharacterAsset() is { } character)
            MakeRoomFor(character);
        ProfileWidget.Instance?.Enter();
        if (Context.IsOnline() && Context.OnlinePlayer.IsAuthenticated)
            AddTask(FlagNewEvents);
        ShowNotices().Forget();
    }

    protected override void OnScreenEnterCompleted()
    {
        base.OnScreenEnterCompleted();
        Context.AssetMemory.DisposeMenuAssets();
    }

    /// <summary>With no service to show the credits, the game speaks for itself.</summary>
    static void ShowAbout()
    {
        if (!WebViewOverlay.Show(Address.Build(Context.ApiUrl, $"/credits")))
            Dialog.PromptAlert("MAIN_ABOUT_TEXT".Get(Context.VersionName));
    }

    void MakeRoomFor(CharacterAsset character)
    {
        upperLeftOverlay.Alpha = character.MainMenuUpperLeftOverlayAlpha;
        sideOverlay.Alpha = character.MainMenuRightOverlayAlpha;
        sideOverlay.Node.SetLocalScaleX(character.MirrorLayout ? -1 : 1);
        layout.At(character.MirrorLayout ? Anchor.Left : Anchor.Right, Theme.Margin, -90);
    }

    // The press that leads back here must not also quit, nor may one that is meant for something lying over the menu.
    void OnKeyDown(Key key)
    {
        if (key != Key.Escape || !TakesInput || Context.ScreenManager.IsChangingScreen)
            return;
        if (HitTest.At(freePlayText.Node.ScreenRect.Center)?.IsWithin(Node) == true && EscapePress.Take())
            App.Current.RequestQuit();
    }
}
