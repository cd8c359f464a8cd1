/*
 * Shape cuts a text into runs that share a Pen and has HarfBuzz shape each one, adding glyphs that
 * remember the index of their character. TextLayout gives those glyphs their places, and
 * TextPainter passes them back to Bake, which makes a drawable blob of them. The buffer, builder
 * and font are reused from call to call, so calls must not overlap.
 */
using System.Text;
using HarfBuzzSharp;
using SkiaSharp;

namespace Nivora.Engine.Text;

/// <summary>Turns characters into glyphs and glyphs into something to draw. Each game has one, for its main thread.</summary>
public sealed class Typesetter(string fontFolder) : IDisposable
{
    const float Slant = -0.2f;

    /// <summary>
    /// Used when letters are spaced out, since a ligature would leave no gap between the letters it
    /// joins.
    /// </summary>
    static readonly Feature[] NoLigatures = [Feature.Parse("-liga")];

    readonly FontLibrary library = FontLibrary.In(fontFolder);
    readonly HarfBuzzSharp.Buffer buffer = new();
    readonly SKTextBlobBuilder builder = new();
    /// <summary>
    /// Advances are scaled linearly from font units in ShapeRun, so hinting and snapping are off to
    /// keep the drawn glyphs in step with them.
    /// </summary>
    readonly SKFont font = new() { Subpixel = true, LinearMetrics = true, BaselineSnap = false, Hinting = SKFontHinting.None };

    /// <summary>
    /// Whether characters that Japanese shares with Chinese take their Japanese form even with no kana beside them.
    /// </summary>
    public bool PrefersJapanese { get; set; }

    /// <summary>Reads the latin fonts now, so that the first text does not have to wait for them.</summary>
    public void Preload()
    {
        foreach (var weight in Enum.GetValues<FontWeight>())
            library.Latin(weight);
    }

    public void Dispose()
    {
        buffer.Dispose();
        builder.Dispose();
        font.Dispose();
    }

    /// <param name="marks">A style for each character, or none at all for plain text.</param>
    internal void Shape(ReadOnlySpan<char> text, ReadOnlySpan<CharacterStyle> marks, in TextStyle style, List<Glyph> glyphs)
    {
        // A single kana anywhere decides for the whole text.
        var japanese = PrefersJapanese || Scripts.HasKana(text);
        var runStart = 0;
        Pen run = default;
        for (var index = 0; index < text.Length;)
        {
            Rune.DecodeFromUtf16(text[index..], out var rune, out var length);
            // An accent or joiner stays in the run of the character before it, even if its own
            // style differs, because HarfBuzz can only combine what it shapes together. The first
            // character has none before it and must get a pen.
            if (index == 0 || !Scripts.Attaches(rune))
            {
                var pen = PenFor(rune, marks.IsEmpty ? default : marks[index], style, japanese);
                // Pens compare by value, colour included, so a change of colour alone also starts
                // a new run.
                if (index > 0 && pen != run)
                {
                    ShapeRun(text, runStart, index, run, style.LetterSpacing, glyphs);
                    runStart = index;
                }
                run = pen;
            }
            index += length;
        }
        if (!text.IsEmpty)
            ShapeRun(text, runStart, text.Length, run, style.LetterSpacing, glyphs);
    }

    internal Glyph Ellipsis(in TextStyle style, int character)
    {
        var face = library.Latin(style.Weight);
        face.Shaper.TryGetNominalGlyph('…', out var id);
        var advance = face.Shaper.GetHorizontalGlyphAdvance(id) * style.Size / face.UnitsPerEm;
        return new Glyph((ushort)id, character, advance, default, new Pen(face, style.Size, false, false, null));
    }

    /// <summary>Bakes glyphs of one pen, each at its offset.</summary>
    internal SKTextBlob? Bake(ReadOnlySpan<Glyph> glyphs)
    {
        // The first glyph's pen serves for all, so the span must not be empty. Each of the four
        // font settings is set anew, as the font still holds those of the last call.
        var pen = glyphs[0].Pen;
        font.Typeface = pen.Face.Typeface;
        font.Size = pen.Size;
        font.Embolden = pen.Thickened;
        font.SkewX = pen.Slanted ? Slant : 0;
        var run = builder.AllocateRawPositionedRun(font, glyphs.Length);
        for (var i = 0; i < glyphs.Length; i++)
        {
            run.Glyphs[i] = glyphs[i].Id;
            run.Positions[i] = new SKPoint(glyphs[i].Offset.X, glyphs[i].Offset.Y);
        }
        return builder.Build();
    }

    Pen PenFor(Rune rune, CharacterStyle mark, in TextStyle style, bool japanese)
    {
        // Bold only ever raises the weight; a style that is already heavier keeps its own.
        var weight = mark.Bold && style.Weight < FontWeight.Bold ? FontWeight.Bold : style.Weight;
        var face = Rune.IsControl(rune) ? library.Latin(weight) : library.FaceFor(rune.Value, weight, japanese);
        var thickened = weight >= FontWeight.Bold && !face.IsBold;
        return new Pen(face, mark.Size > 0 ? mark.Size : style.Size, thickened, mark.Italic, mark.Color);
    }

    void ShapeRun(ReadOnlySpan<char> text, int start, int end, Pen pen, float letterSpacing, List<Glyph> glyphs)
    {
        buffer.ClearContents();
        // The whole text is passed with a range, so clusters come back as indices into the text
        // and not into the run.
        buffer.AddUtf16(text, start, end - start);
        buffer.GuessSegmentProperties();
        pen.Face.Shaper.Shape(buffer, letterSpacing == 0 ? [] : NoLigatures);

        var shaped = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        var scale = pen.Size / pen.Face.UnitsPerEm;
        for (var i = 0; i < shaped.Length; i++)
        {
            var (id, character, position) = (shaped[i].Codepoint, (int)shaped[i].Cluster, positions[i]);
            if (char.IsControl(text[character]))
            {
                // Control characters stay in the list, blank, so that lines can break at them.
                pen.Face.Shaper.TryGetNominalGlyph(' ', out id);
                // A tab is one em wide; other control characters, line feeds among them, take no
                // room.
                position.XAdvance = text[character] == '\t' ? (int)pen.Face.UnitsPerEm : 0;
            }
            // Zero advances stay zero, so accents and line feeds gain no letter spacing. With 1000
            // units to the em, size 20 and spacing 0.1, an advance of 500 becomes 10 + 2 = 12.
            var advance = position.XAdvance == 0 ? 0 : position.XAdvance * scale + letterSpacing * pen.Size;
            // HarfBuzz measures y upwards and the layout downwards, hence the minus.
            glyphs.Add(new Glyph((ushort)id, character, advance, new Vector2(position.XOffset, -position.YOffset) * scale, pen));
        }
    }
}
