using Nivora.Engine.Text;

namespace Nivora.Engine.Rendering.World;

/// <summary>A short line of plain text in the world, centred on its node.</summary>
public sealed class TextRenderer(FontWeight weight) : WorldRenderer
{
    /// <summary>Glyphs are set at this size and scaled from it, since fonts do not work at fractions of a unit.</summary>
    const float SetSize = 64;

    readonly TextLayout layout = new(Fonts.Typesetter);
    readonly TextPainter textPainter = new(Fonts.Typesetter);

    /// <summary>The font size in world units.</summary>
    public float Size { get; set; } = 1;

    /// <summary>The text it draws. It allocates: not for a frame's work.</summary>
    internal string Text => new(layout.Characters);

    public void SetText(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(layout.Characters))
            return;

        layout.Shape(text, new TextStyle(SetSize, weight));
        layout.Arrange(layout.Measure(float.PositiveInfinity));
    }

    protected internal override void Draw(Painter painter)
    {
        var canvas = painter.Canvas;
        canvas.Save();
        canvas.Scale(Size / SetSize);
        canvas.Translate(-layout.Bounds.Center.X, -layout.Bounds.Center.Y);
        textPainter.DrawGlyphs(canvas, painter.Fill(Color), layout.Glyphs);
        canvas.Restore();
    }

    protected override void Release() => textPainter.Dispose();
}
