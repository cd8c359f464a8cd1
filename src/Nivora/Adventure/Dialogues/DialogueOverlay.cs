using Nivora.Engine.Stories;

namespace Nivora.Adventure.Dialogues;

/// <summary>Dims the menus and plays a story over them. A second story waits for the first to end.</summary>
public sealed partial class DialogueOverlay() : Overlay<DialogueOverlay>(NavigationSortingOrder.DialogueOverlay)
{
    const float BackdropOpacity = 0.7f;

    bool isActive;

    /// <summary>From the start of the fade-in to the end of the fade-out.</summary>
    public static new bool IsShown => Instance is { isActive: true };

    /// <summary>The badge that a story's badge placeholders speak of.</summary>
    public static Badge? CurrentBadge
    {
        get => App.Current.State<Shared>().CurrentBadge;
        set => App.Current.State<Shared>().CurrentBadge = value;
    }

    /// <summary>Plays one of the stories in assets/stories. It loads while the overlay fades in.</summary>
    /// <param name="prepare">Sets the story's variables before its first line.</param>
    /// <returns>The story at its end, for reading variables back.</returns>
    public static Task<Story> Show(string name, Action<Story>? prepare = null) => Instance!.Play(Story.Load(name), prepare);

    public static Task Show(Story story) => Instance!.Play(Task.FromResult(story), null);

    async Task<Story> Play(Task<Story> loading, Action<Story>? prepare)
    {
        while (isActive)
            await Wait.NextFrame(Lifetime);
        isActive = true;

        using var performance = new Performance(this);
        try
        {
            await Enter();
            var story = await (loading.IsCompleted ? loading : SpinnerOverlay.During(() => loading));
            Lifetime.ThrowIfCancellationRequested();
            prepare?.Invoke(story);
            await performance.Play(story);
            return story;
        }
        finally
        {
            if (IsAlive)
                await Leave();
        }
    }

    async Task Enter()
    {
        backdropImage.KillTweens();
        backdropImage.Color = Theme.Ground.WithAlpha(BackdropOpacity);
        parent.Active = true;
        await FadeIn();
    }

    async Task Leave()
    {
        image.Clear();
        var boxesGone = Task.WhenAll(Node.GetAllInChildren<DialogueBox>().Select(box => box.SetDisplayed(false)));
        await FadeOut();
        await boxesGone;
        parent.Active = isActive = false;
    }

    sealed class Shared
    {
        public Badge? CurrentBadge { get; set; }
    }
}
