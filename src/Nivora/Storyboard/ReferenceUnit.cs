namespace Nivora.Storyboard;

/// <summary>
/// What a length is measured in: world units, a stage of 800 x 600, chart coordinates or fractions of the view.
/// </summary>
public enum ReferenceUnit : byte
{
    World,
    StageX,
    StageY,
    NoteX,
    NoteY,
    CameraX,
    CameraY,
}
