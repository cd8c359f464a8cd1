
namespace Nivora.Screens.MainMenu;

/// <summary>The hub that the start screen opens, and that every way back ends at.</summary>
public sealed partial class MainMenuScreen : Screen
{
    public const string Id = "MainMenu";

    /// <summary>The selected character could not be loaded at the start and gave way to the default. The menu says so once.</summary>
    public static bool PromptCachedCharacterDataCleared
    {
        get => ThisRun.PromptCachedCharacterDataCleared;
        set => ThisRun.PromptCachedCharacterDataCleared = value;
    }

    static Shared ThisRun => App.Current.State<Shared>();

    public override string GetId() => Id;

    protected override void OnScreenBecameActive()
    {
        base.OnScreenBecameActive();
        StartupLogger.Instance?.Dispose();

        if (PromptCachedCharacterDataCleared)
        {
            PromptCachedCharacterDataCleared = false;
            Dialog.PromptAlert("DIALOG_CACHED_CHARACTER_DATA_CLEARED".Get());
        }
    }

    protected override void OnScreenEnterCompleted()
    {
        base.OnScreenEnterCompleted();
        Context.AssetMemory.DisposeMenuAssets();
    }

    sealed class Shared
    {
        public bool PromptCachedCharacterDataCleared;
    }
}
