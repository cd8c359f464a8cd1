using Nivora.Gameplay;

namespace Nivora.Core.Settings;

/// <summary>The colours of notes until the player changes them. Each call gives a new map with all note types.</summary>
public static class DefaultNoteColors
{
    public static Dictionary<NoteType, Color> Ring() => Enum.GetValues<NoteType>().ToDictionary(type => type, _ => Color.White);

    public static Dictionary<NoteType, Color> Fill() => FillWith(tapColor: "#35A7FF");

    public static Dictionary<NoteType, Color> FillAlt() => FillWith(tapColor: "#FF5964");

    static Dictionary<NoteType, Color> FillWith(string tapColor) =>
        Enum.GetValues<NoteType>().ToDictionary(type => type, type => (type switch
        {
            NoteType.Click or NoteType.Hold or NoteType.Flick => tapColor,
            NoteType.LongHold => "#F2C85A",
            _ => "#39E59E",
        }).ToColor());
}
