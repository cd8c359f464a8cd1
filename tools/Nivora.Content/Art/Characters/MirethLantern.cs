/*
 * Repaints Mireth's illustration and backdrop for a festival while keeping her face, her body and
 * the behaviour of her illustration, which are inherited. Figure lets the base class paint her and
 * then hangs a lantern from her hand, so changes to Mireth's figure show here too. The Lantern
 * method also supplies those beside her and in the sky.
 */
using Nivora.Content.Art.Painting;

namespace Nivora.Content.Art.Characters;

/// <summary>A variant of Mireth: at the festival, among rising lanterns and with one of her own.</summary>
sealed class MirethLantern : Mireth
{
    public override string[] NameGradient => ["#FFB45C", "#FF8CC4"];

    /// <summary>
    /// Without this override she would inherit the theme "mireth".
    /// </summary>
    public override string? Theme => null;

    /// <summary>The layers keep the names that her animation knows; lanterns float where her speakers did.</summary>
    public override Layer[] Illustration =>
    [
        new("leftSpeaker", p => Lantern(p, 120, 300, 0.9f)),
        new("rightSpeaker", p => Lantern(p, 840, 170, 0.7f)),
        new("character", p =>
        {
            using var place = Centred(p);
            Figure(p, Mood.Happy);
        }),
    ];

    public override Layer[] Backdrop =>
    [
        new("sky", Speed: 300, Paint: p =>
        {
            p.Wash("#0e0a28 #2a1248 #70245c #e0684c #ffb070 #ffb070");
            p.Stars(300, 600);
            p.Glow(560, 490, 760, "#ff9c50", 0.5f);
            p.Halo(560, 490, 290, 95, 5, "#ffd8a0");
            // The lanterns come before the mountains, which cover the lowest of them.
            for (var i = 0; i < 46; i++)
                Lantern(p, p.Between(0, 1920), p.Between(190, 720), p.Between(0.1f, 0.34f));
            p.Mountains(820, 170, "#702c64 #d06458 #d06458");
        }),
        new("town", Speed: 160, Paint: p =>
        {
            p.Skyline(1090, 330, "#2c1240 #1a0c30", "#ffd98a", "#ff9c6c");
            p.Box(0, 850, 1920, 230, "#140a28/0 #140a28/90 #140a28");
        }),
        new("character", Speed: 90, Paint: p =>
        {
            p.Glow(560, 500, 430, "#ffd8a0", 0.5f);
            using var place = p.At(266, 160, 0.98f);
            Figure(p, Mood.Happy);
        }),
        new("foreground", Speed: 60, Paint: p => p.Motes(30, 700, 940, "#ffd98a", "#ff9ec7")),
    ];

    public override void Figure(Painter p, Mood mood)
    {
        base.Figure(p, mood);
        // The string starts at the end of the raised arm, near (540, 440), and meets the lantern's
        // top at 580 - 78 * 0.8 = 518.
        p.Stroke("M546 446V520", 4, "#ffe0b0");
        Lantern(p, 546, 580, 0.8f);
    }

    static void Lantern(Painter p, float x, float y, float size)
    {
        using var place = p.At(x, y, size);
        p.Glow(0, 0, 125, "#ffb45c", 0.7f);
        p.Stroke("M0 70V116", 8, "#ff5c7a");
        // The box is 12 longer than the oval at either end, so its ends show as caps, and it hides
        // the top of the tassel.
        p.Box(-26, -78, 52, 156, "#7a2848", 8);
        p.Oval(0, 0, 64, 66, Ink.Radial("#fff6c8 #ffc060 #ff6c50"));
        p.Ring(0, 0, 42, 65, 3, "#e0503c/45");
        p.Ring(0, 0, 15, 65, 3, "#e0503c/45");
    }
}
