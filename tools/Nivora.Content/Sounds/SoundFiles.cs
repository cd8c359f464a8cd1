/*
 * Renders the wanted recipes to WAV files; hit sounds pass through Finish first and go to a folder
 * of their own.
 */
using Nivora.Content.Audio;

namespace Nivora.Content.Sounds;

static class SoundFiles
{
    public static void Write(string[] names)
    {
        foreach (var (name, make) in NamedSounds.All.Where(sound => IsWanted(sound.Key)))
            File.WriteAllBytes(Repository.Asset($"sounds/{name}.wav"), make().ToWav());
        foreach (var (name, make) in HitSounds.All.Where(sound => IsWanted(sound.Key)))
            File.WriteAllBytes(Repository.Asset($"sounds/hits/{name}.wav"), HitSounds.Finish(make()).ToWav());

        // Names must match in case, and one that matches nothing is passed over silently.
        bool IsWanted(string name) => names.Length == 0 || names.Contains(name);
    }
}
