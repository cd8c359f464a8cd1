using Nivora.Levels.Assets;

namespace Nivora.Screens.Cards;

/// <summary>
/// A picture from the asset cache that loads only while it can be seen, and fades in. Scrolling it away, leaving its screen or
/// giving it another picture cancels the load. If the cache takes the picture back, it is loaded again when next seen.
/// </summary>
public sealed class CoverImage : Component, IUpdate
{
    readonly Image image = new() { Fit = ImageFit.Cover, Alpha = 0 };

    (string Path, AssetTag Tag, SpriteAssetOptions? Size)? wanted;
    CancellationTokenSource? loading;
    Screen? screen;
    bool hasFailed;

    /// <summary>Below 1, the picture is dimmed so that text can sit on it.</summary>
    public float RestAlpha { get; init; } = 0.7f;

    public float LitAlpha { get; init; } = 1;

    /// <summary>Switched on while there is no picture.</summary>
    public Node? Placeholder { get; set; }

    /// <summary>Brightens the picture, as under a finger.</summary>
    public bool IsLit
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            if (IsShown)
                FadeIn();
        }
    }

    public bool IsShown => image.Sprite is Texture { IsDisposed: false };

    public bool IsLoading => loading is not null;

    /// <summary>Asks for a picture. Without a path, or if it cannot be had, nothing is shown.</summary>
    /// <param name="size">The size in pixels to fit and crop to.</param>
    public void Load(string? path, AssetTag tag, SpriteAssetOptions? size = null)
    {
        Clear();
        wanted = path is null ? null : (path, tag, size);
    }

    public void Clear()
    {
        CancelLoad();
        (wanted, hasFailed) = (null, false);
        Blank();
    }

    public void Update()
    {
        if (wanted is not { } picture || IsShown)
            return;

        if (screen is { State: not ScreenState.Active } || !Node.IsOnScreen)
        {
            CancelLoad();
            // It gets another try when it comes back into view.
            hasFailed = false;
        }
        else if (!IsLoading && !hasFailed)
        {
            Fetch(picture.Path, picture.Tag, picture.Size).Forget();
        }
    }

    protected override void Build() => Node.Add(image);

    protected override void OnEnable() => screen = this.GetScreenParent();

    protected override void OnDisable() => CancelLoad();

    async Task Fetch(string path, AssetTag tag, SpriteAssetOptions? size)
    {
        Blank();
        using var load = loading = new CancellationTokenSource();
        var sprite = await Context.AssetMemory.LoadAsset<Sprite>(path, tag, load.Token, size);
        if (load.IsCancellationRequested)
            return;

        (loading, hasFailed, image.Sprite) = (null, sprite is null, sprite);
        Placeholder?.Active = hasFailed;
        FadeIn();
    }

    void CancelLoad()
    {
        var load = loading;
        loading = null;
        load?.Cancel();
    }

    void FadeIn() => image.TweenAlpha(IsLit ? LitAlpha : RestAlpha, Theme.Quick);

    void Blank()
    {
        image.KillTweens();
        (image.Sprite, image.Alpha) = (null, 0);
        Placeholder?.Active = true;
    }
}
