using Newtonsoft.Json;

namespace Nivora.Gameplay.Charts;

public sealed partial class ChartModel
{
    public sealed class Note
    {
        /// <summary>What <see cref="Size"/>, <see cref="Opacity"/> and <see cref="Hitbox"/> hold if not given.</summary>
        public const double Unset = double.MinValue;

        public int PageIndex { get; set; }
        public NoteType Type { get; set; }
        public int Id { get; set; }
        public double Tick { get; set; }

        /// <summary>From 0 at the left of the play area to 1 at its right.</summary>
        public double X { get; set; }
        public bool HasSibling { get; set; }
        public double HoldTick { get; set; }

        /// <summary>The next note of a drag chain; 0 and below mean none.</summary>
        public int NextId { get; set; }

        /// <summary>Swaps the note's two colours.</summary>
        public bool IsForward { get; set; }
        public double ApproachRate { get; set; } = 1;
        public double Size { get; set; } = Unset;
        public double Opacity { get; set; } = Unset;
        public double Hitbox { get; set; } = Unset;
        public string? RingColor { get; set; }
        public string? FillColor { get; set; }

        /// <summary>The line of a hold fills up in style 1 and shrinks in style 2.</summary>
        public int Style { get; set; } = 1;

        /// <summary>The fraction of its page at which the note lies, negative on a downward page.</summary>
        [JsonIgnore] public float Y { get; internal set; }
        [JsonIgnore] public int Direction { get; set; }

        [JsonIgnore] public float IntroTime { get; internal set; }
        [JsonIgnore] public float StartTime { get; internal set; }
        [JsonIgnore] public float EndTime { get; internal set; }

        /// <summary>The times between which the line to the next note draws itself.</summary>
        [JsonIgnore] public float NextDragLineStartTime { get; internal set; }
        [JsonIgnore] public float NextDragLineStopTime { get; internal set; }

        [JsonIgnore] public Vector3 Position { get; internal set; }
        [JsonIgnore] public Vector3 EndPosition { get; internal set; }

        /// <summary>Euler angles in degrees, kept up to date while the note is on screen.</summary>
        [JsonIgnore] public Vector3 Rotation { get; set; }

        /// <summary>The length of a hold in world units.</summary>
        [JsonIgnore] public float HoldLength { get; internal set; }
        [JsonIgnore] public float InitialScale { get; internal set; }

        /// <summary>The note that <see cref="NextId"/> names, if the chart has it.</summary>
        [JsonIgnore] public Note? Next { get; internal set; }

        [JsonIgnore] public NoteOverride Override { get; private set; } = new();

        [JsonIgnore] public float Duration => EndTime - StartTime;
        [JsonIgnore] public float SizeFactor => Size == Unset ? 1 : (float)Size;
        [JsonIgnore] public float HitboxFactor => Hitbox == Unset ? 1 : (float)Hitbox;

        /// <summary>Where the note is now, in world units, with the storyboard's overrides.</summary>
        public Vector3 CalculatePosition(Chart chart)
        {
            var moved = Position;
            if (Override.XMultiplier != 1 || Override.XOffset != 0)
                moved.X = chart.ConvertChartXToScreenX(Override.XOffset + Override.XMultiplier * (float)X);
            if (Override.YMultiplier != 1 || Override.YOffset != 0)
                moved.Y = chart.ConvertChartYToScreenY(Override.YOffset + Override.YMultiplier * Y);
            return new Vector3(Override.X ?? moved.X, Override.Y ?? moved.Y, Override.Z ?? moved.Z);
        }

        /// <summary>The last note of the chain that goes on from this one.</summary>
        public Note GetDragEndNote()
        {
            var last = this;
            while (last.Next is { } next)
                last = next;
            return last;
        }

        /// <summary>Whether the note takes the first colour of its pair.</summary>
        public bool UseAlternativeColor() => Direction > 0 != IsForward;

        /// <summary>Takes back from an untouched twin what a storyboard has changed, and drops its overrides.</summary>
        public void PasteFrom(Note note) =>
            (Direction, Style, Rotation, Override) = (note.Direction, note.Style, note.Rotation, new NoteOverride());
    }
}
