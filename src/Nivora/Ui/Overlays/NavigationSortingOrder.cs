namespace Nivora.Ui.Overlays;

/// <summary>The canvas orders of what lies above the screens. Higher is in front.</summary>
public static class NavigationSortingOrder
{
    public const int ProfileWidget = 50;
    public const int Dialog = 98;
    public const int RewardOverlay = 101;
    public const int DialogueOverlay = 150;
    public const int DialogueBox = 170;
    public const int QuestOverlay = 172;
    public const int TermsOverlay = 175;
    public const int SpinnerOverlay = 180;
    public const int OpaqueOverlay = 181;
    public const int Toast = 200;
}
