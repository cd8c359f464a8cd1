using Nivora.Gameplay;
using Nivora.Storyboard.Controllers;

namespace Nivora.Storyboard;

/// <summary>
/// What the play's scene keeps ready for a storyboard: a canvas, a place in the world and the camera's effects.
/// </summary>
public sealed class StoryboardRendererProvider(Game game) : Component
{
    /// <summary>In perspective, this angle shows the play field just as the flat view does.</summary>
    const float FieldOfView = 53.2f;

    public Canvas Canvas { get; } = new() { Width = UnitConverter.ReferenceWidth, ReceivesInput = false, Camera = game.Camera };
    public CanvasGroup CanvasGroup { get; } = new();
    public Node World { get; } = new("Storyboard world");
    public ScreenEffects Effects { get; } = new(game.Camera);

    internal static int SortingLayerOf(int layer) => layer switch
    {
        <= 0 => SortingLayers.Storyboard1,
        1 => SortingLayers.Storyboard2,
        _ => SortingLayers.Storyboard3,
    };

    internal void ResetCamera()
    {
        var camera = game.Camera;
        camera.Node.LocalPosition = new Vector3(0, 0, -Game.CameraDistance);
        camera.Node.LocalEulerAngles = Vector3.Zero;
        (camera.IsOrthographic, camera.FieldOfView) = (true, FieldOfView);
    }

    protected override void Build() => Node.AddChildren(Canvas.Node.With(CanvasGroup), World);

    // A scene that ends without the play's leave must still stop the videos that have not begun.
    protected override void OnDestroy() => game.Storyboard?.Dispose();
}
