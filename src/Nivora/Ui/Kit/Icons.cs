using Newtonsoft.Json;

namespace Nivora.Ui.Kit;

public static class Icons
{
    // Lucide draws in a box of 24 with a line of 2.
    const float Box = 24, LineWidth = 2;

    /// <summary>The icon's outline.</summary>
    public static VectorSprite Sprite(this Icon icon) => App.Current.State<Cache>().Get(icon, filled: false);

    /// <summary>The area inside the outline, for closed shapes such as a star or a heart.</summary>
    public static VectorSprite FilledSprite(this Icon icon) => App.Current.State<Cache>().Get(icon, filled: true);

    sealed class Cache
    {
        readonly Dictionary<(Icon, bool), VectorSprite> sprites = [];

        readonly Dictionary<string, string> paths = JsonConvert.DeserializeObject<Dictionary<string, string>>(
            File.ReadAllText(Path.Combine(App.Current.Host.Folders.Assets, "icons", "lucide.json")))!;

        public VectorSprite Get(Icon icon, bool filled)
        {
            if (sprites.TryGetValue((icon, filled), out var known))
                return known;

            var (path, size) = (paths[icon.ToString()], new Vector2(Box));
            return sprites[(icon, filled)] =
                filled ? VectorSprite.Filled(path, size) : VectorSprite.Stroked(path, size, LineWidth);
        }
    }
}
