using Nivora.Adventure.Characters;

namespace Nivora.Ui.Backdrop;

/// <summary>Holds the active character's parallax scene, and runs it only while the backdrop wants it to.</summary>
public sealed class ParallaxHolder(NavigationBackdrop backdrop) : SingletonComponent<ParallaxHolder>, IUpdate
{
    const double SetDelay = 0.4;

    int changeCount;

    public ParallaxElement? Target { get; private set; }

    /// <summary>Lets a new character's scene come 0.4 s late, so that the backdrop can be darkened first.</summary>
    public bool WillDelaySet { get; set; }

    /// <summary>How strongly any scene held here follows the pointer, from 0 to 1.</summary>
    public float Strength { get; set; } = 1;

    public void Update()
    {
        Target?.Node.Active = backdrop.IsVisible && backdrop.ShouldParallaxActive;
        Target?.ExtraMultiplier = Strength;
    }

    protected override void Awake()
    {
        base.Awake();
        Context.CharacterManager.OnActiveCharacterSet.AddListener(this, (asset, reload) =>
        {
            if (reload)
                Load(asset).Forget();
        });
        if (Context.CharacterManager.GetActiveCharacterAsset() is { } active)
            Load(active).Forget();
    }

    async Task Load(CharacterAsset asset)
    {
        var change = ++changeCount;
        if (WillDelaySet)
            await Wait.Seconds(SetDelay, Lifetime);
        if (change != changeCount)
            return;

        Target?.Node.Destroy();
        Target = Node.AddChild(asset.CreateParallax());
        backdrop.UpdateBlur();
    }
}
