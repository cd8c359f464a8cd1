/*
 * Supplies the awkward numbers, names, dates and texts that the mutators put in place of a file's
 * own, all held as strings so that even NaN or 1e308 can be written out unchanged.
 */
namespace Nivora.Benchmarks.Fuzz.Mutation;

/// <summary>Values that programs tend to get wrong.</summary>
static class Hostile
{
    public static readonly string[] Numbers =
    [
        "0", "-1", "1", "2", "3", "7", "13", "255", "-1000", "100000", "0.5", "-0.001", "1e-9", "1e-45", "1e9", "1e20", "3e38",
        "-3e38", "1e308", "2147483647", "-2147483648", "9223372036854775807", "99999999999999999999999", "NaN", "Infinity",
        "-Infinity",
    ];

    /// <summary>
    /// If a loader follows a name that climbs a few folders up, the file lands elsewhere in the
    /// sandbox, where Sandbox.StrayFiles finds it.
    /// </summary>
    public static readonly string[] Names =
    [
        "", " ", ".", "..", "/", "../escaped.json", "../../escaped.json", "../../../../escaped.png", @"..\..\..\escaped.json",
        "a/../../../../escaped.json", Path.Join(Path.GetTempPath(), "escaped.json"), "/dev/zero", "file:///dev/zero", "a/b.json",
        "C:\\escaped", "a\0b", ".cover", ".unpacking", "level.json", "LEVEL.JSON", "chart.json", "music.wav", "background.jpg",
        new string('n', 250), new string('名', 200), "http://", "http://[", "https://127.0.0.1:1/x.png",
    ];

    public static readonly string[] Dates = ["0001-01-01T00:00:00Z", "1969-12-31T23:59:59-12:00", "9999-12-31T23:59:59Z"];

    /// <summary>
    /// Static fields are set in the order of their lines, so this list must stay below Names and
    /// Dates, which it copies.
    /// </summary>
    public static readonly string[] Texts =
    [
        .. Names, .. Dates, "{0}{9}{", "<b><size=99999><color=#", "<size=-1>a</size></b></b>", "[]", "[MISSING]", "\n\n\t", "#",
        "🎵👩‍👩‍👧\u202Eمرحبا e\u0301\u0301", "$note", ":", "start:999", "at:$note:1e30", "noteX:NaN",
        "0001-01-01T00:00:00+14:00", "' OR $.x = @0", string.Concat(Enumerable.Repeat("long text ", 500)),
    ];
}
