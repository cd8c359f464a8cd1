namespace Nivora.Gameplay;

/// <summary>The layers of the play's scene, from the back. The paused and failed screens and all dialogs lie on 0.</summary>
public static class SortingLayers
{
    public const int Cover = -6;
    public const int Storyboard1 = -5;
    public const int PlayField = -4;
    public const int Storyboard2 = -3;
    public const int Hud = -2;
    public const int Storyboard3 = -1;
}
