/*
 * Checks how a play's configuration is worked out from the chart, the level's record and the
 * player's settings, which Configure brings together with a fixed relative offset of 0.02.
 */
using Newtonsoft.Json.Linq;
using Nivora.Gameplay;
using Nivora.Gameplay.Charts;
using Nivora.Levels;

namespace Nivora.Tests.Gameplay;

public class GameConfigTests
{
    static GameConfig Configure(ChartModel chart, LocalPlayerSettings settings, bool hasHeadset = false) =>
        new(chart, new LevelRecord { RelativeNoteOffset = 0.02f }, settings, cameraSize: 5, hasHeadset);

    /// <summary>
    /// 0.1 + 0.02 = 0.12, and with a headset another -0.05.
    /// </summary>
    [Theory]
    [InlineData(false, 0.12f)]
    [InlineData(true, 0.07f)]
    public void The_headset_offset_counts_only_with_a_headset(bool hasHeadset, float offset)
    {
        var settings = new LocalPlayerSettings { BaseNoteOffset = 0.1f, HeadsetNoteOffset = -0.05f };

        Assert.Equal(offset, Configure(new ChartModel(), settings, hasHeadset).ChartOffset, tolerance: 1e-6f);
    }

    [Fact]
    public void A_note_takes_its_colour_from_itself_else_from_the_chart_else_from_the_settings()
    {
        // WithNote changes the note added last, here the click at 0.5. The chart names one colour
        // only, so the click at 3, which uses the alternate set, and the drag fall back to the
        // settings.
        var chart = new Chart(new ChartBuilder().With("fill_colors", new JArray("#111111"))
            .Click(0.5).WithNote("fill_color", "#222222").Click(1).Click(3).Drag((4.5, 0.2), (5, 0.4))).Model;
        var settings = new LocalPlayerSettings { UseFillColorForDragChildNodes = false };

        Color[] expected =
        [
            Color.FromRgb(0x222222), Color.FromRgb(0x111111), settings.NoteFillColorsAlt[NoteType.Click],
            settings.NoteFillColors[NoteType.DragChild], settings.NoteRingColors[NoteType.Click],
        ];
        Assert.Equal(expected, chart.NoteList.Select(Configure(chart, settings).GetFillColor));
    }

    [Fact]
    public void One_hitbox_setting_serves_a_whole_drag_chain_but_for_a_head_that_is_tapped()
    {
        var settings = new LocalPlayerSettings { HitboxSizes = { [NoteType.DragChild] = 0, [NoteType.Click] = 1 } };
        NoteType[] links = [NoteType.DragHead, NoteType.DragChild, NoteType.CDragHead, NoteType.CDragChild];

        var sizes = Configure(new ChartModel(), settings).NoteHitboxSizes;

        // Only CDragHead follows the Click setting. Under the same setting a plain head still gets
        // a smaller box than a child, 0.74 against 0.99.
        Assert.Equal([0.7407399f, 0.9876533f, 0.8888878f, 0.9876533f], links.Select(type => sizes[type]));
    }
}
