using Nivora.Adventure.Characters.Art;
using Nivora.Engine.Bundles;

namespace Nivora.Adventure.Characters;

/// <summary>Shows a character's illustration on a screen, as large as fits into its node.</summary>
public sealed class CharacterDisplay : Component, ILateUpdate, ScreenBecameActiveListener, ScreenLeaveCompletedListener
{
    /// <summary>The side of the square that an illustration is made for, and the display's default size.</summary>
    public const float IllustrationSize = 960;

    Bundle? loadedBundle;
    Node? loadedInstance;
    int loadCount;
    bool isInteracting;

    /// <summary>Shows the selected character whenever its screen becomes active.</summary>
    public bool LoadActiveCharacter { get; init; } = true;

    /// <summary>Played each time that an illustration appears, not when the screen does.</summary>
    public TransitionElement? TransitionElement { get; init; }

    /// <summary>Takes taps, and hands them to <see cref="OnInteract"/>.</summary>
    public bool Interactable { get; init; }

    /// <summary>Answers a tap on the illustration. Further taps are ignored until its task is over.</summary>
    public Func<PointerEventData, Task>? OnInteract { get; set; }

    public bool IsLoaded => loadedInstance != null;

    /// <summary>Replaces the illustration, downloading it if need be. If it cannot be had, the display stays empty.</summary>
    /// <param name="silhouette">Shows only its dark shape, as for a locked character.</param>
    public async Task Load(string tachieBundleId, bool silhouette = false)
    {
        Unload();
        Log.Info($"CharacterDisplay: Loaded {tachieBundleId}");
        var load = loadCount;
        if (await Context.BundleManager.LoadBundle(tachieBundleId) is not { } bundle)
            return;
        if (load != loadCount || !IsAlive || Tachie.Create(bundle, silhouette) is not { } tachie)
        {
            Context.BundleManager.Release(bundle);
            return;
        }

        (loadedBundle, loadedInstance) = (bundle, Node.AddChild(tachie.Size(IllustrationSize).IgnoreGroup()));
        Enter();
    }

    /// <summary>Plays the display's entrance and starts the illustration's own animation.</summary>
    public void Enter()
    {
        TransitionElement?.Leave(waitForTransition: false, immediate: true);
        TransitionElement?.Enter();
        loadedInstance?.Get<AnimatedCharacter>()?.OnEnter();
    }

    /// <summary>Empties the display. A load that is under way will show nothing.</summary>
    public void Unload()
    {
        loadCount++;
        if (loadedBundle == null)
            return;

        Log.Info("CharacterDisplay: Unloaded");
        loadedInstance?.Destroy();
        Context.BundleManager.Release(loadedBundle);
        (loadedBundle, loadedInstance) = (null, null);
    }

    public void LateUpdate() => loadedInstance?.SetLocalScale(Math.Min(Node.Rect.Width, Node.Rect.Height) / IllustrationSize);

    public void OnScreenBecameActive()
    {
        if (LoadActiveCharacter)
            Load(CharacterAsset.GetTachieBundleId(Context.CharacterManager.SelectedCharacterId)).Forget();
    }

    public void OnScreenLeaveCompleted() => Unload();

    protected override void Build()
    {
        Node.Size(IllustrationSize);
        if (TransitionElement != null)
            Node.Add(TransitionElement).EnterOnScreenBecomeActive = false;
        if (Interactable)
            Node.Add(new InteractableElement()).onPointerClick.AddListener(this, tap => Interact(tap).Forget());
    }

    protected override void OnDestroy() => Unload();

    async Task Interact(PointerEventData tap)
    {
        if (isInteracting || !IsLoaded || OnInteract == null)
            return;

        isInteracting = true;
        try
        {
            await OnInteract(tap);
        }
        finally
        {
            isInteracting = false;
        }
    }
}
