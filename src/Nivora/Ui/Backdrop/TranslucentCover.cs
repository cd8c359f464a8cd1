namespace Nivora.Ui.Backdrop;

/// <summary>A picture, such as a level's cover, that takes the place of the parallax scene behind the blur.</summary>
public sealed class TranslucentCover : SingletonComponent<TranslucentCover>
{
    readonly Image image = new() { Fit = ImageFit.Cover };
    bool active;

    public static bool IsActive() => Instance is { active: true };

    public static void Set(Sprite? sprite) => Instance?.Show(sprite, isActive: true);

    public static void Clear() => Instance?.Show(null, isActive: false);

    protected override void Build() => Node.Add(image);

    void Show(Sprite? sprite, bool isActive)
    {
        (image.Sprite, active) = (sprite, isActive);
        NavigationBackdrop.Instance?.ShouldParallaxActive = !isActive;
        NavigationBackdrop.Instance?.UpdateBlur();
    }
}
