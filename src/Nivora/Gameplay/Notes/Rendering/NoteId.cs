using System.Globalization;
using Nivora.Gameplay.Charts;
using Nivora.Gameplay.Field;

namespace Nivora.Gameplay.Notes.Rendering;

/// <summary>The number on a note, by which its author finds it in the chart.</summary>
sealed class NoteId(Node body)
{
    readonly TextRenderer text = body.AddPart(new TextRenderer(FontWeight.Bold));

    public void SetModel(ChartModel.Note note, int order)
    {
        Span<char> digits = stackalloc char[10];
        note.Id.TryFormat(digits, out var length, provider: CultureInfo.InvariantCulture);
        text.SetText(digits[..length]);

        text.Order = order;
        text.Size = 0.32f * (note.Type.IsDragHead() ? 0.8f : note.Type.IsDragChild() ? 0.6f : 1);
        text.Color = note.Type.IsChainLink() || note.Type == NoteType.Flick ? Color.Black : Color.White;
    }

    /// <param name="tilt">The note's own turn, against which the number stays upright.</param>
    public void Show(bool shown, float tilt)
    {
        text.Enabled = shown;
        text.Node.SetLocalEulerAnglesZ(-tilt);
    }
}
