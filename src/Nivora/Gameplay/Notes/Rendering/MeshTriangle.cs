/*
 * Rewrites one world-space triangle on each shown Render, so it must be called again whenever the
 * note or the scanner moves.
 */
using Nivora.Gameplay.Field;

namespace Nivora.Gameplay.Notes.Rendering;

/// <summary>The faint triangle that reaches from a held note to both ends of the scanner.</summary>
sealed class MeshTriangle(Note note)
{
    const float Opacity = 0.1f;

    readonly MeshRenderer mesh =
        note.Node.AddPart(new MeshRenderer(triangles: 1) { UsesWorldSpace = true }, FieldOrder.HoldTriangle);

    public void Render(bool shown)
    {
        mesh.Enabled = shown;
        if (!shown)
            return;

        var (scanner, halfWidth) = (note.Game.Scanner, note.Game.HalfViewWidth);
        mesh.Vertices[0] = note.Node.Position.AsVector2();
        mesh.Vertices[1] = new Vector2(-halfWidth, scanner.Node.Position.Y);
        mesh.Vertices[2] = new Vector2(halfWidth, scanner.Node.Position.Y);
        // The cap keeps a scanner opacity above 1 from lifting this past 0.1; an opacity of 0.5
        // gives 0.05.
        mesh.Alpha = Opacity * Math.Min(1, scanner.Opacity);
    }
}
