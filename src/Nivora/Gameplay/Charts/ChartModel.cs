using Newtonsoft.Json;

namespace Nivora.Gameplay.Charts;

/// <summary>A chart as its file holds it; the keys are these names in snake case. <see cref="Chart"/> derives the rest.</summary>
public sealed partial class ChartModel
{
    /// <summary>Ticks per beat.</summary>
    public double TimeBase { get; set; }

    public List<Tempo> TempoList { get; set; } = [];
    public List<Page> PageList { get; set; } = [];
    public List<Note> NoteList { get; set; } = [];
    public List<EventOrder> EventOrderList { get; set; } = [];

    /// <summary>Seconds added to the position of the music to give the chart time.</summary>
    public double MusicOffset { get; set; }

    public double Size { get; set; } = 1;
    public double Opacity { get; set; } = 1;
    public string? RingColor { get; set; }

    /// <summary>Fill colours in pairs by note type; an empty slot leaves the colour to the player.</summary>
    public string?[] FillColors { get; set; } = new string?[12];

    public bool? DisplayBoundaries { get; set; }
    public bool? DisplayBackground { get; set; }
    public int? HorizontalMargin { get; set; }
    public int? VerticalMargin { get; set; }
    public bool? SkipMusicOnCompletion { get; set; }

    /// <summary>The notes by id. In a loaded chart the ids run from 0 without a gap.</summary>
    [JsonIgnore]
    public Dictionary<int, Note> NoteMap { get; } = [];

    public sealed class Tempo
    {
        public double Tick { get; set; }

        /// <summary>The length of a beat in microseconds.</summary>
        public long Value { get; set; }
    }

    /// <summary>One sweep of the scanner.</summary>
    public sealed class Page
    {
        public double StartTick { get; set; }
        public double EndTick { get; set; }

        /// <summary>1 when the scanner moves up, -1 when it moves down.</summary>
        public int ScanLineDirection { get; set; }

        [JsonIgnore] public float StartTime { get; internal set; }
        [JsonIgnore] public float EndTime { get; internal set; }

        /// <summary>Where the page before this one ends. Pages may overlap, so this need not be the page's own start.</summary>
        [JsonIgnore] public float ActualStartTick { get; internal set; }
        [JsonIgnore] public float ActualStartTime { get; internal set; }

        [JsonIgnore] public float Duration => EndTime - StartTime;
    }

    public sealed class EventOrder
    {
        public int Tick { get; set; }
        public List<ChartEvent> EventList { get; set; } = [];

        [JsonIgnore] public float Time { get; internal set; }
    }

    public sealed class ChartEvent
    {
        /// <summary>0 announces a faster scanner, anything else a slower one.</summary>
        public int Type { get; set; }
        public string? Args { get; set; }
    }
}
