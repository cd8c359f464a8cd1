/*
 * Paints Tovia for the illustration, where she rests between two rings of sparks, and for the
 * backdrop, where she winks. Figure stacks her parts from the tail to the face, and much of its
 * shape depends on that order: the head covers the roots of the ears and the neck, and the body
 * covers the shoulders. Sparks scatters its ring around the middle of the square sheet.
 */
using Nivora.Content.Art.Painting;

namespace Nivora.Content.Art.Characters;

/// <summary>The training guide: an ember with a fox's ears and a runner's headband.</summary>
sealed class Tovia : Spirit
{
    static readonly Face Face = new("#4a1c38", "#ff9c3c", "#ff7a70");

    public override string[] NameGradient => ["#FF7A59", "#FFE08A"];

    public override string IllustrationBehaviour => "ToviaTachie";

    public override Layer[] Illustration =>
    [
        new("particles2", p => Sparks(p, 22, 5, 13, "#ffb070")),
        new("character", p =>
        {
            using var place = Centred(p);
            Figure(p, Mood.Idle);
        }),
        new("particles1", p => Sparks(p, 9, 14, 27, "#ffe9a8")),
    ];

    public override Layer[] Backdrop =>
    [
        new("sky", Speed: 300, Paint: p =>
        {
            p.Wash("#1c0e38 #54205c #b83c60 #ff8c58 #ffc880 #ffc880");
            p.Stars(200, 420);
            p.Rays(560, 560, 170, 370, 14, "#ffc880");
            p.Glow(560, 500, 760, "#ff9850", 0.6f);
            p.Halo(560, 490, 310, 95, 4, "#ffe0a8");
            p.Streaks(16, 240, 620, "#ffb0a0");
            p.Mountains(790, 190, "#a04068 #f08060 #f08060");
        }),
        new("hills", Speed: 160, Paint: p =>
        {
            p.Hills(830, 36, "#882c54 #501c48", "#ffc880/50");
            p.Forest(930, 110, "#38143c");
        }),
        new("character", Speed: 90, Paint: p =>
        {
            p.Glow(560, 500, 430, "#ffd890", 0.45f);
            // Her middle lands at 266 + 300 * 0.98 = 560, on the centre line of the sky's rays and
            // halo.
            using var place = p.At(266, 160, 0.98f);
            Figure(p, Mood.Wink);
        }),
        new("foreground", Speed: 60, Paint: p =>
        {
            p.Forest(1010, 190, "#180a24", clearing: 0.74f);
            p.Motes(40, 820, 1030, "#ffc070", "#ff8c58");
        }),
    ];

    public override void Figure(Painter p, Mood mood)
    {
        Shape tail = "M330 680C470 740 596 660 584 530C580 480 556 450 566 398C526 420 506 452 502 486C490 470 488 452 490 436"
            + "C440 490 470 580 360 600Z";
        p.Fill(tail, "#fff6d0 #ff9838 #f0583c #d03c48");

        foreach (var side in new[] { -1, 1 })
        {
            // One ear is drawn for x 40 to 204 from the middle line and mirrored by the size of
            // -1, which gives 340 to 504 and 96 to 260.
            using var ear = p.At(300, 0, side);
            p.Fill("M40 190C70 110 120 56 176 30C204 100 204 190 168 262Z", "#f0583c #ffb860 #ffe0a0");
            p.Fill("M84 196C102 146 130 108 162 86C176 134 172 186 154 232Z", "#8c2c48 #ff8c70");
        }
        // The loose ends of the headband come before the head, which hides the place where they
        // start.
        p.Fill("M128 262C84 226 50 250 14 216C20 272 70 288 122 282ZM126 276C80 292 66 330 26 340C70 366 118 334 134 290Z",
            "#20c8c0 #1478a8");
        p.Stroke("M396 556Q440 572 446 612", 44, "#ffe8b8 #ffb868");
        // Happy and Wink lift this arm to y 516; otherwise it hangs down to 610.
        p.Stroke(mood is Mood.Happy or Mood.Wink ? "M204 566Q134 564 108 516" : "M204 552Q156 566 148 610", 44,
            "#ffe8b8 #ffb868");
        Body(p, "M206 480H394C436 590 404 690 300 704C270 708 240 724 226 744C214 722 218 700 226 682C176 636 180 550 206 480Z",
            "#ffe0a8 #ffb060 #ff7c50", "#e0484c");
        p.Oval(300, 606, 54, 62, Ink.Of("#fffbe8/75").Soft(8));
        p.Fill("M190 486Q300 530 410 486L404 530Q350 560 310 562L300 596 280 561Q230 552 196 530Z", "#20c8c0 #1478a8");

        // The outline is kept because it serves twice, to fill the head and to clip the headband.
        Shape head = "M300 160C400 160 470 226 478 322C482 356 498 380 522 394C506 404 494 406 482 406C486 420 494 430 504 438"
            + "C450 492 380 516 300 516C220 516 150 492 96 438C106 430 114 420 118 406C106 406 94 404 78 394"
            + "C102 380 118 356 122 322C130 226 200 160 300 160Z";
        Body(p, head, "#ffc878 #fff0d0 #fffaf0 #ffdcb0", "#ff8c58");
        // The clip trims the band to the head's edge. It has to end before the tuft below, which
        // rises to y 92, far above the head's top at 160, and would be cut off.
        using (p.Inside(head))
        {
            p.Stroke("M110 284Q300 206 490 284", 44, Ink.Across("#30e0cc #1488b8"));
            p.Stroke("M110 284Q300 206 490 284", 7, "#ffffff/85");
        }
        p.Fill("M262 186C250 150 276 128 284 92C304 112 306 130 304 144C318 136 326 124 330 112C354 146 346 176 330 190Z",
            "#ff7040 #ffc878");
        Face.Paint(p, 300, 366, mood);
    }

    static void Sparks(Painter p, int count, float smallest, float largest, string color)
    {
        for (var i = 0; i < count; i++)
        {
            // Each spark stays in its own sector of the circle: with 9 sparks a sector is 40
            // degrees, and the shift of at most 0.7 leaves 12 degrees or more between neighbours.
            var (sin, cos) = MathF.SinCos((i + p.Between(0, 0.7f)) * MathF.Tau / count);
            // Even the farthest and largest spark, 425 + 27 = 452, stays within the 480 from the
            // middle to the sheet's edge.
            var reach = p.Between(350, 425);
            p.Sparkle(480 + reach * cos, 480 + reach * sin, p.Between(smallest, largest), color);
        }
    }
}
