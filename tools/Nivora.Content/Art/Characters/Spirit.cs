using Nivora.Content.Art.Painting;

namespace Nivora.Content.Art.Characters;

/// <summary>The art of one character.</summary>
abstract class Spirit
{
    /// <summary>The side of the square sheet that an illustration is painted on.</summary>
    public const float IllustrationSize = 960;

    public string AssetId => GetType().Name;

    public abstract string[] NameGradient { get; }

    /// <summary>True when the character stands on the right of the backdrop, so that the menu has to move to the left.</summary>
    public virtual bool MirrorLayout => false;

    /// <summary>The name of the game's animation for the backdrop, if it has one.</summary>
    public virtual string? BackdropAnimation => null;

    /// <summary>The name of the game's behaviour for the illustration.</summary>
    public abstract string IllustrationBehaviour { get; }

    /// <summary>The name of the character's own menu music, if there is any.</summary>
    public virtual string? Theme => null;

    public abstract Layer[] Illustration { get; }

    public abstract Layer[] Backdrop { get; }

    /// <summary>Paints the character into a box of 600 x 760.</summary>
    public abstract void Figure(Painter p, Mood mood);

    /// <summary>Puts the figure's box in the middle of the illustration's sheet.</summary>
    protected static IDisposable Centred(Painter p) => p.At(135, 44, 1.15f);

    /// <summary>Fills a body and rounds it with a shade on the lower right and a sheen on the upper left.</summary>
    protected static void Body(Painter p, Shape outline, Ink skin, string shade)
    {
        p.Fill(outline, skin);
        using var inside = p.Inside(outline);
        using (p.At(-16, -10))
            p.Stroke(outline, 34, Ink.Along(0.3f, 0.2f, 1, 0.6f, $"{shade}/0 {shade}/45").Soft(18));
        p.Stroke(outline, 10, Ink.Diagonal("#ffffff/90 #ffffff/35").Soft(4));
    }
}
